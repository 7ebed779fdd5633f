/*
 * Picks crate positions by seeded trial and error. Fill throws points out from random places on
 * the map's legs, then keeps those that pass the spacing test, IsAside and IsOpenGround. An
 * instance captures terrain and legs at construction, so it must be made after the map is built.
 */
using Tamberlyn.Content.Roam;
using Tamberlyn.Game.Maps;

namespace Tamberlyn.Content.Community;

/// <summary>Stands crates on a built map: within sight of its routes and spawn points, and out of their way.</summary>
internal sealed class CrateSites(MapModel map)
{
    private const int Sites = 12;
    private const int Tries = 600;

    /// <summary>Metres from the nearest route or spawn point.</summary>
    private const float Nearest = 10f, Farthest = 30f;

    /// <summary>Metres between two crates, and of free room around one.</summary>
    private const float Spacing = 25f, Room = 2f;

    private const float ProbeHeight = 30f;
    private const float SteepestDegrees = 18f;

    private readonly HeightTerrain terrain = map.terrain;
    private readonly List<Collider> obstacles = [];

    /// <summary>
    /// A spawn point becomes a leg of zero length. A route with four checkpoints gives three legs,
    /// and one with a single checkpoint gives none.
    /// </summary>
    private readonly (Vector3 From, Vector3 To)[] legs =
    [
        .. LevelEditorTools.GetSpawnPoints().Select(point => (point.Position, point.Position)),
        .. map.routes.SelectMany(route =>
            route.checkpoints.Zip(route.checkpoints.Skip(1), (from, to) => (from.Position, to.Position))),
    ];

    public void Fill(SceneObject parent)
    {
        var random = new SeededRandom(map.seed);
        List<Vector3> taken = [];
        // The cap on tries ends the search on crowded maps, which may then get fewer crates than
        // Sites.
        for (int i = 0; i < Tries && taken.Count < Sites; i++)
        {
            Quaternion heading = Quaternion.Euler(0, random.Range(0f, 360f), 0);
            (Vector3 from, Vector3 to) = random.Pick(legs);
            Vector3 point = Vector3.Lerp(from, to, random.Value()) + heading * Vector3.Forward * random.Range(Nearest, Farthest);
            point.Y = terrain.HeightAt(point);
            if (taken.TrueForAll(other => Vector3.Distance(other, point) > Spacing) && IsAside(point) && IsOpenGround(point))
            {
                taken.Add(point);
                // The heading applies first and the tilt onto the slope second.
                Quaternion lie = Quaternion.Between(Vector3.Up, terrain.NormalAt(point)) * heading;
                parent.AddChild(CrateModels.BuildForCommunityMap(lie)).Transform.Position = point;
            }
        }
    }

    private bool IsAside(Vector3 point) => legs.All(leg =>
    {
        (Vector2 along, Vector2 offset) = ((leg.To - leg.From).XZ, (point - leg.From).XZ);
        // Clamping measures to the leg's end when the point lies beyond it; a zero-length leg
        // would divide by zero. For a leg from (0, 0) to (40, 0) and a point at (50, 6), 1.25
        // becomes 1 and the distance is 11.7.
        float share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(offset, along * share) >= Nearest;
    });

    private bool IsOpenGround(Vector3 point)
    {
        if (!terrain.Covers(point)
            || (map.waterEnabled && point.Y < map.waterPlane.Position.Y)
            || terrain.NormalAt(point).Y < MathF.Cos(float.DegreesToRadians(SteepestDegrees))
            || map.mudStamps.Exists(mud => (mud.stampPosition - point).XZ.Length() < mud.stampSize + Room))
        {
            return false;
        }

        // The sphere's lowest point is 0.5 m above the crate's spot, which keeps level ground out
        // of the result. The ray then refuses spots with something overhead, since the first thing
        // hit from 30 m up must be terrain.
        PhysicsWorld.OverlapSphere(point + Vector3.Up * (Room + 0.5f), Room, obstacles);
        return obstacles.Count == 0
            && PhysicsWorld.RayCast(point + Vector3.Up * ProbeHeight, Vector3.Down, out CastHit hit)
            && hit.Collider is TerrainCollider;
    }
}
