using Tamberlyn.Engine.Physics.Geometry;
using Tamberlyn.Engine.Physics.Simulation;

namespace Tamberlyn.Engine.Physics;

/// <summary>
/// Questions to the physics, and the rules of what collides. Casts see every change made so far, pass over colliders that they
/// start in, and allocate nothing.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>Metres; the reach of a cast that names none.</summary>
    public const float Endless = 100_000f;

    private static readonly ConvexShape Probe = new(null!);

    public static Vector3 Gravity => new(0, -9.81f, 0);

    public static bool RayCast(
        Vector3 origin, Vector3 direction, out CastHit hit,
        float maxDistance = Endless, int mask = Layers.All, bool triggers = false) =>
        SphereCast(origin, 0, direction, out hit, maxDistance, mask, triggers);

    public static bool RayCast(
        Ray ray, out CastHit hit, float maxDistance = Endless, int mask = Layers.All, bool triggers = false) =>
        SphereCast(ray.Origin, 0, ray.Direction, out hit, maxDistance, mask, triggers);

    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out CastHit hit,
        float maxDistance = Endless, int mask = Layers.All, bool triggers = false)
    {
        var cast = new Cast(origin, direction.Normalized, radius, maxDistance);
        Collider? nearest = null;
        foreach (var index in Indexes(cast.IsSound, triggers))
        {
            foreach (var shape in index.Along(cast))
            {
                if (IsIn(mask, shape) && shape.Stop(ref cast))
                {
                    nearest = shape.Owner;
                }
            }
        }

        hit = nearest is null ? default : cast.HitOn(nearest);
        return nearest is not null;
    }

    /// <summary>Fills the list with the first hit on everything along a ray, nearest first, and returns it.</summary>
    public static List<CastHit> RayCastAll(
        Vector3 origin, Vector3 direction, List<CastHit> hits,
        float maxDistance = Endless, int mask = Layers.All, bool triggers = false)
    {
        var ray = new Cast(origin, direction.Normalized, 0, maxDistance);
        hits.Clear();
        foreach (var index in Indexes(ray.IsSound, triggers))
        {
            foreach (var shape in index.Along(ray))
            {
                var cast = ray;
                if (IsIn(mask, shape) && shape.Stop(ref cast))
                {
                    hits.Add(cast.HitOn(shape.Owner));
                }
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Fills the list with the colliders that a ball touches, and returns it.</summary>
    public static List<Collider> OverlapSphere(
        Vector3 centre, float radius, List<Collider> found, int mask = Layers.All, bool triggers = false)
    {
        Probe.Place([centre], Matrix4x4.Identity, radius);
        found.Clear();
        foreach (var index in Indexes(centre.Finite, triggers))
        {
            foreach (var shape in index.Near(Probe.Bounds))
            {
                if (IsIn(mask, shape) && !found.Contains(shape.Owner) && shape.Overlaps(Probe))
                {
                    found.Add(shape.Owner);
                }
            }
        }

        return found;
    }

    /// <summary>Lets two colliders pass through each other. It holds while they are disabled and enabled again.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        _ = ignore ? (a.Ignored ??= []).Add(b) : a.Ignored?.Remove(b);
        _ = ignore ? (b.Ignored ??= []).Add(a) : b.Ignored?.Remove(a);
    }

    internal static bool Interact(Collider a, Collider b) => a.Ignored?.Contains(b) != true;

    private static bool IsIn(int mask, Shape shape) => (mask & Layers.Only(shape.Owner.Object.Layer)) != 0;

    private static ReadOnlySpan<ShapeIndex> Indexes(bool soundQuestion, bool triggers)
    {
        Simulator.Current.Refresh();
        return Simulator.Current.Indexes.AsSpan(0, !soundQuestion ? 0 : triggers ? 2 : 1);
    }
}
