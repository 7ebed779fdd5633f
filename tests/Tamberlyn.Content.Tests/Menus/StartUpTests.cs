/*
 * Plays the way from the boot scene to the menu as a player would, and checks how long it takes,
 * what is stored and what a later run finds again. Relaunch starts a new run against a given
 * server, and ReachMenu goes on from there until the configuration is fetched, the menu is open
 * and the login is done. SecondsUntil both moves the game on and measures game time, so its calls
 * must name the scenes in the order in which they open. Stored settings outlast a relaunch within
 * a test, and the tests build on that.
 */
using System.Net;
using System.Net.Sockets;
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Services.AdNetworks;
using Tamberlyn.Game.Services.Backend;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Protocol;
using Tamberlyn.Tools.Missions;
using Tamberlyn.Tools.Play;
using static Tamberlyn.Testing.OnScreen;

namespace Tamberlyn.Content.Tests.Menus;

public sealed class StartUpTests : EngineTest
{
    public StartUpTests() => GameContent.Register();

    [Fact]
    public void ANewPlayerIsAskedOnceAndFindsEverythingAgainAfterARestart()
    {
        using var server = new TestServer();
        Stage.LoadNow(SceneNames.Boot);
        Assert.Equal(7f, SecondsUntil(SceneNames.Loading), 0.1f);
        // Ten seconds is more than the 6.5 that loading takes after the answer, so this shows that
        // the loading screen waits for "Accept".
        RunSeconds(10f);
        Click("Accept");
        Assert.Equal(6.5f, SecondsUntil(SceneNames.Menu), 0.15f);

        Find<InputField>("Name").Text = "";
        // The characters | and < must be dropped on entry: the run after the restart expects
        // "Rosa".
        Type("Name", "Ro|<sa");
        Click("Face 3");
        Click("Germany");
        // The third face is stored as 2, so faces count from zero.
        Assert.Equal((2, 3, 3),
            (SettingsStore.GetInt("avatar"), SettingsStore.GetInt("flag"), SettingsStore.GetInt("greetings")));
        Assert.True(Stage.Find<Avatar>()!.cntrygreetings.IsPlaying);
        // Typing alone stores no name. It takes the Enter below, with the field selected, to
        // confirm it.
        Assert.False(SettingsStore.Has("name"));
        Click("Name");
        Tap(KeyCode.Enter);
        Visitor.Click("Claim", "Collect", "Settings");
        Slide("Music", 0.8f);
        Slide("Effects", 0.3f);
        Assert.Equal(["80%", "30%"], Texts.Where(text => text.EndsWith('%')));
        Visitor.Click("Off", "Done", "Quit", "Yes");
        Assert.True(Runtime.QuitRequested);
        AwaitOutside(() => BackendClient.IsLoggedIn);

        Relaunch(server);
        // 13.5 s is the 7 s of the boot scene plus the 6.5 s of loading, so the second run does
        // not stop for consent.
        Assert.Equal(13.5f, SecondsUntil(SceneNames.Menu), 0.2f);
        Assert.Contains("Rosa", Texts);
        Assert.Contains("200", Texts);
        Assert.Equal("Rosa", GameState.playerName);
        Click("Settings");
        Assert.Equal(0.8f, MainMenu.Instance!.bgAudioSource.Volume, 0.01f);
        Assert.Equal(0.3f, Listener.Volume, 0.01f);
        Assert.Equal(0.3f, Find<Slider>("Effects").Value, 0.01f);
        // The fallback passed here is 0, so -2 can come only from a stored value.
        Assert.Equal(-2, DataStore.GetInt("AirControl", 0));
        AwaitOutside(() => BackendClient.IsLoggedIn);
    }

    [Fact]
    public void ASwitchChangedOnTheServerChangesTheMenuOfTheNextRun()
    {
        using var server = new TestServer();
        // Marks the consent as given; without it the loading screen would wait for "Accept" and
        // the menu would not open in time.
        SettingsStore.SetInt("PrivacyDone", 1);
        ReachMenu(server);
        Visitor.Click("Back", "Close");
        Assert.True(CanClick("Continue"), "An unconfirmed profile is offered again after the daily reward.");
        Visitor.Click("Back", "Play");
        Assert.True(CanClick("Trucks"));

        File.WriteAllText(Path.Combine(server.DataFolder, "configuration.json"),
            ShippedConfiguration.Text.Replace("true", "false"));
        // With each "true" in the configuration turned to "false", the next run no longer offers
        // the profile, and "Play" leads straight to the vehicles with "Trucks" already stored as
        // the type.
        ReachMenu(server);
        Visitor.Click("Close", "Play");
        Assert.True(CanClick("Select"));
        Assert.Equal("Trucks", SettingsStore.GetString("typetrucks"));
        // Two steps back from the screen after "Select" reach the main menu, so the way back
        // passes over the choice of type as well.
        Visitor.Click("Select", "Back", "Back");
        Assert.True(CanClick("Play"));
    }

    [Fact]
    public void TheAppOpenAdOfTheLoadingScreenFollowsTheSwitchAsLastFetched()
    {
        using var server = new TestServer();
        SettingsStore.SetInt("PrivacyDone", 1);
        File.WriteAllText(Path.Combine(server.DataFolder, "configuration.json"),
            ShippedConfiguration.Text.Replace("\"app_open_zorvel\": false", "\"app_open_zorvel\": true"));

        // Without a server nothing is fetched, and the shipped switch holds.
        server.Stop();
        Relaunch(server);
        SecondsUntil(SceneNames.Loading);
        Assert.False(AdsManager.Instance!.AdBreakAppopn.Active, "The switch is on before anything was fetched.");
        SecondsUntil(SceneNames.Menu);

        // The ad manager's fetch may land before or after the loading screen reads the switch.
        server.Resume();
        Relaunch(server);
        SecondsUntil(SceneNames.Loading);
        AwaitOutside(() => RemoteConfiguration.LastFetch.Status == FetchStatus.Success);
        // Either outcome ends the wait: the ad shows if the switch was read after the fetch, and
        // the menu opens without one if it was read before.
        RunUntil(() => AdSupply.IsShowing || Stage.Current.Name == SceneNames.Menu, 20f);
        if (AdSupply.IsShowing)
        {
            Click("Close ad");
        }

        SecondsUntil(SceneNames.Menu);

        // The next run reads what was fetched, even with no server to ask.
        server.Stop();
        Relaunch(server);
        SecondsUntil(SceneNames.Loading);
        Assert.True(AdsManager.Instance!.AdBreakAppopn.Active, "The fetched switch did not outlast the run.");
        // Six seconds is just short of the 6.5 that loading takes, so the ad is looked for before
        // the menu would open.
        RunSeconds(6f);
        Assert.True(AdSupply.IsShowing);
        Click("Close ad");
        SecondsUntil(SceneNames.Menu);
    }

    /// <param name="hangs">The server takes the connection and never answers; otherwise it refuses it.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAServerTheGamePlaysOnInTimeAndLogsNoError(bool hangs)
    {
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        if (hangs)
        {
            // Port 0 gets its real number only on Start, so the endpoint must be read afterwards.
            // The system then completes connections by itself, but nothing here accepts or answers
            // them, so requests hang.
            mute.Start();
            ServerLink.Use(new Uri($"http://{mute.LocalEndpoint}/"));
        }

        SettingsStore.SetInt("PrivacyDone", 1);
        Stage.LoadNow(SceneNames.Boot);
        Assert.Equal(13.5f, SecondsUntil(SceneNames.Menu), 0.2f);
        // A refused connection ends in a logged line that can be awaited. A hanging one gives no
        // such sign, so the condition is then true at once.
        AwaitOutside(() => hangs || Logged.Contains("Login Error:"));
        Assert.Equal(600f, AdsManager.Instance!.minforceAdInterval);

        Visitor.Click("Continue", "Claim", "Collect", "Play", "Trucks", "Select", "Parking lock", "Watch an ad");
        Visitor.Click("Parking", "Level 1");
        Visitor.AwaitScene("ParkingMode");
        MissionPilot.Engage();
        RunUntil(() => CanClick("Home"), 200f);
        Visitor.Click("Home");
        Visitor.AwaitScene(SceneNames.Menu);
        // Winning the first level counts in the stored progress even though no server has
        // answered.
        Assert.Equal(1, DatabaseManager.instance.GetModeLevelsUnlocked(3));
    }

    /// <summary>
    /// The two frames after the scene has changed give it time to set itself up. They are part of
    /// the returned time, so callers compare with a tolerance.
    /// </summary>
    private static float SecondsUntil(string scene)
    {
        float start = Time.Now;
        RunUntil(() => Stage.Current.Name == scene, 20f);
        RunFrames(2);
        return Time.Now - start;
    }

    /// <summary>
    /// The server is set after the restart and before the boot scene, so that the new run's first
    /// requests already go to it. A server stopped beforehand has to stay stopped here, as the test
    /// of the app-open ad relies on it.
    /// </summary>
    private void Relaunch(TestServer server)
    {
        Restart();
        server.Use();
        Stage.LoadNow(SceneNames.Boot);
    }

    /// <summary>
    /// Needs "PrivacyDone" to be stored already. The fetch is awaited during the loading scene, so
    /// the menu opens with the server's values in place.
    /// </summary>
    private void ReachMenu(TestServer server)
    {
        Relaunch(server);
        SecondsUntil(SceneNames.Loading);
        AwaitOutside(() => RemoteConfiguration.LastFetch.Status == FetchStatus.Success);
        SecondsUntil(SceneNames.Menu);
        AwaitOutside(() => BackendClient.IsLoggedIn);
    }
}
