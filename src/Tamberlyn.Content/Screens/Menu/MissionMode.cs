/*
 * Gives each mission map its menu title, texts and postcard, and finds the mode that the player
 * has stored. A Number must equal the mode's place in All and the map's place in MissionMap.All.
 */
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Levels;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>How the menu presents a mission map.</summary>
internal sealed record MissionMode(int Number, string Title, string Place, string Text, Postcard Look)
{
    public static IReadOnlyList<MissionMode> All { get; } =
    [
        new(0, "Training", "Rock Park", "Learn the controls in the mountains.", Postcard.Alpine),
        new(1, "Woodlands", "The Woodlands", "Deep mud, fords and narrow bridges.", Postcard.Autumn),
        new(2, "Desert", "The Desert", "Dunes, washes and red rock at speed.", Postcard.Desert),
        new(3, "Parking", "The Harbour", "Tight lanes between the containers.", Postcard.Harbour),
    ];

    /// <summary>
    /// A stored number outside 0 to 3, such as -1 or 4, falls back to Training.
    /// </summary>
    public static MissionMode Stored => All.ElementAtOrDefault(DatabaseManager.instance.GetCurrentMode()) ?? All[0];

    public int Levels => MissionMap.All[Number].Levels.Count;
}
