/*
 * Runs a capture the flag match on each client, with the colour of each FlagPoint as the only
 * record of who holds it. OnStart numbers the flags, and OnFrame then looks for the player's own
 * view, which GameOn needs before it can start the match. Once the match runs, OnFrame watches for
 * a team that holds all flags, sends one report, and ends the game when enough reports are
 * counted. Captures arrive through SetFlagCaptured and reports through ReportGameOver. GameOver is
 * final: nothing here clears it.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Online.Flags;

/// <summary>
/// Capture the flag: the team that holds every flag wins. There is no referee. Each client judges the flags itself, reports to
/// the room, and ends its game once another has reported too.
/// </summary>
public sealed class CaptureTheFlagManager : Component
{
    private const int ReportsNeeded = 2;

    /// <summary>The game starts when the room holds exactly this many.</summary>
    public int PlayerCount = 4;

    /// <summary>
    /// Must differ from Color.Blue and Color.Red, as flags are compared with those colours to tell
    /// who holds them.
    /// </summary>
    public Color NeutralColor = Color.Green;
    public SceneObject CTFIndicators = null!;

    /// <summary>By flag id.</summary>
    public Graphic[] FlagIndicators = [];

    public Graphic PlayerTeamIndicator = null!;
    public SceneObject playersWaitingMessage = null!;

    /// <summary>The words of <see cref="playersWaitingMessage"/>, which count the players who are there.</summary>
    public Label playersWaitingText = null!;

    private VehicleNetView? transformView;

    public static CaptureTheFlagManager? Instance { get => field.OrNull(); private set; }

    public FlagPoint[] FlagPoints { get; private set; } = [];

    public int PlayersReportingGameOver { get; private set; }

    public bool SentGameOver { get; private set; }

    public bool GameOver { get; private set; }

    public bool GameInProgress { get; private set; }

    public Team winningTeam { get; private set; }

    public Team myTeam { get; private set; }

    private static bool IsPlayed => GameState.GameType == GameType.CaptureTheFlag;

    /// <summary>
    /// Any team but Blue comes out red, Team.None included; OnFrame waits for a real team before it
    /// uses this.
    /// </summary>
    public static Color ColorOf(Team team) => team == Team.Blue ? Color.Blue : Color.Red;

    /// <summary>
    /// GameOn may still refuse, when the own view is not found yet or the client is not ready;
    /// nothing has started then, and a later call must try again.
    /// </summary>
    public void StartWhenFull()
    {
        if (!IsPlayed || GameInProgress || GameOver)
        {
            return;
        }

        playersWaitingText.Text = WaitingText(RoomClient.Players.Count, PlayerCount);

        // Not only exactly: two who enter at once would leave a player who loads meanwhile waiting for good.
        if (RoomClient.Players.Count >= PlayerCount)
        {
            GameOn();
        }
        else if (GameState.GameMode == GameMode.Multiplayer)
        {
            GameWaiting();
        }
    }

    public void GameOn()
    {
        if (transformView is null || GameInProgress || GameOver || !MultiplayerManager.IsTotallyReady)
        {
            return;
        }

        playersWaitingMessage.Active = false;
        CarUIControl.Instance?.GameOn();
        GameInProgress = true;
        // The room is closed and hidden so that nobody joins a match under way.
        RoomClient.SetRoomOpen(false);
        RoomClient.SetRoomVisible(false);
    }

    public void GameWaiting() => playersWaitingMessage.Active = true;

    public static string WaitingText(int here, int needed) =>
        $"{here} of {needed} players here. " + (here < needed ? $"Waiting for {needed - here} more..." : "Starting...");

    public void SetFlagCaptured(int flagID, Team team)
    {
        // An id outside the array, or one that comes before OnStart has filled it, changes no
        // flag.
        FlagPoints.ElementAtOrDefault(flagID)?.SwitchColor(ColorOf(team));
        ShowFlags();
    }

    /// <summary>The room forgets the captures of a player who leaves, so the master repeats them for those yet to join.</summary>
    public void RestateCaptures()
    {
        if (!RoomClient.IsMasterClient || GameInProgress || GameOver || transformView is not { } view)
        {
            return;
        }

        foreach (FlagPoint flag in FlagPoints)
        {
            // A neutral flag has no holder to announce. For the others this turns ColorOf around,
            // from colour back to team.
            if (flag.CurrentColor != NeutralColor)
            {
                flag.Announce(view, flag.CurrentColor == Color.Blue ? Team.Blue : Team.Red);
            }
        }
    }

    public void ReportGameOver()
    {
        Log.Info("Someone reported game over!");
        // Reports are counted even before this client has reached its own verdict, so an early one
        // is not lost.
        PlayersReportingGameOver++;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        // The index becomes the id sent to other clients, so each must sort alike. Ordinal order
        // does not depend on the player's language; it puts "Flag10" before "Flag2". Names must be
        // distinct for the order to be certain.
        FlagPoints = [.. Utility.FindObjectsOfTypeAll<FlagPoint>().OrderBy(flag => flag.Object.Name, StringComparer.Ordinal)];
        foreach ((int id, FlagPoint flag) in FlagPoints.Index())
        {
            flag.FlagPointID = id;
            flag.Object.Active = IsPlayed;
            flag.SwitchColor(NeutralColor);
        }

        CTFIndicators.Active = IsPlayed;
    }

    protected override void OnFrame()
    {
        if (RoomClient.LocalPlayer.Team == Team.None || GameOver || !IsPlayed || !MultiplayerManager.IsTotallyReady)
        {
            return;
        }

        if (!transformView.Exists())
        {
            FindOwnView();
            return;
        }

        // SentGameOver lets this run once, which also fixes winningTeam: a flag taken afterwards
        // does not change it.
        if (GameInProgress && !SentGameOver && HolderOfAllFlags() is { } winner)
        {
            (winningTeam, SentGameOver) = (winner, true);
            transformView.SendGameOverReport();
            Log.Info($"SENT GAME OVER - WAITING FOR OTHERS - {winningTeam}");
        }

        // The smaller number applies, so that a player left alone can still finish: four in the
        // room need two reports, one needs one.
        if (SentGameOver && PlayersReportingGameOver >= Math.Min(ReportsNeeded, RoomClient.Players.Count))
        {
            Log.Info("GAME IS OVER!");
            (GameOver, GameInProgress) = (true, false);
            CarUIControl.Instance?.CaptureTheFlagGameOver(winningTeam, myTeam);
        }
    }

    private Team? HolderOfAllFlags() =>
        Array.TrueForAll(FlagPoints, static flag => flag.CurrentColor == Color.Blue) ? Team.Blue
        : Array.TrueForAll(FlagPoints, static flag => flag.CurrentColor == Color.Red) ? Team.Red
        : null;

    private void FindOwnView()
    {
        foreach (NetView view in RoomClient.Views)
        {
            Log.Info($"Looking for view.. Current: {view.viewID}");
            if (view.isMine)
            {
                Log.Info("Found our view!");
                (myTeam, transformView) = (RoomClient.LocalPlayer.Team, view.tView);
                Log.Info($"Assigned our team as: {myTeam}");
                // FlagPoint reads this team when the vehicle drives into a flag.
                view.Require<VehicleDataManager>().Team = myTeam;
                CarUIControl.Instance?.ShowTeam(myTeam, RoomClient.Players.Count);
                PlayerTeamIndicator.Color = ColorOf(myTeam);

                // A late joiner has been told of the captures already.
                ShowFlags();
                return;
            }
        }
    }

    private void ShowFlags()
    {
        // Paired by position, so an indicator's place must match its flag's id; the longer list's
        // surplus is ignored.
        foreach ((Graphic indicator, FlagPoint flag) in FlagIndicators.Zip(FlagPoints))
        {
            indicator.Color = flag.CurrentColor;
        }
    }
}
