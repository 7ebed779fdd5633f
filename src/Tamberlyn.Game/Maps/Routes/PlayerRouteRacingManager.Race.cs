/*
 * Carries one timed run from the start button to the finish window. StartRace puts the vehicle at
 * checkpoint 0 and starts a countdown, whose callback turns the clock on. RunRace, called each
 * frame while inRace holds, moves the target along the route, and Finish ranks, pays and submits
 * the time. Finish stops only the clock: inRace stays true behind the finish window until
 * CancelRace clears it, so countdown, run and window all end through CancelRace.
 */
using CustomVP;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Maps.Routes;

// From the start button to the finish window.
public sealed partial class PlayerRouteRacingManager
{
    public SoundSource? checkpointSound;

    /// <summary>
    /// Kept so that CancelRace can stop a countdown under way; its callback would otherwise turn
    /// the clock on after the run was given up.
    /// </summary>
    private Routine? countdownCor;
    private CarController? racer;

    /// <summary>From the start button until the run is given up or its finish window is left.</summary>
    public bool inRace { get; private set; }

    public bool raceTimerEnabled { get; private set; }

    /// <summary>The one that the run heads for.</summary>
    public int currentCheckpointID { get; private set; }

    /// <summary>Seconds.</summary>
    public float raceTime { get; set; }

    public void StartRace()
    {
        if (inRace || currentRoute is not { } route || PlayerVehicle.Car is not { } car)
        {
            return;
        }

        (inRace, raceTimerEnabled, raceTime, racer) = (true, false, 0, car);
        carUIControl.HidePlayerRouteInfo();
        carUIControl.HideShowRaceUI(true, true);
        carUIControl.UpdateTimer(0);
        // The vehicle is set down at checkpoint 0, so the first target is 1. Initialize collects
        // only routes with at least two checkpoints.
        HeadFor(route, 1);
        route.BakeRoute();
        // Must follow BakeRoute, which hides the line, the tap targets and the markers; this
        // brings back the markers alone.
        route.ToggleCheckpoints(true);
        Vector3 start = route.checkpoints[0].Position;
        car.SetDown(start, Quaternion.Aim((route.checkpoints[1].Position - start).WithY(0)), customMap: false);
        countdownCor = StartRoutine(carUIControl.CountDown(car, () => raceTimerEnabled = true));
    }

    /// <summary>Leaves the finish window.</summary>
    public void Continue() => CancelRace();

    public void CancelRace()
    {
        if (!inRace)
        {
            return;
        }

        // A vehicle that still stands at the start is offered the route afresh, with its new record.
        (inRace, raceTimerEnabled, lastRoute) = (false, false, null);
        countdownCor?.Stop();
        racer.OrNull()?.vehicleIsActive = true;
        currentRoute?.ToggleCheckpoints(false);
        carUIControl.CurrentCheckpoint = null;
        carUIControl.HideShowRaceUI(false, false);
        carUIControl.HideShowCountdown(false);
        carUIControl.HidePlayerRouteFinish();
    }

    private void RunRace(Vector3 position)
    {
        PlayerRoute route = currentRoute!;
        if (Vector3.Distance(position, route.checkpoints[currentCheckpointID].Position) < checkpointDetectionRadius)
        {
            if (currentCheckpointID < route.checkpoints.Count - 1)
            {
                HeadFor(route, currentCheckpointID + 1);
                carUIControl.ShowNotification("Checkpoint", false);
                checkpointSound?.Play();
            }
            else if (raceTimerEnabled)
            {
                // Finish turns the clock off, so a vehicle that stays within the radius is not
                // paid again on the next frame.
                Finish(route);
            }
        }

        if (raceTimerEnabled)
        {
            raceTime += Time.Delta;
            carUIControl.UpdateTimer(raceTime);
        }
    }

    private void HeadFor(PlayerRoute route, int checkpoint)
    {
        currentCheckpointID = checkpoint;
        carUIControl.CurrentCheckpoint = route.checkpoints[checkpoint];
        carUIControl.UpdateCheckpointText(checkpoint, route.checkpoints.Count - 1);
    }

    private void Finish(PlayerRoute route)
    {
        raceTimerEnabled = false;
        route.ToggleCheckpoints(false);
        racer.OrNull()?.vehicleIsActive = false;
        checkpointSound?.Play();

        (float record, string keeper) = route.routeRecord == 0 || raceTime < route.routeRecord
            ? (raceTime, GameState.playerName)
            : (route.routeRecord, route.routeRecordKeeper);
        // Ranked against the record from before this run, which stays in the route. With a record
        // of 100 s, under 120 is gold, under 140 silver, under 200 bronze, and the rest
        // completion.
        RouteLevel level = route.LevelOf(raceTime);
        RouteReward reward = route.RewardFor(level);
        string levelText = level == RouteLevel.Completion ? "Complete" : level.ToString();
        carUIControl.DisplayPlayerRouteFinish();
        carUIControl.ShowPlayerRouteFinish(raceTime, record, keeper, levelText, reward.XP, reward.Golds, reward.Money);

        GameState.AddCurrency(reward.Money, Currency.Money);
        GameState.AddCurrency(reward.Golds, Currency.Gold);
        StartRoutine(MapRequests.SubmitTime(route.routeID, GameState.playerName, raceTime));
    }
}
