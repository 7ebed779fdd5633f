using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Engine.Web;
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>The pieces that the menu's screens have in common.</summary>
internal sealed class MenuParts(MainMenu menu, SceneObject coinOffer)
{
    public MainMenu Menu => menu;

    /// <summary>A button for a web page, which is hidden while the page's address is not set.</summary>
    public static Button Link(string text, Sprite icon, Func<DatabaseManager, string> address, Action open,
        ButtonKind kind = ButtonKind.Plain)
    {
        Button link = Button(text, open, kind, icon);
        return link.WhenShown(() => link.Object.Active = Browser.CanOpen(address(DatabaseManager.instance)));
    }

    public static Button ForCoins(int price, Action buy) =>
        Primary(Numbers.Write(price), SoundManager.Click, Emblems.Coin).Named("Buy").Also(buy);

    /// <summary>A dialog with a medallion beside its text, a row of buttons, and a cross that hides it.</summary>
    public static Panel Offer(string title, Sprite icon, Component text, params IEnumerable<Component?> buttons)
    {
        Panel window = Window(
            title,
            540,
            Row(MissionScreens.Medallion(icon, Theme.Accent), text.Growing()).Spaced(20).Aligned(Align.Start, Align.Center),
            Actions(buttons));
        Panel offer = Modal(title, window);
        window.With(CloseButton(() =>
        {
            offer.Object.Active = false;
            SoundManager.Back();
        }));
        return offer;
    }

    /// <summary>A hidden line that says that the coins do not suffice.</summary>
    public static Panel Refusal() => Chip(Icon(Icons.Warning, 22), Heading("Not enough coins")).Tall(46).Tinted(Theme.Danger)
        .At(Anchor.Center, 0, -170).Hidden();

    /// <summary>A dark cover of a card that swallows the click.</summary>
    public static Button LockCover(string name, Action clicked) => Pressable(name, SoundManager.Click).Also(clicked).Stretched()
        .And(new Panel { Color = Theme.Ink.WithAlpha(0.4f), Radius = Theme.Radius + 2 });

    public static Panel Padlock() => Plate(Theme.Ink.WithAlpha(0.8f), 30).Sized(60, 60).With(Icon(Icons.Lock, 32));

    /// <summary>The coin count, with a button that offers more.</summary>
    public Layout Purse(out Label amount) => Row(
            Currency(Emblems.Coin, out amount).And(new updatecoins { coinText = amount }),
            IconButton("More coins", Icons.Plus, SoundManager.Click, ButtonKind.Good, 38).Also(() => coinOffer.Active = true))
        .Spaced(8);

    /// <summary>A hidden screen that covers the world.</summary>
    public Widget Covering(string title, Action back, Component body) =>
        Layer(title, Backdrop(), Page(title, back, body, Purse(out _))).Hidden().Set(screen => screen.Modal = true);
}
