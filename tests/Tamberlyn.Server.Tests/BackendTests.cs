/*
 * Runs the game's backend client against a server: accounts, currency, display names, the
 * leaderboard and errors. The client answers through callbacks, so LogIn, Submit and Board go
 * through Answer, which hands back what the callback received. The client stays logged in between
 * calls, so the latest LogIn decides whose score or name the next call changes.
 */
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Services.Backend;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Protocol.Backend;

namespace Tamberlyn.Server.Tests;

public sealed class BackendTests : ServerTest
{
    [Fact]
    public void AProfileReachesTheSameNamedAccountOnEveryRun()
    {
        var login = Spawn(new BackendLogin());
        login.Login();
        AwaitOutside(() => BackendClient.IsLoggedIn);
        GameState.AddCurrency(40, Currency.Gold);
        GameState.AddCurrency(7, Currency.Money);
        // Both saves must be logged before the restart, or the balance checked below might not
        // have reached the server yet.
        AwaitOutside(() => Logged.Count(line => line == "Saved currency to cloud") == 2);
        Submit(1);
        AwaitOutside(() => Board().Entries[0].DisplayName == GameState.playerName);

        Restart();
        Server.Use();
        Assert.False(BackendClient.IsLoggedIn);
        Assert.False(LogIn(ProfileKeys.DeviceId, login.titleId).NewlyCreated);
        // The 40 Gold saved before the restart and 2 more make 42, so the account kept its balance
        // and the 7 Money was not mixed into it.
        Assert.Equal(42, Answer<CurrencyResult>(done => BackendClient.AddCurrency("GC", 2, done, null)).Balance);
    }

    [Fact]
    public void TheBoardListsEachPlayersBestInOrder()
    {
        for (var player = 0; player < 12; player++)
        {
            LogIn($"device {player}");
            Answer<DisplayNameChange>(done => BackendClient.SetDisplayName($"P{player}", done, null));
            Submit(-900);
            // Integer division pairs the players: 10 and 11 both reach -500 + 5 = -495. The lower
            // -700 that follows must still be answered with that best.
            Submit(-500 + player / 2);
            Assert.Equal(-500 + player / 2, Submit(-700));
        }

        var entries = Board().Entries;
        // The highest pair comes first, and within a pair the one who submitted first. P0 and P1,
        // at -500, fall outside the ten entries asked for.
        Assert.Equal("P10 P11 P8 P9 P6 P7 P4 P5 P2 P3", string.Join(' ', entries.Select(entry => entry.DisplayName)));
        Assert.Equal(-495, entries[0].Value);

        LogIn("device 0", "ELSE");
        Assert.Equal(1195, Answer<BackendError>(failed => BackendClient.GetLeaderboard("Route", 0, 10, null, failed)).Code);
    }

    [Fact]
    public void RefusalsAndOutagesReachTheErrorCallback()
    {
        Assert.Equal(
            BackendError.NotLoggedIn, Answer<BackendError>(failed => BackendClient.AddCurrency("GC", 1, null, failed)).Code);
        Assert.All(
            new[] { "", "null", "{}", """{"titleId":null,"deviceId":1}""" },
            body => Assert.Equal("400", Post("backend/login", body)));

        LogIn("device");
        Assert.Equal(
            BackendError.InvalidRequest, Answer<BackendError>(failed => BackendClient.AddCurrency("XX", 1, null, failed)).Code);
        Assert.Equal(
            BackendError.InvalidRequest, Answer<BackendError>(failed => BackendClient.SetDisplayName(null, null, failed)).Code);

        // No Server.Use() follows this restart, and the login is expected to fail and be logged.
        Restart();
        Spawn(new BackendLogin()).Login();
        AwaitOutside(() => Logged.Contains("Login Error:"));
        var logged = Logged.ToList();
        var report = logged.IndexOf("Login Error:") + 1;
        Assert.True(report < logged.Count && logged[report].Length > 0, "The failure's report was not logged.");
    }

    private static LoginResult LogIn(string device, string title = "TEST")
    {
        BackendClient.TitleId = title;
        return Answer<LoginResult>(done => BackendClient.Login(device, createAccount: true, done, null));
    }

    private static int Submit(int value) =>
        Answer<Statistic>(done => BackendClient.UpdateStatistic("Route", value, done, null)).Value;

    private static LeaderboardResult Board() =>
        Answer<LeaderboardResult>(done => BackendClient.GetLeaderboard("Route", 0, 10, done, null));
}
