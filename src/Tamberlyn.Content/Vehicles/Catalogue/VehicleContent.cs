using Tamberlyn.Content.Vehicles.Chassis;
using Tamberlyn.Content.Vehicles.Wheels;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Vehicles.Catalogue;

/// <summary>Registers the catalogue, every vehicle's template, the wheels and the wraps.</summary>
public static class VehicleContent
{
    /// <summary>
    /// By <see cref="VehicleFamily"/>. Stored unlocks count by place, so a new vehicle goes at the end of its family.
    /// </summary>
    private static readonly VehicleDesign[][] Families =
        [Trucks.All, Crawlers.All, Atvs.All, Premium.All, SideBySides.All, Bikes.All];

    public static IEnumerable<VehicleDesign> Designs => Families.SelectMany(family => family);

    public static void Register()
    {
        WheelModels.Register();
        Wraps.Register();
        VehicleEntry[] catalogue =
            [.. Families.SelectMany((designs, family) => designs.Select((design, index) => Register(design, family, index)))];
        Resources.Register(VehicleCatalogue.ResourcePath, () => catalogue);
    }

    private static VehicleEntry Register(VehicleDesign design, int family, int index)
    {
        var entry = new VehicleEntry(design.Id, design.Name, (VehicleFamily)family, index, design.Type, design.Price,
            design.Bars.Speed, design.Bars.Brakes, design.Bars.Handling);
        var fitter = new Lazy<PieceFitter>(() => new PieceFitter(design.Model(design.Stance)));
        Resources.RegisterTemplate(entry.TemplatePath, () => ChassisBuilder.Build(design, fitter.Value));
        return entry;
    }
}
