/*
 * Builds an in-game button and the modal window it opens, in which the player can star the current
 * map or vote on it. An InGameMapMenu receives the star icons, the vote buttons and the window's
 * object, and handles the actions. Build only wires them together; Open fills in the map's name
 * and description and then lets the menu do the opening.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Online.Community;
using Tamberlyn.Game.Shell;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Community;

/// <summary>
/// The window in which a community map is starred and voted on while it is played, and the button that opens it.
/// </summary>
internal static class RatingWindow
{
    private const string Key = "RateMap";

    public static Widget Build(MapModel map)
    {
        var menu = new InGameMapMenu { selectedVoteButtonColor = MapRows.Chosen, deselectedVoteButtonColor = Theme.Raised };
        // Left empty here and held in variables so that Open can fill them.
        Label name = Heading("").Font(28), about = Paragraph("").Font(16).Tinted(Theme.Muted);
        Panel window = Window(
            "Rate this map",
            480,
            Row(Column(name, about).Spaced(0).ClippingText().Growing(),
                MapRows.Star(menu.AddMapToFavs, 56, out menu.activeStar, out menu.inactiveStar)),
            Actions(Vote("Good map", Icons.ThumbUp, true).Into(out menu.upvoteButton),
                Vote("Poor map", Icons.ThumbDown, false).Into(out menu.downvoteButton)),
            Text("The star keeps it among your favourites. You vote once.").Font(15).Tinted(Theme.Muted).Centered(),
            CloseButton(() => menu.menu.Active = false));
        Button open = Button("Rate map", Open, ButtonKind.Glass, Icons.Star).WithKey(Key).Tall(38).Padded((14, 0));
        open.Caption().Font(20);
        // The menu is attached last, once its star, vote and window fields are all set. The close
        // button's lambda can name menu.menu earlier because it reads it only when clicked.
        return Layer("Map menu", open.At(Anchor.TopLeft, Theme.Margin, 62), Modal("Rating", window).ObjectInto(out menu.menu))
            .And(menu);

        // The texts are copied from the map at each opening, so they show its values at that time
        // and not those from when the widget was built.
        void Open()
        {
            (name.Text, about.Text) = (map.mapName, map.mapDescription);
            menu.OpenMenu();
        }

        // Full opacity when disabled keeps the button's colour undimmed, so the vote that was cast
        // can still be told from the other by selectedVoteButtonColor.
        Button Vote(string text, Sprite icon, bool up) => Button(text, SoundManager.Click, icon: icon)
            .Set(button => button.Clicked += () => menu.VoteForMap(up))
            .Set(button => button.DisabledOpacity = 1);
    }
}
