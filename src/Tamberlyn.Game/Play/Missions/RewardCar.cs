using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell.Garages;

namespace Tamberlyn.Game.Play.Missions;

/// <summary>A vehicle that is earned by winning levels.</summary>
public sealed record RewardCar(VehicleFamily Family, int Index)
{
    /// <summary>In the order in which they are won.</summary>
    public static IReadOnlyList<RewardCar> Ladder { get; } =
    [
        new(VehicleFamily.Trucks, 2),
        new(VehicleFamily.Crawlers, 4),
        new(VehicleFamily.Atvs, 3),
        new(VehicleFamily.Premium, 1),
    ];

    public VehicleEntry Entry => VehicleCatalogue.Get((int)Family, Index);

    public void Unlock() => VehicleOwnership.Grant(Entry);
}
