using CustomVP;
using Tamberlyn.Game.Play.Towing;

namespace Tamberlyn.Game.Play.Cameras;

public sealed partial class CameraController
{
    public const string SwipeButton = "Swipe";

    private const float LowestPitch = -45;
    private const float HitchingPitch = 40;
    private const float HitchingZoomOut = 1.6f;
    private const float TowingPitch = 24;
    private const float LookBackBelowMph = -10;

    /// <summary>
    /// A look back lasts until the vehicle backs slower than this, so that one that slows or stops, on a slope too, is seen
    /// from behind again.
    /// </summary>
    private const float LookAheadAboveMph = -5;
    private const float MetresPerScroll = 3;
    private const float PixelsPerSwipeStep = 10;

    // The camera is lifted by a small sphere and let down by a larger one, so that it does not flutter between the two.
    private const float LiftRadius = 0.5f;
    private const float ClearRadius = 0.7f;
    private const int MostLiftDegrees = 20;
    private const float PitchTolerance = 3;
    private const float ReturnDegreesPerSecond = 50;

    /// <summary>
    /// Degrees above the vehicle that the chase view rises to at most, with the vehicle's own pitch: on a steep face, or
    /// against a wall, it comes in closer instead, or it would look down on the roof rather than from behind.
    /// </summary>
    private const float SteepestChase = 45;

    // Metres. The camera keeps this far off whatever hides the vehicle from it, and sees past things narrower than a
    // building or a large prop, such as a trunk or a post.
    private const float WallClearance = 0.35f;
    private const float NarrowestWall = 1.5f;
    private const float PastNarrowThing = 0.05f;
    private const int MostNarrowThings = 4;

    private readonly List<Collider> overlaps = [];

    /// <summary>How far out the camera stands, in metres: its distance, or less where a wall comes between.</summary>
    private float reach;

    public bool Swiping { get; private set; }

    private void StepFree(Transform followed, float furthest)
    {
        if (Swiping && Touches.Count == 1)
        {
            LookAround(Touches.Get(0).Delta);
        }
        else if (Swiping && Touches.Count == 2)
        {
            Pinch();
        }

        ReturnToChosenHeight();
        Zoom(MinDistance, furthest);
        Orbit(followed);
    }

    private void StepChase(Transform followed, CarController car)
    {
        if (cameraMode == CameraMode.Side)
        {
            AngleX = SideXAngle;
        }
        else if (ForceRearView || (car.Speed < LookBackBelowMph && car.WheelsOffTheGround == 0))
        {
            AngleX = 180;
        }
        else if (car.Speed >= LookAheadAboveMph)
        {
            AngleX = 0;
        }

        (desiredYAngle, DistanceCamTarget) = (car.FollowYAngle, car.FollowDistance);
        if (car.myTrailer is { connected: true } trailer)
        {
            (desiredYAngle, DistanceCamTarget) = (TowingPitch, DistanceCamTarget + trailer.length);
        }
        else if (TrailerController.IsBeingApproached)
        {
            // Over the trailer's load, which would hide the hitch.
            (desiredYAngle, DistanceCamTarget) = (HitchingPitch, DistanceCamTarget * HitchingZoomOut);
        }

        if (MathF.Abs(TargetYAngle - desiredYAngle) > PitchTolerance && !Blocked(Transform.Position, ClearRadius))
        {
            TargetYAngle = Maths.MoveToward(TargetYAngle, desiredYAngle, ReturnDegreesPerSecond * Time.Delta);
        }

        Orbit(followed);
    }

    private void Orbit(Transform followed)
    {
        DistanceCam = Maths.Lerp(DistanceCam, DistanceCamTarget, Share(Briskly));
        float pitch = 0;
        if (carController is { } car && (car.WheelsOffTheGround < car.WheelsCount || !placed))
        {
            Vector3 angles = followed.EulerAngles;
            CurrentXAngle = Maths.LerpAngle(CurrentXAngle, angles.Y, Share(RotationDamping));
            pitch = angles.X;
        }

        if (cameraMode == CameraMode.Follow)
        {
            CurrentYAngle = Maths.LerpAngle(CurrentYAngle, AngleX == 180 ? -pitch : pitch, Share(HeightDamping));
        }

        float highest = cameraMode == CameraMode.Follow ? MathF.Max(LowestPitch, SteepestChase - CurrentYAngle) : YMax;
        AngleY = TargetYAngle = Maths.Clamp(TargetYAngle, LowestPitch, MathF.Min(YMax, highest));
        Vector3 pivot = PivotOf(followed);
        for (int i = 0;
             i < MostLiftDegrees && TargetYAngle < highest
             && Blocked(pivot + OrbitRotation() * Vector3.Back * DistanceCam, LiftRadius);
             i++)
        {
            AngleY = ++TargetYAngle;
        }

        Quaternion rotation = Upright(Quaternion.SlerpClamped(Transform.Rotation, OrbitRotation(), Share(Briskly)));
        Vector3 outward = rotation * Vector3.Back;
        float open = OpenDistance(pivot, outward, DistanceCam);
        reach = open < reach || !placed ? open : MathF.Min(Maths.Lerp(reach, DistanceCam, Share(Briskly)), open);
        Vector3 shake = reach < DistanceCam ? default
            : SeededRandom.Shared.InsideUnitSphere().Normalized * (ShakeAmount * ShakeAmplitude);
        Transform.SetPose(pivot + outward * reach + shake, rotation);
    }

    /// <summary>
    /// Metres from the pivot that the camera can stand out along a direction before a building, a large prop or the ground
    /// would come between it and the vehicle. Other vehicles and trailers do not count.
    /// </summary>
    private static float OpenDistance(Vector3 pivot, Vector3 direction, float distance)
    {
        float open = 0;
        for (int passed = 0; passed <= MostNarrowThings; passed++)
        {
            if (!PhysicsWorld.SphereCast(
                pivot + direction * open, WallClearance, direction, out CastHit hit, distance - open, Layers.AllBut(Layers.Vehicle)))
            {
                return distance;
            }

            open += hit.Distance;
            if (IsWall(hit.Collider))
            {
                return open;
            }

            // A cast passes over what it starts in.
            open += PastNarrowThing;
        }

        return open;
    }

    private static bool IsWall(Collider collider)
    {
        Vector3 size = collider.Bounds.Size;
        return collider is TerrainCollider || MathF.Max(size.X, size.Z) >= NarrowestWall;
    }

    // The short way between two level views can roll, which would tip the horizon.
    private static Quaternion Upright(Quaternion rotation) => Quaternion.Euler(rotation.EulerAngles.WithZ(0));

    private Quaternion OrbitRotation() => Quaternion.Euler(AngleY + CurrentYAngle, AngleX + CurrentXAngle, 0);

    private bool Blocked(Vector3 point, float radius) => PhysicsWorld.OverlapSphere(point, radius, overlaps).Count > 0;

    private void Zoom(float nearest, float furthest) =>
        DistanceCamTarget = Maths.Clamp(DistanceCamTarget - MetresPerScroll * Mouse.Scroll, nearest, furthest);

    private void LookAround(Vector2 pixels)
    {
        Vector2 degrees = pixels * (SwipeSpeed / PixelsPerSwipeStep);
        AngleX += degrees.X;
        droneAngleX += degrees.X;
        desiredYAngle = TargetYAngle -= degrees.Y;
    }

    private void Pinch()
    {
        Touch first = Touches.Get(0), second = Touches.Get(1);
        Vector2 gap = first.Position - second.Position;
        float closing = ((gap - first.Delta + second.Delta).Length() - gap.Length()) * ScrollSpeed * Time.Delta;
        DistanceCamTarget += closing / 2;
        droneFOV -= closing / 4;
    }

    private void ReturnToChosenHeight()
    {
        droneFOV = Maths.Clamp01(droneFOV);
        bool clear = !Blocked(Transform.Position, ClearRadius);
        float gap = MathF.Abs(TargetYAngle - desiredYAngle);
        if (desiredYAngle == 0 || (gap < PitchTolerance && clear))
        {
            desiredYAngle = TargetYAngle;
        }
        else if (gap > PitchTolerance && clear)
        {
            TargetYAngle = Maths.MoveToward(TargetYAngle, desiredYAngle, ReturnDegreesPerSecond * Time.Delta);
        }
    }
}
