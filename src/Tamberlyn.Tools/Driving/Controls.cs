using CustomVP;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Tools.Driving;

/// <summary>
/// A driver's hands and feet. They work the virtual axes and buttons once a frame, and only look at the vehicle.
/// </summary>
public static class Controls
{
    // Miles per hour.
    private const float CoastingMargin = 1f;
    private const float StoppedSpeed = 1.2f;

    // Pedal per mph of error.
    private const float ThrottleGain = 0.6f;
    private const float BrakeGain = 0.3f;

    private const int FramesPerShift = 12;
    private const float SettledGearSeconds = 0.8f;

    public static void Steer(float input) => VirtualInput.SetAxis(DriveControls.Steering, Maths.Clamp(input, -1f, 1f));

    /// <summary>
    /// Speeds up or brakes toward a speed in miles per hour, negative for backward; at 0 it ends on the hand-brake.
    /// </summary>
    public static void HoldSpeed(CarController car, float wanted)
    {
        var parked = wanted == 0f && MathF.Abs(car.Speed) < StoppedSpeed;
        var direction = Maths.Sign(wanted != 0f ? wanted : car.Speed);
        var shortfall = (wanted - car.Speed) * direction;
        var effort = parked ? 0f
            : wanted == 0f ? -1f
            : shortfall > 0f ? shortfall * ThrottleGain
            : MathF.Min(shortfall + CoastingMargin, 0f) * BrakeGain;
        effort = Maths.Clamp(effort, -1f, 1f);
        SetHandbrake(parked);
        var manual = car.transmissionType == TransmissionType.Manual && car.tankController is null;
        VirtualInput.SetAxis(DriveControls.Pedal, manual ? ManualPedal(car, wanted, effort) : effort * direction);
    }

    /// <summary>Low range, every lock and all-wheel drive; or back to high range with only the rear axle locked.</summary>
    public static void SetCrawling(bool crawling)
    {
        VirtualInput.Tap(crawling ? DriveControls.LowRange : DriveControls.HighRange);
        VirtualInput.Tap(DriveControls.DiffLocks[crawling ? 3 : 1]);
        if (crawling)
        {
            VirtualInput.Tap(DriveControls.Drives[2]);
        }
    }

    public static void LetGo()
    {
        Steer(0f);
        VirtualInput.SetAxis(DriveControls.Pedal, 0f);
        SetHandbrake(false);
    }

    private static void SetHandbrake(bool on)
    {
        if (on)
        {
            VirtualInput.Press(DriveControls.Handbrake);
        }
        else
        {
            VirtualInput.Release(DriveControls.Handbrake);
        }
    }

    /// <summary>With a manual box the pedal drives in the chosen gear's direction, and its other half is the brake.</summary>
    private static float ManualPedal(CarController car, float wanted, float effort)
    {
        var engine = car.engine;
        var wrongGear = wanted < 0f ? !engine.ReverseGear : wanted > 0f && (engine.ReverseGear || engine.NeutralGear);
        var settled = wanted > 0f && engine.TimeSinceGearSwitching > SettledGearSeconds;
        var up = wrongGear
            ? wanted > 0f
            : settled && engine.RPM > EngineController.gearUpRpm && !engine.Skidding && car.Grounded && !car.LowGear;
        var down = wrongGear ? wanted < 0f : engine.Gear > 0 && engine.RPM < EngineController.gearDownRpm;
        if ((up || down) && Time.FrameCount % FramesPerShift == 0)
        {
            VirtualInput.Tap(up ? DriveControls.ShiftUp : DriveControls.ShiftDown);
        }

        return wrongGear ? -1f : effort;
    }
}
