using Tamberlyn.Game.Config;

namespace Tamberlyn.Game.Play.Missions;

/// <summary>A vehicle that is earned by winning levels, and the stem of the key that unlocks its family's vehicles.</summary>
public sealed record RewardCar(VehicleFamily Family, int Index, string UnlockKey)
{
    /// <summary>In the order in which they are won.</summary>
    public static IReadOnlyList<RewardCar> Ladder { get; } =
    [
        new(VehicleFamily.Trucks, 2, "TrucksUnlocked"),
        new(VehicleFamily.Crawlers, 4, "RockCrawlersUnlocked"),
        new(VehicleFamily.Atvs, 3, "AtvsUnlocked"),
        new(VehicleFamily.Premium, 1, "PremiumVehiclesUnlocked"),
    ];

    public VehicleEntry Entry => VehicleCatalogue.Get((int)Family, Index);

    public void Unlock() => SettingsStore.SetInt(UnlockKey + Index, 1);
}
