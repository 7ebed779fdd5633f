using System.Diagnostics;
using System.Net;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Benchmarks;
using Tamberlyn.Tools.Benchmarks.Floods;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// While one address asks for the largest rooms and thirty fill the lobby's list, the time from a player's asking to its
/// joining a room that another player made after them, found by its game and map. Then what ten watchers at one address
/// that ask for the list every 20 ms draw from the server, once their first lists are paid for, and what watchers at a
/// hundred addresses draw in all.
/// </summary>
public sealed class RoomFloodListBenchmark : IBenchmark
{
    private const string Name = "rooms.flood.list";
    private const int Watchers = 10;
    private const int Addresses = 100;
    private static readonly TimeSpan Asking = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Drawing = TimeSpan.FromSeconds(10);

    public IReadOnlyList<string> Names => [Name, $"{Name}.uplink", $"{Name}.uplink.addresses"];

    public IEnumerable<Figure> Measure() => CrowdedList.Run(flooded =>
    {
        double seconds = flooded.TimeToJoin(request => request, (finder, _) => finder.Play(CrowdedList.Roam));
        return
        [
            new Figure(Name, seconds, "s"),
            new Figure($"{Name}.uplink", Uplink(flooded.EndPoint, Enumerable.Repeat(1, Watchers)), "KB/s"),
            new Figure($"{Name}.uplink.addresses", Uplink(flooded.EndPoint, Enumerable.Range(2, Addresses)) / 1024, "MB/s"),
        ];
    });

    /// <summary>What watchers at these households draw, in KB a second.</summary>
    private static double Uplink(IPEndPoint server, IEnumerable<int> households)
    {
        List<BareClient> watchers = [.. households
            .Select(household => new BareClient(server, MultiplayerManager.ServerVersion, from: CrowdedList.Household(household)))];
        try
        {
            long drawn = 0;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < Asking + Drawing)
            {
                foreach (BareClient watcher in watchers)
                {
                    watcher.Send(ClientMessage.JoinLobby, fields => fields.Put(""));
                    while (watcher.Await(TimeSpan.Zero, ServerMessage.RoomList) is { } list)
                    {
                        drawn += clock.Elapsed > Asking ? list.Fields.Rest.Length + 1 : 0;
                    }
                }

                Thread.Sleep(20);
            }

            return drawn / 1024.0 / Drawing.TotalSeconds;
        }
        finally
        {
            Parallel.ForEach(watchers, watcher => watcher.Dispose());
        }
    }
}

/// <summary>As <see cref="RoomFloodListBenchmark"/>, for a private room found by its password, in a game of its own.</summary>
public sealed class RoomFloodListPasswordBenchmark : IBenchmark
{
    private const string Name = "rooms.flood.list.password";

    public IReadOnlyList<string> Names => [Name];

    public IEnumerable<Figure> Measure() => CrowdedList.Run(flooded =>
    [
        new Figure(
            Name,
            flooded.TimeToJoin(request => request with { Password = "mud" }, (finder, password) => finder.JoinPrivate(password)),
            "s"),
    ]);
}

/// <summary>A server process whose list is full, and the game in this process at an address of its own.</summary>
internal sealed class CrowdedList(IPEndPoint endPoint)
{
    public static readonly RoomRequest Roam = new(GameType.FreeRoam, "MapDesertNG");

    private const int Block = 70;

    public IPEndPoint EndPoint => endPoint;

    public static IPAddress Household(int number) => new([127, Block + 2, 0, (byte)(1 + number)]);

    public static IEnumerable<Figure> Run(Func<CrowdedList, IEnumerable<Figure>> measure) =>
        ServerFloodBenchmark.OnServer<IEnumerable<Figure>>("tamberlyn-list-", (_, address) =>
        {
            List<BareClient> flood = [];
            try
            {
                var endPoint = RoomAddresses.EndPointOf(address, CancellationToken.None).GetAwaiter().GetResult();
                flood = ListFlood.Fill(endPoint, MultiplayerManager.ServerVersion, Block);
                ServerLink.Use(address);
                RunManagers.SpawnIfAbsent();
                return [.. measure(new CrowdedList(endPoint))];
            }
            finally
            {
                Parallel.ForEach(flood, client => client.Dispose());
            }
        });

    /// <summary>
    /// Seconds from the player's asking to its being in the room that a player at another address has made for this game.
    /// </summary>
    public double TimeToJoin(Func<RoomRequest, RoomRequest> game, Action<RoomFinder, string> ask)
    {
        RoomRequest made = game(Roam);
        made.FillRunState();
        RoomOptions options = MultiplayerManager.GetRoomOptions();
        GameState.ResetRun();
        // A public game's room is the server's, opened by a player who asked for it before.
        using var host = new BareClient(endPoint, MultiplayerManager.ServerVersion, from: Household(0));
        RoomRefusal? refusal = made.Password.Length > 0 ? host.Enter("theirs", options, made.Password) : host.EnterPublic(options);
        if (refusal is not null)
        {
            throw new InvalidOperationException($"The server refused the player's room: {refusal}");
        }

        string theirs = host.Room!.Name;

        RoomFinder finder = Stage.Current.Create("Finder").Add(new RoomFinder());
        string? failure = null;
        finder.Failed += (_, reason) => failure = reason;
        Outside.Await(() => RoomClient.InLobby);

        // Up to the server's word that the player is in, before the map begins to load in the same frame.
        var clock = Stopwatch.StartNew();
        var joined = Stage.Current.Create("Joined").Add(new Joined(clock));
        ask(finder, made.Password);
        Outside.Await(() => failure is not null || RoomClient.InRoom);
        return failure is null && RoomClient.Room!.Name == theirs
            ? joined.Seconds
            : throw new InvalidOperationException($"The player did not find the room: {failure ?? RoomClient.Room!.Name}");
    }

    private sealed class Joined(Stopwatch clock) : RoomListener
    {
        public double Seconds { get; private set; }

        public override void OnJoinedRoom() => Seconds = clock.Elapsed.TotalSeconds;
    }
}
