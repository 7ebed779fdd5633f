using System.Diagnostics;
using System.Net;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Benchmarks.Floods;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// The time from sending a stream packet to reading it on another client, with every player of twenty rooms streaming,
/// while the room floods run against the same server, those that hold the places too. Each room's players share an address.
/// </summary>
public sealed class RoomRelayBenchmark() : ServerBenchmark("rooms.relay")
{
    private const int Rooms = 20;
    private const int WarmUpFrames = 60;
    private const int Frames = 360;
    private const int VehicleBlockBytes = 56;
    private const int Block = 13;
    private static readonly TimeSpan FloodsAhead = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan FloodsTakeHold = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan FloodsLast = TimeSpan.FromMinutes(5);

    private readonly List<double> delays = [];

    protected override double Milliseconds(Uri server)
    {
        using var stopFloods = new CancellationTokenSource();
        Task[] floods =
        [
            .. new Func<Uri, TimeSpan, CancellationToken, Task>[] { LobbyFlood.Run, LazyFlood.Run, StreamFlood.Run }
                .Select(flood => Task.Run(() => flood(server, FloodsLast, stopFloods.Token))),
        ];

        // Those that hold places are many clients, whose work in this process would slow the clients measured. Of the two
        // that each hold every place, one: together they would only take places from each other, and from the players.
        List<Process> apart =
        [
            .. Discovery.All<IPlacesFlood>().Where(flood => flood is not PairedPlacesFlood)
                .Select(flood => FloodCommand.Start(flood.Name, server)),
        ];
        Thread.Sleep(FloodsAhead);
        try
        {
            foreach (var flood in apart.Where(flood => !FloodCommand.AwaitHolding(flood, FloodsTakeHold)))
            {
                Log.Error("A flood never took hold");
            }

            return Measure(server);
        }
        finally
        {
            stopFloods.Cancel();
            foreach (var flood in apart)
            {
                flood.StandardInput.Close();
                if (!flood.WaitForExit(TimeSpan.FromSeconds(30)))
                {
                    flood.Kill();
                }

                flood.Dispose();
            }

            Task.WaitAll(floods.Select(flood => flood.ContinueWith(_ => { }, TaskScheduler.Default)));
            foreach (var failed in floods.Where(flood => flood.IsFaulted))
            {
                Log.Error($"A flood failed: {failed.Exception!.InnerException}");
            }
        }
    }

    private double Measure(Uri server)
    {
        var clients = Enumerable.Range(0, Rooms * RoomProtocol.MaxPlayers)
            .Select(i => Join(server, i / RoomProtocol.MaxPlayers)).ToList();
        var block = new byte[VehicleBlockBytes];
        var clock = Stopwatch.StartNew();
        for (var frame = 1; frame <= Frames; frame++)
        {
            if (frame == WarmUpFrames)
            {
                delays.Clear();
            }

            foreach (var client in clients)
            {
                BitConverter.TryWriteBytes(block, Stopwatch.GetTimestamp());
                client.Stream(client.ViewId, frame, block);
            }

            do
            {
                Thread.Sleep(1);
                clients.ForEach(client => client.Poll());
            }
            while (clock.Elapsed.TotalSeconds < frame * Time.RealDelta);
        }

        Parallel.ForEach(clients, client => client.Dispose());
        var expected = (Frames - WarmUpFrames) * clients.Count * (RoomProtocol.MaxPlayers - 1);
        if (delays.Count < expected * 0.95)
        {
            Log.Error($"Only {delays.Count} of {expected} stream packets arrived");
        }

        return Percentile99(delays);
    }

    private BareClient Join(Uri server, int room)
    {
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Port);
        var client = new BareClient(endPoint, "bench", Arrived, RoomAddresses.From(endPoint, Block, room));
        client.Enter($"Room {room}", new RoomOptions(RoomProtocol.MaxPlayers, new PropertyTable(), []));
        client.Spawn("Vehicle");
        return client;
    }

    private void Arrived(WireReader packet) =>
        delays.Add(Stopwatch.GetElapsedTime(BitConverter.ToInt64(packet.Rest.Span[^VehicleBlockBytes..])).TotalMilliseconds);
}
