/*
 * Copies the vehicle's upgrades, purchases, tuning, gearing and health into a record and back.
 * GetCarControllerData takes a snapshot; SetCarControllerData writes one over the live fields and
 * then refreshes what depends on them: the engine model, the snorkel flag and the engine's diesel
 * and turbo settings. A value that is to survive the round trip must be listed in both methods.
 */
using Tamberlyn.Game.Config.Parts;

namespace CustomVP;

// The set-up as a record, with what the player has bought for this vehicle.
public sealed partial class CarController
{
    private const int RecordedGears = 5;

    public int PurchasedTurboStage, PurchasedBlowerStage;
    public bool ManualTransmissionPurchased, DieselPurchased, TankTracksPurchased;
    public bool frontDuallyPurchased, rearDuallyPurchased, TuningEnginePurchased, PerfectSetupPurchased;

    /// <summary>
    /// The gear ratios are spread into a new collection here and on the way back, so later gear
    /// changes on the vehicle do not alter the record.
    /// </summary>
    public CarControllerData GetCarControllerData() => new()
    {
        EngineBlockStage = EngineBlockStage,
        HeadStage = HeadStage,
        ValvetrainStage = ValvetrainStage,
        GripStage = GripStage,
        WeightStage = WeightStage,
        DurabilityStage = DurabilityStage,
        TurboStage = TurboStage,
        BlowerStage = BlowerStage,
        DieselStage = DieselStage,
        TransmissionType = (int)transmissionType,
        ManualTransmissionPurchased = ManualTransmissionPurchased,
        DieselPurchased = DieselPurchased,
        PurchasedTurboStage = PurchasedTurboStage,
        PurchasedBlowerStage = PurchasedBlowerStage,
        frontDuallyPurchased = frontDuallyPurchased,
        rearDuallyPurchased = rearDuallyPurchased,
        TankTracksPurchased = TankTracksPurchased,
        TuningEnginePurchased = TuningEnginePurchased,
        PerfectSetupPurchased = PerfectSetupPurchased,
        GearingStage = GearingStage,
        Ebrake = Ebrake,
        GearRatios = [.. GearRatios],
        LowGearRatio = LowGearRatio,
        FuelRatio = FuelRatio,
        TimingRatio = TimingRatio,
        PerfectFuelRatio = PerfectFuelRatio,
        PerfectTimingRatio = PerfectTimingRatio,
        CarHealth = CarHealth,
    };

    public void SetCarControllerData(CarControllerData data)
    {
        EngineBlockStage = data.EngineBlockStage;
        HeadStage = data.HeadStage;
        ValvetrainStage = data.ValvetrainStage;
        GripStage = data.GripStage;
        WeightStage = data.WeightStage;
        DurabilityStage = data.DurabilityStage;
        TurboStage = data.TurboStage;
        BlowerStage = data.BlowerStage;
        DieselStage = data.DieselStage;
        ManualTransmissionPurchased = data.ManualTransmissionPurchased;
        DieselPurchased = data.DieselPurchased;
        PurchasedTurboStage = data.PurchasedTurboStage;
        PurchasedBlowerStage = data.PurchasedBlowerStage;
        frontDuallyPurchased = data.frontDuallyPurchased;
        rearDuallyPurchased = data.rearDuallyPurchased;
        TankTracksPurchased = data.TankTracksPurchased;
        TuningEnginePurchased = data.TuningEnginePurchased;
        PerfectSetupPurchased = data.PerfectSetupPurchased;
        GearingStage = data.GearingStage;
        Ebrake = data.Ebrake;
        FuelRatio = data.FuelRatio;
        TimingRatio = data.TimingRatio;
        CarHealth = data.CarHealth;
        // The record holds the plain number, so the enum's values must stay as they are for stored
        // records to keep their meaning.
        transmissionType = (TransmissionType)data.TransmissionType;
        PerfectFuelRatio = PerfectRatio(data.PerfectFuelRatio);
        PerfectTimingRatio = PerfectRatio(data.PerfectTimingRatio);
        // A record with any other number of gears leaves the vehicle its own ratios, and its own
        // low gear with them, so the two never come from different sets.
        if (data.GearRatios.Length == RecordedGears)
        {
            GearRatios = [.. data.GearRatios];
            LowGearRatio = data.LowGearRatio;
        }

        // These come last because they work from the fields set above: UpdateEngineModel, for one,
        // picks the model from the turbo, blower and diesel stages.
        OnValidate();
        UpdateEngineModel();
        NoteEquipment();
    }

    /// <summary>In steps of a half; a record that has none yet gets a random one for the player to find.</summary>
    private static float PerfectRatio(float recorded)
    {
        // Zero stands for none yet. The range matches the tuning scale of -10 to 10, and a drawn
        // value gets into a record only when GetCarControllerData is next called.
        var ratio = recorded != 0f ? recorded : SeededRandom.Shared.Range(-WorstTuningError, WorstTuningError);
        // Doubling, rounding and halving gives the half steps: 3.3 becomes 6.6, then 7, then 3.5.
        return Maths.RoundToInt(ratio * 2f) / 2f;
    }

    private void NoteEquipment()
    {
        // Without a parts switcher or a snorkel group the comparison is with null, which yields
        // false. The flag is a snapshot, so a part fitted later counts only after this runs again.
        HasSnorkel = bodyPartsSwitcher?.partGroups.FirstOrDefault(group => group.partType == PartType.Snorkel)?.InstalledPart > 0;
        engine.SetDiesel(DieselStage == DieselEngineStage);
        engine.PurchasedTurbo = TurboStage > 0;
    }
}
