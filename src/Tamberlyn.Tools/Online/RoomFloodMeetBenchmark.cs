using System.Diagnostics;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Benchmarks;
using Tamberlyn.Tools.Benchmarks.Floods;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// The longest time, of a few rounds, from two new players' asking at once for the same public game to their both being
/// in one room, while one address holds ten connections that squat in its rooms and leave and come back whenever a player
/// joins them, and thirty addresses hold ten closed rooms each that list the game with a free place.
/// </summary>
public sealed class RoomFloodMeetBenchmark : IBenchmark
{
    private const string Name = "rooms.flood.meet";
    private const int Rounds = 5;
    private const int Block = 90;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public IReadOnlyList<string> Names => [Name];

    public IEnumerable<Figure> Measure() => ServerFloodBenchmark.OnServer<IEnumerable<Figure>>(
        "tamberlyn-meet-",
        (_, address) =>
        {
            var endPoint = RoomAddresses.EndPointOf(address, CancellationToken.None).GetAwaiter().GetResult();
            string version = MultiplayerManager.ServerVersion;
            GameState.GameType = GameType.FreeRoam;
            GameState.SceneName = "MapDesertNG";
            RoomOptions game = MultiplayerManager.GetRoomOptions();
            GameState.ResetRun();
            using RoomVisitors squatters = RoomVisitors.Squatters(endPoint, version, game, "FreeRoam MapDesertNG", 10, Block);
            using RoomVisitors decoys = RoomVisitors.ClosedDecoys(endPoint, version, game, 30, Block + 1);

            double longest = 0;
            for (int round = 0; round < Rounds; round++)
            {
                BareClient[] both = [.. Enumerable.Range(0, 2).Select(player =>
                    new BareClient(endPoint, version, from: RoomAddresses.From(endPoint, Block + 2, (round * 2) + player)))];
                try
                {
                    var clock = Stopwatch.StartNew();
                    Array.ForEach(both, player => player.AskPublic(game));
                    foreach (BareClient player in both)
                    {
                        if (!player.Entered(Patience - clock.Elapsed) || player.Room is null)
                        {
                            throw new InvalidOperationException("A player was not let into the public game.");
                        }
                    }

                    longest = Math.Max(longest, clock.Elapsed.TotalSeconds);
                    if (both[0].Room!.Name != both[1].Room!.Name)
                    {
                        throw new InvalidOperationException($"Apart: {both[0].Room!.Name} and {both[1].Room!.Name}.");
                    }
                }
                finally
                {
                    Array.ForEach(both, player => player.Dispose());
                }
            }

            return [new Figure(Name, longest, "s")];
        });
}
