/*
 * Picks a pair of database calls by vehicle family, so that Owns and Grant need only a vehicle's
 * entry. A stored value other than 0 means owned.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Garages;

/// <summary>Which vehicles the player owns. The first of each family needs no buying.</summary>
public static class VehicleOwnership
{
    /// <summary>By <see cref="VehicleFamily"/>.</summary>
    private static readonly (Func<int, int> Get, Action<int> Set)[] Keys =
    [
        (i => Database.GetTrucksUnlocked(i), i => Database.SetTrucksUnlocked(i)),
        (i => Database.GetRockCrawlersUnlocked(i), i => Database.SetRockCrawlersUnlocked(i)),
        (i => Database.GetAtvsUnlocked(i), i => Database.SetAtvsUnlocked(i)),
        (i => Database.GetPremiumVehiclesUnlocked(i), i => Database.SetPremiumVehiclesUnlocked(i)),
        (i => Database.GetSBSUnlocked(i), i => Database.SetSBSUnlocked(i)),
        (i => Database.GetBikesUnlocked(i), i => Database.SetBikesUnlocked(i)),
    ];

    /// <summary>
    /// Looked up at each use, so building the table of keys does not need the database to exist
    /// yet.
    /// </summary>
    private static DatabaseManager Database => DatabaseManager.instance;

    /// <summary>
    /// Index 0 is answered without a lookup. The family's number is the position in Keys, so the
    /// pairs must stay in the enum's order.
    /// </summary>
    public static bool Owns(VehicleEntry vehicle) => vehicle.Index == 0 || Keys[(int)vehicle.Family].Get(vehicle.Index) != 0;

    public static void Grant(VehicleEntry vehicle) => Keys[(int)vehicle.Family].Set(vehicle.Index);
}
