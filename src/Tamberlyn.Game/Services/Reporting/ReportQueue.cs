using System.Net;
using Tamberlyn.Protocol;

namespace Tamberlyn.Game.Services.Reporting;

/// <summary>One run's reports on their way to the server. While it is away the newest are kept. Safe on any thread.</summary>
public sealed class ReportQueue : IDisposable
{
    public const int Capacity = 1000;

    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(2);
    private static readonly HttpClient Client =
        new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(15) };

    private readonly Lock gate = new();
    private readonly Queue<Report> waiting = new();
    private Task? posting;
    private volatile bool serverAway;
    private volatile bool closed;

    public void Add(Report report)
    {
        lock (gate)
        {
            if (waiting.Count == Capacity)
            {
                waiting.Dequeue();
            }

            waiting.Enqueue(report);
            posting ??= Task.Run(PostAll);
        }
    }

    /// <summary>For the end of the process: waits a moment for what is queued, unless the server is known to be away.</summary>
    public void Flush(TimeSpan patience) => SpinWait.SpinUntil(() => Volatile.Read(ref posting) is null || serverAway, patience);

    public void Dispose() => closed = true;

    private async Task PostAll()
    {
        while (NextBatch() is { } batch)
        {
            while (!closed && (serverAway = !await Post(batch)))
            {
                await Task.Delay(RetryPause);
            }
        }
    }

    private List<Report>? NextBatch()
    {
        lock (gate)
        {
            List<Report> batch = [];
            while (batch.Count < Report.MaxBatch && waiting.TryDequeue(out var report))
            {
                batch.Add(report);
            }

            posting = batch.Count > 0 ? posting : null;
            return batch.Count > 0 ? batch : null;
        }
    }

    /// <summary>False when it is worth another try; a batch that the server refuses is given up.</summary>
    private static async Task<bool> Post(List<Report> batch)
    {
        try
        {
            using var body = new ByteArrayContent(Json.Write(batch)) { Headers = { ContentType = new(Json.ContentType) } };
            using var reply = await Client.PostAsync(ServerLink.Url(await ServerLink.Address, ServerPaths.Reports), body);
            return reply.StatusCode < HttpStatusCode.InternalServerError;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
