/*
 * Builds two test fixtures around one centre point and returns them under a single root. The lap
 * is a ring of waypoints with a tracker that moves the pace flag; the tracker sits on an invisible
 * object that copies the player's position in each frame. The sheet is a flat grid mesh, used both
 * to draw and to collide, whose colouring component is handed the balls that lie on it. Build
 * makes the sheet first and then hangs the balls beside it.
 */
using CustomVP;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Game.Scenery;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Scenes;

/// <summary>
/// A lap behind the warehouse with a flag that runs ahead of the player round it, and a test sheet in its middle that
/// reddens wherever its loose balls roll.
/// </summary>
public static class ProvingFixtures
{
    // Metres.
    private const float LapRadius = 24f;
    /// <summary>
    /// Twelve points stand 30 degrees apart, about 12.4 m from one to the next at this radius.
    /// </summary>
    private const int LapWaypoints = 12;
    private const float SheetSize = 12f;
    /// <summary>
    /// Cells along each side, so each is 12 / 24 = 0.5 m wide.
    /// </summary>
    private const int SheetCells = 24;
    /// <summary>
    /// Keeps the sheet clear of the ground it lies over. The balls' starting height includes it
    /// too.
    /// </summary>
    private const float SheetLift = 0.03f;
    private const float BallRadius = 0.45f;

    // Red added to a triangle under a ball in each frame.
    private const float Reddening = 0.1f;

    private static readonly Color SheetColor = new(0.08f, 0.3f, 0.45f);

    private static readonly Prop Ball = new(nameof(Ball), sketch =>
    {
        // Centred on its origin, so that the sheet's ray starts inside it whichever way it has rolled.
        sketch.Mass = 6f;
        sketch.Hull().Paint(Paints.Yellow).Sphere(Vector3.Zero, BallRadius, 12);
    });

    /// <summary>
    /// The root stays at the origin because the centre is already part of the positions given below
    /// it; moving the root there as well would count it twice.
    /// </summary>
    public static SceneObject Build(Vector3 centre)
    {
        var root = new SceneObject("Fixtures");
        root.Add(new MapManager());
        root.AddChild(Lap(centre));
        root.AddChild(Sheet(centre, out Transform[] balls));
        foreach (Transform ball in balls)
        {
            root.AddChild(ball.Object);
        }

        return root;
    }

    private static SceneObject Lap(Vector3 centre)
    {
        var lap = new SceneObject("Lap");
        var route = lap.Add(new WaypointRoute
        {
            waypointList =
            {
                items =
                [
                    .. Enumerable.Range(0, LapWaypoints).Select(i =>
                    {
                        // Point 0 lies 24 m along +x from the centre and point 3 lies 24 m along
                        // +z. The last is at 330 degrees, so the first point is not repeated.
                        float angle = MathF.Tau * i / LapWaypoints;
                        return lap.CreateChild($"Waypoint {i}",
                            centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * LapRadius).Transform;
                    }),
                ],
            },
        });

        var flag = lap.CreateChild("Pace flag");
        flag.Add(new MeshRenderer { Mesh = Trackside.Flag.Model.Mesh, Material = Trackside.Flag.Model.Material });
        var pacer = lap.CreateChild("Pacer");
        // The tracker added next measures from this same object, so it needs the player's position
        // copied here.
        pacer.Add(new FollowsPlayer());
        pacer.Add(new ProgressTracker { circuit = route, target = flag.Transform });
        return lap;
    }

    private static SceneObject Sheet(Vector3 centre, out Transform[] balls)
    {
        float cell = SheetSize / SheetCells;
        var corner = new Vector3(-SheetSize / 2f, 0f, -SheetSize / 2f);
        // A row of 24 cells needs 25 vertices, which makes 625 vertices and 576 cells in all.
        int side = SheetCells + 1;
        var mesh = new Mesh
        {
            Name = "Test sheet",
            Positions = [.. Enumerable.Range(0, side * side).Select(i => corner + new Vector3(i % side, 0f, i / side) * cell)],
            Triangles =
            [
                .. Enumerable.Range(0, SheetCells * SheetCells).SelectMany(i =>
                {
                    // The first vertex of cell i. Cells count 24 to a row but vertices 25: cell 25
                    // is the second in row 1 and starts at vertex 26, giving triangles 26, 51, 52
                    // and 26, 52, 27.
                    int at = i / SheetCells * side + i % SheetCells;
                    return new[] { at, at + side, at + side + 1, at, at + side + 1, at + 1 };
                }),
            ],
        };
        // Has to follow the positions and triangles, from which the normals are worked out.
        mesh.RecalculateNormals();

        var sheet = new SceneObject("Test sheet");
        sheet.Transform.Position = centre + Vector3.Up * SheetLift;
        sheet.Add(new MeshRenderer { Mesh = mesh, Material = Material.Matte });
        sheet.Add(new MeshCollider { Mesh = mesh });
        balls =
        [
            .. new[] { (-2f, -1f), (1.5f, 2f), (2.5f, -2.5f) }.Select(offset =>
            {
                var ball = Ball.Build();
                // Resting height: the sheet's lift plus one radius is 0.48 m, so a ball starts
                // just touching the sheet.
                ball.Transform.Position = centre + new Vector3(offset.Item1, SheetLift + BallRadius, offset.Item2);
                return ball.Transform;
            }),
        ];
        sheet.Add(new VertexColorTest { spheres = balls, step = Reddening, colorToSet = SheetColor });
        return sheet;
    }

    /// <summary>Keeps its object where the player's vehicle is, for a tracker to measure its progress.</summary>
    private sealed class FollowsPlayer : Component
    {
        /// <summary>
        /// While there is no player vehicle the object keeps its last position, so the tracker
        /// still has a place to measure from.
        /// </summary>
        protected override void OnFrame()
        {
            if (PlayerVehicle.Transform is { } vehicle)
            {
                Transform.Position = vehicle.Position;
            }
        }
    }
}
