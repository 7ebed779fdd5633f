using Tamberlyn.Server;
using Tamberlyn.Server.Maps;
using Tamberlyn.Tools.Benchmarks;

namespace Tamberlyn.Tools.Online;

/// <summary>A figure that is the 99th percentile of times measured against a real server of its own.</summary>
public abstract class ServerBenchmark(string name) : IBenchmark
{
    public IReadOnlyList<string> Names => [name];

    protected virtual IEnumerable<StarterMap> Maps => [];

    /// <summary>What uploads may add to the stored maps.</summary>
    protected virtual MapQuota Quota => MapQuota.Default;

    public IEnumerable<Figure> Measure()
    {
        var data = Directory.CreateTempSubdirectory("tamberlyn-");
        try
        {
            var options =
                new ServerOptions(ServerOptions.AnyFreePort, data.FullName) { StarterMaps = Maps, Maps = Quota, LogError = Log.Error };
            using var server = GameServer.Start(options);
            return [new Figure(name, Milliseconds(server.Address), "ms")];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    protected abstract double Milliseconds(Uri server);

    protected static double Percentile99(List<double> samples) => samples.Order().ElementAt(samples.Count * 99 / 100);
}
