/*
 * Handles what a shared room adds to the HUD: the trail race's windows, the capture-the-flag
 * ending, the password panel and the ramming question. SetUpRoom hides the ready, disconnected and
 * finish windows and sets the labels that depend on GameState, so mode, type, bet and password
 * must be set before it runs. After that each window is opened and closed by its own method, and
 * none of them closes another.
 */
using System.Globalization;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Play.Hud;

public sealed partial class CarUIControl
{
    /// <summary>
    /// Compared exactly, so a caller must pass -1 itself and not a computed value near it.
    /// </summary>
    private const float Disqualified = -1;

    public SceneObject TrailRaceFinishWindow = null!;
    public SceneObject ReadyToRaceWindow = null!;
    public SceneObject OtherPlayerDisconnectedWindow = null!;
    public SceneObject OfferRestartButton = null!;
    public SceneObject RestartOfferingWindow = null!;

    /// <summary>Tells the player who offered a rematch that the answer is still to come.</summary>
    public SceneObject? RestartAwaitedWindow;
    public SceneObject WaitForOtherPlayerButton = null!;
    public SceneObject SpectateButton = null!;
    public Label TrailRaceResultText = null!;
    public Label TrailRaceMyTimeText = null!;
    public Label TrailRaceOpponentTimeText = null!;
    public Label PlayerName = null!;
    public Label OpponentName = null!;
    public Label DateText = null!;
    public Label OpponentLeftRewardText = null!;
    public Label RaceBetText = null!;

    public SceneObject PasswordPanel = null!;
    public Label MapPassword = null!;
    public SceneObject CaptureTheFlagGameOverMessage = null!;
    public Label CaptureTheFlagGameOverText = null!;
    public SceneObject RammingWindow = null!;
    public Label RammingPlayerName = null!;

    /// <summary>A time of -1 is a disqualification; an opponent's time of 0 is a race still running.</summary>
    public void HideShoTrailRaceFinishWindow(
        bool Show, string ResultText, float raceTime, float opponentTime, string playerName, string opponentName)
    {
        TrailRaceFinishWindow.Active = Show;
        (TrailRaceResultText.Text, PlayerName.Text, OpponentName.Text) = (ResultText, playerName, opponentName);
        // The trail's name follows the date, and an unknown trail leaves the date alone. The
        // invariant culture keeps the slashes and AM or PM the same in every locale.
        DateText.Text = Time.LocalDate.ToString("MM/dd/yyyy h:mm tt", CultureInfo.InvariantCulture)
            + " " + Trails.GetByID(GameState.TrailID)?.TrailName;
        TrailRaceMyTimeText.Text = RaceResult(raceTime);
        // Zero is tested first because RaceResult would print it as 00:00.00, a finished time.
        TrailRaceOpponentTimeText.Text = opponentTime == 0 ? "-----" : RaceResult(opponentTime);
    }

    /// <summary>
    /// Leaves the labels alone, so a hidden window comes back with its last result.
    /// </summary>
    public void HideShoTrailRaceFinishWindow(bool Show) => TrailRaceFinishWindow.Active = Show;

    public void HideShowOtherPlayerDisconnectedWindow(bool Show)
    {
        OtherPlayerDisconnectedWindow.Active = Show;
        OpponentLeftRewardText.Text = "Your opponent left!";
    }

    public void ToggleReadyToRaceWindow(bool Show) => ReadyToRaceWindow.Active = Show;

    public void HideShowOfferRestartButton(bool Show) => OfferRestartButton.Active = Show;

    public void HideShowRestartOffering(bool Show) => RestartOfferingWindow.Active = Show;

    /// <summary>
    /// The window may be missing, in which case nothing is shown.
    /// </summary>
    public void HideShowRestartAwaited(bool Show) => RestartAwaitedWindow?.Active = Show;

    public void HideShowWaitForOtherPlayerButton(bool Show) => WaitForOtherPlayerButton.Active = Show;

    public void HideShowSpectateButton(bool Show) => SpectateButton.Active = Show;

    /// <summary>
    /// Reads, for example, "You are on team BLUE(3)".
    /// </summary>
    public void ShowTeam(Team myTeam, int playersInRoom) =>
        ShowNotification($"You are on team {TeamName(myTeam)}({playersInRoom})", false);

    /// <summary>
    /// Silences the camera's listener and stops scaled time before showing the winner. Time.Scale
    /// is global and stays 0 after this call, so play stands still until it is set again.
    /// </summary>
    public void CaptureTheFlagGameOver(Team winningTeam, Team myTeam)
    {
        Camera.Main?.Get<Listener>()?.Enabled = false;
        Time.Scale = 0;
        CaptureTheFlagGameOverText.Text = $"{TeamName(winningTeam)} WON!";
        CaptureTheFlagGameOverMessage.Active = true;
    }

    public void ShowRammingWindow(string playerName)
    {
        RammingPlayerName.Text = $"Looks like player {playerName} is ramming you. Block collisions with him?";
        RammingWindow.Active = true;
    }

    /// <summary>
    /// Any team other than Blue reads as RED.
    /// </summary>
    private static string TeamName(Team team) => team == Team.Blue ? "BLUE" : "RED";

    private static string RaceResult(float seconds) => seconds == Disqualified ? "Disqualified" : ConvertTime(seconds);

    private void SetUpRoom()
    {
        ShowAll([ReadyToRaceWindow, OtherPlayerDisconnectedWindow], false);
        // The full overload is used to clear the names and result as well as to hide the window.
        HideShoTrailRaceFinishWindow(false, "", 0, 0, "", "");
        bool online = GameState.GameMode == GameMode.Multiplayer;
        MultiplayerLabelsButton.Active = online;
        // The bet concerns only an online trail race. Its text is written in any case, so the
        // label is right whenever it is shown: 0 reads "FREE RACE" and 250 reads "$250".
        RaceBetText.Object.Active = online && GameState.GameType == GameType.TrailRace;
        RaceBetText.Text = "Race bet: " + (GameState.TrailRaceBet == 0 ? "FREE RACE" : $"${GameState.TrailRaceBet}");
        // A room without a password, whether null or empty, shows no panel.
        PasswordPanel.Active = online && !string.IsNullOrEmpty(GameState.Password);
        MapPassword.Text = $"Map password: {GameState.Password}";
    }
}
