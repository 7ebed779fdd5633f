using System.Net;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Benchmarks.Floods;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// Room connections that try to keep apart two players who choose the same public game, each kind from a block of
/// addresses of its own. Those that answer a newcomer do so on a thread of their own until disposed.
/// </summary>
public sealed class RoomVisitors : IDisposable
{
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(5);

    private readonly List<BareClient> clients;
    private readonly Action<BareClient, int>? onJoined;
    private readonly CancellationTokenSource stop = new();
    private readonly Thread? thread;

    private RoomVisitors(List<BareClient> clients, Action<BareClient, int>? onJoined)
    {
        (this.clients, this.onJoined) = (clients, onJoined);
        if (onJoined is not null)
        {
            thread = new Thread(Watch) { Name = "Visitors", IsBackground = true };
            thread.Start();
        }
    }

    /// <summary>
    /// One connection in a room that lists only its scene and game type, with two places; when a player joins, it closes
    /// the room, leaves, and makes the next.
    /// </summary>
    public static RoomVisitors Splitter(IPEndPoint server, string version, RoomOptions game, int block)
    {
        RoomOptions lure = game with { MaxPlayers = 2, LobbyProperties = [PublicGame.SceneProperty, PublicGame.TypeProperty] };
        BareClient client = new(server, version, from: RoomAddresses.From(server, block, 0));
        client.Enter("Split 0", lure);
        return new RoomVisitors([client], (splitter, turn) =>
        {
            splitter.Send(ClientMessage.SetRoomOpen, fields => fields.Put(false));
            splitter.Send(ClientMessage.LeaveRoom);
            splitter.Enter($"Split {turn}", lure);
        });
    }

    /// <summary>
    /// Connections of one address that each make a room of a public name of the game, or take a place in it, then close,
    /// hide and lock it, and leave and come back whenever a player joins them.
    /// </summary>
    public static RoomVisitors Squatters(IPEndPoint server, string version, RoomOptions game, string name, int count, int block)
    {
        List<BareClient> made = [];
        for (int i = 1; i <= count; i++)
        {
            BareClient client = new(server, version, from: RoomAddresses.From(server, block, 0));
            made.Add(client);
            Squat(client, $"{name} {i}", game);
        }

        return new RoomVisitors(made, (squatter, _) =>
        {
            squatter.Send(ClientMessage.LeaveRoom);
            Squat(squatter, squatter.Room?.Name ?? $"{name} 1", game);
        });
    }

    /// <summary>
    /// Connections of two addresses that take places in the public game as a player does, two of each in a room at most,
    /// until each of five of its rooms has only so many places free: a newcomer who takes one of them leaves too few for
    /// who comes next. Each room is filled once the last has stood long enough for newcomers to be put elsewhere.
    /// </summary>
    public static RoomVisitors Occupiers(IPEndPoint server, string version, RoomOptions game, int free, int block)
    {
        TimeSpan settle = TimeSpan.FromSeconds(PublicGame.TogetherSeconds + 0.5);
        List<BareClient> made = [];
        for (int room = 0; room < 5; room++)
        {
            for (int place = 0; place < game.MaxPlayers - free; place++)
            {
                BareClient client = new(server, version, from: RoomAddresses.From(server, block, place / 2));
                made.Add(client);
                client.EnterPublic(game);
            }

            Thread.Sleep(settle);
        }

        return new RoomVisitors(made, null);
    }

    /// <summary>Ten closed rooms from each of so many addresses that list the game and a free place.</summary>
    public static RoomVisitors ClosedDecoys(IPEndPoint server, string version, RoomOptions game, int addresses, int block) =>
        new(Rooms(server, version, addresses, block, (client, name) =>
        {
            client.Enter(name, game);
            client.Send(ClientMessage.SetRoomOpen, fields => fields.Put(false));
        }), null);

    /// <summary>Ten rooms of one address that list the game but not the password that they have.</summary>
    public static RoomVisitors PrivateDecoys(IPEndPoint server, string version, RoomOptions game, int block) =>
        new(Rooms(server, version, 1, block, (client, name) =>
        {
            PropertyTable locked = new();
            locked.Merge(game.Properties);
            locked[RoomProtocol.PasswordProperty] = name;
            client.Enter(name, game with
            {
                Properties = locked,
                LobbyProperties = [.. game.LobbyProperties.Where(property => property != RoomProtocol.PasswordProperty)],
            }, name);
        }), null);

    public void Dispose()
    {
        stop.Cancel();
        thread?.Join();
        Parallel.ForEach(clients, client => client.Dispose());
    }

    private static void Squat(BareClient client, string name, RoomOptions game)
    {
        client.Enter(name, game);
        client.Send(ClientMessage.SetRoomOpen, fields => fields.Put(false));
        client.Send(ClientMessage.SetRoomVisible, fields => fields.Put(false));
        client.Send(ClientMessage.SetRoomProperties, fields => new PropertyTable { [RoomProtocol.PasswordProperty] = "x" }.Write(fields));
    }

    private static List<BareClient> Rooms(
        IPEndPoint server, string version, int addresses, int block, Action<BareClient, string> make)
    {
        var made = new BareClient[addresses * ListFlood.RoomsPerAddress];
        Parallel.For(0, addresses, address =>
        {
            for (int i = 0; i < ListFlood.RoomsPerAddress; i++)
            {
                var client = made[(address * ListFlood.RoomsPerAddress) + i] =
                    new BareClient(server, version, from: RoomAddresses.From(server, block, address));
                make(client, $"Decoy {address}-{i}");
            }
        });
        return [.. made];
    }

    private void Watch()
    {
        int turn = 0;
        while (!stop.IsCancellationRequested)
        {
            foreach (BareClient client in clients)
            {
                if (!client.WasDropped && client.Await(TimeSpan.Zero, ServerMessage.PlayerJoined) is not null)
                {
                    try
                    {
                        onJoined!(client, ++turn);
                    }
                    catch (TimeoutException)
                    {
                        // The next newcomer is answered all the same.
                    }
                }
            }

            stop.Token.WaitHandle.WaitOne(Answer / 1000);
        }
    }
}
