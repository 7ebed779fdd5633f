/*
 * Checks what a loading screen shows: a backdrop that fits the scene being loaded, and tips that
 * fit the chosen vehicle type. The backdrop is tested through LoadingPanel's lookups and once on
 * the real screen, the tips on a panel spawned by itself.
 */
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Screens;
using Tamberlyn.Content.Screens.Ads;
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
        // Mode 1 is the woodlands, so the drive-out takes the autumn look of that map.
        SettingsStore.SetInt("Mode", 1);
        Assert.Equal(Postcard.Autumn, LoadingPanel.LookOf(SceneNames.DriveOut));
        Press("Training", "Level 1");
        Assert.Same(LoadingPanel.PictureOf("RockParkNG"), Find<Picture>("Loading/Backdrop").Sprite);
    }

    [Fact]
    public void A_bike_rider_is_given_no_tip_about_ranges_locks_or_winches()
    {
        string[] ofNoUse = ["Low and slow", "Lock the diffs", "Winch out"];
        Database.SetVehicleType(5);
        Panel face = LoadingPanel.Face(out _, out _, () => SceneNames.Menu);
        face.Object.Spawn();
        HashSet<string> shown = [];
        // Each pass switches the panel off and on again, since the tuple assigns from left to
        // right, then collects the tip titles found among its labels.
        for (int show = 0; show < 20; show++)
        {
            (face.Object.Active, face.Object.Active) = (false, true);
            RunFrames();
            shown.UnionWith(AdCard.Tips.Select(tip => tip.Title).Intersect(face.GetAllInChildren<Label>().Select(label => label.Text)));
        }

        // More than one title is required, or a panel with no tip at all, or with one that never
        // changes, would pass.
        Assert.True(shown.Count > 1 && !shown.Overlaps(ofNoUse), string.Join(", ", shown));
    }
}
