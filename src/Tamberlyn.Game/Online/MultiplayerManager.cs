using Tamberlyn.Game.Online.Flags;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Online;

/// <summary>
/// Takes the player from the lobby into the room that <see cref="GameState"/> describes, loads its map, and brings them back
/// to the menu when that fails or ends. It lasts for the whole run.
/// </summary>
public sealed partial class MultiplayerManager : RoomListener
{
    public const string ServerVersion = "3.0";

    /// <summary>Of joins, before the search gives up.</summary>
    private const int MostFailedJoins = 3;

    /// <summary>The player's vehicle is in the room's map.</summary>
    public bool TotallyReady;

    /// <summary>Seconds.</summary>
    public float playersRefreshRate = 10;

    /// <summary>The view of the vehicle that has asked to ride on the player's trailer.</summary>
    public int traileringRequesterViewID;

    private float nextRefreshTime;
    private int failedJoins;

    static MultiplayerManager() => Runtime.OnReset(() =>
    {
        (CurrentPlayerViews, OtherVehicles, RoomsAttempted) = ([], [], []);
    });

    public static MultiplayerManager? Instance { get => field.OrNull(); private set; }

    /// <summary>As of the last refresh, so some may be gone.</summary>
    public static NetView[] CurrentPlayerViews { get; private set; } = [];

    public static Transform[] OtherVehicles { get; private set; } = [];

    /// <summary>Of the room's map, from the moment of joining.</summary>
    public SceneLoad? MapLoad { get; private set; }

    public static bool IsTotallyReady => Instance is { TotallyReady: true };

    /// <summary>In a room, and past the menu.</summary>
    public static bool IsPlaying => RoomClient.InRoom && !InMenu;

    private static bool InMenu => Stage.Current.Name.Equals(SceneNames.Menu, StringComparison.OrdinalIgnoreCase);

    public static void Connect() => RoomClient.Connect(ServerVersion);

    public static void LeaveRoom() => RoomClient.LeaveRoom();

    public static void RefreshCurrentPlayers()
    {
        CurrentPlayerViews = [.. RoomClient.Views];
        OtherVehicles = [.. RoomClient.Views.Where(view => !view.isMine).Select(view => view.Transform)];
    }

    /// <summary>Ends the search or the game, and tells the player why in the menu.</summary>
    public static void GiveUp(string message)
    {
        RoomClient.Disconnect();
        GameState.WaitingForRoom = false;
        if (RoomFinder.Instance is { } finder)
        {
            finder.Fail(message);
        }
        else
        {
            TrailRaceManager.Running?.ReturnStake();
            Time.Scale = 1;
            MenuReturn.Go(message, RoomFinder.ScreenTitle);
        }
    }

    public static string Describe(ConnectionFailure failure) => failure switch
    {
        ConnectionFailure.Lost => "The connection to the server was lost.",
        ConnectionFailure.Refused => "The server is full, or runs another version of the game.",
        _ => "The server could not be reached.",
    };

    public override void OnConnectedToMaster() => RoomClient.JoinLobby();

    public override void OnJoinedLobby()
    {
        TotallyReady = false;
        failedJoins = 0;
        if (GameState.WaitingForRoom)
        {
            JoinRoom();
        }
    }

    public override void OnCreatedRoom()
    {
        Log.Info("Created room: " + RoomClient.Room!.Name);
        RoomsAttempted = [];
    }

    public override void OnJoinedRoom()
    {
        RoomsAttempted = [];
        GameState.WaitingForRoom = false;
        GameState.mapToDownload = RoomClient.Room!.Properties.GetText(RoomKeys.CustomMapID) ?? GameState.mapToDownload;
        MapLoad = Stage.LoadInBackground(GameState.SceneName!);
    }

    public override void OnNetJoinRoomFailed(RoomRefusal refusal)
    {
        if (++failedJoins < MostFailedJoins)
        {
            JoinRoom();
            return;
        }

        string reason = refusal switch
        {
            RoomRefusal.WrongPassword => "The password is wrong.",
            RoomRefusal.Full => "It is full.",
            RoomRefusal.Closed => "Its game has already begun.",
            _ => "It is no longer there.",
        };
        GiveUp(IsPublicSearch
            ? "Could not find a room with a free place. Please try again later."
            : "Could not join the room. " + reason);
    }

    public override void OnNetCreateRoomFailed(RoomRefusal refusal) => GiveUp("Could not create a room. Please try again.");

    public override void OnConnectionFailed(ConnectionFailure failure)
    {
        // The online screen speaks for itself.
        if (RoomFinder.Instance is null && GameState.GameMode == GameMode.Multiplayer)
        {
            GiveUp(Describe(failure));
        }
    }

    public override void OnLeftRoom()
    {
        if (!InMenu)
        {
            Stage.Load(SceneNames.Menu);
        }
    }

    public override void OnNetPlayerConnected(NetPlayer player) => RefreshCurrentPlayers();

    public override void OnNetPlayerDisconnected(NetPlayer player)
    {
        RefreshCurrentPlayers();
        TrailRaceManager.Running?.OnOtherPlayerDisconnected();
        CaptureTheFlagManager.Instance?.RestateCaptures();
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Object.DestroyNow();
            return;
        }

        Instance = this;
        Object.KeepAcrossScenes();
        RoomClient.AutoJoinLobby = true;
        RoomClient.StreamsPerSecond = Time.FramesPerSecond;
        Stage.SceneLoaded += LeaveInMenu;
    }

    protected override void OnDestroy() => Stage.SceneLoaded -= LeaveInMenu;

    protected override void OnFrame()
    {
        if (RoomClient.InRoom && Time.Now > nextRefreshTime)
        {
            RefreshCurrentPlayers();
            nextRefreshTime = Time.Now + playersRefreshRate;
        }
    }

    private void LeaveInMenu(Scene scene)
    {
        if (InMenu)
        {
            (TotallyReady, MapLoad) = (false, null);
            RoomClient.Disconnect();
            RefreshCurrentPlayers();
        }
    }
}
