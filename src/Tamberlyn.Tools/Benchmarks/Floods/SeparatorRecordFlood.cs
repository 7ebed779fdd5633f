using System.Text;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// Ten clients, each from an address of its own, that upload texts as big as are taken whose one stamp, path or prop record,
/// or whose list of ignored objects, is made of bare field separators, over and over, each under new ids.
/// </summary>
public static class SeparatorRecordFlood
{
    private const int Clients = 10;

    private const string Header = "Separators\nA map of bare separators\n0\nTrue\nFlood\n1\n500\n2\nTrue\n2\nFalse\nTrue\nFalse\n0.3\n0\n"
        + "-1|0|False\n-1|0|False\n-1|0|False\n";

    public static async Task Run(Uri server, TimeSpan duration, CancellationToken ct)
    {
        HttpClient[] clients = [.. Enumerable.Range(0, Clients).Select(number => LineBreakFlood.From(server, number))];
        try
        {
            Random[] ids = [.. Enumerable.Range(0, Clients).Select(number => new Random(number))];
            byte[][] texts = [Text("\n1\n", "\n0\n0\n0\n"), Text("\n0\n1\n", "\n0\n0\n"), Text("\n0\n0\n0\n1\n", "\n0\n"), Text("", "\n0\n0\n0\n0\n0\n")];
            await FloodMaps.Repeat(Clients, duration, ct, (number, _, token) => FloodMaps.Upload(
                clients[number], FloodMaps.Id(ids[number]), texts[number % texts.Length], $"flood-key-{number}", token));
        }
        finally
        {
            Array.ForEach(clients, client => client.Dispose());
        }
    }

    /// <summary>The header, what comes before the record of separators and what follows it.</summary>
    private static byte[] Text(string before, string after)
    {
        int room = MapProtocol.MaxMapBytes - 1024;
        return Encoding.UTF8.GetBytes(new StringBuilder(Header, MapProtocol.MaxMapBytes)
            .Append(before.Length == 0 ? "" : "\n0").Append(before).Append('|', room).Append(after).ToString());
    }
}
