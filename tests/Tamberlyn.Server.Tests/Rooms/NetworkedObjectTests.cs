using Tamberlyn.Game.Services;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Server.Tests.Rooms;

public sealed class NetworkedObjectTests : RoomTest
{
    private const string PuppetPath = "Tests/Puppet";

    private static readonly RemoteCall<string> Say = new("Say");
    private static readonly RemoteCall<float, Vector3> Push = new("Push");

    public NetworkedObjectTests() => Resources.RegisterTemplate(PuppetPath, BuildPuppet);

    [Fact]
    public void ALateJoinerGetsObjectsAndBufferedCallsInItsNewScene()
    {
        var (owner, leaver) = (Other("Room"), Other("Room"));
        owner.Spawn(PuppetPath, new Vector3(1f, 2f, 3f));
        Call(owner, owner.ViewId, "first", buffered: true);
        Call(owner, owner.ViewId, "passing");
        Call(owner, owner.ViewId, "second", buffered: true);
        leaver.Spawn(PuppetPath);
        leaver.Send(ClientMessage.LeaveRoom);
        owner.Await(ServerMessage.PlayerLeft);

        SceneLoad? load = null;
        Stage.Register("Tests/Map", _ => { });
        Heard.Joined = () => (load = Stage.LoadInBackground("Tests/Map")).AllowActivation = false;
        EnterRoom("Room");
        Call(owner, owner.ViewId, "live");
        Thread.Sleep(50);
        RunFrames(5);
        Assert.Empty(RoomClient.Views);

        load!.AllowActivation = true;
        AwaitOutside(() => Stage.Find<Puppet>()?.Log.Count == 3);
        var copy = Assert.Single(RoomClient.Views);
        Assert.Equal([$"{owner.Id}: first", $"{owner.Id}: second", $"{owner.Id}: live"], copy.Require<Puppet>().Log);
        Assert.Equal((owner.Id, false, new Vector3(1f, 2f, 3f)), (copy.ownerId, copy.isMine, copy.Transform.Position));

        owner.Dispose();
        AwaitOutside(() => !copy.Exists());
        Assert.Empty(RoomClient.Views);
    }

    [Fact]
    public void CallsReachTheirTargetsWithTheTrueSender()
    {
        EnterRoom("Room");
        var (ann, bob) = (Other("Room"), Other("Room"));
        var puppet = SharePuppet();
        var (view, me) = (puppet.Require<NetView>(), RoomClient.LocalPlayer.Id);
        AwaitOutside(() => RoomClient.Players.Count == 3);

        view.Call(Say, RoomClient.FindPlayer(bob.Id)!, "to bob");
        view.Call(Say, RoomClient.LocalPlayer, "to me");
        view.Call(Say, CallTarget.Others, "to others");
        view.Call(Push, CallTarget.All, 2f, Vector3.UnitY);
        Assert.Equal([$"{me}: to me", $"{me}: <0, 2, 0>"], puppet.Log);
        Assert.Equal((me, "to others"), NextSaying(ann));
        Assert.Equal((me, "to bob"), NextSaying(bob));

        // Nobody can remove another's object, name an unknown template, or get a number through that is not finite.
        ann.Send(ClientMessage.Despawn, fields => fields.Put(view.viewID));
        ann.Spawn("Tests/Unknown");
        ann.Send(ClientMessage.Call, call => call.Put(0).Put(false).Put(view.viewID).Put("Push").Put(float.NaN).Put(Vector3.One));
        Call(ann, view.viewID, "on your object");
        AwaitOutside(() => puppet.Log.Count == 3);
        Assert.Equal($"{ann.Id}: on your object", puppet.Log[2]);
        Assert.Single(RoomClient.Views);

        puppet.Object.DestroyNow();
        Assert.Equal(view.viewID, bob.Await(ServerMessage.Despawn).Fields.GetInt());
    }

    [Fact]
    public void OnlyTheOwnersNewestPacketCounts()
    {
        byte[]? fromGame = null;
        var (owner, impostor) = (Other("Room", packet => fromGame = packet.Rest[^sizeof(float)..].ToArray()), Other("Room"));
        owner.Spawn(PuppetPath);
        EnterRoom("Room");
        AwaitOutside(() => RoomClient.Views.Count == 1);
        var copy = RoomClient.Views[0].Require<Puppet>();

        // The packets written before the change are on their way too: wait for one that carries it.
        SharePuppet().Height = 4f;
        AwaitOutside(() =>
        {
            owner.Poll();
            return fromGame is { } block && BitConverter.ToSingle(block) == 4f;
        });
        owner.Stream(owner.ViewId, 10, fromGame);
        AwaitOutside(() => copy.Height == 4f);

        owner.Stream(owner.ViewId, 9, BitConverter.GetBytes(1f));
        impostor.Stream(owner.ViewId, 99, BitConverter.GetBytes(2f));
        owner.Stream(owner.ViewId, 11, BitConverter.GetBytes(float.NaN));
        Thread.Sleep(50);
        RunFrames(2);
        Assert.Equal(4f, copy.Height);

        owner.Stream(owner.ViewId, 12, BitConverter.GetBytes(5f));
        AwaitOutside(() => copy.Height == 5f);
    }

    [Fact]
    public void OverABadLineCallsArriveOnceAndInOrder()
    {
        using var relay = new LossyRelay(Server.EndPoint);
        ServerLink.Use(new Uri($"http://{relay.EndPoint}"));
        var echo = Other("Room");
        EnterRoom("Room");
        var puppet = SharePuppet();
        var view = puppet.Require<NetView>();

        var sayings = Enumerable.Range(0, 60).Select(i => i == 30 ? new string('x', 20_000) : $"call {i}").ToList();
        sayings.ForEach(text => view.Call(Say, CallTarget.Others, text));
        sayings.ForEach(_ => Call(echo, view.viewID, NextSaying(echo).Text));

        AwaitOutside(() => puppet.Log.Count >= sayings.Count);
        Assert.Equal(sayings.Select(text => $"{echo.Id}: {text}"), puppet.Log);
    }

    private static void Call(BareClient sender, int viewId, string text, bool buffered = false) =>
        sender.Send(ClientMessage.Call, call => call.Put(0).Put(buffered).Put(viewId).Put(Say.Name).Put(text));

    private static (int Sender, string Text) NextSaying(BareClient receiver)
    {
        var call = receiver.Await(ServerMessage.Call).Fields;
        var (sender, _, _, text) = (call.GetInt(), call.GetInt(), call.GetText(), call.GetText());
        return (sender, text);
    }

    private static Puppet SharePuppet()
    {
        var root = BuildPuppet();
        RoomClient.Share(root, PuppetPath);
        root.Spawn();
        RunFrames();
        return root.Require<Puppet>();
    }

    private static SceneObject BuildPuppet()
    {
        var root = new SceneObject("Puppet");
        root.Add(new NetView());
        root.Add(new Puppet());
        return root;
    }

    private sealed class Puppet : Component, INetObserved
    {
        public List<string> Log { get; } = [];

        public float Height { get; set; }

        public void OnNetSerializeView(NetStream stream, NetMessageInfo info)
        {
            if (stream.IsWriting)
            {
                stream.Write(Height);
            }
            else
            {
                Height = stream.Read<float>();
            }
        }

        protected override void OnStart()
        {
            Require<NetView>().Receive(Say, (text, sender) => Log.Add($"{sender.Id}: {text}"));
            Require<NetView>().Receive(Push, (strength, direction, sender) => Log.Add($"{sender.Id}: {direction * strength}"));
        }
    }
}
