/*
 * Joins a real room on a test server where a second, bare client has already spawned a vehicle,
 * then exercises the winch and the loader against it. The constructor does the joining, so each
 * test begins with both players present and the other vehicle known as a winch target. What this
 * player would send about winching ends up in the relay's list, whereas the other player's arrival
 * and departure do travel through the server. Calls on Winch play the part of the messages that
 * would come in.
 */
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Fleet;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Content.Tests.Towing;

/// <summary>The winch and the loader in a real room, with another player's vehicle parked nearby.</summary>
public sealed class InRoomTests : YardTest
{
    private const string Version = "3.0";
    private const string CopyPath = "Tests/OtherVehicle";

    private readonly TestServer server;
    private readonly Relay relay = new();
    private readonly BareClient otherPlayer;
    private readonly NetView other;

    public InRoomTests()
    {
        // Registered before the other player spawns, because this client builds its copy from the
        // template of that path. The copy has just what the winch looks for: a view, two hook
        // points and a winch.
        Resources.RegisterTemplate(CopyPath, () =>
        {
            var copy = new SceneObject("Other");
            copy.Add(new NetView());
            Transform front = copy.Transform.CreateChild("Front", Vector3.Forward * 2);
            Transform rear = copy.Transform.CreateChild("Rear", Vector3.Back * 2);
            copy.Add(new BodyPartsSwitcher { FrontWinchPoint = front, RearWinchPoint = rear, Winch = front.Object });
            return copy;
        });
        server = new TestServer();
        Enter(TowingYard.Straight);
        GameState.GameMode = GameMode.Multiplayer;

        // The winch alone: nothing loads a room's map, and what it sends is only noted.
        MultiplayerManager.Instance!.RemoveNow();
        PlayerVehicle.Object!.Require<VehicleNetView>().RemoveNow();
        // Takes the place of the removed VehicleNetView as the winch's way out.
        PlayerVehicle.Object.Add(relay);
        otherPlayer = new BareClient(server.EndPoint, Version);
        otherPlayer.Enter("Yard", new RoomOptions(5, new PropertyTable(), []));
        otherPlayer.Spawn(CopyPath, TowingYard.Straight.Offset(0, 0, 12));
        RoomClient.AutoJoinLobby = true;
        RoomClient.Connect(Version);
        AwaitOutside(() => RoomClient.InLobby);
        RoomClient.JoinRoom("Yard");
        // The copy appears some time after joining, so its view is awaited before it is used.
        AwaitOutside(() => RoomClient.FindView(otherPlayer.ViewId) is not null);
        other = RoomClient.FindView(otherPlayer.ViewId)!;
        Winch.AddWinchTarget(other.Transform.Position, other.Transform, true);
    }

    private static WinchManager Winch => WinchManager.Instance!;

    public override void Dispose()
    {
        // The clients go before the server they are connected to.
        otherPlayer.Dispose();
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Another_player_is_hooked_only_after_accepting()
    {
        OnScreen.Tap(KeyCode.G);
        // An acceptance that nobody asked for must do nothing; the check below still finds the
        // winch waiting and unattached.
        Winch.OnWinchRequestAccepted(other);
        OnScreen.Click("SendWinchRequest");
        // Trying to attach before the answer must not get round the wait.
        VirtualInput.Tap("Attach");
        RunFrames(3);
        Assert.True(Winch is { WaitingForResponse: true, WinchAttached: false });

        Winch.OnWinchRequestAccepted(other);
        Assert.Equal(("Rear", CableType.CarToCar), (Winch.CurrentWinchTarget!.Name, Winch.myCableType));
        Assert.Matches("^[a-zA-Z]{5}$", Winch.MyCableID);
        Hold(KeyCode.T, 1);
        Assert.True(Car.Speed > 3);

        // A refusal that comes after hooking lets go again, which adds the last two messages
        // below.
        Winch.OnWinchRequestDeclined();
        // The full list in order, so a repeated or premature message would show as well.
        Assert.Equal(["request", "attach", $"cable to {other.ownerId}", "cable gone", "detach"], relay.Sent);
    }

    [Fact]
    public void Only_an_accepted_player_pulls_this_vehicle_and_cables_go_with_their_vehicles()
    {
        // Without a request that was accepted, the other player's claim to have hooked on is
        // ignored.
        Winch.OnOtherCarAttachedToUs(other);
        Assert.False(Winch.BeingWinchTarget);
        // The request names its sender by owner id, written as text.
        Winch.GetWinchRequest(Numbers.Write(other.ownerId));
        Winch.AcceptWinchRequest();
        Winch.OnOtherCarAttachedToUs(other);
        // Moving the other vehicle 6 m ahead tightens the cable, and this car must be drawn along
        // without being flung.
        other.Transform.Position += Vector3.Forward * 6;
        RunSeconds(1);
        OnScreen.Tap(KeyCode.G);
        Assert.InRange(Car.Speed, 0.5f, 5);
        // While hooked, the winch key does not open the chooser, and the offer is to detach.
        Assert.True(OnScreen.CanClick("Detach") && !Winch.WinchMode);
        Assert.Equal(["accept"], relay.Sent);

        Winch.OnStaticCableCreated("known", other, Vector3.Zero);
        // A cable without its owner, or a moving one without its target, is dropped; only "known"
        // is kept.
        Winch.OnStaticCableCreated("stray", null, Vector3.Zero);
        Winch.OnDynamicCableCreated("stray", other, null);
        Assert.Equal("known", Assert.Single(Winch.OtherPlayersCables).CableID);
        // Despawning the vehicle must end both the pull on this car and the cable that belonged to
        // it.
        otherPlayer.Send(ClientMessage.Despawn, despawn => despawn.Put(otherPlayer.ViewId));
        AwaitOutside(() => !Winch.BeingWinchTarget && Winch.OtherPlayersCables.Count == 0);
    }

    [Fact]
    public void The_loader_avoids_occupied_spawn_points_and_picks_a_team_for_capture_the_flag()
    {
        // The two points lie on either side of the limit: 9.9 m from the other vehicle counts as
        // occupied, 10 m as free.
        Transform near = Spawn(new Relay(), other.Transform.Position + Vector3.Right * 9.9f).Transform;
        Transform clear = Spawn(new Relay(), other.Transform.Position + Vector3.Right * 10).Transform;
        Loader.SpawnPoints = [near, clear];
        // Asked twenty times, so that a pick at random would hardly pass by luck.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(clear, Loader.GetAvailableSpawnPoint()));
        Loader.SpawnPoints = [near];
        // With no free point left, an occupied one is still better than none.
        Assert.Same(near, Loader.GetAvailableSpawnPoint());

        GameState.GameType = GameType.CaptureTheFlag;
        RunUntil(() => Loader.teamSetupComplete);
        Assert.Equal(Team.Red, RoomClient.LocalPlayer.Team);
    }

    /// <summary>
    /// Notes each message in Sent instead of sending it, and reports no trailer.
    /// </summary>
    private sealed class Relay : Component, IWinchRelay
    {
        public List<string> Sent { get; } = [];

        public TrailerController? trailer => null;

        public bool onOtherPlayerTrailer => false;

        public void SendWinchRequest(NetView target) => Sent.Add("request");

        public void SendWinchAcceptation(NetView asker) => Sent.Add("accept");

        public void SendWinchDeclination(NetView asker) => Sent.Add("decline");

        public void SendWinchAttachEvent(NetView target) => Sent.Add("attach");

        public void SendWinchDetachEvent(NetView target) => Sent.Add("detach");

        /// <summary>
        /// The target's owner is noted but not the cable's id, which differs from run to run and is
        /// checked by its pattern.
        /// </summary>
        public void SendDynamicCableCreationEvent(string cableID, string targetOwnerID) => Sent.Add("cable to " + targetOwnerID);

        public void SendStaticCableCreationEvent(string cableID, Vector3 target) => Sent.Add("cable");

        public void SendCableDestroyingEvent(string cableID) => Sent.Add("cable gone");
    }
}
