/*
 * Gives random play a push towards events that it would seldom reach by itself. Help tries its
 * favours in random order until one succeeds. Most of them use GoTo to set the vehicle down near a
 * place, then press a key, click, or hand the wheel to a pilot through Drive. Time passes only
 * through the referee, which can also end a drive early, and each act is noted in the journal.
 */
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Driving;
using Tamberlyn.Tools.Missions;
using Tamberlyn.Tools.Roam;

namespace Tamberlyn.Tools.Monkey;

/// <summary>
/// Random driving gets nowhere, so this takes the vehicle to where things happen: a finish, a crate, a trailer, a crash.
/// It is the one part of random play that does more than a player's input could.
/// </summary>
public sealed class Chauffeur(Hands hands, SeededRandom dice, Referee referee, Journal journal)
{
    /// <summary>Seconds for which the autopilot keeps the wheel.</summary>
    private const float LongestDrive = 100;

    private const float CrashSpeed = 14, CrashSpin = 5;

    public void Help()
    {
        if (PlayerVehicle.Car is null || Time.Delta == 0)
        {
            return;
        }

        hands.LetGo();
        Func<bool>[] favours = [WinMission, RaceEvent, RacePlayerRoute, OpenCrate, FetchTrailer, Crash];
        // Any stops at the first favour that returns true. Crash always does, so something happens
        // on every call, and favours shuffled behind it are not tried.
        _ = favours.OrderBy(_ => dice.Value()).Any(favour => favour());
    }

    private bool WinMission() => M_GameManager.instance is { isGameOver: false } mission
        && Drive(MissionPilot.Engage(), until: () => mission.isGameOver);

    private bool RaceEvent() =>
        GoTo(Stage.FindAll<Route>().Select(route => route.SpawnedStart?.Transform), 0) is not null
        && Race(() => RacingManager.Instance is { RaceTimerEnabled: true });

    private bool RacePlayerRoute() =>
        GoTo(Stage.FindAll<PlayerRoute>().Select(route => route.checkpoints.FirstOrDefault()), 0) is not null
        && Race(() => PlayerRouteRacingManager.Instance is { raceTimerEnabled: true });

    private bool Race(Func<bool> isOn)
    {
        hands.Tap(KeyCode.Enter);
        float start = Time.RealNow;
        // The race is not on yet when the drive begins, so isOn counts only after 6 seconds. A
        // race that never starts therefore ends the drive soon after that.
        return Drive(Stage.Current.Add(new RacePilot()), until: () => Time.RealNow - start > 6 && !isOn());
    }

    private bool OpenCrate()
    {
        IEnumerable<Component> crates = [.. Stage.FindAll<StashCrate>(), .. Stage.FindAll<CustomMapCrate>()];
        if (GoTo(crates.Select(crate => crate.Transform), 6) is not { } crate || Camera.Main is not { } camera)
        {
            return false;
        }

        // The click is given as a share of the screen, hence the division. It aims 0.3 m above the
        // crate's origin.
        hands.ClickAt(camera.WorldToScreen(crate.Position + Vector3.Up * 0.3f).AsVector2() / Display.Size);
        return true;
    }

    private bool FetchTrailer()
    {
        // The negative distance sets the vehicle down ahead of the trailer, with its back to it:
        // for a trailer at z 100 facing along Z, -5 gives z 105, where 5 would give 95.
        if (GoTo(Stage.FindAll<TrailerController>().Select(trailer => trailer.Transform), -dice.Range(4f, 7f)) is null)
        {
            return false;
        }

        // Digit1 stands twice to double its chance.
        hands.Tap(dice.Pick([KeyCode.Digit1, KeyCode.Digit1, KeyCode.Digit3, KeyCode.Digit4]));
        return true;
    }

    private bool Crash()
    {
        journal.NoteAct("crash");
        // The random part is at most 14 long and the lift is 7, so the vertical speed changes by
        // between -7 and 21.
        PlayerVehicle.Body!.Velocity += dice.InsideUnitSphere() * CrashSpeed + Vector3.Up * CrashSpeed / 2;
        PlayerVehicle.Body.AngularVelocity += dice.InsideUnitSphere() * CrashSpin;
        return true;
    }

    /// <summary>Sets the vehicle down so many metres before one of some places.</summary>
    private Transform? GoTo(IEnumerable<Transform?> places, float metres)
    {
        // Drops places that are null or inactive; with none left, the vehicle stays put and null
        // tells the favour to give up.
        if (places.OfType<Transform>().Where(place => place.Object.ActiveInScene).ToList() is not { Count: > 0 } known)
        {
            return null;
        }

        Transform place = dice.Pick(known);
        journal.NoteAct($"go to {place.Object}");
        // Only the turn about the vertical is kept, so a tilted place does not tip the vehicle.
        Quaternion heading = Quaternion.Euler(0, place.EulerAngles.Y, 0);
        PlayerVehicle.Car?.SetDown(place.Position - Vector3.Transform(Vector3.UnitZ, heading) * metres, heading, customMap: false);
        referee.Run(1.5f);
        return place;
    }

    private bool Drive(Component pilot, Func<bool> until)
    {
        journal.NoteAct("autopilot");
        // The conditions are looked at every quarter second. The pilot may vanish by itself, which
        // ends the drive too.
        for (float end = Time.RealNow + LongestDrive; Time.RealNow < end && pilot.Exists() && !referee.IsOver && !until();)
        {
            referee.Run(0.25f);
        }

        pilot.OrNull()?.Object.Destroy();
        // MissionPilot engages an Autopilot of its own, which must go as well or it would go on
        // steering against the random input.
        Stage.Find<Autopilot>()?.Object.Destroy();
        referee.Run(dice.Range(0f, 4f));
        return true;
    }
}
