namespace Tamberlyn.Engine.Mathematics;

/// <summary>Vector helpers for the game's left-handed space: x right, y up, z forward.</summary>
public static class Vectors
{
    private const float Tiny = 1e-12f;

    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => v.LengthSquared() > Tiny ? Vector3.Normalize(v) : Vector3.Zero;

        public bool Finite => float.IsFinite(v.X + v.Y + v.Z);

        /// <summary>The position on the ground plan.</summary>
        public Vector2 XZ => new(v.X, v.Z);

        public Vector3 WithX(float x) => new(x, v.Y, v.Z);

        public Vector3 WithY(float y) => new(v.X, y, v.Z);

        public Vector3 WithZ(float z) => new(v.X, v.Y, z);

        public Vector3 LimitLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

        public static Vector3 MoveToward(Vector3 current, Vector3 target, float maxDistance)
        {
            var gap = target - current;
            var distance = gap.Length();
            return distance <= maxDistance || distance == 0f ? target : current + gap * (maxDistance / distance);
        }

        public static Vector3 Project(Vector3 vector, Vector3 onto) =>
            onto.LengthSquared() > Tiny ? onto * (Vector3.Dot(vector, onto) / onto.LengthSquared()) : Vector3.Zero;

        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Vector3.Project(vector, normal);

        /// <summary>Degrees between two directions, 0 to 180.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.RadToDeg;

        /// <summary>Like Angle, and negative for a turn against the axis (to the left, about up).</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <inheritdoc cref="Maths.Damp"/>
        public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) =>
            new(
                Maths.Damp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
                Maths.Damp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
                Maths.Damp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime));
    }

    extension(Vector2 v)
    {
        public Vector2 Normalized => v.LengthSquared() > Tiny ? Vector2.Normalize(v) : Vector2.Zero;

        /// <summary>The point of the ground plan at a height.</summary>
        public Vector3 AtHeight(float y) => new(v.X, y, v.Y);

        public Vector2 LimitLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;
    }
}
