using System.Net.Sockets;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Tests.Rooms;

public sealed class LobbyTests : RoomTest
{
    [Fact]
    public void TheRoadIntoARoomAndBackWorksWhilePaused()
    {
        Time.Scale = 0f;
        Other("Theirs");
        Other("Old game", version: "2.0");
        EnterLobby();
        Expect("connected", "lobby of 1");
        Assert.Equal(["Scene", "Password"], RoomClient.Rooms[0].Properties.Names);

        RoomClient.CreateRoom("Theirs", Options());
        Expect("create: NameTaken");
        RoomClient.JoinRoom("Old game");
        Expect("join: NoSuchRoom");
        RoomClient.JoinOrCreateRoom("Mine", Options());
        Expect("created", "joined");
        Assert.Equal(50, RoomClient.Room!.Properties.GetInt("Bet"));

        RoomClient.LeaveRoom();
        Expect("left", "connected", "lobby of 1");
        Server.Stop();
        Expect("Lost");

        Server.Resume();
        EnterLobby();
        Expect("connected", "lobby of 0");
    }

    [Fact]
    public void WithoutAServerConnectingFails()
    {
        Restart();
        var heard = Spawn(new Recorder());
        RoomClient.Connect(Version);
        AwaitOutside(() => !RoomClient.IsConnecting);
        Assert.Equal(["Unreachable"], heard.Calls);
    }

    [Fact]
    public void APrivateRoomShowsAndOpensOnlyToItsPassword()
    {
        Other().Enter("Private", Options(maxPlayers: 2, password: "mud"));
        RoomClient.Password = "sand";
        EnterLobby();
        Assert.Equal(RoomProtocol.PasswordMask, RoomClient.Rooms[0].Properties.GetText("Password"));
        RoomClient.JoinOrCreateRoom("Private", Options());
        Expect("connected", "lobby of 1", "join: WrongPassword");

        RoomClient.Password = "mud";
        AwaitOutside(() => RoomClient.Rooms[0].Properties.GetText("Password") == "mud");
        RoomClient.JoinRoom("Private");
        Expect("joined");
        Assert.Equal(RoomRefusal.Full, Other().Enter("Private", password: "mud"));
    }

    [Fact]
    public void PlayersShareTheirDetailsAndTheEarliestIsMaster()
    {
        var first = Other("Room");
        RoomClient.SetPlayerProperties(new PropertyTable { ["DisplayName"] = "Jo" });
        EnterRoom("Room");
        var third = Other("Room");
        Expect("connected", "lobby of 1", "joined", $"+{third.Id}");
        Assert.Equal(first.Id, RoomClient.MasterClient!.Id);

        RoomClient.SetTeam(Team.Blue);
        var change = first.Await(ServerMessage.PlayerChanged).Fields;
        var (id, details) = (change.GetInt(), PlayerDetails.Read(change));
        Assert.Equal((RoomClient.LocalPlayer.Id, Team.Blue, "Jo"), (id, details.Team, details.Properties.GetText("DisplayName")));
        third.Send(ClientMessage.SetPlayer, new PlayerDetails("Kim", Team.Blue, new PropertyTable()).Write);
        AwaitOutside(() => RoomClient.TeamSize(Team.Blue) == 2);

        first.Dispose();
        Expect($"-{first.Id}");
        Assert.True(RoomClient.IsMasterClient);
        Assert.Equal(2, RoomClient.Room!.PlayerCount);

        RoomClient.SetRoomOpen(false);
        RoomClient.SetRoomVisible(false);
        RoomClient.SetRoomProperties(new PropertyTable { ["Bet"] = 75 });
        third.Await(ServerMessage.RoomChanged);
        third.Await(ServerMessage.RoomChanged);
        Assert.Equal(75, RoomInfo.Read(third.Await(ServerMessage.RoomChanged).Fields).Properties.GetInt("Bet"));
        var late = Other();
        Assert.Equal(RoomRefusal.Closed, late.Enter("Room"));
        late.Send(ClientMessage.JoinLobby, fields => fields.Put(""));
        Assert.True(late.Await(ServerMessage.RoomList).Fields.Rest.IsEmpty);
    }

    [Fact]
    public void ARoomThatWouldListTooMuchIsNotMadeAndOneThatGrowsPastItIsLeftOut()
    {
        var host = Other();
        Assert.Equal(RoomRefusal.InvalidRoom, host.Enter("Big", Listing("Big", RoomProtocol.MaxListedBytes + 1)));
        Assert.Null(host.Enter("Big", Listing("Big", RoomProtocol.MaxListedBytes)));
        var watcher = Other();
        watcher.Send(ClientMessage.JoinLobby, fields => fields.Put(""));
        Assert.Equal("Big", RoomInfo.Read(watcher.Await(ServerMessage.RoomList).Fields).Name);

        host.Send(ClientMessage.SetRoomProperties, new PropertyTable { ["Grown"] = "" }.Write);
        Assert.True(watcher.Await(ServerMessage.RoomList).Fields.Rest.IsEmpty);
        host.Send(ClientMessage.SetRoomProperties, new PropertyTable { ["F0"] = "" }.Write);
        Assert.Equal("Big", RoomInfo.Read(watcher.Await(ServerMessage.RoomList).Fields).Name);
    }

    [Fact]
    public void GarbageIsDroppedAndTheServiceGoesOn()
    {
        EnterRoom("Room");
        var vandal = Other("Room");
        var random = new Random(3);
        using var raw = new UdpClient();
        for (var i = 0; i < 1500; i++)
        {
            // Mostly small numbers, which get further into a message than pure noise does.
            var noise = Enumerable.Range(0, random.Next(40))
                .Select(_ => (byte)(random.Next(4) == 0 ? random.Next(256) : 0)).ToArray();
            var kind = (ClientMessage)random.Next(14);
            vandal.Send(kind == ClientMessage.LeaveRoom ? ClientMessage.Call : kind, fields => fields.PutRaw(noise));
            if (i % 10 == 0)
            {
                random.NextBytes(noise);
                raw.Send(noise, Server.EndPoint);
            }
        }

        vandal.Send(ClientMessage.LeaveRoom);
        Expect("connected", "lobby of 0", "created", "joined", $"+{vandal.Id}", $"-{vandal.Id}");
        Other("Another");
    }

    /// <summary>Options whose room the lobby lists in exactly so many bytes, and that list "Grown" once it is set.</summary>
    private static RoomOptions Listing(string name, int bytes)
    {
        var properties = new PropertyTable();
        for (var i = 0; ; i++)
        {
            var writer = new WireWriter();
            new RoomInfo(name, 1, 5, true, true, properties).Write(writer);

            // A property takes nine bytes more than its name and value.
            var left = bytes - writer.Written.Length - 9 - $"F{i}".Length;
            properties[$"F{i}"] = new string('x', Math.Min(left, PropertyTable.MaxTextLength));
            if (left <= PropertyTable.MaxTextLength)
            {
                return new RoomOptions(5, properties, [.. properties.Names, "Grown"]);
            }
        }
    }
}
