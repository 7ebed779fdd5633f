/*
 * Lays three windows over the online screen, for searching, failure and loading, and lets the
 * RoomFinder's events switch them. Changed shows the searching or the loading window by the
 * finder's state, while Failed fills in and opens the third. LoadProgress reads the map's progress
 * every frame to move the bar.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Shell;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Online;

/// <summary>What covers the online screen while a room is found and its map loads, and why that failed.</summary>
internal static class SearchWindows
{
    public static Widget Build(RoomFinder finder)
    {
        Label status = Paragraph(""), reason = Paragraph(""), title = Title("No room").Font(34);
        Panel searching = Dialog("Going online", 460, status, Actions(Button("Cancel", finder.Cancel).WithKey(KeyBindings.Back)));
        // OK is made without an action because its handler needs the finished window, which exists
        // only after this statement.
        Panel failed = Modal("No room", Window(
            title, 460, reason, Actions(Primary("OK", null).WithKey(KeyBindings.Dismiss).Into(out Button ok))).Named("No room"));
        Panel loading = LoadingPanel.Face(out Panel fill, out Label percent, () => GameState.SceneName);
        ok.Clicked += () => failed.Object.Active = false;
        // The words are set before the window opens. Changed leaves this window alone, so it stays
        // until OK is pressed.
        finder.Failed += (what, why) => (title.Text, reason.Text, failed.Object.Active) = (what, why, true);
        finder.Changed += () =>
        {
            status.Text = finder.State == SearchState.Connecting ? "Connecting to the server..." : "Looking for a room...";
            searching.Object.Active = finder.State is SearchState.Connecting or SearchState.Searching;
            loading.Object.Active = finder.State == SearchState.Loading;
        };
        return Layer("Search", searching, failed, loading.And(new LoadProgress(fill, percent)));
    }

    private sealed class LoadProgress(Panel fill, Label percent) : Component
    {
        /// <summary>
        /// Starts at a value no percentage takes, so the first frame writes "0%".
        /// </summary>
        private int shown = -1;

        protected override void OnFrame()
        {
            // Without a manager or a load under way the bar stands at 0.
            fill.FillAmount = MultiplayerManager.Instance?.MapLoad?.Progress ?? 0;
            // The text is rewritten only when the whole percentage changes: 0.456 and 0.459 both
            // show 45%.
            if (shown != (int)(fill.FillAmount * 100))
            {
                shown = (int)(fill.FillAmount * 100);
                percent.Text = Numbers.Write(shown) + "%";
            }
        }
    }
}
