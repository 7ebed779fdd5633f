using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Online.Lobby;

public enum SearchState
{
    Browsing,
    Connecting,
    Searching,
    Loading,
}

/// <summary>
/// The rules of the online screen: it keeps the lobby's list at hand, and hands what the player asks for to the
/// <see cref="MultiplayerManager"/>.
/// </summary>
public sealed class RoomFinder : RoomListener
{
    /// <summary>The title of the screen, to which a game that broke off returns.</summary>
    public const string ScreenTitle = "Online";

    /// <summary>What to do once the lobby has listed its rooms.</summary>
    private Action? whenListed;

    /// <summary>The state or the list of rooms has changed.</summary>
    public event Action? Changed;

    /// <summary>A search has ended without a room: a title that names what is wrong, and the reason.</summary>
    public event Action<string, string>? Failed;

    public static RoomFinder? Instance { get => field.OrNull(); private set; }

    public SearchState State { get; private set; }

    /// <summary>The server did not answer, so there is no list.</summary>
    public bool IsOffline { get; private set; }

    /// <summary>The public rooms of a game type that have a place free.</summary>
    public static IEnumerable<RoomInfo> OpenRooms(GameType type) =>
        (type == GameType.TrailRace
            ? MultiplayerManager.GetAllTrailRaceRooms()
            : RoomClient.Rooms.Where(room =>
                MultiplayerManager.IsPublic(room, type) && room.IsOpen && room.PlayerCount < room.MaxPlayers))
        .Where(room => RoomRequest.Of(room).IsPlayable);

    /// <summary>Finds or makes a public room, joins a listed one, or with a password makes a private one.</summary>
    public void Play(RoomRequest request) => Reconnect(request.Password, () =>
    {
        if (request.Password.Length > 0 && RoomClient.Rooms.Any(room => RoomRequest.Of(room).Password == request.Password))
        {
            Fail("Another room has that password. Join it, or choose another.", "Password taken");
        }
        else
        {
            Enter(request);
        }
    });

    /// <summary>Joins the room that has this password, whatever it plays.</summary>
    public void JoinPrivate(string password) => Reconnect(password, () =>
    {
        if (MultiplayerManager.FindPrivateRoom(password) is { } room)
        {
            Enter(RoomRequest.Of(room));
        }
        else
        {
            Fail("No room with a free place has that password.");
        }
    });

    /// <summary>Calls the search off, and lists the rooms anew.</summary>
    public void Cancel()
    {
        GameState.ResetRun();
        Reconnect("", null);
    }

    public void Fail(string reason, string title = "No room")
    {
        Cancel();
        Failed?.Invoke(title, reason);
    }

    public override void OnRoomListChanged() => Changed?.Invoke();

    public override void OnJoinedRoom() => Show(SearchState.Loading);

    public override void OnConnectionFailed(ConnectionFailure failure)
    {
        if (State != SearchState.Browsing)
        {
            Fail(MultiplayerManager.Describe(failure), "No connection");
        }
        else if (failure == ConnectionFailure.Lost)
        {
            // The server closes a connection that stays out of rooms for long; one that only looks at the list comes back.
            Reconnect(RoomClient.Password, null);
        }
        else
        {
            IsOffline = true;
            Changed?.Invoke();
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => Reconnect("", null);

    protected override void OnFrame()
    {
        if (whenListed is { } next && RoomClient.InLobby)
        {
            whenListed = null;
            next();
        }
    }

    protected override void OnDestroy()
    {
        if (State != SearchState.Loading)
        {
            RoomClient.Disconnect();
        }
    }

    // A new connection, so that the list that is acted on is sure to be the one for this password.
    private void Reconnect(string password, Action? next)
    {
        RoomClient.Disconnect();
        (RoomClient.Password, whenListed, IsOffline) = (password, next, false);
        MultiplayerManager.Connect();
        Show(next is null ? SearchState.Browsing : SearchState.Connecting);
    }

    private void Enter(RoomRequest request)
    {
        if (!request.IsPlayable)
        {
            Fail("That room plays a map that this game does not have.", "Unknown map");
        }
        else if (!TrailRaceManager.CanAfford(request.Bet))
        {
            Fail($"You need ${request.Bet} for this race's bet.", "Not enough money");
        }
        else
        {
            request.FillRunState();
            Show(SearchState.Searching);
            MultiplayerManager.JoinRoom();
        }
    }

    private void Show(SearchState state)
    {
        State = state;
        Changed?.Invoke();
    }
}
