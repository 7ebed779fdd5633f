namespace Tamberlyn.Game.Rigs.Bikes;

/// <summary>Lays a ski or the lower run of a track on the ground.</summary>
internal static class Runner
{
    private const float GreatestTilt = 45;
    private const float RatePerSecond = 8;

    /// <summary>Eases the part's z axis toward the ground's normal, less its share along <paramref name="across"/>.</summary>
    public static void Settle(Transform part, in RigPose pose, Transform rig, Vector3 across, Vector3 ahead)
    {
        Vector3 normal = rig.Up;
        if (pose.TouchesGround(0, out Vector3 ground))
        {
            normal = Vector3.ProjectOnPlane(ground, across);
            float tilt = Vector3.SignedAngle(normal, rig.Up, -rig.Right);
            if (MathF.Abs(tilt) > GreatestTilt)
            {
                normal = rig.Up + rig.Forward * Maths.Sign(tilt);
            }
        }

        if (Rotations.TryAim(normal, ahead, out Quaternion target))
        {
            part.Rotation = Quaternion.LerpClamped(part.Rotation, target, RatePerSecond * Time.Delta);
        }
    }
}
