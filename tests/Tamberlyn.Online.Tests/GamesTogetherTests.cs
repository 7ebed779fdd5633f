/*
 * Plays whole games of capture the flag and trail racing with several launched players and checks
 * what each of them sees. A test takes its players through the lobby into one room, then lets one
 * act and waits on another's state or texts, because a change reaches the other players only after
 * a while. Steps for several players go through Together. The racing tests share Start, which
 * takes the racers from the ready button into a running race, and Rematch, which must follow a
 * finished race and ends in Start again.
 */
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Online;
using static Tamberlyn.Game.Online.Racing.TrailRaceManager;

namespace Tamberlyn.Online.Tests;

public sealed class GamesTogetherTests : PlayersTest
{
    [Fact]
    public void Four_players_finish_capture_the_flag_with_one_result()
    {
        // A public game holds at most two players of one address.
        Player[] all = LaunchApart("Ann", "Bob", "Cy", "Di");
        Together(all, player => player.Do($"lobby"));
        Together(all, player => player.Click("Capture the flag"));
        // They join one at a time, so the count is known at each step (here = 0 awaits "1 of 4" on
        // one player, here = 2 awaits "3 of 4" on three) and so is the order that the teams depend
        // on.
        foreach ((int here, Player player) in all[..3].Index())
        {
            Join(player);
            Assert.All(all[..(here + 1)], waiting => waiting.AwaitText($"{here + 1} of 4 players here. Waiting for"));
        }

        // Red takes a flag before the last player is there to see it.
        FlagState[] flags = all[0].State.Flags;
        all[0].Place(flags[0].Position);
        all[1].Await(state => state.Flags[0].Color == Color.Red);
        all[0].Place(flags[0].Position + Vector3.Forward * 12);
        Join(all[3]);
        Assert.Equal([Color.Red, Color.Green, Color.Green], all[3].State.Flags.Select(flag => flag.Color));
        // Teams alternate in the order of joining, which is why Bob and Di play for Blue below.
        Assert.Equal([Team.Red, Team.Blue, Team.Red, Team.Blue], all.Select(player => player.State.Team));
        Together(all, player => player.Await(state => !state.Shows("players here")));

        all[1].Place(flags[1].Position);
        all[3].Place(flags[2].Position);
        // The check reads the very state in which Cy saw both flags blue: two flags of three are
        // no win while Red holds the first.
        Assert.False(all[2].Await(state => state.Flags[1].Color == Color.Blue && state.Flags[2].Color == Color.Blue)
            .Shows("WON!"));
        all[3].Place(flags[0].Position);
        Together(all, player => player.AwaitText("BLUE WON!"));

        all[2].Click("Exit to menu");
        all[2].Await(state => state.Scene == "Menu");
        // Ann's own vehicle is among the three, so just Cy's has gone.
        all[0].Await(state => state.Vehicles.Length == 3);

        static void Join(Player player)
        {
            // The wait for a team makes the join complete before the next player starts his.
            player.Click("Start");
            player.Await(state => state.Team != Team.None);
            player.Pass(0.2f);
        }
    }

    [Fact]
    public void A_race_pays_its_winner_and_survives_a_disqualification_a_rematch_and_a_leaver()
    {
        Player[] both = Launch("Ann", "Bob");
        (Player ann, Player bob) = (both[0], both[1]);
        Together(both, player => player.Do($"money 2000"));
        Together(both, player => player.Do($"lobby"));
        Together(both, player => player.Click("Trail race"));
        ann.Click("Bet", "$500", "Start");

        // Bob is in the room while Ann still loads.
        bob.AwaitText("$500 against Ann");
        bob.Click("Join");
        Start(both);
        Assert.InRange(Vector3.Distance(ann.Own.Position, bob.Own.Position), 4, 7);
        // The stake is taken from both at the start: 2000 - 500.
        Assert.Equal([1500, 1500], Money());

        // Ann sets off first; both finish.
        Together(both, player => player.Do($"pace 16"));
        ann.Do($"race");
        ann.Pass(6);
        bob.Do($"race");
        ann.AwaitText("You won!");
        bob.AwaitText("You lost!");
        // The winner is paid both stakes, 1500 + 1000; the loser gets nothing back.
        Assert.Equal([2500, 1500], Money());

        // Ann stays on the line.
        Rematch(bob, ann);
        bob.Do($"race");
        bob.AwaitText("Waiting for opponent");
        ann.AwaitText("You're disqualified!");
        bob.AwaitText("You won!");
        // Both staked 500 again, which left 2000 and 1000, and Bob's win added 1000.
        Assert.Equal([2000, 2000], Money());

        Rematch(ann, bob);
        ann.Click("Pause", "Exit to menu");
        bob.AwaitText("Your opponent left!");
        // Both staked once more. Bob gets his 500 back when Ann leaves, and she loses hers.
        Assert.Equal([1500, 2000], Money());
        bob.Click("ContinueRaceAlone");
        bob.Await(state => state.Shows("Ann left") && state.Controls.Contains("Give up"));
        bob.Do($"race");
        bob.AwaitText("You won!");
        // His stake is already back, so finishing alone pays nothing more.
        Assert.Equal(2000, bob.State.Money);

        bob.Click("WaitForAnotherPlayer");
        ann.Do($"menu");
        ann.Click("Trail race");
        ann.AwaitText("$500 against");

        long[] Money() => [.. both.Select(player => player.State.Money)];
    }

    [Fact]
    public void A_racer_whose_opponent_gives_up_is_told_so_until_the_finish_and_wins_by_finishing()
    {
        Player[] both = Launch("Ann", "Bob");
        (Player ann, Player bob) = (both[0], both[1]);
        Together(both, player => player.Do($"lobby"));
        Together(both, player => player.Click("Trail race"));
        ann.Click("Start");
        bob.AwaitText("Free race against Ann");
        bob.Click("Join");
        Start(both);
        Together(both, player => player.Do($"pace 16"));
        bob.Do($"race");
        bob.Pass(2);
        ann.Click("Give up");
        bob.Await(state => state.Notice == "Ann gave up. Finish to win!");

        // Through every checkpoint to the line the notice line says it again whenever another notice has faded; a look may
        // fall in the one frame between the fading and the saying.
        int unseen = 0;
        // Ends at the win or at the second look in a row without a notice. Looks of empty, notice,
        // empty count 1, 0, 1 and go on; empty, empty counts 2 and stops, and the assertion below
        // then fails.
        ClientState last =
            bob.Await(state => state.Shows("You won!") || (unseen = state.Notice.Length == 0 ? unseen + 1 : 0) > 1);
        Assert.True(last.Shows("You won!"), $"Bob lost sight of Ann giving up: {string.Join(" | ", last.Texts)}");
    }

    private static void Rematch(Player offering, Player accepting)
    {
        Together([offering, accepting], player => player.Do($"drive 0 0"));
        offering.Click("OfferRestart");
        accepting.Click("AcceptRestart");
        Start([offering, accepting]);
    }

    /// <summary>
    /// The race starts only when both are ready, so the racers must go through this side by side:
    /// one who clicked and waited alone would wait for ever.
    /// </summary>
    private static void Start(Player[] racers) => Together(racers, player =>
    {
        player.Click("ReadyToRace");
        player.Await(state => state.Race == TrailRaceState.Racing);
    });
}
