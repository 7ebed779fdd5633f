using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Server.Rooms;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Server.Tests.Rooms;

/// <summary>The game's room client, with bare clients as the other players.</summary>
public abstract class RoomTest : ServerTest
{
    protected const string Version = "3.0";

    private readonly List<BareClient> others = [];

    protected RoomTest(RoomLimits? rooms = null)
        : base(rooms) => Heard = Spawn(new Recorder());

    protected Recorder Heard { get; }

    public override void Dispose()
    {
        Parallel.ForEach(others, other => other.Dispose());
        base.Dispose();
    }

    protected static RoomOptions Options(int maxPlayers = 5, string password = "") => new(
        maxPlayers, new PropertyTable { ["Scene"] = "Desert", ["Password"] = password, ["Bet"] = 50 }, ["Scene", "Password"]);

    protected BareClient Other(string? room = null, Action<WireReader>? onStream = null, string version = Version)
    {
        others.Add(new BareClient(Server.EndPoint, version, onStream));
        Assert.Null(room is null ? null : others[^1].Enter(room, Options()));
        return others[^1];
    }

    protected static void EnterLobby()
    {
        RoomClient.AutoJoinLobby = true;
        RoomClient.Connect(Version);
        AwaitOutside(() => RoomClient.InLobby);
    }

    protected static void EnterRoom(string name)
    {
        EnterLobby();
        RoomClient.JoinOrCreateRoom(name, Options());
        AwaitOutside(() => RoomClient.InRoom);
    }

    /// <summary>Waits for exactly these callbacks, and forgets them.</summary>
    protected void Expect(params string[] callbacks)
    {
        AwaitOutside(() => Heard.Calls.Count >= callbacks.Length);
        Assert.Equal(callbacks, Heard.Calls.Take(callbacks.Length));
        Heard.Calls.RemoveRange(0, callbacks.Length);
    }

    protected sealed class Recorder : RoomListener
    {
        public List<string> Calls { get; } = [];

        public Action? Joined { get; set; }

        public override void OnConnectedToMaster() => Calls.Add("connected");

        public override void OnConnectionFailed(ConnectionFailure failure) => Calls.Add($"{failure}");

        public override void OnJoinedLobby() => Calls.Add($"lobby of {RoomClient.Rooms.Count}");

        public override void OnCreatedRoom() => Calls.Add("created");

        public override void OnJoinedRoom()
        {
            Calls.Add("joined");
            Joined?.Invoke();
        }

        public override void OnNetJoinRoomFailed(RoomRefusal refusal) => Calls.Add($"join: {refusal}");

        public override void OnNetCreateRoomFailed(RoomRefusal refusal) => Calls.Add($"create: {refusal}");

        public override void OnLeftRoom() => Calls.Add("left");

        public override void OnNetPlayerConnected(NetPlayer player) => Calls.Add($"+{player.Id}");

        public override void OnNetPlayerDisconnected(NetPlayer player) => Calls.Add($"-{player.Id}");
    }
}
