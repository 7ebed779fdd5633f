using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Screens;
using Tamberlyn.Game.Shell.Loading;
using static Tamberlyn.Testing.OnScreen;

namespace Tamberlyn.Content.Tests.Menus;

public sealed class LoadingPictureTests : MenuTest
{
    [Fact]
    public void EachLoadingScreenShowsWhereThePlayerIsGoing()
    {
        (string Scene, Postcard Look)[] places =
        [
            ("RockParkNG", Postcard.Alpine), ("MapWoodlandsV2NG", Postcard.Autumn), ("MapDesertNG", Postcard.Desert),
            ("ParkingMode", Postcard.Harbour), (SceneNames.Menu, Postcard.Dusk), (SceneNames.Leaving, Postcard.Dusk),
            ("Map1NG", Postcard.Alpine), (SceneNames.CommunityMap, Postcard.Alpine),
        ];
        Assert.All(places, place => Assert.Equal(place.Look, LoadingPanel.LookOf(place.Scene)));

        // The drive-out leads into the chosen mission map.
        OpenModes();
        SettingsStore.SetInt("Mode", 1);
        Assert.Equal(Postcard.Autumn, LoadingPanel.LookOf(SceneNames.DriveOut));
        Press("Training", "Level 1");
        Assert.Same(LoadingPanel.PictureOf("RockParkNG"), Find<Picture>("Loading/Backdrop").Sprite);
    }
}
