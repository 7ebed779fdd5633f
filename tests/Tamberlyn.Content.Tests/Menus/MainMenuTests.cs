/*
 * Checks the main menu and the ways out of it: settings, links, the back key, ad cards, rewards
 * and the events reported on the way to a level. Most tests open the menu with OpenMenu, press
 * buttons by name and then read the screen or the stores. What a menu reads while opening, such as
 * links and the remote configuration, is set beforehand. The back-key tests share one rule: a
 * press acts on the topmost card or screen and on nothing beneath it.
 */
using CustomVP;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Engine.Web;
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Garages;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Services.AdNetworks;
using Tamberlyn.Protocol;
using Tamberlyn.Tools.Play;
using static Tamberlyn.Testing.OnScreen;

namespace Tamberlyn.Content.Tests.Menus;

public sealed class MainMenuTests : MenuTest
{
    [Fact]
    public void AQualityChosenInTheSettingsIsKeptAndDrawnAtOnce()
    {
        OpenMenu();
        Press("Settings", "1");
        // There may be several terrains, so the widest one is taken as the ground.
        HeightTerrain ground = HeightTerrain.Active.MaxBy(terrain => terrain.Size.X)!;
        Assert.Equal((1, 1, new TerrainDetail(80, 1, 80)), (Display.Quality, SettingsStore.GetInt("QualityLevel"), ground.Detail));

        Press("5", "Done");
        // The display is put back by hand, so the 5 read next must come from the store and not
        // from the running display.
        Display.Quality = Display.DefaultQuality;
        Assert.Equal(5, GraphicsManager.StoredQuality);
        Press("Settings");
        // Tabs count from 0, so quality 5 is tab 4.
        Assert.Equal(4, Find<TabBar>("Graphics quality").Selected);
    }

    [Fact]
    public void TheSettingsListTheKeysOfDrivingAndNoneOfAMode()
    {
        OpenMenu();
        Press("Settings");
        string[] lines = ["Range, locks, drive", "Repair", "Winch, pull", "Slow motion", "Map", "Give up the race", "Chat, name tags"];
        // The last three lines belong to game modes and must be missing; Where keeps the order of
        // the array.
        Assert.Equal(["Range, locks, drive", "Repair", "Winch, pull", "Slow motion"], lines.Where(Texts.Contains));
    }

    [Fact]
    public void ComingBackResetsTheRunAndShowsTheMessageOnceOverTheGarage()
    {
        (GameState.GameMode, GameState.mapToDownload, Time.Scale) = (GameMode.Multiplayer, "abc", 0f);
        Database.SetVehicleType(2);
        Database.SetCurrentVehicle(1);
        MenuReturn.Go("The room closed.", MenuReturn.Garage);
        Visitor.AwaitScene(SceneNames.Menu);

        Assert.Equal((GameMode.None, null, 1f), (GameState.GameMode, GameState.mapToDownload, Time.Scale));
        Assert.Contains("The room closed.", Texts);
        Click("OK");
        Assert.Equal(VehicleCatalogue.Get(2, 1), VehicleSelection.instance!.Shown);
        // A single controller means that the garage holds the shown vehicle and no other.
        Assert.Single(Stage.FindAll<CarController>());

        // Opening the menu a second time shows that the message is used up: "Play" can be clicked
        // with no box over it.
        OpenMenu();
        Assert.True(CanClick("Play"));
    }

    [Fact]
    public void OnlyLinksWithAWebAddressShowAndSharingFillsTheClipboard()
    {
        (Database.moreGamesURL, Database.RateUsUrl) = ("https://store.example/", "file:///bin/sh");
        List<Uri> opened = [];
        // Addresses go into the list instead of to a browser. The opener is static, so it is
        // cleared again after the presses.
        Browser.Opener = opened.Add;
        OpenMenu();
        // A file address must not give a button, and this test sets no address for the privacy
        // policy.
        Assert.False(CanClick("Rate us") || CanClick("Privacy policy"));
        Press("More games", "Share");
        Browser.Opener = null;

        Assert.StartsWith("https://store.example/store/search?q=", Assert.Single(opened).AbsoluteUri);
        Assert.StartsWith("Tamberlyn\n", Clipboard.Text);
    }

    [Fact]
    public void EscapeGoesBackScreenByScreen()
    {
        OpenModes();
        Press("Training", "Level 3 lock");
        // Each entry is a button that one more Escape brings within reach: the lock card closes to
        // the levels, then come the modes, the vehicle types and the main menu. There Escape asks
        // whether to leave, and the next one closes that question.
        foreach (string reached in (string[])["Level 1", "Training", "Trucks", "Play", "Stay", "Play"])
        {
            Tap(KeyCode.Escape);
            Assert.True(CanClick(reached), reached);
        }
    }

    [Fact]
    public void WhileAnAdComesUpAndWhileItShowsEscapeGoesToItAloneAndLeavesTheScreenBeneath()
    {
        AdSupply.Unfilled = [];
        // An interval of 0 lets ads follow one another without a wait, and the flag puts one after
        // the choice of a vehicle type, which "Close ad" dismisses.
        SettingsStore.SetString("RemoteConfiguration", """{ "main_int_ad_interval": 0, "show_veh_type_panle_zorvel": true }""");
        OpenMenu();
        Press("Play", "Trucks", "Close ad", "More coins", "Get 500 coins");
        Assert.False(AdSupply.IsShowing);
        // The first Escape falls while the ad is still on its way, the second while it shows. If
        // either reached the garage, "Select" would be gone.
        Tap(KeyCode.Escape);
        RunUntil(() => AdSupply.IsShowing);
        Tap(KeyCode.Escape);
        Assert.True(CanClick("Select"));

        Press("Select");
        RunSeconds(1f);
        AdsManager.Instance!.ShowInterstitial();
        Assert.True(AdSupply.IsShowing);
        Tap(KeyCode.Escape);
        Assert.True(CanClick("Training") && !AdSupply.IsShowing);
    }

    /// <summary>
    /// A card that a button brings up closes by the back key, tapped or held as long as a player holds it, and the way
    /// goes on. A key held through a slow picture comes with its repeats in the frame of its press.
    /// </summary>
    [Theory]
    [InlineData("Play", "Select", 1, 0)]
    [InlineData("Play", "Select", 8, 0)]
    [InlineData("Play", "Select", 40, 2)]
    [InlineData("Select", "Training", 1, 0)]
    [InlineData("Select", "Training", 8, 0)]
    [InlineData("Select", "Training", 40, 2)]
    public void ACardThatAButtonBringsUpTakesTheBackKeyAloneAndTheWayGoesOn(
        string pressed, string onward, int frames, int repeatsWithPress)
    {
        AdSupply.Unfilled = [];
        // The configuration decides where the card comes up. Without the type panel, "Play" leads
        // straight to the garage and brings the card itself; with it, a first card follows
        // "Trucks" and has to be closed before "Select" brings the one under test.
        SettingsStore.SetString("RemoteConfiguration", pressed == "Play"
            ? """{ "main_int_ad_interval": 0, "show_veh_type_panle_zorvel": false }"""
            : """{ "main_int_ad_interval": 0, "show_veh_type_panle_zorvel": true, "vehicle_select_zorvel": true }""");
        OpenMenu();
        if (pressed == "Select")
        {
            Press("Play", "Trucks", "Close ad");
        }

        Click(pressed);
        Assert.True(AdSupply.IsShowing);
        InputQueue.Key(KeyCode.Escape, true);
        for (int i = 0; i < repeatsWithPress; i++)
        {
            InputQueue.RepeatKey(KeyCode.Escape);
        }

        RunFrames(frames);
        InputQueue.Key(KeyCode.Escape, false);
        // The wait gives a late repeat or the release time to do harm: had one reached the screen
        // beneath, the onward button would be gone.
        RunSeconds(0.5f);
        Assert.True(!AdSupply.IsShowing && CanClick(onward));
    }

    /// <summary>The box of a claimed reward, whose one button only closes it, takes the back key as well.</summary>
    [Fact]
    public void TheBackKeyClosesTheBoxOfAClaimedReward()
    {
        // The menu is loaded by hand because OpenMenu would click "Close" on the very box that is
        // tested here.
        SettingsStore.SetInt("openprofile", 1);
        Stage.LoadNow(SceneNames.Menu);
        RunFrames(2);
        Press("Claim");
        Assert.True(CanClick("Collect"));
        InputQueue.Key(KeyCode.Escape, true);
        RunFrames(6);
        InputQueue.Key(KeyCode.Escape, false);
        RunFrames(3);
        Assert.False(CanClick("Collect"));
    }

    [Fact]
    public void TheWayToALevelIsReportedScreenByScreen()
    {
        using var server = new TestServer();
        OpenMenu();
        Press("Play", "Trucks", "Select", "Training", "Level 1");

        // Names and order must match exactly, including odd spellings such as "mode_selecion".
        string[] expected =
        [
            "main_menu_enter", "vehicle_type_panel_rc_on", "main_menu_Play_click", "truck_type_enter",
            "truck_type__truck_name_Trucks_select", "vehicle_selection_enter", "vehicle_type_Trucks_vehicle_id_0_select",
            "ad_small_banner_imp", "mode_selection_enter", "mode_selecion_mode_no_0_select", "level_selection_enter",
            "mode_no_0_lvl_no_0_select",
        ];
        IEnumerable<string> Stored() => server.Reports.Read(ReportKind.Event).Select(report => report.Name);

        // At a standstill, or the drive-out would add its own.
        Time.Scale = 0f;
        // Waiting for the last name first keeps the comparison from running on a list that is
        // still arriving.
        AwaitOutside(() => Stored().Contains(expected[^1]));
        Assert.Equal(expected, Stored());
    }

    [Fact]
    public void TheCoinOfferPaysOncePerPressEvenAfterItsAdWasWatched()
    {
        OpenMenu(coins: 10);
        Press("More coins", "Get 500 coins");
        // A second grant after the press has paid must add nothing: 10 and 500 make 510, not 1010.
        AdRewardManager.Instance!.GrantReward();
        Assert.Equal(510, Database.coins);
        Assert.True(CanClick("Play"));
    }
}
