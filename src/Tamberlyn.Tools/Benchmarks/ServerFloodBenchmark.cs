using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Tamberlyn.Tools.Benchmarks.Floods;

namespace Tamberlyn.Tools.Benchmarks;

/// <summary>
/// The peak memory of a real server process through each flood that hostile clients could send, each on a fresh server.
/// </summary>
public sealed class ServerFloodBenchmark : IBenchmark
{
    private const string Name = "server.flood.memory";

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(20);

    // Memory must stay bounded whatever a host lets uploads store, and the floods store many maps from one address.
    private static readonly string[] UnboundMaps =
        ["--maps-per-address", "1000000", "--maps-per-profile", "1000000", "--maps-total", "1000000"];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly (string Name, Func<Uri, TimeSpan, CancellationToken, Task> Run)[] Floods =
    [
        ("uploads", UploadFlood.Run),
        ("waiting-uploads", WaitingUploadFlood.Run),
        ("line-breaks", LineBreakFlood.Run),
        ("separator-records", SeparatorRecordFlood.Run),
        ("pictures", PictureFlood.Run),
        ("reports", ReportFlood.Run),
        ("lobby", LobbyFlood.Run),
        ("lazy", LazyFlood.Run),
        ("streams", StreamFlood.Run),
    ];

    public IReadOnlyList<string> Names => [Name, .. Floods.Select(flood => $"{Name}.{flood.Name}")];

    public IEnumerable<Figure> Measure()
    {
        List<Figure> figures = [.. Floods.Select(flood => new Figure($"{Name}.{flood.Name}", PeakMegabytes(flood.Run), "MB"))];
        return [new Figure(Name, figures.Max(figure => figure.Value), "MB"), .. figures];
    }

    private static double PeakMegabytes(Func<Uri, TimeSpan, CancellationToken, Task> flood) => OnServer(
        "tamberlyn-flood-",
        (server, address) =>
        {
            using var patience = new CancellationTokenSource(Duration + Patience + Patience);
            flood(address, Duration, patience.Token).GetAwaiter().GetResult();
            return PeakResidentKilobytes(server) / 1024.0;
        },
        UnboundMaps);

    /// <summary>What is measured on a fresh server process with a data folder of its own, both gone after.</summary>
    /// <param name="options">More of the server's command line.</param>
    internal static T OnServer<T>(string folderPrefix, Func<Process, Uri, T> measure, params string[] options) =>
        OnServer(folderPrefix, (server, address, _) => measure(server, address), options);

    /// <summary>As above, with the server's data folder.</summary>
    internal static T OnServer<T>(string folderPrefix, Func<Process, Uri, DirectoryInfo, T> measure, params string[] options)
    {
        var data = Directory.CreateTempSubdirectory(folderPrefix);
        using var server = StartServer(data.FullName, out Uri address, options);
        try
        {
            return measure(server, address, data);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    /// <summary>The server program that the tools were built with, on a free port of its own.</summary>
    /// <param name="options">More of the server's command line.</param>
    internal static Process StartServer(string dataFolder, out Uri address, params string[] options)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            address = new Uri($"http://{probe.LocalEndpoint}/");
        }

        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        string[] words =
        [
            Path.Combine(AppContext.BaseDirectory, "Tamberlyn.Server.dll"), "--urls", address.AbsoluteUri.TrimEnd('/'),
            "--data", dataFolder, .. options,
        ];
        foreach (var word in words)
        {
            start.ArgumentList.Add(word);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("The server could not be started.");
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(Patience) || line.Result?.StartsWith("Listening", StringComparison.Ordinal) != true)
        {
            server.Kill();
            throw new InvalidOperationException($"The server did not start: {(line.IsCompleted ? line.Result : "no answer")}");
        }

        return server;
    }

    internal static long PeakResidentKilobytes(Process process) => File.ReadLines($"/proc/{process.Id}/status")
        .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture))
        .Single();
}
