/*
 * Builds the windows for finds in free roam and hands each changing part to the StashManager,
 * which fills and shows them. The clock, the layer of finds and the lockbox news are separate, and
 * the layer holds one window for money and gold and one for a missing part. All their buttons
 * close through CloseStashMessage.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Hud;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Roam;

/// <summary>What a crate held, the news of a lockbox, and its clock.</summary>
public static class StashWindows
{
    /// <summary>Under the HUD's message, which opens at the same time.</summary>
    private const float Drop = -70;

    /// <summary>
    /// The clock and the layer of finds start hidden. Hiding the layer covers both of its windows,
    /// whatever their own state.
    /// </summary>
    public static Widget Build(StashManager stash, CarUIControl hud) => Layer(
        "Stashes",
        Chip(Icon(Icons.Timer, 26, Theme.Danger), stash.LockboxTimeLeft = Figure("", 30)).Tall(50).At(Anchor.Top, 0, 16).Hidden()
            .ObjectInto(out stash.LockboxTimer),
        Layer("Find", Money(stash, hud), Part(stash)).Hidden().ObjectInto(out stash.StashMessage),
        Dialog(
                "A lockbox!",
                520,
                Beside(Icons.Lock, Theme.Danger, Paragraph(
                    "A lockbox has turned up, and it explodes in about a minute. "
                    + "Follow the red arrow and click the box to open it.")),
                Close("Go", stash))
            .ObjectInto(out stash.LockboxEnabledMessage));

    /// <summary>
    /// Both headings are built and handed over separately, so one window can serve a crate and a
    /// lockbox. Collect also hides the HUD's message, which opens with this window.
    /// </summary>
    private static Panel Money(StashManager stash, CarUIControl hud) => Modal(
            "Money and gold",
            Window(
                "You found",
                460,
                Beside(Icons.Crate, Theme.Gold, Column(
                    Heading("A stash crate").ObjectInto(out stash.StashCrateLabel),
                    Heading("The lockbox").ObjectInto(out stash.LockboxLabel),
                    Row(Currency(Emblems.Cash, out stash.MoneyAmount), Currency(Emblems.Gold, out stash.GoldAmount)))),
                Close("Collect", stash, hud.HideMessage)).At(Anchor.Center, 0, Drop))
        .ObjectInto(out stash.FoundStashMoneyAndGold);

    /// <summary>
    /// Stands near the top instead of in the centre, and its button leaves the HUD's message alone.
    /// </summary>
    private static Panel Part(StashManager stash) => Window(
            "A missing part",
            460,
            Beside(Icons.Engine, Theme.Info, stash.MissingPartFoundText = Paragraph("").Font(22)),
            Close("Collect", stash))
        .At(Anchor.Top, 0, 90).ObjectInto(out stash.FoundStashMissingPart);

    /// <summary>
    /// Puts a medallion to the left of a body that takes up the remaining width.
    /// </summary>
    private static Layout Beside(Sprite icon, Color color, Component body) =>
        Row(MissionScreens.Medallion(icon, color), body.Growing()).Spaced(20).Aligned(Align.Start, Align.Center);

    /// <summary>
    /// Joins the two actions into one, with the stash closed first and the extra one after it. When
    /// none is given, adding null leaves just the closing.
    /// </summary>
    private static Layout Close(string text, StashManager stash, Action? also = null) =>
        Actions(Primary(text, stash.CloseStashMessage + also).WithKey(KeyBindings.Dismiss));
}
