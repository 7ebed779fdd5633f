using Tamberlyn.Tools.Benchmarks.Floods;

namespace Tamberlyn.Visitors.Tests;

public sealed class FloodedRoomsTests : PlayersTest
{
    [Fact]
    public async Task Two_games_meet_while_other_addresses_hold_every_place_and_keep_all_that_rooms_may()
    {
        using var stop = new CancellationTokenSource();
        var floods = new IPlacesFlood[] { new HeldPlacesFlood(), new KeptCallsFlood() }.Select(flood =>
        {
            var holding = new TaskCompletionSource();
            return (Holding: holding.Task, Running: Task.Run(() => flood.Run(Server.EndPoint, holding.SetResult, stop.Token)));
        }).ToList();
        try
        {
            await Task.WhenAll(floods.Select(flood => flood.Holding)).WaitAsync(TimeSpan.FromMinutes(3));
            (Player ann, Player bob) = (Launch("Ann", Server.Address), Launch("Bob", Server.Address));
            Together([ann, bob], Introduce);
            Together([ann, bob], player => player.Do($"lobby"));
            ann.Click("Red Mesa", "Start");
            ann.AwaitMap();
            bob.Click("Join");
            bob.AwaitMap();
            Together([ann, bob], player => player.Await(state => state.Vehicles.Length == 2));
            Assert.DoesNotContain(floods, flood => flood.Running.IsFaulted);
        }
        finally
        {
            stop.Cancel();
            await Task.WhenAll(floods.Select(flood => flood.Running.ContinueWith(_ => { }, TaskScheduler.Default)));
        }
    }
}
