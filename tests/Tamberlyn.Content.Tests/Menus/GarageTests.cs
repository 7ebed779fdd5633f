/*
 * Walks through the garage as a player does and checks how vehicle types and single vehicles are
 * unlocked, bought and selected. Names on the buttons drive the menu, while the results are read
 * from the database, the settings and the vehicle spawner. The tests rest on one numbering: a
 * vehicle type is its place in the Types table, and a vehicle is its index within that type.
 */
using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Testing.OnScreen;

namespace Tamberlyn.Content.Tests.Menus;

public sealed class GarageTests : MenuTest
{
    /// <summary>
    /// The order matters: the position of a row is used as the stored type number and cast to
    /// VehicleFamily. Each key gets the vehicle's index added, as in "TrucksUnlocked1".
    /// </summary>
    private static readonly (string Tab, string UnlockKey)[] Types =
    [
        ("Trucks", "TrucksUnlocked"), ("Crawlers", "RockCrawlersUnlocked"), ("ATVs", "AtvsUnlocked"),
        ("Premium", "PremiumVehiclesUnlocked"), ("Side-by-sides", "SBSUnlocked"), ("Bikes", "BikesUnlocked"),
    ];

    [Fact]
    public void ANewPlayerOpensEveryTypeInTurnAndEachKeepsItsOwnUnlocksAndNumber()
    {
        OpenMenu();
        Press("Play");
        foreach ((int type, (string tab, string key)) in Types.Index())
        {
            // Trucks are open from the start; each later type is closed until the one "Unlock"
            // press that precedes it.
            if (type > 0)
            {
                Assert.False(CanClick(tab));
                Press("Unlock");
            }

            Assert.Equal(type, SettingsStore.GetInt("vehicleType"));
            Press(tab, "Next");
            Assert.False(CanClick("Select"), "The last type's unlock must not carry over.");
            Press("Unlock for an ad", "Select");
            Assert.Equal(1, SettingsStore.GetInt(key + 1));
            Assert.Equal(((VehicleFamily)type, 1), (VehicleSpawner.Chosen.Family, VehicleSpawner.Chosen.Index));
            Assert.Empty(Stage.FindAll<CarController>());
            Press("Back");
        }

        // With the last type already open, one more unlock must leave the number at 5.
        MainMenu.Instance!.UnlockVehicleType();
        Assert.Equal(5, SettingsStore.GetInt("vehicleType"));
    }

    [Fact]
    public void AVehicleCostsExactlyItsPriceAndAShortPlayerIsOfferedAnAd()
    {
        int price = VehicleCatalogue.Get(0, 1).Price;
        // One coin short, so "Buy" leads to the offer of an ad; the coin added later makes the
        // exact price, which leaves 0.
        OpenMenu(coins: price - 1);
        Press("Play", "Trucks", "Next", "Buy", "Not now");
        Assert.Equal((price - 1, 0), (Database.coins, Database.GetTrucksUnlocked(1)));

        Database.AddCoins(1);
        Press("Buy");
        Assert.Equal((0, 1), (Database.coins, Database.GetTrucksUnlocked(1)));

        Press("Next", "Buy", "Watch an ad");
        Assert.Equal((0, 1), (Database.coins, Database.GetTrucksUnlocked(2)));
        Assert.True(CanClick("Select"));
    }

    [Fact]
    public void AGarageShownAgainStartsOverAndIsTheOneThatARewardReaches()
    {
        SettingsStore.SetInt("vehicleType", 5);
        OpenMenu();
        Press("Play", "Bikes", "Next");
        // Bikes have just the indexes 0 and 1, so one step reaches the end.
        Assert.False(CanClick("Next"));

        // Trucks are opened in between so that a reward sent to the garage shown earlier would
        // unlock a truck instead of the bike.
        Press("Back", "Trucks", "Back", "Bikes");
        Assert.False(CanClick("Previous"));
        Press("Next", "Unlock for an ad");
        Assert.Equal((1, 0), (Database.GetBikesUnlocked(1), Database.GetTrucksUnlocked(0)));
    }
}
