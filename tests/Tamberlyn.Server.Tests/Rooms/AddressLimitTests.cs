using System.Net;
using Tamberlyn.Server.Rooms;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Server.Tests.Rooms;

/// <summary>
/// One address that opens connections as fast as it can, against a player at another. All of 127.0.0.0/8 is this
/// computer's, and each address of it passes for another computer.
/// </summary>
public sealed class AddressLimitTests() : RoomTest(Limits)
{
    private static readonly RoomLimits Limits = new() { Roomless = TimeSpan.FromSeconds(2) };
    private static readonly IPAddress Attacker = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.3");

    [Fact]
    public void OneAddressCannotTakeThePlacesOfOthers()
    {
        List<BareClient> held = [];
        try
        {
            for (var i = 0; i < 3 * Limits.PeersPerAddress; i++)
            {
                try
                {
                    held.Add(new BareClient(Server.EndPoint, Version, from: Attacker));
                }
                catch (IOException)
                {
                    // Refused.
                }
            }

            Assert.Equal(new RoomLimits().PeersPerAddress, held.Count);
            using var player = new BareClient(Server.EndPoint, Version, from: Player);
            Assert.Null(player.Enter("Room", Options()));

            // Those that enter no room go after a while, and their places are free again; the player in the room stays.
            Thread.Sleep(Limits.Roomless * 2);
            SpinWait.SpinUntil(
                () =>
                {
                    held.ForEach(client => client.Poll());
                    return held.All(client => client.WasDropped);
                },
                TimeSpan.FromSeconds(5));
            Assert.All(held, client => Assert.True(client.WasDropped));
            using var again = new BareClient(Server.EndPoint, Version, from: Attacker);
            Assert.Null(again.Enter("Room"));
            player.Poll();
            Assert.False(player.WasDropped);
        }
        finally
        {
            Parallel.ForEach(held, client => client.Dispose());
        }
    }
}
