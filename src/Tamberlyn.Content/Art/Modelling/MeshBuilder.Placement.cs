using System.Runtime.CompilerServices;

namespace Tamberlyn.Content.Art.Modelling;

// The transform stack: each of these opens a scope that a `using` closes.
public partial class MeshBuilder
{
    public Scope At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>Moves, turns (Euler degrees) and scales what is added inside the scope.</summary>
    [OverloadResolutionPriority(1)]
    public Scope At(Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        Vector3 turn = euler * (MathF.PI / 180f);
        return Push(Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z)
            * Matrix4x4.CreateTranslation(position));
    }

    public Scope Turned(float pitch, float yaw, float roll) => At(Vector3.Zero, new(pitch, yaw, roll));

    /// <summary>Puts the origin at one point with the z axis aimed at another, and y as near to up as it can be.</summary>
    public Scope Aimed(Vector3 from, Vector3 toward)
    {
        Vector3 z = Vector3.Normalize(toward - from);
        Vector3 x = Across(z);
        Vector3 y = Vector3.Cross(z, x);
        return Push(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, from.X, from.Y, from.Z, 1));
    }

    /// <summary>What is added inside the scope is added again, reflected in the current x = 0 plane.</summary>
    public Scope Mirrored() => new(this, mirror: true);

    /// <summary>Displaces every point of the solids added inside the scope, before they are placed.</summary>
    public Scope Warped(Func<Vector3, Vector3> displace)
    {
        var scope = new Scope(this, mirror: false);
        warp = displace;
        return scope;
    }

    /// <summary>Adds a part several times, turned evenly about an axis through the current origin.</summary>
    public MeshBuilder Around(Vector3 axis, int count, Action<int> part)
    {
        for (int i = 0; i < count; i++)
        {
            using (Push(Matrix4x4.CreateFromAxisAngle(axis, MathF.Tau * i / count)))
            {
                part(i);
            }
        }

        return this;
    }

    /// <summary>The horizontal unit vector to the right of a direction; +x for a vertical one.</summary>
    private static Vector3 Across(Vector3 direction)
    {
        Vector3 right = Vector3.Cross(Vector3.UnitY, direction);
        return right.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(right);
    }

    private Scope Push(Matrix4x4 local)
    {
        var scope = new Scope(this, mirror: false);
        placement = local * placement;
        return scope;
    }

    /// <summary>Restores the builder's placement when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, bool mirror) : IDisposable
    {
        private readonly Matrix4x4 placement = builder.placement;
        private readonly Func<Vector3, Vector3>? warp = builder.warp;
        private readonly int firstVertex = builder.positions.Count;
        private readonly int firstIndex = builder.triangles.Count;

        public void Dispose()
        {
            builder.placement = placement;
            builder.warp = warp;
            if (mirror && Matrix4x4.Invert(placement, out Matrix4x4 toLocal))
            {
                builder.Copy(firstVertex, firstIndex, toLocal * Matrix4x4.CreateScale(-1, 1, 1) * placement);
            }
        }
    }
}
