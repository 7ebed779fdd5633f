/*
 * Fixed samples and totals guard the tables of power parts and body parts, and the parser of their
 * hex colours. Lookups go by vehicle type, part type and stage.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Game.Tests.Config;

public sealed class PartCatalogueTests
{
    /// <summary>
    /// A null means that neither the vehicle's own type nor Any has a row for that part and stage,
    /// as for stage 0 of EnginePower.
    /// </summary>
    [Theory]
    [InlineData(VehicleType.Truck, PowerPartType.Diesel, 3, 20f)]
    [InlineData(VehicleType.ATV, PowerPartType.Diesel, 3, null)]
    [InlineData(VehicleType.Crawler, PowerPartType.Turbo, 2, 17f)]
    [InlineData(VehicleType.Truck, PowerPartType.EnginePower, 0, null)]
    [InlineData(VehicleType.Any, PowerPartType.EngineBlock, 5, null)]
    public void AnUpgradeIsFoundByTypeThenForAnyType(VehicleType vehicle, PowerPartType part, int stage, float? percent) =>
        Assert.Equal(percent, PowerParts.GetPart(vehicle, part, stage)?.IncrementPercantage);

    [Fact]
    public void TheGeneratedRunsOfRowsAreComplete()
    {
        // The totals catch a run that is too long or too short; the row at index 112 also pins the
        // order.
        Assert.Equal(53, PowerParts.Parts.Count);
        Assert.Equal(138, VehicleParts.Parts.Count);
        Assert.Equal(65, VehicleParts.Parts.Count(part => part.partType == PartType.Other));
        Assert.Equal(new BodyPart(VehicleType.Any, PartType.GunRack, "GunRack", 2000), VehicleParts.Parts[112]);
    }

    /// <summary>
    /// Eight digits carry an alpha of 00, which must not make the colour transparent.
    /// </summary>
    [Theory]
    [InlineData("#FDC57200")]
    [InlineData("0xFDC572")]
    public void HexColoursIgnorePrefixAndAlpha(string hex) => Assert.Equal(Color.Hex(0xFDC572), VehicleParts.hexToColor(hex));
}
