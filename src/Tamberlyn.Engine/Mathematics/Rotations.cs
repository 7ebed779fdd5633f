namespace Tamberlyn.Engine.Mathematics;

/// <summary>
/// Rotations in degrees. Positive yaw turns right and positive pitch lowers the nose; Euler angles apply z, then x,
/// then y. In <c>a * b</c> the rotation b acts first, and <c>rotation * vector</c> turns the vector.
/// </summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public Quaternion Inverted => Quaternion.Conjugate(q);

        public bool Finite => float.IsFinite(q.X + q.Y + q.Z + q.W);

        /// <summary>The angles in 0..360, with x in 0..90 or 270..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                // Pointing straight up or down, yaw and roll are one turn; it is reported as yaw.
                var vertical = level < 1e-4f;
                var yaw = vertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                var roll = vertical ? 0f : MathF.Atan2(m.M12, m.M22);
                return new Vector3(ReadBack(pitch), ReadBack(yaw), ReadBack(roll));
            }
        }

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion About(Vector3 axis, float degrees) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        /// <summary>Forward along the direction, up leaning toward the hint; no turn for a direction of zero.</summary>
        public static Quaternion Aim(Vector3 direction, Vector3 up) =>
            TryAim(direction, up, out var rotation) ? rotation : Quaternion.Identity;

        public static Quaternion Aim(Vector3 direction) => Quaternion.Aim(direction, Vector3.Up);

        /// <summary>The shortest turn that carries one direction onto another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            from = from.Normalized;
            to = to.Normalized;
            var w = 1f + Vector3.Dot(from, to);
            return w < 1e-6f
                ? Quaternion.About(Perpendicular(from), 180f)
                : Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), w));
        }

        /// <summary>Degrees of the shortest turn between two rotations.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Inverted * b;
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Lerp(from, to, Maths.Clamp01(t));

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));

        public static Quaternion TurnToward(Quaternion from, Quaternion to, float maxDegrees)
        {
            var angle = Quaternion.Angle(from, to);
            return angle <= maxDegrees || angle == 0f ? to : Quaternion.SlerpClamped(from, to, maxDegrees / angle);
        }
    }

    /// <summary>False when the direction is zero or not a number.</summary>
    public static bool TryAim(Vector3 direction, Vector3 up, out Quaternion rotation)
    {
        var z = direction.Normalized;
        if (z == Vector3.Zero || !z.Finite)
        {
            rotation = Quaternion.Identity;
            return false;
        }

        var side = Vector3.Cross(up.Normalized, z);
        var x = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Perpendicular(z);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        return true;
    }

    private static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.ProjectOnPlane(MathF.Abs(direction.X) < 0.9f ? Vector3.Right : Vector3.Back, direction).Normalized;

    // Rounding noise below zero would otherwise read as 359.99999.
    private static float ReadBack(float radians) => MathF.Abs(radians) < 1e-6f ? 0f : Maths.Wrap(radians * Maths.RadToDeg, 360f);
}
