using System.Net;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server.Tests.Budgets;

public sealed class PoolTests
{
    /// <summary>
    /// Hosts take places in the order given (a letter each) in a pool of three a host and four in all; then host "n" asks for
    /// one. What it costs: the place that gives way, as host and its number among that host's places, or "refused".
    /// </summary>
    [Theory]
    [InlineData("aaab", "a3")] // the host that holds most gives its latest
    [InlineData("abcd", "a1")] // all hold one: the oldest place gives way to a host that holds none
    [InlineData("bacd", "b1")]
    [InlineData("aabb", "a2")] // as many: the host whose places are older
    [InlineData("nabc", "refused")] // a newcomer that holds one takes nothing from hosts that hold as many
    [InlineData("nnab", "refused")]
    [InlineData("nnna", "refused")] // its share
    [InlineData("ab", "")] // room to spare
    public void ANewcomerTakesThePlaceOfTheHostThatHoldsMost(string taken, string givesWay)
    {
        Pool pool = new(3, 4);
        List<(char Host, int Number, Pool.Place Place)> held = [];
        string lost = "";
        foreach (char host in taken)
        {
            int number = held.Count(place => place.Host == host) + 1;
            held.Add((host, number, pool.Take(Address(host), () => lost += $"{host}{number}")!));
        }

        Pool.Place? newcomer = pool.Take(Address('n'), () => { });
        Assert.Equal(givesWay, newcomer == null ? "refused" : lost);
        Assert.Equal(lost, string.Concat(held.Where(place => place.Place.Lost).Select(place => $"{place.Host}{place.Number}")));
        Assert.Equal(Math.Min(taken.Length + (newcomer == null ? 0 : 1), 4), pool.Count);

        // Places given back, twice or after they were lost, free each one once.
        held.ForEach(place => { place.Place.Dispose(); place.Place.Dispose(); });
        Assert.Equal(newcomer == null ? 0 : 1, pool.Count);
    }

    private static IPAddress Address(char host) => IPAddress.Parse($"10.0.0.{(int)host}");
}
