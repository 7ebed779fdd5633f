using CustomVP;
using Tamberlyn.Engine.Web;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Garages;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Tools.Play;
using static Tamberlyn.Testing.OnScreen;

namespace Tamberlyn.Content.Tests.Menus;

public sealed class MainMenuTests : MenuTest
{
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
        Assert.Single(Stage.FindAll<CarController>());

        OpenMenu();
        Assert.True(CanClick("Play"));
    }

    [Fact]
    public void OnlyLinksWithAWebAddressShowAndSharingFillsTheClipboard()
    {
        (Database.moreGamesURL, Database.RateUsUrl) = ("https://store.example/", "file:///bin/sh");
        List<Uri> opened = [];
        Browser.Opener = opened.Add;
        OpenMenu();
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
        foreach (string reached in (string[])["Level 1", "Training", "Trucks", "Play", "Stay", "Play"])
        {
            Tap(KeyCode.Escape);
            Assert.True(CanClick(reached), reached);
        }
    }

    [Fact]
    public void TheCoinOfferPaysOncePerPressEvenAfterItsAdWasWatched()
    {
        OpenMenu(coins: 10);
        Press("More coins", "Get 500 coins");
        AdRewardManager.Instance!.GrantReward();
        Assert.Equal(510, Database.coins);
        Assert.True(CanClick("Play"));
    }
}
