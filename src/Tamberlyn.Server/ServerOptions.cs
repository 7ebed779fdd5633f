using System.Globalization;
using System.Net;
using Tamberlyn.Server.Budgets;
using Tamberlyn.Server.Maps;
using Tamberlyn.Server.Rooms;

namespace Tamberlyn.Server;

/// <summary>Where a server listens and keeps its data.</summary>
/// <param name="EndPoint">Port 0 picks a free one.</param>
public sealed record ServerOptions(IPEndPoint EndPoint, string DataFolder)
{
    public static IPEndPoint DefaultEndPoint => EndPointOf(ServerPaths.DefaultAddress)!;

    public static IPEndPoint AnyFreePort => new(IPAddress.Loopback, 0);

    /// <summary>The maps that a new data folder starts with.</summary>
    public IEnumerable<StarterMap> StarterMaps { get; init; } = StarterMap.Shipped();

    /// <summary>What the stored reports may take on disk, in bytes; the oldest go first.</summary>
    public long ReportBytes { get; init; } = 100L << 20;

    /// <summary>
    /// How long a body over 64 KB may wait for its turn to be read, and then take to arrive. The largest map text, sent in a
    /// minute, needs 70 KB/s; the maps that the editor makes are a small share of that size.
    /// </summary>
    internal (TimeSpan Turn, TimeSpan Arrival) BodyPatience { get; init; } = (TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(60));

    /// <summary>
    /// The web connections that one address may hold at once, and all addresses together; the second is lowered to what the
    /// process's descriptor limit leaves room for.
    /// </summary>
    public (int PerAddress, int InAll) WebConnections { get; init; } =
        (Server.WebConnections.PerAddress, Server.WebConnections.InAll);

    public RoomLimits Rooms { get; init; } = new();

    /// <summary>What uploads may add to the stored maps, an hour per address and per profile, and all in all.</summary>
    public MapQuota Maps { get; init; } = MapQuota.Default;

    /// <summary>The new rows of records, votes, accounts and statistics, an hour per address and all in all.</summary>
    public RowQuota Rows { get; init; } = RowQuota.Default;

    /// <summary>The hour of the amounts per address and per profile; shorter only for trials.</summary>
    public TimeSpan BudgetWindow { get; init; } = TimeSpan.FromHours(1);

    /// <summary>Milliseconds since 1970 for the budgets that outlive a restart; null for the run's own clock.</summary>
    internal Func<long>? BudgetClock { get; init; }

    /// <summary>Told of faults inside the server, on any thread. Bad requests are no faults.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>Told of what the host should know that is no fault, such as a long rewrite of the data file.</summary>
    public Action<string> LogNotice { get; init; } = Console.Error.WriteLine;

    /// <summary>The options of a command line, or null when it is not understood.</summary>
    public static ServerOptions? Parse(string[] args)
    {
        ServerOptions? options = args.Length % 2 == 0 ? new(DefaultEndPoint, "server-data") : null;
        for (int i = 0; options != null && i < args.Length; i += 2)
        {
            options = args[i] switch
            {
                "--urls" when EndPointOf(args[i + 1]) is { } endPoint => options with { EndPoint = endPoint },
                "--data" => options with { DataFolder = args[i + 1] },
                "--reports" when Megabytes(args[i + 1]) is { } bytes => options with { ReportBytes = bytes },
                "--maps-per-address" when Megabytes(args[i + 1]) is { } bytes =>
                    options with { Maps = options.Maps with { PerAddress = bytes } },
                "--maps-per-profile" when Megabytes(args[i + 1]) is { } bytes =>
                    options with { Maps = options.Maps with { PerProfile = bytes } },
                "--maps-total" when Megabytes(args[i + 1]) is { } bytes => options with { Maps = options.Maps with { Total = bytes } },
                "--web-per-address" when Count(args[i + 1]) is { } count and <= int.MaxValue =>
                    options with { WebConnections = options.WebConnections with { PerAddress = (int)count } },
                "--web-connections" when Count(args[i + 1]) is { } count and <= int.MaxValue =>
                    options with { WebConnections = options.WebConnections with { InAll = (int)count } },
                "--rows-per-address" when Count(args[i + 1]) is { } rows =>
                    options with { Rows = options.Rows with { PerAddress = rows } },
                "--rows-total" when Count(args[i + 1]) is { } rows => options with { Rows = options.Rows with { Total = rows } },
                "--budget-hour" when Count(args[i + 1]) is { } seconds => options with { BudgetWindow = TimeSpan.FromSeconds(seconds) },
                "--peers-per-address" when int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int peers)
                    && peers > 0 => options with { Rooms = options.Rooms with { PeersPerAddress = peers } },
                _ => null,
            };
        }

        return options;
    }

    private static long? Count(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long count) && count is > 0 and < 1L << 40
            ? count
            : null;

    private static long? Megabytes(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long megabytes) && megabytes is > 0 and < 1L << 30
            ? megabytes << 20
            : null;

    private static IPEndPoint? EndPointOf(string url)
    {
        url = url.Replace("://*", "://0.0.0.0").Replace("://localhost", "://127.0.0.1");
        return Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            && uri.Scheme == Uri.UriSchemeHttp
            && IPAddress.TryParse(uri.DnsSafeHost, out IPAddress? address)
            ? new IPEndPoint(address, uri.Port)
            : null;
    }
}
