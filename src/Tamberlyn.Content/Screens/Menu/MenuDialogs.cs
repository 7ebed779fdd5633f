/*
 * Builds the coin offer, the quit dialog and a notice whose text the caller fills in, and returns
 * each panel; Quit also stores its own in MainMenu.
 */
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Menus;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>The menu's small dialogs.</summary>
internal static class MenuDialogs
{
    /// <summary>
    /// The 500 stands only in these texts, while the button passes just RewardId.Coins, so the
    /// words must be kept in step with what that reward pays.
    /// </summary>
    public static Panel FreeCoins() => MenuParts.Offer(
        "Free coins",
        Icons.Gift,
        Paragraph("Watch a short ad and pocket 500 coins, to spend on vehicles, maps, levels and repairs."),
        AdButton.For("Get 500 coins", RewardId.Coins));

    public static Panel Quit(MainMenu menu) => Dialog(
            "Quit the game?",
            480,
            Paragraph("Your coins, vehicles and progress are saved."),
            Actions(
                Button("Stay", menu.QuitNo).WithKey(KeyBindings.Back),
                Button("Quit", menu.QuitYes, ButtonKind.Danger, Icons.Exit).Named("Yes").OnKey(KeyBindings.Confirm)))
        .And(new BigBanner()).ObjectInto(out menu.quitPanel);

    public static Panel Notice(out Label text)
    {
        Button okay = Primary("OK", SoundManager.Click).WithKey(KeyBindings.Dismiss);
        Panel notice = MenuParts.Offer("Notice", Icons.Info, text = Paragraph(""), okay);
        // Added after the panel is made, because the panel needs the button first and this handler
        // needs the panel.
        okay.Clicked += () => notice.Object.Active = false;
        return notice;
    }
}
