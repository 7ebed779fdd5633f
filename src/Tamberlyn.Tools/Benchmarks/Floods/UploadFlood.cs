namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>Ten clients that upload the biggest map text that is taken, over and over, each under new ids.</summary>
public static class UploadFlood
{
    private const int Clients = 10;

    public static async Task Run(Uri server, TimeSpan duration, CancellationToken ct)
    {
        using var client = FloodMaps.Client(server);
        Random[] ids = [.. Enumerable.Range(0, Clients).Select(number => new Random(number))];
        byte[][] texts = [.. Enumerable.Range(0, Clients).Select(FloodMaps.Biggest)];
        await FloodMaps.Repeat(Clients, duration, ct, (number, _, token) =>
            FloodMaps.Upload(client, FloodMaps.Id(ids[number]), texts[number], $"flood-key-{number}", token));
    }
}
