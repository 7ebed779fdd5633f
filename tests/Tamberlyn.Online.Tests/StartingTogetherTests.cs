/*
 * Checks that two players who press start together for one game end up in one room. Each round
 * starts both, waits until each has a vehicle of their own, compares their rooms, then returns
 * both to the menu for the next.
 */
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Online.Tests;

public sealed class StartingTogetherTests : PlayersTest
{
    private const int Rounds = 8;

    [Theory]
    [InlineData("Free roam")]
    [InlineData("Capture the flag")]
    public void Two_players_who_press_start_at_once_for_the_same_game_and_map_meet(string game)
    {
        Player[] both = Launch("Ann", "Bob");
        Together(both, player => player.Do($"lobby"));
        List<string> apart = [];
        for (int round = 1; round <= Rounds; round++)
        {
            Together(both, player => player.Click(game));
            Together(both, player => player.Do($"click Start"));
            Together(both, player => player.Await(state => state.Vehicles.Any(vehicle => vehicle.Player == player.Name)));
            string?[] rooms = [.. both.Select(player => player.State.Room)];
            // A mismatch is collected rather than asserted, so all eight rounds run and the
            // message tells how often it happened.
            if (rooms[0] != rooms[1])
            {
                apart.Add($"round {round}: {rooms[0]} and {rooms[1]}");
            }

            Together(both, player => player.Do($"menu"));
            Together(both, player => player.Await(state => state.Scene == "Menu" && state.Controls.Contains("Start")));
        }

        Assert.True(apart.Count == 0, $"Apart in {apart.Count} of {Rounds}: {string.Join("; ", apart)}");
    }
}
