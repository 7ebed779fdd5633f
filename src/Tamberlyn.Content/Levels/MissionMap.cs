using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Content.Levels.Maps;

namespace Tamberlyn.Content.Levels;

/// <summary>A mission map: its landscape, and its levels, each of which is laid out on that landscape once it is built.</summary>
public sealed class MissionMap(string sceneName, Func<LandscapePlan> plan, IReadOnlyList<LevelPlan> levels)
{
    /// <summary>In the order of the stored "Mode".</summary>
    public static IReadOnlyList<MissionMap> All { get; } =
    [
        new("RockParkNG", RockPark.Plan, RockParkLevels.All),
        new("MapWoodlandsV2NG", Woodlands.Plan, WoodlandsLevels.All),
        new("MapDesertNG", Desert.Plan, DesertLevels.All),
        new("ParkingMode", Harbour.Plan, HarbourLevels.All),
    ];

    public string SceneName => sceneName;

    public IReadOnlyList<LevelPlan> Levels => levels;

    public LandscapePlan Plan => plan();

    public Landscape BuildLandscape() => Landscape.Build(Plan);
}
