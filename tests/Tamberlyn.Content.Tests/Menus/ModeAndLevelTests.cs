/*
 * Checks how modes and levels are opened by coins, by ads and by winning, and that what is open
 * stays open. Modes are numbered from 0 with Training first, while level buttons count from 1.
 * OpenLevels reads the state from the screen by asking which level buttons can be clicked, and the
 * database calls confirm what was stored.
 */
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Missions;
using Tamberlyn.Tools.Play;
using static Tamberlyn.Testing.OnScreen;

namespace Tamberlyn.Content.Tests.Menus;

public sealed class ModeAndLevelTests : MenuTest
{
    [Fact]
    public void BothWaysOfBuyingAModeTakeItsPriceAndRefuseOneCoinLess()
    {
        // A mode costs 2500, so this is one coin short for both the lock card and the price
        // button.
        OpenModes(coins: 2499);
        Press("Desert lock", "Buy");
        Assert.Contains("Not enough coins", Texts);
        RunSeconds(1f);
        Assert.DoesNotContain("Not enough coins", Texts);
        Press("Close", "Parking/Price", "Buy", "OK");
        Assert.Equal((2499, 0, 0), (Database.coins, Database.GetModeUnlocked(2), Database.GetModeUnlocked(3)));

        // Exactly enough for two modes. The first "Buy" is for Parking, still chosen from before,
        // and the second for Desert.
        Database.coins = 5000;
        Press("Buy", "Desert lock", "Buy");
        Assert.Equal((0, 1), (Database.coins, SettingsStore.GetInt("mode3")));
        Assert.True(CanClick("Desert") && CanClick("Parking") && !CanClick("Woodlands"));
    }

    [Fact]
    public void AnOlderProfilesModeIsOpen()
    {
        // Desert has index 2, but its setting is numbered one higher.
        SettingsStore.SetInt("mode3", 1);
        OpenModes();
        Press("Desert");
        Assert.Equal((1, 0), (Database.GetModeUnlocked(2), Database.coins));
        Assert.True(CanClick("Level 1"));
    }

    [Fact]
    public void AdsAndCoinsOpenLevelsOfTheShownModeOnlyAndNeverCloseOne()
    {
        OpenModes(coins: 1500);
        foreach ((int mode, string card) in ((int, string)[])[(1, "Woodlands"), (2, "Desert"), (3, "Parking")])
        {
            Press(card + " lock", "Watch an ad", card);
            Assert.Equal([1], OpenLevels());
            Press("Unlock");
            Assert.Equal([1, 2], OpenLevels());
            // Buying a level opens those before it too: level 5 in Woodlands, 6 in Desert and 7 in
            // Parking. At 500 coins each, the 1500 are used up.
            Press($"Level {4 + mode} lock", "Buy");
            Assert.Equal(Enumerable.Range(1, 4 + mode), OpenLevels());

            // An unlock for a lower level than the one reached must not take any back; the stored
            // 4, 5 and 6 at the end show it.
            LevelSelection.instance!.Mode2LevelsUnlock(1);
            Press("Back", "Training", "Back");
        }

        Assert.Equal([0, 4, 5, 6], Enumerable.Range(0, 4).Select(Database.GetModeLevelsUnlocked));
        Assert.Equal(0, Database.coins);
    }

    [Fact]
    public void ABoughtTrainingLevelStaysOpenThroughRedraws()
    {
        OpenModes(coins: 999);
        Press("Training", "Level 4 lock", "Buy", "Level 5 lock", "Buy", "Close");
        // In Training a purchase opens that level alone: 4 is open while 2 and 3 stay closed. The
        // second "Buy" fails, as 499 coins are one short.
        Assert.Equal([1, 4], OpenLevels());
        Assert.Equal(499, Database.coins);

        Press("Unlock", "Back", "Training");
        // The ad opens level 2, the first one still closed, and the bought level 4 survives the
        // screen being left and entered again.
        Assert.Equal([1, 2, 4], OpenLevels());
        Assert.Equal(0.9f, Find<Button>("Level 4").Widget.Scale);
    }

    [Fact]
    public void ALevelChosenInTheMenuIsDrivenWithTheChosenVehicleAndItsWinOpensTheNext()
    {
        SettingsStore.SetInt("vehicleType", 1);
        OpenMenu();
        Visitor.Click("Play", "Crawlers", "Select", "Training", "Level 1");
        Visitor.AwaitScene("RockParkNG");
        Assert.Equal(VehicleCatalogue.Get(1, 0).VehicleID, PlayerVehicle.Data!.VehicleID);

        MissionPilot.Engage();
        // The wait ends as soon as "Home" can be clicked; 200 seconds is the limit for the pilot
        // to finish the mission.
        RunUntil(() => CanClick("Home"), 200f);
        Visitor.Click("Home");
        Visitor.AwaitScene(SceneNames.Menu);
        Visitor.Click("Close", "Play", "Trucks", "Select", "Training");
        RunSeconds(0.5f);
        Assert.Equal([1, 2], OpenLevels());
    }

    private static IEnumerable<int> OpenLevels() => Enumerable.Range(1, 10).Where(level => CanClick($"Level {level}"));
}
