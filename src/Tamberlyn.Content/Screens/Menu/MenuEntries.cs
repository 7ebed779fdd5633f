using Tamberlyn.Content.Screens.Community;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online.Lobby;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>A way to play besides the missions: a tile of the mode screen, which opens a panel.</summary>
public sealed record MenuEntry(string Title, string Text, Sprite Icon)
{
    /// <summary>
    /// Builds a whole screen, such as a <c>Ui.Page</c>, each time that the entry is opened. It is given the action that
    /// destroys it and goes back to the mode screen, and it lies on a backdrop.
    /// </summary>
    public required Func<Action, Component> Panel { get; init; }
}

/// <summary>Where the rest of the game hangs in the menu. The player has chosen a vehicle by the time that one is used.</summary>
public static class MenuEntries
{
    /// <summary>The tiles under the missions, from left to right.</summary>
    public static IReadOnlyList<MenuEntry> All { get; } =
    [
        new("Free roam", "Open maps with races and hidden crates.", Icons.Mountain) { Panel = Roam.FreeRoamScreen.Build },
        new(CommunityMapsScreen.ScreenTitle, "Drive and race what others have made.", Icons.Map)
        {
            Panel = CommunityMapsScreen.Build,
        },
        new("Level editor", "Make a map, test it and share it with others.", Icons.Edit)
        {
            Panel = _ => Content.Editor.EditorScene.NewMap(),
        },
        new(RoomFinder.ScreenTitle, "Roam, race and capture flags with others.", Icons.Globe)
        {
            Panel = Online.OnlineScreen.Build,
        },
    ];
}
