/*
 * Takes a race from the start button to the finish window. StartRace takes the route that the
 * lobby scan left in ActiveRoute and starts a countdown, whose callback starts the clock. From
 * then on OnFrame calls RunRace, which adds time and tests the goal, while checkpoints are passed
 * by trigger or by distance; both ways lead to PassCheckpoint and HeadFor. Finish stops the clock
 * and pays but leaves InRace true, so no lobby can open behind the finish window. CancelRace is
 * the one way out of InRace, also for Continue and for a change of car.
 */
using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Play.Events;

public delegate void OnRouteCompleteDelegate(Route route, VehicleType vehicleType, RoutePayment payment);

// From the start button to the finish window.
public sealed partial class RacingManager
{
    /// <summary>Metres over the first waypoint from which the vehicle is set down.</summary>
    private const float StartHeight = 2;

    /// <summary>Metres from the goal within which a lap ends.</summary>
    public float CheckpointDetectionDistance = 10;

    public OnRouteCompleteDelegate? OnRouteCompleteHandler;

    /// <summary>
    /// Kept so that CancelRace can stop it; otherwise its callback could start the clock of a race
    /// already given up.
    /// </summary>
    private Routine? countdownRoutine;
    private CarController? racer;

    /// <summary>From the start button until the race is given up or its finish window is left.</summary>
    public bool InRace { get; private set; }

    /// <summary>
    /// False during the countdown and again after Finish. It gates both the clock and the goal
    /// test, so a race cannot finish twice.
    /// </summary>
    public bool RaceTimerEnabled { get; private set; }

    /// <summary>Seconds.</summary>
    public float RaceTime { get; set; }

    /// <summary>The next one to pass.</summary>
    public int CurrentCheckpoint { get; private set; }

    /// <summary>
    /// When true, CurrentCheckpoint equals the number of checkpoints and must not be used as an
    /// index.
    /// </summary>
    public bool AllCheckpointsPassed { get; private set; }

    public int CurrentLap { get; private set; }

    /// <summary>
    /// Finish subtracts the health left from this to get the damage: 100 at the start and 70 at the
    /// goal count as 30.
    /// </summary>
    public float StartHealth { get; private set; }

    public int FlippedOverCount { get; private set; }

    public int WinchUsedTimes { get; private set; }

    public void StartRace()
    {
        // A second press during a race does nothing. The route needs a checkpoint, and also two
        // waypoints, as the heading is taken from the first to the second.
        if (InRace || ActiveRoute is not { SpawnedCheckpoints.Count: > 0 } route || carController is not { } car)
        {
            return;
        }

        (InRace, RaceTimerEnabled, racer) = (true, false, car);
        (RaceTime, WinchUsedTimes, FlippedOverCount, StartHealth) = (0, 0, 0, car.CarHealth);
        carUIControl.HideEventLobby();
        carUIControl.HideShowRaceUI(true, true);
        carUIControl.UpdateWinchUsedText(0);
        Vector3 start = route.Waypoints[0].Position;
        Quaternion heading = Quaternion.Aim((route.Waypoints[1].Position - start).WithY(0));
        car.SetDown(start + Vector3.Up * StartHeight, heading, customMap: false);
        route.HideShowStartAndFinish(true);
        BeginLap(route, 1);
        HideShowEventMarks(false);
        // The clock waits for the countdown's callback, so RaceTime stays 0 until then.
        countdownRoutine = StartRoutine(carUIControl.CountDown(car, () => RaceTimerEnabled = true));
    }

    public void CancelRace()
    {
        if (!InRace)
        {
            return;
        }

        (InRace, RaceTimerEnabled) = (false, false);
        countdownRoutine?.Stop();
        // Finish switches the vehicle off, so it has to be switched on again here.
        carController?.vehicleIsActive = true;
        carUIControl.HideShowRaceUI(false, false);
        carUIControl.HideShowCountdown(false);
        carUIControl.FinishInfo.Active = false;
        carUIControl.CurrentCheckpoint = null;
        // ActiveRoute cannot be null here: StartRace required it, and the scan that clears it does
        // not run during a race.
        ActiveRoute!.HideCourse();
        HideShowEventMarks(true);
    }

    /// <summary>Leaves the finish window.</summary>
    public void Continue()
    {
        if (InRace)
        {
            // Giving up goes straight to CancelRace and leaves this mark as it was.
            ActiveRoute!.Completed = true;
            CancelRace();
        }
    }

    public void CollidedWithCheckpoint(Checkpoint checkpoint)
    {
        // Only the next number counts, so a checkpoint touched out of order or a second time is
        // ignored.
        if (InRace && checkpoint.ID == CurrentCheckpoint)
        {
            PassCheckpoint(ActiveRoute!);
        }
    }

    /// <summary>Passes the next checkpoint by its distance, for a vehicle that touches no triggers.</summary>
    public void CheckCheckpoints()
    {
        // AllCheckpointsPassed is tested before the index is used. The distance is taken on the
        // ground plan, so a difference in height does not matter.
        if (InRace && !AllCheckpointsPassed && carController is { } car
            && ActiveRoute!.SpawnedCheckpoints[CurrentCheckpoint].Transform is var next
            && Vector2.Distance(car.Transform.Position.XZ, next.Position.XZ) < CheckpointDetectionDistance)
        {
            PassCheckpoint(ActiveRoute);
        }
    }

    public void FlippedOver() => FlippedOverCount += InRace ? 1 : 0;

    public void WinchUsed()
    {
        if (InRace)
        {
            carUIControl.UpdateWinchUsedText(++WinchUsedTimes);
        }
    }

    private void RunRace(CarController car)
    {
        // Records are kept by the type of vehicle, so a swap with the trailer's load ends the race.
        if (car != racer)
        {
            CancelRace();
            return;
        }

        Route route = ActiveRoute!;
        // Without the first test, a car that is near the goal could end the lap without driving
        // the course.
        if (AllCheckpointsPassed && RaceTimerEnabled
            && Vector3.Distance(car.Transform.Position, route.Goal.Position) < CheckpointDetectionDistance)
        {
            CheckpointSound.Play();
            if (route.Circuit && CurrentLap < route.LapsNumber)
            {
                BeginLap(route, CurrentLap + 1);
                carUIControl.ShowNotification("New lap", false);
            }
            else
            {
                Finish(route, car);
            }
        }

        // Finish has stopped the clock by now, so the frame that reaches the goal adds no time.
        RaceTime += RaceTimerEnabled ? Time.Delta : 0;
        carUIControl.UpdateTimer(RaceTime);
    }

    /// <summary>
    /// RaceTime is not reset here, so the time of a circuit covers all its laps.
    /// </summary>
    private void BeginLap(Route route, int lap)
    {
        CurrentLap = lap;
        carUIControl.UpdateLapText(lap, route.LapsNumber);
        HeadFor(route, 0);
    }

    private void PassCheckpoint(Route route)
    {
        HeadFor(route, CurrentCheckpoint + 1);
        carUIControl.ShowNotification("Checkpoint", false);
        CheckpointSound.Play();
    }

    /// <summary>
    /// With three checkpoints, 0 to 2 point at a checkpoint, and 3 sets AllCheckpointsPassed and
    /// points at the goal.
    /// </summary>
    private void HeadFor(Route route, int checkpoint)
    {
        CurrentCheckpoint = checkpoint;
        AllCheckpointsPassed = checkpoint >= route.SpawnedCheckpoints.Count;
        carUIControl.CurrentCheckpoint = AllCheckpointsPassed ? route.Goal : route.SpawnedCheckpoints[checkpoint].Transform;
        route.ShowCheckpoint(checkpoint);
    }

    private void Finish(Route route, CarController car)
    {
        car.vehicleIsActive = RaceTimerEnabled = false;
        // Times and payments are kept by type of vehicle, so without a definite type nothing is
        // stored or paid.
        if (dataManager?.vehicleType is not { } type || type == VehicleType.Any)
        {
            Log.Error("VEHICLE TYPE IS NOT SET FOR THE CURRENT VEHICLE!");
            return;
        }

        // Hundredths of a second, as records are kept: 83.456 seconds become 8346.
        int time = Maths.RoundToInt(RaceTime * 100);
        // This writes the stored time but not RouteRecord, so the payment and the finish window
        // below still compare with the record from before this race.
        route.SubmitTime(time);
        RoutePayment payment = route.GetRoutePayment(type, time, WinchUsedTimes, FlippedOverCount, StartHealth - car.CarHealth);
        GameState.AddCurrency(payment.Cash, Currency.Money);
        if (payment.TotalGold > 0)
        {
            GameState.AddCurrency(payment.TotalGold, Currency.Gold);
        }

        GameState.AddXP(payment.XP);
        string keeper = time < route.RouteRecord
            ? GameState.playerName
            : route.GetRecordKeeper() is { Length: > 0 } stored ? stored : "Undefined";
        carUIControl.HideShowFinishWindow(true, payment, time, route.RouteRecord, route.TrailNumber, keeper);
        OnRouteCompleteHandler?.Invoke(route, type, payment);
    }
}
