/*
 * Runs the windows and labels of a race, from lobby through countdown and race display to finish.
 * Map events and player-made routes share the lobby: ShowEventLobby blanks it, and then either
 * DisplayEventInfo or DisplayPlayerRouteValues fills it. Button presses leave as the
 * StartRaceAsked, CancelRaceAsked and ContinueAsked events, so the race logic listens to them and
 * calls back here to change the display. Times in these methods are in seconds.
 */
using CustomVP;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Play.Hud;

public sealed partial class CarUIControl
{
    private const string NoValue = "----";
    private const int CountdownSeconds = 3;

    public SceneObject EventLobby = null!;
    public Label EventTitle = null!;
    public Label RecordTime = null!;
    public Label LowestMedalText = null!;

    /// <summary>Four rows: finishing, then the three award levels.</summary>
    public Label[] AwardTimes = [], AwardAmounts = [];

    public SceneObject InRaceUI = null!;
    public SceneObject RaceCancelButton = null!;
    public SceneObject Countdown = null!;
    public Label CountdownText = null!;
    public Label RaceTimeText = null!;
    public Label LapText = null!;

    /// <summary>The line under the lap's: an event's winch count, a route's next checkpoint, a trail race's opponent.</summary>
    public Label RaceNoteText = null!;

    public SceneObject FinishInfo = null!;
    public SceneObject TrailblazerLabel = null!;
    public Label FinishTime = null!;
    public Label RecordTimeFinished = null!;
    public Label TrailIDText = null!;
    public Label RecordKeeperText = null!;
    public Label AwardLevel = null!;
    public Label MoneyWon = null!;
    public Label GoldWon = null!;
    public Label XPWon = null!;

    public SceneObject? playerRouteFinishWindow;
    public Label playerRouteTime = null!;
    public Label playerRouteRecord = null!;
    public Label playerRouteRecordKeeper = null!;
    public Label playerRouteAwardLevel = null!;
    public Label playerRouteXP = null!;
    public Label playerRouteGolds = null!;
    public Label playerRouteMoney = null!;

    /// <summary>
    /// The tenth of a second now on the timer. It starts at -1, which no running time gives, so
    /// that a time of 0 is written too.
    /// </summary>
    private int shownTenths = -1;

    /// <summary>The lobby's start button, the race display's cancel button, and the finish windows' button.</summary>
    public event Action? StartRaceAsked, CancelRaceAsked, ContinueAsked;

    /// <summary>A duration as minutes, seconds and hundredths; whole hours are not shown.</summary>
    public static string ConvertTime(float rawSeconds)
    {
        // Rounding comes first because a float often falls just short: 123.45 is held as about
        // 123.449997, which would otherwise be cut to 02:03.44 and not 02:03.45. A time of 3700
        // seconds shows as 01:40.00.
        var time = TimeSpan.FromMilliseconds(Math.Round(rawSeconds * 1000.0));
        return FormattableString.Invariant($"{time.Minutes:D2}:{time.Seconds:D2}.{time.Milliseconds / 10:00}");
    }

    /// <summary>
    /// Meant for the lobby's button. With no subscriber the press does nothing.
    /// </summary>
    public void StartRace() => StartRaceAsked?.Invoke();

    public void CancelRace() => CancelRaceAsked?.Invoke();

    public void Continue() => ContinueAsked?.Invoke();

    /// <summary>Opens the lobby with blanks that the route's record fills when it arrives.</summary>
    public void ShowEventLobby(Route? route = null)
    {
        EventTitle.Text = route?.Object.Name ?? "Event";
        EventLobby.Active = true;
        RecordTime.Text = "--Loading--";
        // Blanking every row matters because the fillers may skip some, such as the award rows of
        // a route without a record, which would otherwise keep the last event's figures.
        foreach (Label label in AwardTimes.Concat(AwardAmounts))
        {
            label.Text = NoValue;
        }
    }

    public void HideEventLobby() => EventLobby.Active = false;

    public void HidePlayerRouteInfo() => HideEventLobby();

    /// <summary>
    /// The cancel button is set apart from the rest, so a race can be shown without a way to cancel
    /// it.
    /// </summary>
    public void HideShowRaceUI(bool Show, bool ShowCancelButton) =>
        (InRaceUI.Active, RaceCancelButton.Active) = (Show, ShowCancelButton);

    public void HideShowCountdown(bool Show) => Countdown.Active = Show;

    public void ShowCountdownText(int Seconds) => CountdownText.Text = Numbers.Write(Seconds);

    /// <summary>A routine that holds a vehicle through the count before a race.</summary>
    public IEnumerable<Wait> CountDown(CarController car, Action go)
    {
        // As an iterator this does nothing until it is stepped. It must also run to its end: if it
        // is dropped halfway, the vehicle stays inactive and the countdown stays on screen.
        HideShowCountdown(true);
        car.vehicleIsActive = false;
        for (int seconds = CountdownSeconds; seconds > 0; seconds--)
        {
            ShowCountdownText(seconds);
            yield return Wait.Seconds(1);
        }

        HideShowCountdown(false);
        // The vehicle is released before go is called, so the callback finds it able to drive.
        car.vehicleIsActive = true;
        go();
    }

    /// <summary>
    /// Can be called as often as wanted, since the label is rewritten only when the tenth changes.
    /// 75.38 seconds is 753 tenths and shows as 1:15:3.
    /// </summary>
    public void UpdateTimer(float Seconds)
    {
        int tenths = Maths.FloorToInt(Seconds * 10);
        if (tenths != shownTenths)
        {
            shownTenths = tenths;
            RaceTimeText.Text = FormattableString.Invariant($"{tenths / 600}:{tenths / 10 % 60:00}:{tenths % 10}");
        }
    }

    public void UpdateLapText(int Lap, int LapsNumber) => LapText.Text = $"Lap {Lap}/{LapsNumber}";

    /// <summary>Counts the winching where the winch's keys act, and says nothing of it on a vehicle without one.</summary>
    public void UpdateWinchUsedText(int WinchUsedTimes) =>
        RaceNoteText.Text = KeyPlaces.Holds(KeyPlace.Winch) ? $"Winch used {WinchUsedTimes} times" : "";

    /// <summary>A player's route has no laps and counts no winching, so its progress takes their place.</summary>
    public void UpdateCheckpointText(int next, int last) =>
        (LapText.Text, RaceNoteText.Text) = ($"{next} of {last}", "Next checkpoint");

    /// <summary>
    /// Does nothing while the lobby is open, because ShowEventLobby would blank the values already
    /// shown. Repeated calls are therefore harmless.
    /// </summary>
    public void DisplayPlayerRouteInfo()
    {
        if (!EventLobby.Active)
        {
            ShowEventLobby();
            LowestMedalText.Text = "Bronze";
        }
    }

    /// <summary>
    /// Fills the four rows of a player's route, and expects DisplayPlayerRouteInfo to have opened
    /// the lobby. Both label arrays need at least four entries.
    /// </summary>
    public void DisplayPlayerRouteValues(
        float bronzeTime, float silverTime, float goldTime,
        float finishReward, float bronzeReward, float silverReward, float goldReward, float record)
    {
        ReadOnlySpan<float> times = [0, bronzeTime, silverTime, goldTime];
        ReadOnlySpan<float> rewards = [finishReward, bronzeReward, silverReward, goldReward];
        for (int row = 0; row < times.Length; row++)
        {
            // A time of 0 means that none is set and leaves the label as it was. The first row is
            // always 0, since finishing has no limit, so it keeps the lobby's dashes.
            AwardTimes[row].Text = times[row] == 0 ? AwardTimes[row].Text : ConvertTime(times[row]);
            AwardAmounts[row].Text = Numbers.Write(rewards[row]);
        }

        RecordTime.Text = record == 0 ? "Not set" : ConvertTime(record);
    }

    /// <summary>
    /// Opens the window and fills it in one call. The window is optional, and without it the labels
    /// are not touched either.
    /// </summary>
    public void ShowPlayerRouteFinish(
        float time, float record, string keeper, string awardLevel, float xp, float golds, float money)
    {
        if (playerRouteFinishWindow is null)
        {
            return;
        }

        playerRouteFinishWindow.Active = true;
        playerRouteTime.Text = ConvertTime(time);
        playerRouteRecord.Text = ConvertTime(record);
        playerRouteRecordKeeper.Text = keeper;
        playerRouteAwardLevel.Text = awardLevel;
        playerRouteXP.Text = Numbers.Write(xp);
        playerRouteGolds.Text = Numbers.Write(golds);
        playerRouteMoney.Text = Numbers.Write(money);
    }

    /// <summary>
    /// Opens the window with whatever ShowPlayerRouteFinish last wrote in it.
    /// </summary>
    public void DisplayPlayerRouteFinish() => playerRouteFinishWindow?.Active = true;

    public void HidePlayerRouteFinish() => playerRouteFinishWindow?.Active = false;
}
