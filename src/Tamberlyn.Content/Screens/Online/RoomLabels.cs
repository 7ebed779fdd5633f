/*
 * Builds two displays for online play and hands their parts to the components that drive them.
 * NameTag makes the label over a vehicle and fills a PlayerInfoUI, while FlagBoard makes the row
 * of flags and the waiting message and fills the given CaptureTheFlagManager. Neither updates
 * anything after it is built.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Flags;
using Tamberlyn.Game.Online.Vehicles;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Online;

/// <summary>The name over another player's vehicle, and the state of capture the flag along the top of the screen.</summary>
internal static class RoomLabels
{
    private const float Disc = 40;

    /// <summary>It is shown at half this size or less. It stands on a tall pin, which lifts it over the roof.</summary>
    public static SceneObject NameTag()
    {
        var tag = new PlayerInfoUI { myCanvasGroup = new WidgetGroup { TakesPointer = false } };
        Panel plate = Chip(Icon(Icons.Drone, 56, Theme.Info).ObjectInto(out tag.droneBadge), tag.PlayerName = Figure("", 56))
            .Tinted(Theme.Ink.WithAlpha(0.9f)).Tall(84).Padded((34, 0)).Spaced(16);
        // The pivot is at the bottom and 130 of padding lies beneath the plate, so the tag's
        // origin is well below the visible part. The negative spacing pulls the triangle up
        // against the plate.
        return Column(plate, Icon(Icons.TriangleDown, 44, Theme.Accent)).Spaced(-10).Aligned(Align.Start, Align.Center)
            .Padded(new Insets(0, 0, 0, 130)).Named("Name tag").Set(column => column.Widget.Pivot = Anchor.Bottom)
            .And(tag.myCanvasGroup).And(tag).And(new PlayerInformation()).Object;
    }

    public static Layout FlagBoard(CaptureTheFlagManager game, int flags)
    {
        // One disc for each flag, with its index as the flag's id, so FlagIndicators can be looked
        // up by id.
        Panel[] discs = [.. Enumerable.Range(0, flags).Select(id => Token(Figure(FlagLetter(id), 26).OverWorld()))];
        game.FlagIndicators = discs;
        game.PlayerTeamIndicator = Token(Icon(Icons.Player, 24)).Tinted(Theme.Raised);
        Panel board =
            Chip([Caption("Your team"), game.PlayerTeamIndicator, Holder("Gap").Wide(Theme.Gap), Caption("Flags"), .. discs])
            .Tall(56).Padded((Theme.Wide, 0));
        // Starts with one player waiting, as the text needs a count before the game supplies one.
        Label words = Text(CaptureTheFlagManager.WaitingText(1, game.PlayerCount)).Into(out game.playersWaitingText);
        Panel waiting = Chip(Icon(Icons.Players, 20, Theme.Accent), words)
            .Hidden().ObjectInto(out game.playersWaitingMessage);
        // The whole column is handed over, so the game can show or hide the board and the message
        // together.
        return Column(board, waiting).Spaced(Theme.Tight).Aligned(Align.Start, Align.Center).At(Anchor.Top, 0, 16)
            .Named("Flags").ObjectInto(out game.CTFIndicators);

        // A corner radius of half the side, 20 of 40, makes the plate round. Discs start in the
        // neutral colour.
        Panel Token(Component face) => Plate(game.NeutralColor, Disc / 2).Sized(Disc, Disc)
            .Set(disc => (disc.BorderColor, disc.BorderWidth, disc.Shading) = (Theme.Cream, 2, 0.35f)).With(face);
    }

    /// <summary>
    /// Counts on from A, so 0 gives "A" and 2 gives "C". Ids above 25 run past the letters.
    /// </summary>
    public static string FlagLetter(int id) => ((char)('A' + id)).ToString();
}
