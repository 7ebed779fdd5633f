/*
 * Builds the panels for a paused, failed and completed level and hands their objects to the
 * mission. The buttons call the mission's methods, some with a second handler added by Also. The
 * fail and complete texts are worked out at each showing, so the time left, the health and the
 * prize must be final before the panel is activated. Doubling the prize changes the complete panel
 * while it is open.
 */
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Missions;
using static Tamberlyn.Content.Screens.Kit.Ui;
using static Tamberlyn.Content.Screens.Missions.MissionScreens;

namespace Tamberlyn.Content.Screens.Missions;

/// <summary>The pause, fail and complete panels. Each is narrow enough to leave the bottom left corner to its banner.</summary>
internal static class ResultPanels
{
    /// <summary>
    /// Washing also resumes the drive, through a second handler on the same button. The Pause key
    /// is bound to Resume here.
    /// </summary>
    public static Panel Pause(M_GameManager mission, CarUIControl hud) => PauseWindow.Around(
        hud,
        650,
        Primary("Resume", mission.Resume, Icons.Play).WithKey("Pause"),
        Button("Restart", mission.Restart, icon: Icons.Restart),
        Button("Wash", mission.carwash, icon: Icons.Drop).Also(mission.Resume),
        Button("Home", mission.Home, icon: Icons.Home))
        .And(new BigBanner()).ObjectInto(out mission.pausePanel);

    public static Panel Fail(M_GameManager mission)
    {
        Label reason = Heading(""), advice = Paragraph("").Tinted(Theme.Muted);
        // The cause is inferred from the clock: over one second left means a wreck, anything else
        // means time ran out. So 42 seconds left reads "Wrecked" and 0.6 reads "Out of time".
        return Dialog(
            "Level failed",
            520,
            Row(Medallion(Icons.Warning, Theme.Danger), Column(reason, advice).Spaced(2).Growing()).Spaced(20).Padded((0, 8)),
            Actions(
                Button("Home", mission.FailHome, icon: Icons.Home).Also(mission.callstaticInterAds).OnKey(KeyBindings.Back),
                Primary("Restart", mission.Restart, Icons.Restart).WithKey(KeyBindings.Confirm)))
            .And(new BigBanner()).ObjectInto(out mission.failpanel).WhenShown(() =>
                (reason.Text, advice.Text) = mission.timeLeft > 1f
                    ? ("Wrecked", "Steer round the red barrels, and ease off before rocks and walls.")
                    : ("Out of time", $"Pick up the clocks on the trail: each adds {M_CarController.BonusSeconds} seconds."));
    }

    public static Panel Complete(M_GameManager mission)
    {
        Label time = Figure("", 28), health = Figure("", 28);
        // One label under two names: the mission writes the prize through levelCompleteRewardText,
        // and the doubling handler below rewrites it through prize.
        Label prize = mission.levelCompleteRewardText = Figure("", 28).Tinted(Theme.Gold);
        // The doubled prize is written into the caption, which reads as one line of text.
        mission.doublerewarde = Heading("").Hidden();
        Button doubling = AdButton.For("Double it to", RewardId.DoubleLevelPrize).With(mission.doublerewarde);
        // On a click, an ad button that is still active leaves the prize as it was; one that has
        // been switched off means the prize was doubled, so the larger figure is copied in.
        doubling.ObjectInto(out mission.rewardbtn).Also(() =>
            prize.Text = doubling.Object.Active ? prize.Text : mission.doublerewarde.Text);
        Button home = IconButton("Home", Icons.Home, mission.Home, size: Theme.ButtonHeight).OnKey(KeyBindings.Back);
        Panel figures = Well(
            Stat("Time left", time),
            Stat("Health", health),
            Stat("Prize", Row(Icon(Emblems.Coin, 26, Color.White), prize).Spaced(Theme.Tight)));
        // In the "Doubling" holder the button is stretched over the "Prize doubled" heading, so
        // switching the button off uncovers it. Growing(0) is applied to Home after Actions has
        // taken the buttons, which makes it the last word on that button's growth.
        return Dialog(
            "Level complete",
            520,
            Row(Medallion(Icons.Trophy, Theme.Gold), figures.Spaced(2).Padded((16, 10)).Growing()).Spaced(20),
            Holder("Doubling", Heading("Prize doubled").Tinted(Theme.Good), doubling.Stretched((4, 0))).Tall(Theme.ButtonHeight),
            Actions(
                home,
                Button("Replay", mission.Restart, icon: Icons.Restart),
                Primary("Next", mission.Next, Icons.Skip).WithKey(KeyBindings.Confirm)).Set(_ => home.Growing(0)))
            .And(new BigBanner()).ObjectInto(out mission.CompletePanel).WhenShown(() =>
            {
                time.Text = mission.timerText.Text;
                // Rounded up, so a vehicle that finishes with 0.3 health shows 1%, not 0%.
                health.Text = Numbers.Write(Maths.CeilToInt(mission.playerCarController.CarHealth)) + "%";
                // The hidden label serves as the store for the doubled figure: a text of "500"
                // gives "Double it to 500". It must be written before the panel is shown.
                doubling.Caption().Text = $"Double it to {mission.doublerewarde.Text}";
            });
    }
}
