using System.Net;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server.Tests.Budgets;

public sealed class PoolTests
{
    /// <summary>
    /// Hosts take places in the order given (a letter each; "-" and a letter: that host gives back its oldest) in a pool of
    /// three a host and four in all; then host "n" asks for one. What it costs: the place that gives way, as host and its
    /// number among that host's places, or "refused".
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
    [InlineData("abac-ad", "b1")] // all hold one again, and the oldest place is now another host's
    [InlineData("aabb-ac", "b2")]
    [InlineData("aabb-a-bcd", "a2")]
    public void ANewcomerTakesThePlaceOfTheHostThatHoldsMost(string taken, string givesWay)
    {
        Pool pool = new(3, 4);
        List<(char Host, int Number, Pool.Place Place)> held = [];
        Dictionary<char, int> numbers = [];
        string lost = "";
        for (int i = 0; i < taken.Length; i++)
        {
            if (taken[i] == '-')
            {
                char giver = taken[++i];
                var oldest = held.First(place => place.Host == giver);
                oldest.Place.Dispose();
                held.Remove(oldest);
                continue;
            }

            char host = taken[i];
            int number = numbers[host] = numbers.GetValueOrDefault(host) + 1;
            held.Add((host, number, pool.Take(Address(host), () => lost += $"{host}{number}")!));
        }

        Pool.Place? newcomer = pool.Take(Address('n'), () => { });
        Assert.Equal(givesWay, newcomer == null ? "refused" : lost);
        Assert.Equal(lost, string.Concat(held.Where(place => place.Place.Lost).Select(place => $"{place.Host}{place.Number}")));
        Assert.Equal(Math.Min(held.Count + (newcomer == null ? 0 : 1), 4), pool.Count);

        // Places given back, twice or after they were lost, free each one once.
        held.ForEach(place => { place.Place.Dispose(); place.Place.Dispose(); });
        Assert.Equal(newcomer == null ? 0 : 1, pool.Count);
    }

    /// <summary>
    /// As above, with each host's standing given as a letter and a digit (a higher one yields first, as one served more
    /// recently does); the newcomer "n" stands at 5.
    /// </summary>
    [Theory]
    [InlineData("abcd", "a1b9c3d4", "b1")] // all hold one: the one that stands highest, and above the newcomer, yields
    [InlineData("abcd", "a1b2c3d4", "refused")] // none stands above the newcomer
    [InlineData("abcd", "a5b5c5d5", "a1")] // as high as the newcomer: the oldest
    [InlineData("aabc", "a1b9c9", "a2")] // one holds most: it yields its latest, however it stands
    [InlineData("aabb", "a1b9", "b2")] // as many: the one that stands highest
    [InlineData("naab", "a9b9", "a2")] // a newcomer that holds one takes from one that would hold as many if it stands higher
    [InlineData("nabc", "a1b1c1", "refused")]
    public void WhoYieldsByStanding(string taken, string standings, string givesWay)
    {
        Dictionary<IPAddress, long> standing = Enumerable.Range(0, standings.Length / 2)
            .ToDictionary(pair => Address(standings[2 * pair]), pair => (long)(standings[(2 * pair) + 1] - '0'));
        Pool pool = new(3, 4, host => standing.GetValueOrDefault(host, 5));
        string lost = "";
        Dictionary<char, int> numbers = [];
        foreach (char host in taken)
        {
            int number = numbers[host] = numbers.GetValueOrDefault(host) + 1;
            Assert.NotNull(pool.Take(Address(host), () => lost += $"{host}{number}"));
        }

        Pool.Place? newcomer = pool.Take(Address('n'), () => { });
        Assert.Equal(givesWay, newcomer == null ? "refused" : lost);
    }

    private static IPAddress Address(char host) => IPAddress.Parse($"10.0.0.{(int)host}");
}
