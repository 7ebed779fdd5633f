/*
 * Puts the menu together. MainMenu is created first, since the builders take it, directly or
 * through MenuParts, and some of them fill in its panels. The showroom, the shared coin offer and
 * the loading panel follow, then the screens that refer to them. Three layers come of it: the main
 * canvas, the daily rewards, and a top one for the profile, the offer, the notice and the loading.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens;
using Tamberlyn.Content.Screens.Menu;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Content.Sounds;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Menus;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Shell;

/// <summary>The menu: the showroom, and every panel, handed to the <see cref="MainMenu"/>.</summary>
internal static class MenuScene
{
    private const float LoadingSeconds = 2f;

    public static void Build(Scene scene)
    {
        MainMenu menu = scene.Add(new MainMenu { NewColour = Color.Hex(0x8FD6C8) });
        var showroom = new Showroom(scene);
        menu.carmaterial = showroom.VanPaint;
        menu.bgAudioSource = menu.Object.Add(SoundTemplates.Source(Music.Menu, playOnEnable: true));

        // One panel shared by both reward managers and, through MenuParts, by the screens.
        Panel coinOffer = MenuDialogs.FreeCoins();
        scene.Add(new AdRewardManager { rewardedpanel = coinOffer.Object });
        scene.Add(new RewardManager { rewardpanel = coinOffer.Object });

        var parts = new MenuParts(menu, coinOffer.Object);
        var entries = new EntryPanels(menu);
        // Built before the training and level screens, which are given its object. It leads to the
        // drive-out scene.
        SceneLoader loading = LoadingPanel.Build(SceneNames.DriveOut, LoadingSeconds);
        Widget main = MainScreen.Build(parts).And(new ChosenOnShow(showroom.Stand)).WhenShown(showroom.TurnToFront);
        Widget types = TypeScreen.Build(parts);
        Widget modes = ModeScreen.Build(parts, entries);
        Widget training = LevelScreen.Training(parts, loading.Object), levels = LevelScreen.Main(parts, loading.Object);
        Widget profile = ProfileScreen.Build(menu);
        Canvas canvas = Screen(
            "Menu", main, types, GarageScreen.BuildAll(parts, showroom), modes, training, levels, entries.Layer,
            SettingsDialog.Build(menu), MenuDialogs.Quit(menu), DailyScreen.FixedPanel().ObjectInto(out menu.dailrewardPanel));
        menu.MainCanvas = scene.Add(canvas.Object);
        // Order 1 here and 2 below, so that notices and the loading panel lie over the daily
        // rewards.
        scene.Add(DailyScreen.Build(menu).Set(daily => daily.Order = 1).Object);
        Panel noticePanel = MenuDialogs.Notice(out Label notice);
        scene.Add(Screen("Over the menu", profile, coinOffer, noticePanel, loading).Set(top => top.Order = 2).Object);

        // Added last, because it switches panels made above and must start after the rest of the
        // menu.
        scene.Add(new MenuArrival(menu, entries, noticePanel.Object, notice));
    }
}
