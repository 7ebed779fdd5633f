/*
 * Vets records after parsing, by comparing them with fixed bounds, the limits table and the
 * vehicle they are meant for. There is one public Check for each kind of record; these hand
 * wheels, single values and colours to the private overloads, and the tests end in Require, mostly
 * by way of Within. Order matters where a checked number is then used as an index, as with the
 * selected rigs. Names that the vehicle does not know are passed over, not refused.
 */
using CustomVP;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Parts;
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Config.Setups;

/// <summary>
/// Whether records that were read from a text are sound and fit a vehicle. Each check throws
/// <see cref="FormatException"/> at the first fault and changes nothing.
/// </summary>
public static class SetupRules
{
    public const int MostWrapLayers = 8;

    /// <summary>Bounds the numbers for which the limits table has no row.</summary>
    private const float LargestNumber = 100_000;

    private const float LargestWheelFactor = 4;
    private const float LargestWrapScale = 16;
    /// <summary>
    /// Also the least wheel size, so a change made for gears moves that bound as well.
    /// </summary>
    private const float SmallestRatio = 0.01f;
    private const float LargestRatio = 200;

    public static void Check(SuspensionControllerData data, SuspensionController vehicle)
    {
        // Both indexes must be proved before the next lines use them. A vehicle without rigs at
        // one end gives an upper bound of -1, so every index is refused.
        Within(data.SelectedFrontSuspension, 0, vehicle.FrontSuspensions.Count - 1, "front rig");
        Within(data.SelectedRearSuspension, 0, vehicle.RearSuspensions.Count - 1, "rear rig");
        Check(data.FrontWheelsControls, vehicle.FrontWheelsControls, vehicle.FrontSuspensions[data.SelectedFrontSuspension]);
        Check(data.RearWheelsControls, vehicle.RearWheelsControls, vehicle.RearSuspensions[data.SelectedRearSuspension]);
        foreach (SuspensionData entry in data.AllSuspensionsDatas)
        {
            Within(entry.UpgradeStage, 0, PowerParts.TopStage, "rig stage");
            // A rig that this vehicle lacks yields an empty list, so of its entry only the stage
            // is checked.
            SuspensionValue[] own = vehicle.getAllSuspensions().Find(rig => rig.SuspensionName == entry.SuspensionName)
                ?.GetControlValues() ?? [];
            foreach (SuspensionValue value in entry.AllValues ?? [])
            {
                if (Array.Find(own, match => match.ValueName == value.ValueName) is { } current)
                {
                    Check(value, current, entry.SuspensionName);
                }
            }
        }
    }

    public static void Check(BodyPartsData data, BodyPartsSwitcher vehicle)
    {
        Within(data.Dirtiness, 0, 1, "dirt");
        Within(data.Wraps.Count, 0, MostWrapLayers, "number of wrap layers");
        // The record also holds one wrap in separate members. It is appended to a passing
        // sequence, not to the list, so that it meets the same tests as the layers.
        foreach (Wrap layer in data.Wraps.Append(new Wrap(data.WrapID, data.WrapCoords, data.WrapColor)))
        {
            Require(layer.ID == 0 || Resources.Has(Wrap.PathOf(layer.ID)), "wrap");
            // The length is taken over all four coordinates together: (8, 8, 8, 8) has length 16
            // and just passes.
            Require(Vector4.Abs(layer.Coords).Length() <= LargestWrapScale, "wrap placement");
            Check(layer.color);
        }

        Array.ForEach([data.BodyColor, data.FRimsColor, data.FBeadlocksColor, data.RRimsColor, data.RBeadlocksColor], Check);
        foreach (PartGroupData entry in data.partGroupsData)
        {
            Check(entry.color);
            // Parts are counted on the vehicle's own group, as the number of choices differs from
            // group to group.
            if (Array.Find(vehicle.partGroups, group => group.GroupName == entry.GroupName) is { } group)
            {
                Within(entry.InstalledPart, 0, group.Parts.Length - 1, "body part");
            }
        }
    }

    public static void Check(CarControllerData data)
    {
        int[] stages =
        [
            data.EngineBlockStage, data.HeadStage, data.ValvetrainStage, data.GripStage, data.WeightStage, data.DurabilityStage,
            data.TurboStage, data.BlowerStage, data.PurchasedTurboStage, data.PurchasedBlowerStage, data.GearingStage,
            data.DieselStage,
        ];
        Array.ForEach(stages, stage => Within(stage, 0, PowerParts.TopStage, "upgrade stage"));
        Require(Enum.IsDefined((TransmissionType)data.TransmissionType), "gearbox");
        Within(data.Ebrake, 0, 1, "hand-brake");
        Within(data.CarHealth, 0, CarController.FullHealth, "health");
        // The lower bound is above zero, so zero and negative ratios are refused.
        Array.ForEach(
            [.. data.GearRatios, data.LowGearRatio], (float ratio) => Within(ratio, SmallestRatio, LargestRatio, "gear"));
        Array.ForEach(
            [data.FuelRatio, data.TimingRatio, data.PerfectFuelRatio, data.PerfectTimingRatio],
            (float ratio) => Within(ratio, -CarController.WorstTuningError, CarController.WorstTuningError, "tuning"));
    }

    private static void Check(WheelsControls wheels, WheelsControls current, Suspension rig)
    {
        Within(wheels.Stage, 0, PowerParts.TopStage, "wheel stage");
        Require(rig.TakesWheelOptions || !(wheels.TankTracks || wheels.duallyTires), "kind of wheel");
        float[] sizes =
        [
            wheels.DefaultWheelColliderRadius, wheels.TankTracksWheelCollidersRadius, wheels.WheelsRadius.FloatValue,
            wheels.WheelsWidth.FloatValue, wheels.RimSize.FloatValue,
        ];
        // These bounds are much tighter than the one that every number gets in the check of single
        // values below.
        Array.ForEach(sizes, size => Within(size, SmallestRatio, LargestWheelFactor, "wheel size"));
        // Values are paired by position, so both sets must list them in the same order; the name
        // test in the next check catches a mismatch.
        foreach ((SuspensionValue value, SuspensionValue own) in wheels.Values().Zip(current.Values()))
        {
            Check(value, own, rig.Object.Name);
        }
    }

    /// <summary>A value under another name or type would slip past the clamp.</summary>
    private static void Check(SuspensionValue value, SuspensionValue current, string rigName)
    {
        Require(value.ValueName == current.ValueName && value.valueType == current.valueType, current.ValueName);
        // The table's fMin and fMax are not consulted here; this is only a coarse bound.
        Within(value.FloatValue, -LargestNumber, LargestNumber, current.ValueName);
        if (value.IsChoice)
        {
            // Without a row the last choice is 0. The vehicle's current choice passes even outside
            // the range: with an iMax of 8, choices 0 to 8 pass, and 9 only if it is already set.
            int last = SuspensionControlLimits.getLimit(rigName, value.ValueName)?.iMax ?? 0;
            Require(value.IntValue == current.IntValue || (value.IntValue >= 0 && value.IntValue <= last), current.ValueName);
        }
    }

    /// <summary>
    /// Clamping leaves a colour unchanged only if all four channels lie from 0 to 1; NaN fails too,
    /// as it equals nothing.
    /// </summary>
    private static void Check(Color color) =>
        Require(color.Rgba == Vector4.Clamp(color.Rgba, Vector4.Zero, Vector4.One), "colour");

    /// <summary>
    /// Both comparisons are false for NaN, so it is refused. Rewriting this as a test for being
    /// outside the range would let it through.
    /// </summary>
    private static void Within(float value, float least, float most, string what) =>
        Require(value >= least && value <= most, what);

    private static void Require(bool sound, string what)
    {
        if (!sound)
        {
            throw new FormatException($"The set-up's {what} is out of range.");
        }
    }
}
