/*
 * Describes the destinations of random play as data. Each errand names a scene and the road to it
 * from the main panel; Wanderer takes the steps in order and counts the errand as done only if
 * they all work and that scene becomes current. Roads are put together from shared beginnings, so
 * a control renamed in the game must be renamed here in the one array that mentions it, and a
 * mistake in ToGarage stops every road built on it.
 */
using Tamberlyn.Content.Roam;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Tools.Monkey;

/// <summary>A way from the main panel to a place that random clicks alone would seldom find.</summary>
/// <param name="Road">What to work on the way, as patterns of <see cref="Target.Is"/>; of several that fit, any one.</param>
public sealed record Errand(string Name, string Scene, string[] Road)
{
    /// <summary>In a road, a click on the world.</summary>
    public const string Ground = "(ground)";

    /// <summary>In a road, a spell of random play.</summary>
    public const string Dawdle = "(dawdle)";

    /// <summary>
    /// The last part excludes slashes, so only a direct child of the grid fits, not a control
    /// nested inside one of its entries.
    /// </summary>
    private const string AnyMap = "Map browser/.*/Grid/[^/]+";

    /// <summary>
    /// The last step takes either direction, so the vehicle that the road ends on varies.
    /// </summary>
    private static readonly string[] ToGarage = ["Play", "Trucks|Crawlers|ATVs|Premium|Side-by-sides|Bikes", "Next", "Previous|Next"];
    private static readonly string[] ToModes = [.. ToGarage, "Select"];
    private static readonly string[] ToEditor = [.. ToModes, "Level editor"];
    private static readonly string[] ToOnline = [.. ToModes, "Online"];
    private static readonly string[] ToWorkshop = [.. ToGarage, "Workshop"];

    /// <summary>
    /// With a least number of 2 this would be "Objects" and then four pairs, nine steps in all. A
    /// Ground step counts as done wherever its click lands, so the doubling leaves room for clicks
    /// that place nothing.
    /// </summary>
    private static readonly string[] SpawnPoints =
        ["Objects", .. Enumerable.Repeat<string[]>(["Add spawn point", Ground], LevelEditorUI.LeastSpawnPoints * 2).SelectMany(two => two)];

    private static readonly string[] Upload =
        [.. SpawnPoints, "Publish", "Map name", "Description", "Upload", "Visible|Hidden", "Message/.*OK"];

    /// <summary>
    /// Uploads a map first, so that there is one to find under "My maps", then leaves the editor
    /// and starts again from the main panel. The lookahead turns down paths that end in
    /// "Favourite", so an entry is picked and not the favourite button within it.
    /// </summary>
    private static readonly string[] ToOwnMap =
        [.. ToEditor, Dawdle, .. Upload, "Menu", "Leave", .. ToModes, "Community maps", "My maps", "List/Column/Column/(?!.*Favourite$).+"];

    /// <summary>
    /// Must stay below the arrays it spreads: static initialisers run in textual order, and
    /// spreading one that is still null would throw. For the missions, the place of a title in the
    /// list is its mode number, from "Training" as 0 to "Parking" as 3.
    /// </summary>
    public static IReadOnlyList<Errand> All { get; } =
    [
        new("menu", SceneNames.Menu, []),
        .. ((string[])["Training", "Woodlands", "Desert", "Parking"]).Select((title, mode) =>
            new Errand($"mission {title}", SceneNames.OfMode(mode)!, [.. ToModes, title, @"Level \d+"])),
        .. RoamMap.All.Select(map => new Errand($"roam {map.Title}", map.SceneName, [.. ToModes, "Free roam", map.Title])),
        new("workshop", SceneNames.Workshop, ToWorkshop),
        new("workshop dyno", SceneNames.Workshop, [.. ToWorkshop, "Dyno", "Start run"]),
        new("workshop test room", SceneNames.Workshop, [.. ToWorkshop, "Test room", "Start test"]),
        new("community browser", SceneNames.Menu, [.. ToModes, "Community maps", AnyMap]),
        new("community map", SceneNames.CommunityMap, [.. ToModes, "Community maps", AnyMap, "Play"]),
        new("editor", SceneNames.LevelEditor, [.. ToEditor, "Sculpt|Objects|Routes|Mud"]),
        new("editor test drive", SceneNames.LevelEditor, [.. ToEditor, .. SpawnPoints, "Test drive"]),
        new("editor sculpting", SceneNames.LevelEditor, [.. ToEditor, "Sculpt", "Stamp", Ground, "Preview"]),
        new("editor objects", SceneNames.LevelEditor,
            [.. ToEditor, "Objects", "Objects panel/.*Choose an object", "Bridge|Building|Crawl|General|Road|Stunt", "Grid/[^/]+", Ground]),
        new("editor upload", SceneNames.LevelEditor, [.. ToEditor, .. Upload]),
        new("own map played", SceneNames.CommunityMap, [.. ToOwnMap, "Play"]),
        new("own map edited", SceneNames.LevelEditor, [.. ToOwnMap, "Edit"]),
        new("online roam", RoamMap.All[0].SceneName, [.. ToOnline, "Start"]),
        new("online flags", RoamMap.All[1].SceneName, [.. ToOnline, "Capture the flag", RoamMap.All[1].Title, "Start"]),
        new("online race", RoamMap.All[0].SceneName, [.. ToOnline, "Trail race", "Start"]),
        new("online community", SceneNames.CommunityMap, [.. ToOnline, "Community map", AnyMap, "Choose", "Start"]),
    ];
}
