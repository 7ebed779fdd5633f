/*
 * The table of suspension limits is checked for size, order, exceptions and missing pairs, and
 * WheelsControls for the random values it draws. A row is found by the pair of suspension name and
 * value name, so that pair must be unique. The expected numbers are the table's contract: a
 * changed limit has to be changed here as well.
 */
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Axles;

namespace Tamberlyn.Game.Tests.Config;

public class SuspensionControlLimitsTests : EngineTest
{
    [Fact]
    public void HoldsEveryPairOnceAndInOrder()
    {
        IReadOnlyList<SuspensionControlLimit> rows = SuspensionControlLimits.controlLimits;
        // As many distinct pairs as rows means no duplicates. With 52 suspensions and 33 values,
        // 1716 pairs would be possible, so many suspensions lack some values.
        Assert.Equal(682, rows.DistinctBy(row => (row.SuspensionName, row.ValueName)).Count());
        Assert.Equal(682, rows.Count);
        Assert.Equal(52, rows.DistinctBy(row => row.SuspensionName).Count());
        Assert.Equal(33, rows.DistinctBy(row => row.ValueName).Count());
        Assert.Equal(new("AssetFrontSuspension", "Axis width", 0, 0.15f, 0, 0, 0, 0, true), rows[0]);
        Assert.Equal(new("SnowBikeRearSuspension", "Travel", 0.2f, 0.6f, 0.4f, 0, 0, 0, false), rows[^1]);
    }

    /// <summary>
    /// These rigs differ from the limits that others share, so a change to a common row must leave
    /// them alone. "Rim" is a choice among 3 and has no range, hence its zeros.
    /// </summary>
    [Theory]
    [InlineData("MonsterRear", "Stiffness", 8000, 50000, 15000, 0, true)]
    [InlineData("ShamanRear", "Axis width", 0.03f, 0.1f, 0.05f, 0, true)]
    [InlineData("ShamanRear", "Wheels radius", 0.5f, 1.3f, 1, 0, true)]
    [InlineData("Crawler5SolidAxleFront", "Rear steering", 0, 1, 0, 0, false)]
    [InlineData("DragATVRear", "Rear axle offset", -0.5f, 0.5f, 0, 0, true)]
    [InlineData("ATV3Rear", "Rim", 0, 0, 0, 3, true)]
    [InlineData("ATV3Front", "Rim", 0, 0, 0, 3, false)]
    [InlineData("DirtBikeRear", "Damping", 100, 10000, 600, 0, false)]
    [InlineData("SolidAxleFront", "Damping", 100, 10000, 3850, 0, true)]
    [InlineData("Crawler5SolidAxleRear", "Damping", 100, 10000, 1500, 0, true)]
    public void ExceptionsReplaceTheCommonRow(
        string rig, string value, float min, float max, float stock, int choices, bool free) =>
        Assert.Equal(
            new SuspensionControlLimit(rig + "Suspension", value, min, max, stock, 0, choices, 0, free),
            SuspensionControlLimits.getLimit(rig + "Suspension", value));

    /// <summary>
    /// A missing pair, a name in other letter case or a null gives null and no exception, so
    /// callers have to handle a null result.
    /// </summary>
    [Theory]
    [InlineData("DragATVFrontSuspension", "Perch width")]
    [InlineData("SnowBikeFrontSuspension", "Rim")]
    [InlineData("YFZ1000RUTVRearSuspension", "Travel")]
    [InlineData("assetFrontSuspension", "Travel")]
    [InlineData(null, null)]
    public void UnknownPairsHaveNoRow(string? rig, string? value) => Assert.Null(SuspensionControlLimits.getLimit(rig, value));

    /// <summary>
    /// The rim's range widens by 0.1 a side with each stage: 0.1 at stage 0, 0.3 at 2 and 0.5 at 4.
    /// The radius follows its own steps.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f, 1.1f, 0.9f, 1.1f)]
    [InlineData(2, 0.8333f, 1.1667f, 0.7f, 1.3f)]
    [InlineData(4, 0.5f, 1.5f, 0.5f, 1.5f)]
    public void RandomWheelsFillTheRangeOfTheirStage(
        int stage, float leastRadius, float mostRadius, float leastRim, float mostRim)
    {
        Suspension rig = new SceneObject("SolidAxleRearSuspension").Add(new SolidAxleRearSuspension());
        // One object serves all 400 draws. If a draw started from the previous value, the results
        // would drift out of the range.
        var wheels = new WheelsControls { Stage = stage };
        var draws = Enumerable.Range(0, 400).Select(_ =>
        {
            wheels.SetRandom(rig);
            return (Radius: wheels.WheelsRadius.FloatValue, Seat: wheels.RimSize.FloatValue, Rim: wheels.Rim.IntValue);
        }).ToList();

        // With 400 draws the extremes come close to the ends of the range, so this catches a range
        // that is too narrow as well as one that is too wide.
        Assert.Equal(leastRadius, draws.Min(draw => draw.Radius), 0.015f);
        Assert.Equal(mostRadius, draws.Max(draw => draw.Radius), 0.015f);
        Assert.Equal(leastRim, draws.Min(draw => draw.Seat), 0.015f);
        Assert.Equal(mostRim, draws.Max(draw => draw.Seat), 0.015f);
        // All eight rims, 0 to 7, must turn up, the first and last included.
        Assert.Equal(Enumerable.Range(0, 8), draws.Select(draw => draw.Rim).Distinct().Order());
    }
}
