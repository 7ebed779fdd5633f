namespace Tamberlyn.Game.Shell.Loading;

/// <summary>The scenes that the rules load by name.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Loading = "Loading";
    public const string Menu = "Menu";
    public const string DriveOut = "cutscene";
    public const string Workshop = "Workshop";

    /// <summary>Builds and plays the map whose id is in <see cref="GameState.mapToDownload"/>.</summary>
    public const string CommunityMap = "CommunityMap";

    /// <summary>Edits that map or, without an id, a new one.</summary>
    public const string LevelEditor = "LevelEditor";

    /// <summary>Only leads back to the menu.</summary>
    public const string Leaving = "Leaving";

    private static readonly string[] MissionMaps = ["RockParkNG", "MapWoodlandsV2NG", "MapDesertNG", "ParkingMode"];

    public static int Modes => MissionMaps.Length;

    /// <summary>The mission map of a stored "Mode"; none for any other number.</summary>
    public static string? OfMode(int mode) => MissionMaps.ElementAtOrDefault(mode);

    /// <summary>The mode that plays a scene, or -1.</summary>
    public static int ModeOf(string scene) => Array.IndexOf(MissionMaps, scene);
}
