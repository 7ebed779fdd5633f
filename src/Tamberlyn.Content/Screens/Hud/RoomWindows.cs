/*
 * Builds the HUD's windows for online rooms and stores their objects and labels in the
 * CarUIControl, which other code fills and shows. The answers in the trail race windows hold
 * virtual buttons instead of calling the hud; only the exit of the game over dialog calls it,
 * through Unpause(true). Leave and Onward make the buttons that several windows share, and Prompt
 * comes from HudWindows.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Hud;
using static Tamberlyn.Content.Screens.Hud.HudWindows;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>
/// What the HUD shows of an online room: its password, the stages of a trail race, and the end of capture the flag.
/// </summary>
internal static class RoomWindows
{
    /// <summary>
    /// The bet text in Build starts 36 above the margin, which leaves 6 over a panel 30 tall. A
    /// taller panel needs that 36 raised too.
    /// </summary>
    public const float PasswordHeight = 30;

    /// <summary>
    /// Prompt sets a width of 460 and a place at the top; the later At and Wide calls replace
    /// these, moving the ready window to the bottom and making room for three buttons in the other.
    /// </summary>
    public static Widget Build(CarUIControl hud) => Layer(
        "Room",
        Chip(Icon(Icons.Lock, 16, Theme.Accent), hud.MapPassword = Text("").Font(15)).Tall(PasswordHeight)
            .At(Anchor.Bottom, 0, Theme.Margin)
            .ObjectInto(out hud.PasswordPanel),
        Heading("").Tinted(Theme.Gold).OverWorld().At(Anchor.Bottom, 0, Theme.Margin + 36).Into(out hud.RaceBetText),
        Prompt("Trail race", Paragraph("The race starts when both drivers are ready."), Leave(), Onward("ReadyToRace", "Ready"))
            .At(Anchor.Bottom, 0, 100).ObjectInto(out hud.ReadyToRaceWindow),
        TrailResult(hud),
        Prompt(
                "On your own",
                hud.OpponentLeftRewardText = Paragraph(""),
                Leave(),
                Hold("WaitForAnotherPlayer", "New opponent"),
                Onward("ContinueRaceAlone", "Race on"))
            .Wide(600)
            .ObjectInto(out hud.OtherPlayerDisconnectedWindow),
        Dialog(
                "Game over",
                460,
                Figure("", 72).Centered().Into(out hud.CaptureTheFlagGameOverText),
                Actions(Primary("Exit to menu", () => hud.Unpause(true), Icons.Exit).WithKey(KeyBindings.Confirm)))
            .ObjectInto(out hud.CaptureTheFlagGameOverMessage));

    /// <summary>
    /// Has no key of its own, since only the trail result adds one, the back key.
    /// </summary>
    private static HoldButton Leave() => Hold("BackToMenu", "Leave", icon: Icons.Exit);

    /// <summary>
    /// Always takes the Confirm key, so two of these should not be on show together. In the trail
    /// result, Enter accepts a rematch only while the row with the offer is visible.
    /// </summary>
    private static HoldButton Onward(string virtualButton, string text) =>
        Hold(virtualButton, text, ButtonKind.Primary).WithKey(KeyBindings.Confirm);

    /// <summary>
    /// The rematch rows and the last three buttons start hidden, each with its own field in the
    /// hud, so that every stage after the race can show just what applies. Leave is the one button
    /// here that starts visible.
    /// </summary>
    private static Panel TrailResult(CarUIControl hud) => Window(
            hud.TrailRaceResultText = Title("").Font(34),
            600,
            hud.DateText = Caption(""),
            Well(
                Row((hud.PlayerName = Text("")).Tinted(Theme.Accent).Growing(), hud.TrailRaceMyTimeText = Figure("", 30)),
                Divider(),
                Row((hud.OpponentName = Text("")).Growing(), hud.TrailRaceOpponentTimeText = Figure("", 30))).Spaced(Theme.Tight),
            Row(Heading("Your opponent wants a rematch").Tinted(Theme.Accent).Growing(), Onward("AcceptRestart", "Accept"))
                .Hidden().ObjectInto(out hud.RestartOfferingWindow),
            Row(Icon(Icons.Restart, 22, Theme.Muted), Text("Rematch offered: waiting for an answer").Tinted(Theme.Muted))
                .Spaced(Theme.Tight).Hidden().ObjectInto(out hud.RestartAwaitedWindow),
            Row(
                Leave().WithKey(KeyBindings.Back),
                Spacer(),
                Hold("WaitForAnotherPlayer", "New opponent", ButtonKind.Primary, Icons.Players).Hidden()
                    .ObjectInto(out hud.WaitForOtherPlayerButton),
                Hold("Spectate", "Spectate", icon: Icons.Eye).Hidden().ObjectInto(out hud.SpectateButton),
                Hold("OfferRestart", "Rematch", ButtonKind.Primary, Icons.Restart).Hidden()
                    .ObjectInto(out hud.OfferRestartButton)))
        .Named("Trail result").ObjectInto(out hud.TrailRaceFinishWindow);
}
