/*
 * Builds the panels that can interrupt a drive and hands each one's object to the mission, which
 * decides when to show it. Buttons either call the mission directly or, for ads, carry a RewardId.
 * Some choices hide their panel here, while the others leave that to the code they call. The
 * crawling notice differs: showing it is itself the action, as it taps the drivetrain controls and
 * then hides itself.
 */
using Tamberlyn.Content.Missions;
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Play.Missions.Objectives;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Content.Screens.Kit.Ui;
using static Tamberlyn.Content.Screens.Missions.MissionScreens;

namespace Tamberlyn.Content.Screens.Missions;

/// <summary>What interrupts a drive: the offers of paint, of a lower gear and of health.</summary>
internal static class OfferPanels
{
    /// <summary>
    /// Seconds that the crawling notice stays up before it hides itself.
    /// </summary>
    private const float NoticeSeconds = 4f;

    public static Widget Build(M_GameManager mission) => Layer(
        "Offers",
        CrawlingNotice().ObjectInto(out mission.lowergear),
        Paint(mission, PaintOffer.Red).ObjectInto(out mission.ColourObjective),
        Paint(mission, PaintOffer.Green).ObjectInto(out mission.ColourObjective1),
        Paint(mission, PaintOffer.Blue).ObjectInto(out mission.ColourObjective2),
        Paint(mission, PaintOffer.Yellow).ObjectInto(out mission.ColourObjective3),
        Gear(mission).ObjectInto(out mission.gearobjectivePanel),
        Health(mission).ObjectInto(out mission.HealthgainPanel));

    private static Layout Pitch(Component picture, string text) =>
        Row(picture, Paragraph(text).Growing()).Spaced(20).Padded((0, 8));

    /// <summary>
    /// One panel for each colour, with the offer supplying the disc's tint, the name in the text
    /// and the reward. Declining is handled wholly here; accepting goes through the ad button.
    /// </summary>
    private static Panel Paint(M_GameManager mission, PaintOffer offer)
    {
        Panel panel = Dialog(
            "Fresh paint",
            560,
            Pitch(Medallion(Icons.Paint, offer.Color), $"Fancy a coat of {offer.Name}? It stays on until you go home."),
            Actions(
                Button("No thanks", SoundManager.Click).WithKey(KeyBindings.Decline).Into(out Button decline),
                AdButton.For("Paint it", offer.RewardId).WithKey(KeyBindings.Accept)));
        // Adds to the click sound already on the button: TimeRun is called, then the panel is
        // hidden. Without the second step a refusal would leave the offer on screen.
        decline.Also(mission.TimeRun).Also(() => panel.Object.Active = false);
        return panel;
    }

    /// <summary>
    /// Offers two ways up the climb: an ad for the full set-up, or a plain shift to low range. The
    /// medallion's object is also handed to the mission, as upergear.
    /// </summary>
    private static Panel Gear(M_GameManager mission)
    {
        Panel panel = Dialog(
            "Steep climb",
            600,
            Pitch(
                Medallion(Icons.Mountain, Theme.Accent).ObjectInto(out mission.upergear),
                "High range runs out of pull on a climb like this. Shift to low range, or have the differentials locked "
                + "and every wheel driven as well."),
            Actions(
                AdButton.For("Full set-up", RewardId.GearChange),
                Primary("Low range", mission.Gear_btn_click).WithKey("NextRange").Into(out Button shift)),
            CloseButton(mission.Gear_cross_cliked));
        // The shift button does three things: it calls Gear_btn_click, taps the low range control
        // as if the player had pressed it, and hides the panel. The close button only calls
        // Gear_cross_cliked.
        shift.Also(() => VirtualInput.Tap(DriveControls.LowRange)).Also(() => panel.Object.Active = false);
        return panel.And(new Gearobjective());
    }

    /// <summary>Showing it sets the drivetrain up for crawling.</summary>
    private static Panel CrawlingNotice()
    {
        Panel notice = Chip(Icon(Icons.Mountain, 24, Theme.Accent), Heading("Low range, locked, all wheels driven"));
        return notice.At(Anchor.Top, 0, 84).Hidden().WhenShown(() =>
        {
            // Low range first, then the last entry of DiffLocks and the last of Drives. Both
            // arrays must be non-empty, and their order matters, because ^1 has to stay the
            // setting that the notice's heading announces.
            Array.ForEach([DriveControls.LowRange, DriveControls.DiffLocks[^1], DriveControls.Drives[^1]], VirtualInput.Tap);
            // Hiding it also readies it for next time: the handler runs when the object is
            // enabled, so a notice left up could not trigger again.
            notice.CallAfter(NoticeSeconds, () => notice.Object.Active = false);
        });
    }

    /// <summary>
    /// The percentages and the price in the captions come from M_GameManager's own members, so a
    /// change there shows here too. The coin count is passed as a function, not as a number fixed
    /// at build time. The "Not enough coins" chip starts hidden and is handed over as
    /// mission.Alert.
    /// </summary>
    private static Panel Health(M_GameManager mission) => Dialog(
        "Wrecked",
        600,
        Currency(Emblems.Coin, () => DatabaseManager.instance.coins).At(Anchor.TopRight, Theme.Wide, 18),
        Pitch(Medallion(Icons.Heart, Theme.Danger), "A trailside repair gets you going again, but only once in a level."),
        Actions(
            Button($"{M_GameManager.BoughtHealth}% for {M_GameManager.BoostPrice}",
                mission.boosthealthwithcoins, icon: Emblems.Coin)
                .Named("Buy health"),
            AdButton.For($"{M_GameManager.RewardedHealth}% health", RewardId.HealthBoost).Named("Health for an ad")),
        Actions(Button("Give up", mission.exitboostpanel, ButtonKind.Quiet).WithKey(KeyBindings.Back)),
        Chip(Heading("Not enough coins")).Tinted(Theme.Danger).At(Anchor.Bottom, 0, -52).Hidden().ObjectInto(out mission.Alert));
}
