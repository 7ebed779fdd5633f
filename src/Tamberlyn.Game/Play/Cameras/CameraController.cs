namespace Tamberlyn.Game.Play.Cameras;

/// <summary>
/// The camera rig of a map scene: follows the player's vehicle, or a forced target, in one of ten modes. It moves after
/// everything else in a frame, so that it sees the vehicle's final pose. Angles are degrees, distances metres.
/// </summary>
public sealed partial class CameraController : Component
{
    private const float SlowMoScale = 0.3f;
    private const float DronePitchAtLaunch = 30;

    public Transform? forcedTarget;
    public ICameraDrone? drone;

    public float XStart;
    public float YStart;
    public float DistanceStart = 5;
    public float RotationDamping = 2;
    public float HeightDamping = 2;
    public float ShakeAmplitude = 0.5f;
    public float YMax = 70;
    public KeyCode SlowMoToggleButton;

    /// <summary>Degrees for every 10 pixels of a swipe.</summary>
    public float SwipeSpeed = 1;

    public float ScrollSpeed = 1;
    public float MinDistance = 3;
    public float MaxDistance = 10;
    public float SideXAngle = 60;
    public float FirstPersonDamping = 10;
    public float droneForwardOffset = 0.3f;
    public float droneUpOffset = 0.3f;
    public float minDroneDistance = 1;
    public float maxDroneDistance = 3;
    public float maxDroneFOV = 60;
    public float minDroneFOV = 10;
    public float WinchTargetSelectionHeight = 3;
    public float CameraMovingSpeed = 1;

    /// <summary>How far above the target's origin the camera aims; a vehicle's origin is on the ground.</summary>
    public float PivotHeight;

    public CameraMode cameraMode = CameraMode.Follow;
    public CameraMode cameraModeBeforeWinchMode = CameraMode.Follow;
    public CameraMode cameraModeBeforeRagdollMode = CameraMode.Follow;
    public Transform? SelectedWinchTarget;
    public Transform? Ragdoll;
    public bool ForceRearView;

    public float DistanceCam;
    public float DistanceCamTarget;

    /// <summary>The yaw and pitch taken from the vehicle, to which the orbit angles are added.</summary>
    public float CurrentXAngle, CurrentYAngle;

    /// <summary>The orbit's yaw and pitch.</summary>
    public float AngleX, AngleY;

    public float TargetYAngle;

    /// <summary>The pitch that the camera returns to once no obstacle lifts it.</summary>
    public float desiredYAngle;

    public float droneAngleX;

    /// <summary>The drone's zoom, 0 wide to 1 narrow.</summary>
    public float droneFOV;

    public static CameraController? Instance { get => field.OrNull(); private set; }

    public float ShakeAmount { get; private set; }

    /// <summary>Read from the clock, since closing a pause also ends it.</summary>
    public bool SlowMo => Time.Scale == SlowMoScale;

    public Camera cam => field ??= Require<Camera>();

    public void Shake() => ShakeAmount = 1;

    public void ToggleSlowMo() => Time.Scale = SlowMo ? 1 : SlowMoScale;

    public void SetCameraPos(float X, float Y, float Distance) => (AngleX, TargetYAngle, DistanceCamTarget) = (X, Y, Distance);

    public void SetWinchCamera() => (cameraModeBeforeWinchMode, cameraMode) = (cameraMode, CameraMode.WinchTargetSelection);

    public void SetSideCamera() => cameraMode = CameraMode.Side;

    public void SetRagdollCamera() => (cameraModeBeforeRagdollMode, cameraMode) = (cameraMode, CameraMode.Ragdoll);

    public void GetCameraBack()
    {
        if (cameraMode is CameraMode.WinchTargetSelection or CameraMode.Side)
        {
            cameraMode = cameraModeBeforeWinchMode;
        }

        if (cameraMode == CameraMode.Ragdoll)
        {
            cameraMode = cameraModeBeforeRagdollMode;
        }

        SelectedWinchTarget = null;
    }

    /// <summary>Changes between the two drone views and names the new one; an empty text in any other mode.</summary>
    public string SwitchDroneCamera()
    {
        float heading = drone?.Transform.EulerAngles.Y ?? 0;
        switch (cameraMode)
        {
            case CameraMode.DroneLook:
                (cameraMode, AngleX) = (CameraMode.DroneFollow, heading);
                return "Follow camera";
            case CameraMode.DroneFollow:
                (cameraMode, droneAngleX) = (CameraMode.DroneLook, heading);
                return "Look camera";
            default:
                return "";
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => SetCameraPos(XStart, YStart, DistanceStart);

    protected override void OnDisable() => cameraMode = CameraMode.Follow;

    protected override void OnDestroy() => Time.Scale = SlowMo ? 1 : Time.Scale;
}
