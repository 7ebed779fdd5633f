using System.Net;
using Tamberlyn.Server.Budgets;
using Tamberlyn.Testing;

namespace Tamberlyn.Server.Tests.Budgets;

public sealed class TurnsTests
{
    private const string Route = "abcdeFGHIJ";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Host "a" has the one turn; then hosts ask in the order given (a letter each), and the turn is handed on until all have
    /// had it. A host served longest ago goes first (never is longest), each host's requests in the order they came; a host
    /// whose request is given up ("-" after it) takes no turn for it.
    /// </summary>
    [Theory]
    [InlineData("aaab", "baaa")] // one that asks again and again waits behind one that has not
    [InlineData("abab", "baba")]
    [InlineData("bcb", "bcb")] // never served: in the order they came, and then the one served longest ago
    [InlineData("bb-c", "bc")]
    [InlineData("b-", "")]
    public async Task AFreeTurnGoesToTheHostServedLongestAgo(string asking, string served)
    {
        Turns turns = new(1);
        Turns.Turn held = await turns.Take(Address('a'), CancellationToken.None);
        List<(char Host, Task<Turns.Turn> Turn)> waiting = [];
        for (int i = 0; i < asking.Length; i++)
        {
            using CancellationTokenSource giveUp = new();
            Task<Turns.Turn> turn = turns.Take(Address(asking[i]), i + 1 < asking.Length && asking[i + 1] == '-' ? giveUp.Token : default);
            if (i + 1 < asking.Length && asking[i + 1] == '-')
            {
                await giveUp.CancelAsync();
                await Assert.ThrowsAnyAsync<OperationCanceledException>(() => turn);
                i++;
                continue;
            }

            waiting.Add((asking[i], turn));
        }

        Assert.Equal(waiting.Count, turns.Waiting);
        string order = "";
        for (Turns.Turn current = held; ;)
        {
            current.Dispose();
            current.Dispose(); // twice frees it once
            if (waiting.Count == 0)
            {
                break;
            }

            Task<Turns.Turn> next = await Task.WhenAny(waiting.Select(waiter => waiter.Turn)).WaitAsync(Patience);
            (char host, _) = waiting.Single(waiter => waiter.Turn == next);
            waiting.RemoveAll(waiter => waiter.Turn == next);
            Assert.DoesNotContain(waiting, waiter => waiter.Turn.IsCompleted);
            order += host;
            current = await next;
        }

        Assert.Equal(served, order);

        // All turns are free again: the next is had at once.
        Assert.True(turns.Take(Address('z'), CancellationToken.None).IsCompleted);
    }

    /// <summary>
    /// While something holds the data file, one host's requests for records wait for it without a thread each, a page of
    /// maps is answered meanwhile, and once the file is free, another host's request that came last is written among the
    /// first half.
    /// </summary>
    [Fact]
    public async Task RequestsWaitForTheDataFileInTurnAndPagesDoNot()
    {
        using TempFolder data = new();
        List<string> faults = [];
        using GameServer server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            LogError = fault => { lock (faults) { faults.Add(fault); } },
        });
        const int Flood = 40;
        using HttpClient flooder = Client(IPAddress.Parse("127.0.0.2"), server.Address);
        using HttpClient honest = Client(IPAddress.Parse("127.0.0.3"), server.Address);
        using ManualResetEventSlim free = new();
        Task holding = Task.Factory.StartNew(
            () => server.Data.InTransaction(() => free.Wait(Patience)), TaskCreationOptions.LongRunning);

        async Task Submit(HttpClient client, string player)
        {
            string reply = await client.GetStringAsync($"RoutesHandlerNew.php?submit&playerID={player}&routeID={Route}&time=60");
            Assert.Equal("success", reply);
        }

        List<Task> flood = [.. Enumerable.Range(0, Flood).Select(number => Submit(flooder, $"Flood{number}"))];
        Assert.True(SpinWait.SpinUntil(() => server.WaitingForData == Flood - Turns.AtOnce, Patience));
        // The client's patience is the test's.
        await honest.GetStringAsync("GetMaps.php?meta&from=0&count=20&sortType=None&search=&favsList=&includeHidden=0");
        Task late = Submit(honest, "Honest");
        Assert.True(SpinWait.SpinUntil(() => server.WaitingForData == Flood - Turns.AtOnce + 1, Patience));
        free.Set();
        await holding.WaitAsync(Patience);
        await Task.WhenAll([.. flood, late]).WaitAsync(Patience);
        // Its turn is the fifth; in the order they came it would be the last. The order of the rows is the order of the writes,
        // which stray from that of the turns only as far as the threads that work them are late: unlike the replies, heard in
        // any order under load.
        List<string> written = server.Data.Query("SELECT player FROM best_times ORDER BY rowid", row => row.GetString(0));
        Assert.Equal(Flood + 1, written.Count);
        Assert.InRange(written.IndexOf("Honest") + 1, 1, Flood / 2);
        Assert.Empty(faults);
    }

    private static HttpClient Client(IPAddress from, Uri server) =>
        new(ServerTest.From(from)) { BaseAddress = server, Timeout = Patience };

    private static IPAddress Address(char host) => IPAddress.Parse($"10.0.0.{(int)host}");
}
