using System.Net;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// A member who streams blocks of 440 bytes as fast as it can to the four others of its room, who take in all they get,
/// and who comes back at once each time it is dropped: from its own address, or from a new one each time.
/// </summary>
public static class StreamFlood
{
    private const string Version = "flood";
    private const string Room = "Streamed";
    private const int Others = RoomProtocol.MaxPlayers - 1;
    private const int BlockBytes = 440;
    private const int PacketsBetweenPolls = 50;
    private const int Block = 12;

    public static async Task Run(Uri server, TimeSpan duration, CancellationToken ct) =>
        await Relayed(server, duration, ct);

    /// <summary>The bytes of the member's stream messages that the others have been sent, all together.</summary>
    /// <param name="fresh">Whether the member comes back from a new address each time, as one with many addresses can.</param>
    public static async Task<long> Relayed(Uri server, TimeSpan duration, CancellationToken ct, bool fresh = false)
    {
        var endPoint = await RoomAddresses.EndPointOf(server, ct);
        return await Task.Run(
            () =>
            {
                long relayed = 0;
                var options = new RoomOptions(RoomProtocol.MaxPlayers, new PropertyTable(), []);
                var others = Enumerable.Range(0, Others).Select(i => new BareClient(
                    endPoint, Version, packet => relayed += 1 + packet.Rest.Length, RoomAddresses.From(endPoint, Block, i)))
                    .ToList();
                try
                {
                    others.ForEach(other => other.Enter(Room, options));
                    var block = new byte[BlockBytes];
                    var clock = System.Diagnostics.Stopwatch.StartNew();
                    for (var (packet, address) = (0, Others); clock.Elapsed < duration && !ct.IsCancellationRequested;)
                    {
                        // Each time it is dropped, it comes back at once.
                        using var member = Enter(endPoint, options, fresh ? address++ : address);
                        member?.Spawn("Vehicle");
                        while (member is { WasDropped: false } && clock.Elapsed < duration && !ct.IsCancellationRequested)
                        {
                            for (var i = 0; i < PacketsBetweenPolls && !member.WasDropped; i++)
                            {
                                member.Stream(member.ViewId, ++packet, block);
                            }

                            member.Poll();
                            others.ForEach(other => other.Poll());
                            Thread.Sleep(0);
                        }

                        others.ForEach(other => other.Poll());
                        Thread.Sleep(1);
                    }

                    return relayed;
                }
                finally
                {
                    others.ForEach(other => other.Dispose());
                }
            },
            ct);
    }

    /// <summary>The member in the room, or none when the server will not have it now.</summary>
    private static BareClient? Enter(IPEndPoint server, RoomOptions options, int household)
    {
        try
        {
            var member = new BareClient(server, Version, from: RoomAddresses.From(server, Block, household));
            if (member.Enter(Room, options) is null)
            {
                return member;
            }

            member.Dispose();
        }
        catch (IOException)
        {
            // Refused while its address waits.
        }

        return null;
    }
}
