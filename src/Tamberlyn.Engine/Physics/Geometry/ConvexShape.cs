using Jitter2.Collision;
using Jitter2.LinearMath;
using Tamberlyn.Engine.Physics.Simulation;

namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>The hull of some points, rounded by a radius: a sphere has one point, a capsule two, a box eight.</summary>
internal sealed class ConvexShape(Collider owner) : Shape(owner)
{
    private const float CastTolerance = 0.0005f;
    private const int CastIterations = 24;
    private const float FaceTolerance = 0.01f;

    // Room for the deepest point and the corners of two hulls.
    public const int FeaturesPerPatch = 256;

    // Beyond this gap the nearest points say little about a coming hit: a shape that merely passes by would be stopped.
    private const float NearGap = 0.03f;

    private static readonly Vector3[] OnePoint = [Vector3.Zero];

    public Vector3 Centre { get; private set; }

    /// <summary>The points relative to the centre, along the world's axes.</summary>
    public Vector3[] Offsets { get; private set; } = [];

    public float Radius { get; private set; }

    /// <summary>Pairs of points whose joining line is an edge long enough to catch on a ridge.</summary>
    public (int From, int To)[] Edges { get; init; } = [];

    public Support Surface => new(Offsets, Radius);

    private Support Core => new(Offsets, 0);

    public void Place(ReadOnlySpan<Vector3> points, in Matrix4x4 toWorld, float radius)
    {
        if (Offsets.Length != points.Length)
        {
            Offsets = new Vector3[points.Length];
        }

        var mean = Vector3.Zero;
        foreach (var point in points)
        {
            mean += point / points.Length;
        }

        Centre = Vector3.Transform(mean, toWorld);
        Radius = radius;
        var bounds = Bounds.Empty;
        for (int i = 0; i < points.Length; i++)
        {
            Offsets[i] = Vector3.TransformNormal(points[i] - mean, toWorld);
            bounds = bounds.Including(Centre + Offsets[i]);
        }

        Bounds = bounds.Grown(radius);
    }

    /// <summary>The box around the shape, measured from a position along turned axes.</summary>
    public Bounds BoundsIn(Vector3 position, Quaternion rotation)
    {
        var bounds = Bounds.Empty;
        foreach (var offset in Offsets)
        {
            bounds = bounds.Including(rotation.Inverted * (Centre - position + offset));
        }

        return bounds.Grown(Radius);
    }

    /// <summary>The nearest point of the shape; a point inside is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Gap(point, out var normal) is > 0 and var gap ? point - normal * gap : point;

    public override bool Stop(ref Cast cast)
    {
        float gap = Gap(cast.Origin, out var normal) - cast.Radius;
        if (gap <= 0)
        {
            return false;
        }

        if (Radius + cast.Radius == 0)
        {
            return NarrowPhase.RayCast(Core, cast.Origin - Centre, cast.Direction, out float along, out JVector face)
                && cast.Offer(along, face.LengthSquared() > 0.5f ? face : normal);
        }

        // Advancing to the plane of the nearest point can never pass through a convex shape.
        float distance = 0;
        for (int i = 0; i < CastIterations; i++)
        {
            float closing = -Vector3.Dot(cast.Direction, normal);
            distance += gap / closing;
            if (closing <= 0 || distance > cast.Distance + CastTolerance)
            {
                return false;
            }

            gap = Gap(cast.At(distance), out var next) - cast.Radius;
            normal = next == Vector3.Zero ? normal : next;
            if (gap < CastTolerance)
            {
                return cast.Offer(distance, normal);
            }
        }

        return false;
    }

    public override bool Overlaps(ConvexShape other) =>
        !NarrowPhase.Distance(Core, other.Core, JQuaternion.Identity, other.Centre - Centre, out _, out _, out _, out float gap)
        || gap <= Radius + other.Radius;

    /// <summary>Whether the other shape entered this one on the straight way by which it came to where it is.</summary>
    public bool WasCrossedBy(ConvexShape other, Vector3 travel) =>
        NarrowPhase.Sweep(
            Surface, other.Surface, JQuaternion.Identity, other.Centre - travel - Centre, travel,
            out _, out _, out _, out float at)
        && at is > 0 and <= 1;

    public override void FindContacts(in Mover mover, ContactSink sink)
    {
        if (Meet(mover, out var touch))
        {
            Report(mover, touch, 0, sink);
        }
    }

    /// <summary>The deepest touch with a mover, or the first one that its motion leads to.</summary>
    public bool Meet(in Mover mover, out Contact touch)
    {
        var other = mover.Shape;
        JVector offset = other.Centre - Centre;
        var upright = JQuaternion.Identity;
        bool met;
        if (NarrowPhase.Distance(Core, other.Core, upright, offset, out var own, out var theirs, out var normal, out float gap)
            && gap > CastTolerance)
        {
            gap -= Radius + other.Radius;
            own += normal * Radius;
            theirs -= normal * other.Radius;
            met = gap < Mover.Skin + mover.Swing + Math.Max(0, -Vector3.Dot(mover.Travel, normal));
            if (met && gap > NearGap)
            {
                met = NarrowPhase.Sweep(
                    Surface, other.Surface, upright, offset, mover.Travel, out own, out _, out normal, out float at)
                    && at is > 0 and <= 1;
                normal = Vector3.Dot(normal, mover.Travel) > 0 ? -normal : normal;
                theirs = (Vector3)own - mover.Travel * at;
                own = (Vector3)theirs + Vector3.Project(mover.Travel * at, normal);
            }
        }
        else
        {
            // The skin keeps a shape that rests a hair above another in touch with it.
            var padded = new Support(Offsets, Radius + Mover.Skin);
            met = NarrowPhase.MprEpa(padded, other.Surface, upright, offset, out own, out theirs, out normal, out _);
            own -= normal * Mover.Skin;
        }

        touch = new Contact(Centre + (Vector3)theirs, Centre + (Vector3)own, normal);
        return met && normal.LengthSquared() > 0.5f;
    }

    /// <summary>
    /// Reports a touch, and with it the corners of either shape that lie over the other, so that flat sides rest.
    /// </summary>
    public void Report(in Mover mover, in Contact touch, int patch, ContactSink sink)
    {
        var other = mover.Shape;
        var normal = touch.Normal;
        int feature = patch * FeaturesPerPatch;
        sink.Add(feature++, touch);
        if (Offsets.Length == 1 || other.Offsets.Length == 1)
        {
            return;
        }

        foreach (var offset in other.Offsets)
        {
            var corner = other.Centre + offset - normal * other.Radius;
            var contact = new Contact(corner, corner - normal * Vector3.Dot(corner - touch.OnObstacle, normal), normal);
            if (mover.Closes(contact.Gap, corner, normal) && Gap(contact.OnObstacle, out _) < FaceTolerance)
            {
                sink.Add(feature, contact);
            }

            feature++;
        }

        foreach (var offset in Offsets)
        {
            var corner = Centre + offset + normal * Radius;
            var contact = new Contact(corner + normal * Vector3.Dot(touch.OnMover - corner, normal), corner, normal);
            if (mover.Closes(contact.Gap, corner, normal) && other.Gap(contact.OnMover, out _) < FaceTolerance)
            {
                sink.Add(feature, contact);
            }

            feature++;
        }
    }

    /// <summary>How far outside a point is, and the way out; 0 or less inside.</summary>
    private float Gap(Vector3 point, out Vector3 normal)
    {
        bool apart = NarrowPhase.Distance(
            Core, new Support(OnePoint, 0), JQuaternion.Identity, point - Centre, out _, out _, out var outward, out float gap);
        normal = apart ? outward : Vector3.Zero;
        return apart ? gap - Radius : 0;
    }
}
