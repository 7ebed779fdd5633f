/*
 * Moves the camera in the two drone views and steers the drone's heading with it. Both steps first
 * let NavigateDrone turn touches into yaw, pitch and zoom; TurnWithDrone then limits the pitch,
 * hands the heading to the drone as wantedY and returns a smoothed rotation. The follow view
 * orbits by AngleX and zooms by distance, while the look view sits at cameraPos, turns by
 * droneAngleX and zooms by field of view.
 */
namespace Tamberlyn.Game.Play.Cameras;

public sealed partial class CameraController
{
    private const float DroneSwipeFactor = 2;
    private const float LowestDroneFollowPitch = -30;
    private const float HighestDronePitch = 80;
    private const float DroneZoomPerScroll = 1.5f;
    private const float DroneZoomRate = 4;

    private void StepDroneFollow(ICameraDrone flown)
    {
        NavigateDrone(flown);
        Zoom(minDroneDistance, maxDroneDistance);
        DistanceCam = Maths.Lerp(DistanceCam, DistanceCamTarget, Share(Briskly));
        Quaternion rotation = TurnWithDrone(flown, LowestDroneFollowPitch, AngleX);
        // Levelled, so that the pivot does not rise or sink as the drone tilts.
        Vector3 ahead = flown.Transform.Forward.WithY(0).Normalized;
        Vector3 pivot = flown.Transform.Position + ahead * droneForwardOffset + Vector3.Up * droneUpOffset;
        Transform.SetPose(pivot + rotation * Vector3.Back * DistanceCam, rotation);
    }

    private void StepDroneLook(ICameraDrone flown)
    {
        NavigateDrone(flown);
        droneFOV = Maths.Clamp01(droneFOV + DroneZoomPerScroll * Mouse.Scroll);
        Transform.SetPose(flown.cameraPos.Position, TurnWithDrone(flown, LowestPitch, droneAngleX));
        // With the default limits, a droneFOV of 0 gives 60 degrees, 0.5 gives 35 and 1 gives 10.
        cam.FieldOfView = Maths.Lerp(cam.FieldOfView, Maths.Lerp(maxDroneFOV, minDroneFOV, droneFOV), Share(DroneZoomRate));
    }

    private Quaternion TurnWithDrone(ICameraDrone flown, float lowestPitch, float heading)
    {
        // Both pitches, or the next swipe would first have to undo all that lay beyond the limit.
        TargetYAngle = Maths.Clamp(TargetYAngle, lowestPitch, HighestDronePitch);
        desiredYAngle = Maths.Clamp(desiredYAngle, lowestPitch, HighestDronePitch);
        flown.wantedY = heading;
        return Upright(Quaternion.SlerpClamped(Transform.Rotation, Quaternion.Euler(desiredYAngle, heading, 0), Share(Briskly)));
    }

    private void NavigateDrone(ICameraDrone flown)
    {
        // A finger on the stick does not count: two touches, one of them on the stick, look around
        // instead of pinching.
        int freeFingers = Swiping ? Touches.Count - (flown.StickDragged ? 1 : 0) : 0;
        if (freeFingers == 1)
        {
            // With a finger on the stick, the one further right looks around.
            Touch first = Touches.Get(0), last = Touches.Get(Touches.Count - 1);
            LookAround((first.Position.X > last.Position.X ? first : last).Delta * DroneSwipeFactor);
        }
        else if (freeFingers == 2)
        {
            Pinch();
        }

        ReturnToChosenHeight();
    }
}
