/*
 * Offers sliders for fuel, timing and gear ratios, each writing straight to the vehicle or the
 * bay. Fuel and timing run evenly to both sides of zero in fixed steps. The ratios are centred on
 * their stock value, and the gearing stage decides how much of the track can be used.
 */
using CustomVP;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Config.Parts;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Workshop;
using static Tamberlyn.Content.Screens.Kit.Ui;
using static Tamberlyn.Content.Screens.Workshop.WorkshopKit;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>Fuel and timing, and the gear ratios as far as the gearing upgrade has opened them.</summary>
internal sealed class TuningPage(WorkshopScreen screen) : WorkshopPage(screen, "Tuning", Icons.Tune)
{
    private const float TuningStep = 0.5f;

    // How far each gearing stage lets the ratios move to either side.
    private const float PercentPerStage = 5;
    private const float LowRangePerStage = 0.2f;

    public override void Enter() => Camera.Show(Framings.Whole(Car, bearing: 32, height: 18));

    /// <summary>
    /// Bay.Gearing is a factor and the slider shows a percentage, so 1.05 appears as 105 and is
    /// divided by 100 on the way back. The low range is passed through unchanged.
    /// </summary>
    public override IEnumerable<Component?> Rows() =>
    [
        Note("Every engine has its own sweet spot. Change one value, and see on the dyno whether the power rose."),
        Tuning("Fuel", Car.FuelRatio, to => Car.FuelRatio = to, "Lean", "Rich"),
        Tuning("Timing", Car.TimingRatio, to => Car.TimingRatio = to, "Late", "Early"),
        Divider(),
        Note(Car.GearingStage == 0
            ? "The gearing upgrade unlocks the ratios."
            : "Higher ratios pull harder; lower ones run faster in each gear."),
        Ratio("Gear ratios %", Bay.Gearing * 100, 100, PercentPerStage, to => Bay.Gearing = to / 100),
        Ratio("Low range", Car.LowGearRatio, GearsManager.DefaultLowGear, LowRangePerStage, to => Car.LowGearRatio = to),
    ];

    /// <summary>
    /// The caption names the side of zero that the value lies on and is empty at exactly 0.
    /// </summary>
    private static AdjustmentSlider Tuning(string name, float value, Action<float> tune, string below, string above)
    {
        const float End = CarController.WorstTuningError;
        AdjustmentSlider slider = Adjuster(name, tune, to => to < 0 ? below : to > 0 ? above : "");
        (slider.SnapToInterval, slider.Interval) = (true, TuningStep);
        slider.SetupFloatValue(name, -End, End, -End, End, value);
        return slider;
    }

    /// <summary>
    /// The track is as wide as the top stage would allow, while the usable part grows with the
    /// fitted stage. For the gear ratios, stage 1 opens 95 to 105; at stage 0 both ends equal the
    /// stock value, so nothing can be moved.
    /// </summary>
    private AdjustmentSlider Ratio(string name, float value, float stock, float perStage, Action<float> change)
    {
        (float widest, float opened) = (perStage * PowerParts.TopStage, perStage * Car.GearingStage);
        return Adjuster(name, change)
            .Set(slider => slider.SetupFloatValue(name, stock - widest, stock + widest, stock - opened, stock + opened, value));
    }
}
