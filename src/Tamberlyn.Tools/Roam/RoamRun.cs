using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Tools.Roam;

/// <summary>The steps by which tools and tests visit an open map and race on it.</summary>
public static class RoamRun
{
    /// <summary>Metres a second under which a race counts as stuck.</summary>
    private const float SlowestPace = 2.5f;

    private static RacingManager Races => RacingManager.Instance!;

    private static List<Route> Routes => Stage.FindAll<Route>(includeHidden: true);

    /// <summary>Loads a map as the menu does, and runs until the vehicle stands in it.</summary>
    public static void Load(string scene)
    {
        RunManagers.SpawnIfAbsent();
        RoamScene.ChooseFreeRoam();
        Stage.LoadNow(scene);
        GameLoop.RunSeconds(0.2f);
    }

    /// <summary>Also finds the trails of the two-player race.</summary>
    public static Route? Find(string name) => Routes.Find(route => route.Object.Name == name);

    /// <summary>Sets the vehicle down so many metres before a route's start.</summary>
    public static void DriveUpTo(Route route, float metres = 0)
    {
        Transform start = route.SpawnedStart!.Transform;
        PlayerVehicle.Car!.SetDown(start.Position - start.Forward * metres, start.Rotation, customMap: false);
        GameLoop.RunSeconds(0.6f);
    }

    /// <summary>Opens the lobby, starts, and leaves the wheel to a pilot.</summary>
    public static RacePilot Start(Route route)
    {
        // A trail is raced as an event here, and may share its start with one.
        Routes.ForEach(other => other.Object.Active = other == route || !(other.MultiplayerTrail || route.MultiplayerTrail));
        DriveUpTo(route);
        CarUIControl.Instance!.StartRace();
        return Stage.Find<RacePilot>() ?? Stage.Current.Add(new RacePilot());
    }

    /// <summary>Races up to the finish window. The report ends in "ok" or "FAILED".</summary>
    public static (bool Passed, string Report) Race(Route route)
    {
        RacePilot pilot = Start(route);
        float length = route.Length * route.LapsNumber;
        bool passed = GameLoop.RunUntil(() => CarUIControl.Instance!.FinishInfo.Active, length / SlowestPace)
            && Races.ActiveRoute == route;
        Vector3 at = PlayerVehicle.Transform!.Position;
        FormattableString figures = $"{length,5:0} m {Races.RaceTime,4:0} s  health {PlayerVehicle.Car!.CarHealth,3:0}";
        FormattableString outcome = $"before checkpoint {Races.CurrentCheckpoint}, at ({at.X:0}, {at.Z:0})  FAILED";
        return (passed, $"{Stage.Current.Name + "/" + route.Object.Name,-28}{FormattableString.Invariant(figures)}"
            + $"  recoveries {pilot.Recoveries}  {(passed ? "ok" : FormattableString.Invariant(outcome))}");
    }
}
