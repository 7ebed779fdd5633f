/*
 * Builds the screen on which the player picks a mission map or another way to play. Build makes
 * the cards first, because Lock lays its cover on a card that it finds by index, and gives each
 * cover to both MainMenu and ModesCheker. Modes 1 to 3 get a cover and an unlock dialog; mode 0
 * has neither. Pressing a card selects its mode through MainMenu, pressing a cover calls
 * ModesCheker's unlock method, and the price button on the cover calls MainMenu.OfferMode.
 */
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Extras;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>The four mission maps with their locks and offers, and under them the <see cref="MenuEntries"/>.</summary>
internal static class ModeScreen
{
    /// <summary>Left free at the foot of the screen, for the small banner.</summary>
    private const float BannerRoom = 48f;

    public static Widget Build(MenuParts parts, EntryPanels entries)
    {
        MainMenu menu = parts.Menu;
        // The banner starts disabled. It is referred to by modes and attached to the same screen
        // object at the end of Build.
        var modes = new ModesCheker { smallbottombanner = new Smallbottombanner { Enabled = false } };
        // One constant feeds the menu's three prices, the covers and the unlock dialogs, so that
        // they name the same sum.
        menu.Mode2Coins = menu.Mode3Coins = menu.mode4Coins = ModesCheker.ModePrice;
        Button[] cards = [.. MissionMode.All.Select(mode => Card(menu, modes, mode))];
        // The panel fields count the modes from 1 and the rest from 0: mode2lockpanel and
        // showunlockmode1 both belong to mode 1, Woodlands.
        menu.mode2lockpanel = modes.mode2lockpanel = Lock(menu, cards, 1, modes.showunlockmode1);
        menu.mode3lockpanel = modes.mode3lockpanel = Lock(menu, cards, 2, modes.showunlockmode2);
        menu.mode4lockpanel = modes.mode4lockpanel = Lock(menu, cards, 3, modes.showunlockmode3);

        Layout body = Column(
                Row(cards).Spaced(16).Aligned(Align.Start).Growing(),
                MenuEntries.All.Count == 0 ? null : Row(MenuEntries.All.Select(entry => Tile(entry, entries))).Spaced(16))
            .Spaced(16).Padded(new Insets(0, 0, 0, BannerRoom));
        return parts.Covering("Choose a mode", menu.BackFromModeSelection, body)
            .With(
                Offer(modes, 1, RewardId.Mode1).ObjectInto(out modes.unlockpanel1),
                Offer(modes, 2, RewardId.Mode2).ObjectInto(out modes.unlockpanel2),
                Offer(modes, 3, RewardId.Mode3).ObjectInto(out modes.unlockpanel3),
                Purchase(menu).ObjectInto(out menu.BuyMOdePanel),
                ShortOfCoins(menu).ObjectInto(out menu.NotEnoughCoinsPanel))
            .And(modes).And(modes.smallbottombanner).And(new smallbanneractivation())
            .ObjectInto(out menu.modePanel);
    }

    private static Button Card(MainMenu menu, ModesCheker modes, MissionMode mode)
    {
        Label progress = Caption("").Tinted(Theme.Cream);
        return CardButton(
                mode.Title,
                modes.offchecker,
                Image(mode.Look.Draw(290, 290, seed: 3 + mode.Number), PictureFit.Cover).Growing(),
                Column(Title(mode.Title).Font(34), Text(mode.Text).Font(15).Tinted(Theme.Muted).Tall(24)).Spaced(0),
                Row(Bar(out Panel fill).Tall(9).Growing(), progress))
            .Spaced(4).Growing().Also(() => menu.SelectMode(mode.Number))
            .WhenShown(() =>
            {
                // Read again at each showing, so that new progress appears. The clamp keeps text
                // and bar within the map: a stored 12 of 10 levels reads "10 / 10" and fills the
                // bar. The cast to float matters, as 5 / 10 in integers would be 0.
                int passed = Math.Clamp(DatabaseManager.instance.GetModeLevelsUnlocked(mode.Number), 0, mode.Levels);
                (progress.Text, fill.FillAmount) = ($"{passed} / {mode.Levels}", (float)passed / mode.Levels);
            });
    }

    /// <summary>
    /// Returns the cover's object, so that whoever holds it can lift the lock by hiding it; the
    /// card beneath needs no change.
    /// </summary>
    private static SceneObject Lock(MainMenu menu, Button[] cards, int mode, Action offer)
    {
        Button cover = MenuParts.LockCover(MissionMode.All[mode].Title + " lock", offer).With(
            MenuParts.Padlock().At(Anchor.Top, 0, 48),
            Primary(Numbers.Write(ModesCheker.ModePrice), () => menu.OfferMode(mode), Emblems.Coin).Named("Price").Tall(42)
                .At(Anchor.Top, 0, 120));
        cards[mode].With(cover);
        return cover.Object;
    }

    /// <summary>
    /// The entry's panel is not built here but by EntryPanels.Open, at each press.
    /// </summary>
    private static Button Tile(MenuEntry entry, EntryPanels entries) => CardButton(
            entry.Title,
            SoundManager.Click,
            Row(
                Plate(Theme.Accent, 30).Sized(60, 60).Set(disc => disc.Shading = 0.25f).With(Icon(entry.Icon, 34, Theme.Ink)),
                Column(Heading(entry.Title), Paragraph(entry.Text).Font(14).Tinted(Theme.Muted)).Spaced(0)
                    .Aligned(Align.Center).Growing()).Growing())
        .Tall(104).Growing().Also(() => entries.Open(entry));

    private static Panel Offer(ModesCheker modes, int number, int rewardId)
    {
        MissionMode mode = MissionMode.All[number];
        Panel refusal = MenuParts.Refusal();
        // Adds to the array instead of replacing it. Build calls this for modes 1, 2 and 3 in
        // turn, so the refusals are added in that order, and changing the calls would change which
        // index belongs to which mode.
        modes.notEnoughText = [.. modes.notEnoughText, refusal.Object];
        // ModeUnlock counts from the first locked mode, hence number - 1: Woodlands, mode 1,
        // passes 0 and Parking, mode 3, passes 2.
        return MenuParts.Offer(
                $"Unlock {mode.Title}",
                Icons.Unlock,
                Paragraph($"{mode.Text} Open this map of {mode.Levels} levels with coins, or for a short ad."),
                MenuParts.ForCoins(ModesCheker.ModePrice, () => modes.ModeUnlock(number - 1)),
                AdButton.For("Watch an ad", rewardId))
            .With(refusal);
    }

    /// <summary>
    /// One dialog serves each mode on sale. It takes the place's name from the stored mode when it
    /// is shown, so the mode has to be stored before the panel is activated.
    /// </summary>
    private static Panel Purchase(MainMenu menu)
    {
        Label name = Heading("");
        return MenuParts.Offer(
                "Buy this map?",
                Icons.Map,
                Row(name.Growing(), Currency(Emblems.Coin, out menu.ModesPrice)),
                Button("Not now", menu.backFrombuyModes),
                Primary("Buy", menu.buyMode, Icons.Cart))
            .WhenShown(() => name.Text = MissionMode.Stored.Place);
    }

    /// <summary>
    /// The button reads the panel from the menu's field at the click, because Build fills that
    /// field only after this method has returned.
    /// </summary>
    private static Panel ShortOfCoins(MainMenu menu) => MenuParts.Offer(
        "Not enough coins",
        Icons.Cart,
        Paragraph("Win levels and claim your daily reward to earn more."),
        Primary("OK", SoundManager.Click).OnKey(KeyBindings.Dismiss).Also(() => menu.NotEnoughCoinsPanel.Active = false));
}
