/*
 * Carries values in bare public fields without any checks, so whoever fills a record answers for
 * their ranges.
 */
namespace CustomVP;

/// <summary>The record of a vehicle's drivetrain set-up.</summary>
public sealed class CarControllerData
{
    public int EngineBlockStage;
    public int HeadStage;
    public int ValvetrainStage;
    public int GripStage;
    public int WeightStage;
    public int DurabilityStage;
    public int TurboStage;
    public int BlowerStage;
    public int DieselStage;
    /// <summary>
    /// A plain int, not the enum of the same name, in which AT is 0 and Manual is 1.
    /// </summary>
    public int TransmissionType;
    public bool ManualTransmissionPurchased;
    public bool DieselPurchased;
    public int PurchasedTurboStage;
    public int PurchasedBlowerStage;
    public bool frontDuallyPurchased;
    public bool rearDuallyPurchased;
    public bool TankTracksPurchased;
    public bool TuningEnginePurchased;
    public bool PerfectSetupPurchased;
    public int GearingStage;
    public int Ebrake;
    /// <summary>
    /// Empty rather than null at first, so looping works but indexing throws until ratios are
    /// assigned.
    /// </summary>
    public float[] GearRatios = [];
    public float LowGearRatio;
    public float FuelRatio;
    public float TimingRatio;
    public float PerfectFuelRatio;
    public float PerfectTimingRatio;
    /// <summary>
    /// Zero in a new record until assigned.
    /// </summary>
    public float CarHealth;
}
