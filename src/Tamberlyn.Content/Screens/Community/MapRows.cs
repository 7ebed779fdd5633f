/*
 * Defines the templates from which the map list makes its entries, and the star button that the
 * rating window uses as well. Each template runs Compose, which creates a MapElement, lets the
 * template's function build the contents and store the labels in that element, and then attaches
 * it to a clickable card. From there the MapElement has the widgets it needs to show a map, and
 * clicks on the card or star go to its methods.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online.Community;
using Tamberlyn.Game.Shell;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Community;

/// <summary>The two looks of a listed map: a line of the table, and a featured card with its picture.</summary>
internal static class MapRows
{
    /// <summary>
    /// Shared with the column headings in CommunityMapsScreen; changing a width here moves both the
    /// heading and the cells under it.
    /// </summary>
    public const float StarSize = 40, RatingWidth = 110, AuthorWidth = 230;

    /// <summary>A dark amber on which cream stays readable.</summary>
    public static readonly Color Chosen = Color.Hex(0x9A6410);

    /// <summary>
    /// Does not assign mapPicImage or previewLoadingMessage, which only the featured card has, so
    /// code that handles both looks must allow for their absence.
    /// </summary>
    public static readonly Template Regular = new("Map row", () => Compose(map =>
    [
        Row(
            FavouriteStar(map),
            Column(map.mapNameText = Heading("").Font(22), map.mapDescriptionText = Text("").Font(14).Tinted(Faint))
                .Spaced(-2).Aligned(Align.Center).ClippingText().Growing(),
            Rating(map).Wide(RatingWidth),
            Author(map).Wide(AuthorWidth)).Tall(48),
    ]).Padded((Theme.Gap, 3)).Object);

    public static readonly Template Featured = new("Map card", () => Compose(map =>
    [
        Plate(Theme.Well).Tall(260).With(
            map.mapPicImage = Image(null, PictureFit.Cover).Stretched(),
            Column(Icon(Icons.Map, 44, Theme.Muted), Caption("Loading picture").Centered()).At(Anchor.Center)
                .Set(message => map.previewLoadingMessage = message.Object)),
        Row(Row(map.mapNameText = Heading("").Font(28)).ClippingText().Growing(), FavouriteStar(map)),
        Column(map.mapDescriptionText = Paragraph("").Font(15).Tinted(Faint)).Tall(41).Clipping(),
        Row(Author(map).Growing(), Rating(map)).Tall(30),
    ]).Spaced(2).Object);

    private static Color Faint => Theme.Cream.WithAlpha(0.75f);

    /// <summary>
    /// Both icons are created and handed out, and the caller's side decides which one shows. Sizes
    /// follow from one number: 40 gives a corner radius of 10 and icons of 28.
    /// </summary>
    public static Button Star(Action clicked, float size, out SceneObject active, out SceneObject inactive) =>
        Faced(Pressable("Favourite", SoundManager.Click), ButtonKind.Quiet, size / 4).Sized(size, size)
            .Set(button => button.Clicked += clicked)
            .With(
                Icon(Icons.Star, size * 0.7f, Theme.Gold).ObjectInto(out active),
                Icon(Icons.StarOutline, size * 0.7f, Theme.Muted).ObjectInto(out inactive));

    private static Button Compose(Func<MapElement, Component[]> parts)
    {
        // Created inside the factory, so each entry made from a template has an element of its
        // own.
        var map = new MapElement
        {
            selectedMapColor = Chosen,
            deselectedMapColor = Theme.Raised,
            hiddenMapColor = Color.Hex(0x38334A),
        };
        // parts(map) is evaluated before And(map), so the element's labels are already set when it
        // joins the card.
        Button card = CardButton("Map", SoundManager.Click, parts(map)).And(map);
        card.Clicked += map.SelectMyMap;
        // The card's own panel is what takes the selected, deselected and hidden colours given
        // above.
        map.mainTabImage = card.Require<Panel>();
        return card;
    }

    /// <summary>
    /// The star's state is read at the moment of the click: if the filled star is showing,
    /// ToggleFavorite gets false. The lambda captures map rather than the star, which is only
    /// assigned by this same call.
    /// </summary>
    private static Button FavouriteStar(MapElement map) =>
        Star(() => map.ToggleFavorite(!map.activeStar.Active), StarSize, out map.activeStar, out map.inactiveStar);

    private static Layout Rating(MapElement map) =>
        Row(Icon(Icons.ThumbUp, 18, Theme.Muted), map.mapRatingText = Figure("")).Spaced(8);

    private static Layout Author(MapElement map) =>
        Row(Icon(Icons.Player, 18, Theme.Muted), map.mapAuthorText = Text("").Font(16)).Spaced(8).Clipping();
}
