/*
 * The gear is held as a zero-based forward Gear plus flags for neutral and reverse, and shifts
 * step through them in ShiftGear. ShiftGears runs after the frame's engine speed and skid flags
 * are worked out, and lets either the player's buttons or the automatic rules choose the step. The
 * new Gear sets the ratio for the next frame's engine speed, and TimeSinceGearSwitching spaces
 * upshifts and shapes the sound.
 */
using CustomVP;

namespace Tamberlyn.Game.Vehicle;

// The gate R - N - 1 - 2 and so on. The automatic box uses only the forward gears; it reverses on a negative throttle.
public sealed partial class EngineController
{
    public const float gearUpRpm = 5500f;
    public const float gearDownRpm = 3000f;
    public const float underThrottleGearDownRpm = 3500f;

    private const float KickDownThrottle = 0.5f;
    private const float SecondsBeforeUpshift = 0.5f;

    /// <summary>
    /// Kept in a field because DefaultGears builds a new array on each read.
    /// </summary>
    private static readonly float[] StockGears = GearsManager.DefaultGears;

    /// <summary>The forward gear; 0 is first.</summary>
    public int Gear { get; private set; }

    /// <summary>
    /// Never true together with ReverseGear. Neutral is entered from first and reverse from
    /// neutral, so Gear stays 0 in both.
    /// </summary>
    public bool NeutralGear { get; private set; }

    public bool ReverseGear { get; private set; }

    public float TimeSinceGearSwitching { get; private set; }

    public float[] Gears => carController?.GearRatios ?? StockGears;

    public int MaxGear => carController?.MaxGear ?? StockGears.Length;

    /// <summary>
    /// With 5 gears the highest Gear is 4: at 3 there is one more, at 4 there is none.
    /// </summary>
    private bool HasHigherGear => Gear + 1 < MaxGear;

    /// <summary>One step along the gate; the caller sees to it that there is a higher gear.</summary>
    public void ShiftGear(bool Up)
    {
        if (ReverseGear)
        {
            (ReverseGear, NeutralGear) = (!Up, Up);
        }
        else if (NeutralGear)
        {
            (ReverseGear, NeutralGear) = (!Up, false);
        }
        else if (Up || Gear > 0)
        {
            Gear += Up ? 1 : -1;
        }
        else
        {
            NeutralGear = true;
        }

        ShowGear();
    }

    /// <summary>True when no wheel turns forward, which includes standing still.</summary>
    public bool MovingBack()
    {
        if (carController is not { } car)
        {
            return false;
        }

        for (var i = 0; i < car.WheelsCount; i++)
        {
            if ((car.tankController?.borderWheelColliders[i].perFrameRotation ?? car.wheels[i].wc.rpm) > 0f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Shows -2 for reverse, -1 for neutral and 1 for first.
    /// </summary>
    internal void ShowGear() => carController?.carUIControl?.SetCurrentGear(ReverseGear ? -2 : NeutralGear ? -1 : Gear + 1);

    private void ShiftGears()
    {
        // The timer stands still too while a fixed engine speed is set.
        if (FakeRPMTarget > 0f)
        {
            return;
        }

        var before = Gear;
        if (carController?.transmissionType == TransmissionType.Manual)
        {
            ShiftByHand();
        }
        else
        {
            ShiftAutomatically();
        }

        TimeSinceGearSwitching += Time.Delta;
        // Only Gear is compared, so steps between reverse, neutral and first neither sound nor
        // restart the timer. A shift 0.6 s after the last is silent but does restart it.
        if (Gear != before)
        {
            if (TimeSinceGearSwitching > AudibleShiftSeconds)
            {
                engineSoundProcessor?.GearShift();
            }

            TimeSinceGearSwitching = 0f;
        }
    }

    private void ShiftByHand()
    {
        if (VirtualInput.WasPressed(DriveControls.ShiftUp) && HasHigherGear)
        {
            ShiftGear(Up: true);
        }

        if (VirtualInput.WasPressed(DriveControls.ShiftDown))
        {
            ShiftGear(Up: false);
        }
    }

    private void ShiftAutomatically()
    {
        // Spinning or airborne wheels can raise the RPM without road speed, so they must not cause
        // an upshift.
        if (RPM > gearUpRpm && !Skidding && TimeSinceGearSwitching > SecondsBeforeUpshift && CarGrounded && HasHigherGear)
        {
            ShiftGear(Up: true);
        }

        // At 3200 rpm a throttle of 0.8 shifts down, and one of 0.3 does not.
        var lowest = throttle > KickDownThrottle ? underThrottleGearDownRpm : gearDownRpm;
        if (Gear > 0 && (RPM < lowest || SkiddingReallyMuch))
        {
            ShiftGear(Up: false);
        }

        // Gear is tested again because the step above may have reached first, and one more would
        // put the box in neutral.
        if (Gear > 0 && (carController?.LowGear == true || MovingBack()))
        {
            ShiftGear(Up: false);
        }
    }
}
