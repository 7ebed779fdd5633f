namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// 10,000 connections from ten addresses that each send the head of the biggest upload and then push its body as fast as
/// the server takes it in, so that all but a few wait for their turn. One that is answered or closed connects again at once.
/// </summary>
public static class WaitingUploadFlood
{
    private const int Addresses = 10;
    private const int PerAddress = 1000;
    private const int Block = 12;

    public static async Task Run(Uri server, TimeSpan duration, CancellationToken ct)
    {
        var endPoint = await RoomAddresses.EndPointOf(server, ct);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(ct);
        deadline.CancelAfter(duration);
        await Task.WhenAll(Enumerable.Range(0, Addresses * PerAddress).Select(number => Task.Run(
            () => HeldConnection.Keep(
                endPoint, RoomAddresses.From(endPoint, Block, number / PerAddress), HeldConnection.UploadHead, int.MaxValue,
                TimeSpan.Zero, deadline.Token),
            ct)));
    }
}
