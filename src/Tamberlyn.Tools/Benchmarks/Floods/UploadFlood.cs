namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>Ten clients that upload the biggest map text that is taken, over and over, each under new ids.</summary>
public static class UploadFlood
{
    private const int Clients = 10;

    public static async Task Run(Uri server, TimeSpan duration, CancellationToken ct)
    {
        using var client = FloodMaps.Client(server);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(ct);
        stop.CancelAfter(duration);
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(async number =>
        {
            var random = new Random(number);
            var text = FloodMaps.Biggest(number);
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    await FloodMaps.Upload(client, FloodMaps.Id(random), text, $"flood-key-{number}", stop.Token);
                }
                catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
                {
                    // A refusal or the end of the flood.
                }
            }
        }));
    }
}
