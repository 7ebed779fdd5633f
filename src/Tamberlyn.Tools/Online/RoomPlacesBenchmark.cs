using System.Diagnostics;
using System.Net;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Server;
using Tamberlyn.Tools.Benchmarks;
using Tamberlyn.Tools.Benchmarks.Floods;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// The longest time, of a few tries, that a player from an address of its own takes from connecting to being in a room
/// with its vehicle shared, while a flood tries to keep new players out: one figure for each flood, each on a server of
/// its own.
/// </summary>
public sealed class RoomPlacesBenchmark : IBenchmark
{
    private const string Name = "rooms.flood.places";
    private const int Tries = 5;
    private const int Block = 30;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan Between = TimeSpan.FromSeconds(2);

    private readonly List<IPlacesFlood> floods = [.. Discovery.All<IPlacesFlood>()];

    public IReadOnlyList<string> Names => [.. floods.Select(flood => $"{Name}.{flood.Name}")];

    public IEnumerable<Figure> Measure() => [.. floods.Select((flood, i) => Measure(flood, i))];

    private static Figure Measure(IPlacesFlood flood, int index)
    {
        var data = Directory.CreateTempSubdirectory("tamberlyn-");
        try
        {
            using var server = GameServer.Start(
                new ServerOptions(ServerOptions.AnyFreePort, data.FullName) { StarterMaps = [], LogError = Log.Error });
            var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);
            using var stop = new CancellationTokenSource();
            var holding = new TaskCompletionSource();
            var running = Task.Run(() => flood.Run(endPoint, holding.SetResult, stop.Token));
            try
            {
                if (Task.WhenAny(holding.Task, running).Wait(Patience) is false || !holding.Task.IsCompleted)
                {
                    throw new InvalidOperationException($"The {flood.Name} flood never took hold. {running.Exception}");
                }

                var worst = 0.0;
                for (var attempt = 0; attempt < Tries; attempt++)
                {
                    Thread.Sleep(Between);
                    worst = Math.Max(worst, Enter(endPoint, (index * Tries) + attempt));
                }

                return new Figure($"{Name}.{flood.Name}", worst, "s");
            }
            finally
            {
                stop.Cancel();
                running.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Seconds until the player is in a room, tried again as a game would while it is refused.</summary>
    private static double Enter(IPEndPoint server, int household)
    {
        var clock = Stopwatch.StartNew();
        var options = new RoomOptions(RoomProtocol.MaxPlayers, new PropertyTable(), []);
        while (clock.Elapsed < Patience)
        {
            try
            {
                using var player = new BareClient(server, "3.0", from: RoomAddresses.From(server, Block, household));
                if (player.Enter($"Player {household}", options) is not null)
                {
                    continue;
                }

                var entered = clock.Elapsed.TotalSeconds;
                player.Spawn("Vehicle");
                player.Send(ClientMessage.Call, call => call.Put(0).Put(true).Put(player.ViewId).Put("Set-up").Put(new string('s', 4000)));
                Thread.Sleep(1000);
                player.Poll();
                if (player.WasDropped)
                {
                    Log.Error($"A player was dropped after entering: {player.DropReason}");
                }

                return entered;
            }
            catch (Exception refused) when (refused is IOException or TimeoutException)
            {
                Thread.Sleep(100);
            }
        }

        return clock.Elapsed.TotalSeconds;
    }
}
