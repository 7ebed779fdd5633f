using System.Net;

namespace Tamberlyn.Testing;

/// <summary>
/// Separate games on one real server. They run at a common multiple of real time, and every wait is for a condition.
/// </summary>
public abstract class PlayersTest : EngineTest
{
    protected const int Pace = 4;

    private readonly List<Player> players = [];

    protected PlayersTest() => Server = new TestServer();

    protected TestServer Server { get; }

    public override void Dispose()
    {
        players.ForEach(player => player.Dispose());
        Server.Dispose();
        base.Dispose();
    }

    protected static void Together(IEnumerable<Player> players, Action<Player> act) =>
        Task.WaitAll(players.Select(player => Task.Factory.StartNew(() => act(player), TaskCreationOptions.LongRunning)));

    /// <summary>Starts a game for each name, all at once.</summary>
    protected Player[] Launch(params string[] names)
    {
        Player[] launched = [.. names.Select(name => Launch(name, Server.Address))];
        Together(launched, Introduce);
        return launched;
    }

    /// <summary>Like <see cref="Launch(string[])"/>, each game at an address of its own, as in different households.</summary>
    protected Player[] LaunchApart(params string[] names)
    {
        Player[] launched =
            [.. names.Index().Select(named => Launch(named.Item, Server.Address, IPAddress.Parse($"127.0.3.{named.Index + 1}")))];
        Together(launched, Introduce);
        return launched;
    }

    protected Player Launch(string name, Uri server, IPAddress? from = null)
    {
        players.Add(new Player(name, server, from));
        return players[^1];
    }

    protected static void Introduce(Player player)
    {
        player.Do($"name {player.Name}");
        player.Do($"pace {Pace}");
    }
}
