using System.Text;
using Tamberlyn.Protocol;

namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// Ten clients that post batches of reports as big as are read, over and over. Each is refused only once it has been read
/// whole, for a name one letter too long, so that the flood costs the server all its reading but leaves its disk alone.
/// </summary>
public static class ReportFlood
{
    private const int Clients = 10;

    public static async Task Run(Uri server, TimeSpan duration, CancellationToken ct)
    {
        using var client = FloodMaps.Client(server);
        string values = $"{{\"Text\":\"{new string('x', 32 * 1024 - 20)}\"}}";
        string name = new('n', 257);
        string report = $"{{\"Kind\":\"Event\",\"Name\":\"{name}\",\"Time\":\"2026-01-01T00:00:00+00:00\",\"Values\":{values}}}";
        byte[] batch = Encoding.UTF8.GetBytes($"[{string.Join(',', Enumerable.Repeat(report, Report.MaxBatch))}]");
        await FloodMaps.Repeat(Clients, duration, ct, async (_, _, token) =>
        {
            using var body = new ByteArrayContent(batch);
            using var reply = await client.PostAsync(ServerPaths.Reports, body, token);
        });
    }
}
