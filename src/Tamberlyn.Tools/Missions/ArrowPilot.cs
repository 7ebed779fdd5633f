using Tamberlyn.Content.Missions;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Tools.Missions;

/// <summary>
/// Drives the running level as a new player does: steers to keep the HUD's arrow pointing ahead, holds the throttle down
/// but lets it go while the arrow points far aside, and brakes in the finish bay. It never looks at the level's line.
/// </summary>
public sealed class ArrowPilot(float letGoAngle = ArrowPilot.LetGoAngle) : Component
{
    /// <summary>Degrees off the arrow at which it steers at full lock, and beyond which it lets the throttle go.</summary>
    public const float LetGoAngle = 45f;

    private const float FullLockAngle = 30f;

    /// <summary>The name of the HUD's arrow.</summary>
    private const string NeedleName = "Compass needle";

    /// <summary>Metres before the finish at which it brakes to park.</summary>
    private const float ParkingDistance = 12f;
    private const float ParkedWithin = 2f;

    /// <summary>Miles per hour.</summary>
    private const float CreepingSpeed = 6f;

    /// <summary>The places that it has driven through, a second apart.</summary>
    public List<Vector3> Track { get; } = [];

    private static M_GameManager Mission => M_GameManager.instance!;

    private Widget Needle => field ??= Stage.FindObject(NeedleName)!.Require<Widget>();

    public static ArrowPilot Engage(float letGoAngle = LetGoAngle) =>
        Stage.Current.Create(nameof(ArrowPilot)).Add(new ArrowPilot(letGoAngle));

    protected override void OnDisable() => Controls.LetGo();

    protected override void OnFrame()
    {
        if (!Mission.IsCountStarted || Mission.isGameOver || Mission.playerCarController is not { IsDriving: true } car)
        {
            Controls.LetGo();
            return;
        }

        if (Time.FrameCount % 60 == 0)
        {
            Track.Add(car.Transform.Position);
        }

        // The needle turns counter-clockwise for a way to the left, and the camera looks along the vehicle.
        float angle = -Maths.AngleDifference(0f, Needle.Rotation);
        Controls.Steer(angle / FullLockAngle);
        float left = Mission.levelinfo.Require<RouteGuide>().MetresLeft;
        if (left < ParkingDistance)
        {
            Controls.HoldSpeed(car, left < ParkedWithin ? 0f : CreepingSpeed);
        }
        else
        {
            bool turning = MathF.Abs(angle) >= letGoAngle;
            VirtualInput.SetAxis(DriveControls.Pedal, !turning ? 1f : car.Speed < CreepingSpeed ? 0.5f : 0f);
        }
    }
}
