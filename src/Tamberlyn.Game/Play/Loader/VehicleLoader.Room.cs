using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Play.Loader;

// What depends on the other players: where to appear, and on which team.
public sealed partial class VehicleLoader
{
    /// <summary>Metres within which a networked object occupies a spawn point.</summary>
    private const float SpawnClearance = 10;

    /// <summary>Frames in which the others' vehicles appear and are put in their places, so that none is landed on.</summary>
    private const int FramesToHearRoom = 30;

    private Routine? teamSetup;
    private int framesHeard;

    public bool teamSetupComplete { get; private set; }

    /// <summary>A random free point or, when all are occupied, any.</summary>
    public Transform GetAvailableSpawnPoint()
    {
        Transform[] free = Array.FindAll(SpawnPoints, point =>
            !RoomClient.Views.Any(view => Vector3.Distance(view.Transform.Position, point.Position) < SpawnClearance));
        return SeededRandom.Shared.Pick(free.Length > 0 ? free : SpawnPoints);
    }

    /// <summary>In capture the flag, joins the smaller team; red when they are even.</summary>
    public void SetupTeam()
    {
        teamSetup = null;
        if (teamSetupComplete)
        {
            return;
        }

        if (GameState.GameType == GameType.CaptureTheFlag)
        {
            (int blue, int red) = (RoomClient.TeamSize(Team.Blue), RoomClient.TeamSize(Team.Red));
            Log.Info($"Blue players: {blue}");
            Log.Info($"Red players: {red}");
            Log.Info(blue < red ? "Setting team to blue" : "Setting team to red");
            RoomClient.SetTeam(blue < red ? Team.Blue : Team.Red);
        }

        teamSetupComplete = RoomClient.TeamSize(Team.Blue) + RoomClient.TeamSize(Team.Red) > 0;
    }

    private static void LeaveTeam() => RoomClient.SetTeam(Team.None);

    private static void Share(SceneObject vehicle, VehicleEntry entry)
    {
        if (GameState.GameMode == GameMode.Multiplayer && vehicle.Get<NetView>() is not null)
        {
            RoomClient.Share(vehicle, entry.TemplatePath);
        }
    }

    private static void ReportToRoom()
    {
        TrailRaceManager.Running?.InitializeRace();
        TrailRaceManager.Running?.ImTotallyLoaded();
        MultiplayerManager.Instance?.TotallyReady = true;
        MultiplayerManager.RefreshCurrentPlayers();
    }

    /// <summary>A map that is still being built has no ground for the copies, and its casts must not meet them.</summary>
    private void HoldRoomForMap() => RoomClient.HoldMessages = RoomClient.InRoom && !loadVehicle && !loadingComplete;

    private bool HasHeardRoom()
    {
        HoldRoomForMap();
        return !loadVehicle || RoomClient.Players.Count < 2 || ++framesHeard > FramesToHearRoom;
    }

    private void ScheduleTeamSetup()
    {
        if (loadingComplete && !teamSetupComplete && !customMap && !levelEditor && GameState.GameType == GameType.CaptureTheFlag)
        {
            teamSetup ??= CallAfter(SettleSeconds, SetupTeam);
        }
    }
}
