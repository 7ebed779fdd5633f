namespace Tamberlyn.Game.Config;

/// <summary>The garages, by the number that is stored as the chosen vehicle type.</summary>
public enum VehicleFamily
{
    Trucks,
    Crawlers,
    Atvs,
    Premium,
    SideBySides,
    Bikes,
}

/// <summary>A vehicle as the garage lists it. The price is in coins; the three bars run from 0 to 1.</summary>
public sealed record VehicleEntry(
    string VehicleID, string Name, VehicleFamily Family, int Index, VehicleType Type, int Price, float Speed, float Brakes,
    float Handling)
{
    public string TemplatePath => VehicleCatalogue.Folder + VehicleID;

    public Template Template => Resources.Require<Template>(TemplatePath);
}

/// <summary>Every vehicle that a player can drive. The content registers the list as a resource.</summary>
public static class VehicleCatalogue
{
    /// <summary>Of the templates of vehicles and trailers, each named by its id.</summary>
    public const string Folder = "Vehicles/";

    public const string ResourcePath = "VehicleCatalogue";

    /// <summary>By family, then in showroom order.</summary>
    public static IReadOnlyList<VehicleEntry> All => Resources.Load<VehicleEntry[]>(ResourcePath) ?? [];

    public static VehicleEntry[] Of(VehicleFamily family) => [.. All.Where(entry => entry.Family == family)];

    public static VehicleEntry? Find(string? vehicleID) => All.FirstOrDefault(entry => entry.VehicleID == vehicleID);

    /// <summary>The vehicle for a stored type and index; a number out of range counts as 0.</summary>
    public static VehicleEntry Get(int family, int index)
    {
        VehicleEntry[] garage = Of((VehicleFamily)family) is { Length: > 0 } known ? known : Of(VehicleFamily.Trucks);
        return garage.ElementAtOrDefault(index) ?? garage[0];
    }
}
