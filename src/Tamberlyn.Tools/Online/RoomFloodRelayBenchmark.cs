using Tamberlyn.Server;
using Tamberlyn.Tools.Benchmarks;
using Tamberlyn.Tools.Benchmarks.Floods;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// What one member who streams as fast as it can, and comes back at once each time it is dropped, makes the server send
/// the four others of its room over a minute: from its own address, and from a new address each time.
/// </summary>
public sealed class RoomFloodRelayBenchmark : IBenchmark
{
    private const string Name = "rooms.flood.relay";
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(60);

    public IReadOnlyList<string> Names => [Name, $"{Name}.fresh"];

    public IEnumerable<Figure> Measure() => [Measured(Name, fresh: false), Measured($"{Name}.fresh", fresh: true)];

    private static Figure Measured(string name, bool fresh)
    {
        var data = Directory.CreateTempSubdirectory("tamberlyn-");
        try
        {
            using var server = GameServer.Start(
                new ServerOptions(ServerOptions.AnyFreePort, data.FullName) { StarterMaps = [], LogError = Log.Error });
            var relayed = StreamFlood.Relayed(server.Address, Duration, CancellationToken.None, fresh).GetAwaiter().GetResult();
            return new Figure(name, relayed / 1024.0 / Duration.TotalSeconds, "KB/s");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
