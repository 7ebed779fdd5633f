/*
 * Chooses the camera's mode and runs it once a frame, after the vehicle has moved. OnLateFrame
 * updates the swipe, the shake and slow motion, then StepMode hands the target to the step of the
 * current mode. The steps ease towards their goal through Share, which depends on placed: until
 * one step has run, every gap closes at once. Switching a mode only changes cameraMode and what
 * that mode needs beforehand; the move itself comes with the next late frame.
 */
using CustomVP;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Game.Play.Cameras;

public sealed partial class CameraController
{
    private const float NormalFieldOfView = 60;
    private const float ShakeFadePerSecond = 4;
    private const float WinchTurnRate = 2;
    private const float RagdollViewOffset = 2;

    /// <summary>The rate, per second, at which the camera closes a gap in position, rotation or distance.</summary>
    private const float Briskly = 10;

    /// <summary>
    /// Turns true after the first step. Until then a paused clock does not hold the camera back, so
    /// a scene that opens paused still gets its view.
    /// </summary>
    private bool placed;

    public CarController? carController => PlayerVehicle.Car;

    public IKDriverController? driver => PlayerVehicle.Driver;

    public Transform? target => forcedTarget.OrNull() ?? PlayerVehicle.Transform;

    /// <summary>Goes on to the next driving view and names it; null while the driver is knocked out.</summary>
    public string? SwitchCamera()
    {
        if (driver is { KnockedOut: true })
        {
            return null;
        }

        (cameraMode, string name) = cameraMode switch
        {
            CameraMode.Follow => (CameraMode.Free, "Free camera"),
            CameraMode.Free => (CameraMode.FirstPerson, "First Person"),
            CameraMode.FirstPerson => (CameraMode.Cinematic, "Cinematic Camera"),
            _ => (CameraMode.Follow, "Follow Camera"),
        };
        ToggleDriver(cameraMode != CameraMode.FirstPerson);
        // StepCinematic steers for the stored viewpoint, so without a fresh one it would start
        // from wherever the last shot was, or from the world's origin.
        if (cameraMode == CameraMode.Cinematic)
        {
            GenerateCinematicCameraPoint();
        }

        return name;
    }

    public void SetDroneCamera(ICameraDrone drone)
    {
        (this.drone, droneAngleX, desiredYAngle, cameraMode) = (drone, 0, DronePitchAtLaunch, CameraMode.DroneFollow);
        // The launch may come from first person, where the figure is hidden.
        ToggleDriver(true);
    }

    /// <summary>Shows the driver's figure, or only the hands.</summary>
    public void ToggleDriver(bool Show) => driver?.ToggleDriver(Show, !Show);

    protected override void OnLateFrame()
    {
        // A paused game must hold still: a shake would never fade, and the slow-motion key would end the pause.
        if (target is not { } followed || (placed && Time.Scale == 0))
        {
            return;
        }

        // A swipe begins with the button but ends only when the last finger lifts, wherever the
        // fingers have moved since.
        Swiping = (Swiping || VirtualInput.WasPressed(SwipeButton)) && Touches.Count > 0;
        // A full shake of 1 is gone after a quarter of a second of game time.
        ShakeAmount = Maths.MoveToward(ShakeAmount, 0, ShakeFadePerSecond * Time.Delta);
        if (WorldKeys.WasPressed(SlowMoToggleButton))
        {
            ToggleSlowMo();
        }

        // These modes use the controller without a null check in StepMode. Leaving here before the
        // first step also keeps placed false, so the view still snaps into place once the car is
        // there.
        if (carController is null && cameraMode is CameraMode.Follow or CameraMode.Side or CameraMode.FirstPerson)
        {
            return;
        }

        StepMode(followed);
        placed = true;
        // The look view sets its own zoom, which would be overwritten here. Any other mode but the
        // ragdoll's drops that zoom within a frame.
        if (cameraMode is not (CameraMode.Ragdoll or CameraMode.DroneLook))
        {
            cam.FieldOfView = NormalFieldOfView;
        }
    }

    /// <summary>The share of a gap to close in this frame; the first frame closes all, so that a scene opens in place.</summary>
    private float Share(float rate) => placed ? MathF.Min(1, rate * Time.Delta) : 1;

    private Vector3 PivotOf(Transform followed) => followed.Position + Vector3.Up * PivotHeight;

    private void StepMode(Transform followed)
    {
        // A ragdoll or drone mode whose subject is missing matches no case, and the camera keeps
        // its pose.
        switch (cameraMode)
        {
            case CameraMode.Free or CameraMode.Photo:
                StepFree(followed, cameraMode == CameraMode.Photo ? 2 * MaxDistance : MaxDistance);
                break;
            case CameraMode.Follow or CameraMode.Side:
                StepChase(followed, carController!);
                break;
            case CameraMode.FirstPerson:
                // Only the turn is smoothed; the position is taken as it is, or the camera would
                // lag out of the cab. At the default damping of 10 and 60 frames per second, a
                // sixth of the gap closes in each frame.
                Quaternion turned = Quaternion.LerpClamped(Transform.Rotation, followed.Rotation, Share(FirstPersonDamping));
                Transform.SetPose(carController!.FirstPersonPoint?.Position ?? PivotOf(followed), turned);
                break;
            case CameraMode.Ragdoll when Ragdoll.Exists():
                // Two metres up and two back along the vehicle's heading, not the ragdoll's, so
                // that a tumbling body does not swing the view.
                Vector3 behind = Ragdoll.Position + (Vector3.Up - followed.Forward) * RagdollViewOffset;
                Transform.Position = Vector3.Lerp(Transform.Position, behind, Share(Briskly));
                Transform.AimAt(Ragdoll.Position, Transform.Up);
                break;
            case CameraMode.WinchTargetSelection:
                StepWinchView(followed);
                break;
            case CameraMode.Cinematic:
                StepCinematic(followed);
                break;
            case CameraMode.DroneFollow when drone is not null:
                StepDroneFollow(drone);
                break;
            case CameraMode.DroneLook when drone is not null:
                StepDroneLook(drone);
                break;
        }
    }

    private void StepWinchView(Transform followed)
    {
        Vector3 above = PivotOf(followed) + Vector3.Up * WinchTargetSelectionHeight;
        Transform.Position = Vector3.Lerp(Transform.Position, above, Share(CameraMovingSpeed));
        // With no target selected, or no aim to be found, the camera still rises but keeps its
        // rotation.
        if (SelectedWinchTarget.Exists()
            && Rotations.TryAim(SelectedWinchTarget.Position - Transform.Position, Vector3.Up, out var aim))
        {
            Transform.Rotation = Quaternion.LerpClamped(Transform.Rotation, aim, Share(WinchTurnRate));
        }
    }
}
