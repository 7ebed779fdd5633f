/*
 * Lays out the main panel and stores the widgets that change later, such as the coin count, the
 * portrait and the player's name, in MainMenu's fields. Play, Settings and Quit call straight into
 * MainMenu. Two buttons have logic here: Player shows the profile panel, and Share fills a
 * ShareApp component and confirms the copy in its own caption for two seconds. The links along the
 * foot show only while their addresses can be opened.
 */
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Shell.Settings;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>The main panel: the title and the buttons at the left, the player at the top right, the showroom between.</summary>
internal static class MainScreen
{
    private const float CopiedSeconds = 2f;
    private const string Pitch = "Mud that ruts, suspension that works, and trails of your own. Come for a drive!";

    /// <summary>
    /// Drawn once and then shared by each Build.
    /// </summary>
    private static readonly Sprite Shade = Fading();

    public static Widget Build(MenuParts parts)
    {
        MainMenu menu = parts.Menu;
        Button play = Primary("Play", menu.PlayFromMainMenu, Icons.Play).Tall(76).OnKey(KeyBindings.Confirm);
        play.Caption().Font(Theme.TitleSize);
        Layout buttons = Column(
            play,
            Button("Daily reward", SoundManager.Click, icon: Icons.Gift).Also(menu.DailyRewardButton),
            Button("Settings", menu.OpenSettings, icon: Icons.Settings),
            Share(menu),
            Button("Quit", menu.Quit, icon: Icons.Exit).OnKey(KeyBindings.Back));
        Layout links = Row(
            MenuParts.Link("Rate us", Icons.Star, database => database.RateUsUrl, menu.RateUs, ButtonKind.Glass),
            MenuParts.Link("More games", Icons.Cart, database => database.moreGamesURL, menu.MoreGame, ButtonKind.Glass),
            MenuParts.Link(
                "Privacy policy", Icons.Shield, database => database.privacyPolicyURL, menu.OpenPrivacyPolicy, ButtonKind.Glass));
        return Layer(
                "Main",
                Image(Shade, PictureFit.Stretch).Spanning(Anchor.BottomLeft, Anchor.TopLeft).Wide(560),
                Column(Image(Logo.Sprite).Sized(420, 195), buttons.Wide(320)).Spaced(36).Aligned(Align.Start, Align.Center)
                    .At(Anchor.Left, 28, 10),
                Row(parts.Purse(out menu.coinsText), Player(menu)).Spaced(Theme.Wide).Aligned(Align.Start, Align.Center)
                    .At(Anchor.TopRight, 28, Theme.Margin),
                links.At(Anchor.BottomRight, 28, Theme.Margin))
            .ObjectInto(out menu.mainPanel);
    }

    private static Texture Fading()
    {
        // The alpha depends on u alone, so a strip one pixel high is enough; Build stretches it
        // over the panel's height.
        var shade = Texture.FromFunction(64, 1, (u, _) => Theme.Ink.WithAlpha(0.6f * Maths.SmoothRamp(1f, 0.1f, u)));
        // A repeating texture can blend its dark end with its clear end where the edges are
        // filtered.
        shade.Repeat = false;
        return shade;
    }

    private static Button Player(MainMenu menu)
    {
        menu.playerimg = Portraits.All;
        // PlayerProfilePanel is read at the click, so this button may be built before the profile
        // panel is. The portrait and the name start empty and are reached through PImg and
        // playername.
        return Faced(Pressable("Profile", SoundManager.Click), ButtonKind.Glass, 28)
            .Also(() => menu.PlayerProfilePanel.Active = true)
            .Tall(56).And(new Layout { Spacing = 10, Padding = new Insets(4, 0, 18, 0) })
            .With(Image(null).Sized(48, 48).Into(out menu.PImg), Figure("").Into(out menu.playername),
                Icon(Icons.Edit, 18, Theme.Muted));
    }

    private static Button Share(MainMenu menu)
    {
        var share = new ShareApp();
        Button button = Button("Share", null, icon: Icons.Share).And(share);
        return button.Also(() =>
        {
            // The text is put together at the click, with the address as it is then. An empty
            // address would leave a space after the pitch, which TrimEnd drops. The body has to be
            // set before shareText is called.
            share.body = $"{Pitch} {DatabaseManager.instance.RateUsUrl}".TrimEnd();
            share.shareText();
            button.Caption().Text = "Copied to clipboard";
            menu.CallAfter(CopiedSeconds, () => button.Caption().Text = "Share");
        });
    }
}
