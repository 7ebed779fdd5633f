using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Online.Racing;

public enum CompetitionState
{
    None,
    Lost,
    Won,
    Disqualified,
}

// From the green light to the result.
public sealed partial class TrailRaceManager
{
    /// <summary>The time of a racer who was disqualified, or who left.</summary>
    public const float NoTime = -1;

    private const int SecondsToFollow = 30;

    /// <summary>Metres.</summary>
    private const float FinishReach = 5;

    /// <summary>By <see cref="CompetitionState"/>.</summary>
    private static readonly string[] ResultTexts = ["Waiting for opponent", "You lost!", "You won!", "You're disqualified!"];

    public CompetitionState competitionState { get; private set; }

    public bool RaceStarted { get; private set; }

    public float raceTimer { get; private set; }

    /// <summary>The one to pass next.</summary>
    public int CurrentCheckpoint { get; private set; }

    public bool iFinished { get; private set; }

    public bool OpponentFinished { get; private set; }

    /// <summary>0 until it is known.</summary>
    public float OpponentTime { get; private set; }

    /// <summary>What the player is told for the rest of the race, in the notification line whenever no other notice holds it.</summary>
    public string? StandingNotice { get; private set; }

    public bool AllCheckpointsPassed => CurrentCheckpoint >= currentRoute!.SpawnedCheckpoints.Count;

    /// <summary>Where a reset puts the vehicle: at the last checkpoint passed, or in its lane.</summary>
    public Transform? RespawnPoint => currentRoute is null ? null
        : CurrentCheckpoint > 0 ? currentRoute.SpawnedCheckpoints[CurrentCheckpoint - 1].Transform
        : StartPoint;

    private Transform FinishLine => currentRoute!.Goal;

    public void CollidedWithCheckpoint(Checkpoint cp)
    {
        // Other routes' checkpoints have the same numbers.
        if (RaceStarted && cp.ID == CurrentCheckpoint && currentRoute!.SpawnedCheckpoints.Contains(cp.Object))
        {
            CurrentCheckpoint++;
            PointAtNextGate();
            currentRoute.ShowCheckpoint(CurrentCheckpoint);
            Hud.ShowNotification("Checkpoint", false);
        }
    }

    public void OnOtherPlayerFinished(float hisTime)
    {
        if (trailRaceState < TrailRaceState.Countdown || OpponentFinished || hisTime is not (NoTime or > 0))
        {
            return;
        }

        (OpponentTime, OpponentFinished) = (hisTime, true);
        Hud.HideShowSpectateButton(false);
        if (iFinished)
        {
            Decide(hisTime == NoTime || hisTime > raceTimer ? CompetitionState.Won : CompetitionState.Lost);
            ShowResult();
        }
        else
        {
            Hud.HideShowOfferRestartButton(false);
            Hud.HideShowRestartOffering(false);
            if (RaceStarted && hisTime == NoTime)
            {
                // Nothing to follow: the race is won by finishing it.
                Stand($"{OpponentName} gave up", "Finish to win!");
            }
            else if (RaceStarted)
            {
                Hud.RaceNoteText.Text = $"{OpponentName} finished";
                Timer = StartRoutine(LosingPlayerTimer());
            }
        }
    }

    /// <summary>The racer's own way out: no time, and the race to the other.</summary>
    public void GiveUp()
    {
        if (RaceStarted)
        {
            raceTimer = NoTime;
            Decide(CompetitionState.Disqualified);
            EndOwnRace();
        }
    }

    private void ClearRace()
    {
        ReturnStake();
        competitionState = CompetitionState.None;
        RaceStarted = iFinished = OpponentFinished = restartOffered = false;
        StandingNotice = null;
        (raceTimer, OpponentTime, CurrentCheckpoint) = (0, 0, 0);
    }

    /// <summary>The news of the opponent under the trail's name, and the notice of what it means until the race ends.</summary>
    private void Stand(string news, string meaning)
    {
        Hud.RaceNoteText.Text = news;
        StandingNotice = $"{news}. {meaning}";
        Hud.ShowNotification(StandingNotice, false);
    }

    /// <summary>Another notice has the line until it has faded.</summary>
    private void RestateStandingNotice()
    {
        if (StandingNotice is { } notice && (Hud.NotificationText.Text == notice || Hud.NotificationText.Opacity == 0))
        {
            Hud.ShowNotification(notice, false);
        }
    }

    private void PointAtNextGate() =>
        Hud.CurrentCheckpoint = AllCheckpointsPassed ? FinishLine : currentRoute!.SpawnedCheckpoints[CurrentCheckpoint].Transform;

    private void RunClock()
    {
        RestateStandingNotice();
        raceTimer += Time.Delta;
        Hud.UpdateTimer(raceTimer);
        if (AllCheckpointsPassed && PlayerVehicle.Transform is { } vehicle
            && Vector3.Distance(vehicle.Position, FinishLine.Position) < FinishReach)
        {
            Finish();
        }
    }

    private void Finish()
    {
        if (OpponentFinished)
        {
            Decide(OpponentTime == NoTime || raceTimer < OpponentTime ? CompetitionState.Won : CompetitionState.Lost);
        }
        else if (IsAlone)
        {
            Decide(CompetitionState.Won);
        }

        EndOwnRace();
    }

    private IEnumerable<Wait> LosingPlayerTimer()
    {
        for (int left = SecondsToFollow; left > 0; left--)
        {
            Hud.ShowNotification($"{OpponentName} finished: {Numbers.Write(left)} s left", false);
            yield return Wait.Seconds(1);
        }

        raceTimer = NoTime;
        Decide(CompetitionState.Disqualified);
        EndOwnRace();
    }

    private void EndOwnRace()
    {
        Timer?.Stop();
        PlayerVehicle.Car?.vehicleIsActive = false;
        (RaceStarted, iFinished, Hud.CurrentCheckpoint, StandingNotice) = (false, true, null, null);
        ToggleUI(false);
        ShowResult();
        OwnView?.iFinishedTrailRace(raceTimer);
    }

    /// <summary>The first result stands.</summary>
    private void Decide(CompetitionState result)
    {
        if (competitionState == CompetitionState.None)
        {
            competitionState = result;
            SettleStake(result == CompetitionState.Won);
        }
    }

    private void ShowResult()
    {
        Hud.HideShoTrailRaceFinishWindow(
            true, ResultTexts[(int)competitionState], raceTimer, OpponentTime, PlayerNames.NameOf(RoomClient.LocalPlayer), OpponentName);
        Hud.HideShowOfferRestartButton(OpponentFinished && !IsAlone);
        Hud.HideShowSpectateButton(!OpponentFinished && !IsAlone);
        Hud.HideShowRestartOffering(false);
    }
}
