/*
 * Builds the templates for the start, checkpoints and finish of a route, and for a separate
 * indicator. Marker assembles the first three from a dressing of gantry or flags, a beam, and a
 * pin to tap that it hands to PlayerRouteCheckpoint. The indicator has only a gantry and a beam.
 * The visible pieces other than the gantry's word banners go through Part, which looks meshes up
 * by piece name and colour, so markers can share them.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Routes;

namespace Tamberlyn.Content.Props;

/// <summary>
/// The markers of a player's route. The route sets every visible part on the ground by itself, so each has its origin there.
/// </summary>
internal static class RouteMarkers
{
    /// <summary>
    /// The distance from the middle to a gantry post or a flag, which makes a two-flag checkpoint
    /// as wide as the start gate.
    /// </summary>
    private const float GateReach = 6.5f;
    private const float BannerHeight = 6.4f;
    private const float BeamHeight = 45f;
    private const float TapRadius = 1.8f;
    private const int RingFlags = 8;

    private static readonly Material Haze = new(Shaders.Unlit) { Blend = Blend.Alpha };

    public static Template Start { get; } = Marker("Start", Theme.Good, root => Gantry(root, "START", Theme.Good));

    public static Template Checkpoint { get; } = Marker(
        "Checkpoint", Theme.Accent, root => Flags(root, 2, Theme.Accent, Theme.Accent));

    /// <summary>The same from every side, because a route does not turn its last checkpoint.</summary>
    public static Template Finish { get; } = Marker(
        "Finish", Theme.Cream, root => Flags(root, RingFlags, Theme.Cream, Theme.Ink));

    public static Template Indicator { get; } = new("RouteIndicator", () =>
    {
        var root = new SceneObject("RouteIndicator");
        Gantry(root, "RACE", Theme.Info);
        Beam(root, Theme.Info);
        return root;
    });

    private static Template Marker(string name, Color color, Action<SceneObject> dress) => new($"Route{name}", () =>
    {
        var root = new SceneObject($"Route{name}");
        dress(root);
        Beam(root, color);
        // A pin whose tip touches the origin: the cone rises to 2.4 and the ball spans 1.5 to 5.1.
        // The collider, centred at 2.8 with radius 2.7, takes in the whole pin with room to spare.
        SceneObject target = Part(root, "TapTarget", color, mesh => mesh.Paint(color)
            .Sphere(Vector3.Up * (TapRadius + 1.5f), TapRadius, 8).Cone(Vector3.Up * 2.4f, default, 1.1f, 0f, 8));
        target.Add(new SphereCollider { Center = Vector3.Up * (TapRadius + 1f), Radius = 1.5f * TapRadius });
        root.Add(new PlayerRouteCheckpoint { checkpointTapTarget = target });
        return root;
    });

    private static void Gantry(SceneObject root, string word, Color color)
    {
        Part(root, "Gantry", color, mesh =>
        {
            using MeshBuilder.Scope sides = mesh.Mirrored();
            // The post runs from y = -4.2 to 7.2, so its foot stays buried where the ground falls
            // away. The crossbar is drawn from the middle to the post, and mirroring completes it.
            mesh.Paint(Paints.Slate).Box(new(GateReach, 1.5f, 0), new(0.45f, 11.4f, 0.45f), 0.06f)
                .Box(new(GateReach / 2f, BannerHeight, 0), new(GateReach, 1.1f, 0.3f));
            mesh.Paint(color).Box(new(GateReach, 3.6f, 0), new(0.9f, 3.6f, 0.6f), 0.1f);
            // Six columns of two rows: square 7 is column 3, row 1, an even sum and so cream, at x
            // = 4.75 and y = 6.65.
            for (int square = 0; square < 12; square++)
            {
                (int column, int row) = Math.DivRem(square, 2);
                mesh.Paint((column + row) % 2 == 0 ? Theme.Cream : Theme.Ink)
                    .Box(new(3.25f + 0.5f * column, BannerHeight + 0.5f * row - 0.25f, 0), new(0.5f, 0.5f, 0.36f));
            }
        });
        foreach (float yaw in new[] { 0f, 180f })
        {
            MeshRenderer banner = Banners.Sheet(word, 6f, color, Theme.Ink, BannerHeight);
            // The crossbar's face is at z = -0.15 and the checks' at -0.18, so -0.2 puts the word
            // just in front of both. Turning the second banner by 180 degrees does the same for
            // the back.
            banner.Mesh!.Positions = Array.ConvertAll(banner.Mesh.Positions, corner => corner.WithZ(-0.2f));
            root.CreateChild("Banner", eulerAngles: new(0f, yaw, 0f)).Add(banner);
        }
    }

    /// <summary>Flags evenly around a circle, the first to the right, in squares of two colours.</summary>
    private static void Flags(SceneObject root, int count, Color light, Color dark)
    {
        for (int i = 0; i < count; i++)
        {
            // Two flags stand at 0 and 180 degrees, eight at steps of 45. The same turn sets place
            // and heading, so the cloth points away from the centre.
            Quaternion turn = Quaternion.Euler(0f, i * 360f / count, 0f);
            Part(root, "Flag", light, mesh =>
            {
                mesh.Paint(Paints.White).Cylinder(new(0, -0.5f, 0), new(0, 6f, 0), 0.09f, 5);
                for (int square = 0; square < 12; square++)
                {
                    (int row, int column) = Math.DivRem(square, 2);
                    mesh.Paint((column + row) % 2 == 0 ? light : dark)
                        .Box(new(0.4f + 0.65f * column, 5.6f - 0.65f * row, 0), new(0.65f, 0.65f, 0.04f));
                }
            }).Transform.SetPose(turn * Vector3.Right * GateReach, turn);
        }
    }

    /// <summary>A shaft of light over the marker, to be seen from across the map.</summary>
    private static void Beam(SceneObject root, Color color)
    {
        // Starts at 7.6, clear of the gantry's top at 7.2. Part gives it a plain renderer, so the
        // see-through material is set afterwards.
        MeshRenderer beam = Part(root, "Beam", color, mesh => mesh.Paint(color.WithAlpha(0.4f))
            .Lathe(Outline.Of((0f, BannerHeight + 1.2f), (0.9f, BannerHeight + 3.5f), (0.1f, BeamHeight)), 6))
            .Require<MeshRenderer>();
        (beam.Material, beam.CastsShadows) = (Haze, false);
    }

    /// <summary>
    /// The name and colour are the whole key of the mesh. Two drawings that differ in anything
    /// else, such as the dark colour of a flag, need different names or light colours, or the
    /// second would get the first one's mesh.
    /// </summary>
    private static SceneObject Part(SceneObject root, string name, Color color, Action<MeshBuilder> draw)
    {
        SceneObject part = root.CreateChild(name);
        part.Add(new MeshRenderer
        {
            Mesh = Resources.LoadOrMake($"RouteMarkers/{name}/{color.Packed:x}", () =>
            {
                var mesh = new MeshBuilder();
                draw(mesh);
                return mesh.ToMesh(name);
            }),
        });
        return part;
    }
}
