using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>The hull of some points about the origin, rounded by a radius, as the narrow phase asks for it.</summary>
internal readonly struct Support(Vector3[] points, float radius) : ISupportMappable
{
    public Vector3 Farthest(Vector3 direction)
    {
        var best = points[0];
        float bestReach = float.MinValue;
        foreach (var point in points)
        {
            float reach = Vector3.Dot(point, direction);
            if (reach > bestReach)
            {
                bestReach = reach;
                best = point;
            }
        }

        return radius > 0 && direction.LengthSquared() > 1e-20f ? best + Vector3.Normalize(direction) * radius : best;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
