using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Parts;

namespace CustomVP;

// From upgrades, tuning and health to torque, top speed and the final drive.
public sealed partial class CarController
{
    public const int DieselEngineStage = 4;
    public const float TrackedFinalDrive = 9f;

    /// <summary>The error of a tuning value at which it can get no worse; also the end of its scale.</summary>
    public const float WorstTuningError = 10f;

    // Percent, for each of the two tuning values: perfect, and at its worst.
    private const float PerfectTuningBonus = 5f;
    private const float WorstTuningBonus = -15f;

    private const float WreckedPowerShare = 0.5f;

    public float BaseTorque = 500f;

    /// <summary>Miles per hour.</summary>
    public float BaseMaxSpeed = 70f;

    /// <summary>Multiplies a positive upgrade percentage.</summary>
    public float ModsAdditionalBoost = 1.1f;

    /// <summary>Multiplies it once more for the top speed.</summary>
    public float ModsMaxSpeedBoost = 1.3f;

    /// <summary>The torque factor over the share of the greatest engine speed.</summary>
    public Curve DynoCurve = new(new CurveKey(0f, 0.2f), new CurveKey(1f, 1f));

    public int EngineBlockStage, HeadStage, ValvetrainStage, GripStage, WeightStage, DurabilityStage, GearingStage;
    public int TurboStage, BlowerStage;
    public int DieselStage = 3;
    public float FuelRatio, TimingRatio, PerfectFuelRatio, PerfectTimingRatio;

    public float LeveledMaxTorque { get; private set; }

    /// <summary>Miles per hour.</summary>
    public float LeveledMaxSpeed { get; private set; }

    public float FinalTorquePercentage { get; private set; }

    /// <summary>
    /// Stronger engines pull a longer final drive. It never falls below 1, where it would soon reverse the drive.
    /// </summary>
    public static float FinalDriveFor(float torque) => MathF.Max(9f - 4f * (torque - 80f) / 280f, 1f);

    public static EngineType EngineModel(int turboStage, int blowerStage, int dieselStage) =>
        turboStage > 0 || dieselStage == DieselEngineStage ? EngineType.Turbo
        : blowerStage > 0 ? EngineType.Blower
        : EngineType.Stock;

    public void UpdateMotorPower()
    {
        var percent = FinalTorquePercentage = EnginePercentage() + Upgrade(PowerPartType.Weight, WeightStage);
        var health = Maths.Lerp(WreckedPowerShare, 1f, CarHealth / FullHealth);
        LeveledMaxTorque = health * Boosted(BaseTorque, percent, ModsAdditionalBoost);
        LeveledMaxSpeed = health * Boosted(BaseMaxSpeed, percent, ModsAdditionalBoost * ModsMaxSpeedBoost);
        engine.TopGear = tankController is null ? FinalDriveFor(Boosted(BaseTorque, percent, 1f)) : TrackedFinalDrive;
    }

    /// <summary>The peak torque on the dyno, where neither weight nor health counts.</summary>
    public float GetMaxTorque() => Boosted(BaseTorque, EnginePercentage(), ModsAdditionalBoost);

    public void UpdateEngineModel() => bodyPartsSwitcher?.UpdateEngineModel(EngineModel(TurboStage, BlowerStage, DieselStage));

    private static float Boosted(float stock, float percent, float boost) =>
        stock / 100f * (100f + (percent >= 0f ? percent * boost : percent));

    private static float TuningBonus(float ratio, float perfect) =>
        Maths.Lerp(PerfectTuningBonus, WorstTuningBonus, MathF.Abs(ratio - perfect) / WorstTuningError);

    private float EnginePercentage() =>
        Upgrade(PowerPartType.EngineBlock, EngineBlockStage)
        + Upgrade(PowerPartType.Head, HeadStage)
        + Upgrade(PowerPartType.Valvetrain, ValvetrainStage)
        + Upgrade(PowerPartType.Turbo, TurboStage)
        + Upgrade(PowerPartType.Blower, BlowerStage)
        + TuningBonus(FuelRatio, PerfectFuelRatio)
        + TuningBonus(TimingRatio, PerfectTimingRatio);

    private float Upgrade(PowerPartType kind, int stage) =>
        PowerParts.GetPart(vehicleDataManager?.vehicleType ?? VehicleType.Any, kind, stage)?.IncrementPercantage ?? 0f;
}
