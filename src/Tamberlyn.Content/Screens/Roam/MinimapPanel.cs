/*
 * Builds the minimap's panel and the NavigationMap component that fills it, and gives the panel to
 * a MapView. The component receives its colours, its stamp and its two empty pictures here;
 * drawing the map is its own work. The panel starts hidden.
 */
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Minimap;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Roam;

/// <summary>The look of the minimap.</summary>
public static class MinimapPanel
{
    /// <summary>
    /// Used for both the image resolution and the size on screen, so the map has one pixel to each
    /// unit of the panel.
    /// </summary>
    private const int Side = 300;
    private const int StampSide = 13;
    private const float Frame = 6;

    /// <summary>
    /// The outline is drawn first and the fill over it, which hides the inner half of the 3.4
    /// stroke and leaves an edge of about 1.7.
    /// </summary>
    private static readonly Sprite Marker = new(24, 24, canvas =>
    {
        const string Shape = "M21.5 12l-18 8l4.5-8l-4.5-8z";
        canvas.Stroke(Shape, Color.Black, 3.4f);
        canvas.Fill(Shape, Color.White);
    });

    /// <summary>Gives any scene with a terrain its map, which the HUD's map button shows.</summary>
    public static NavigationMap AddTo(MapView view)
    {
        // The stamp is 13 wide with its middle at 6.5. Circles of 6.4 and 4.6 leave a dark rim of
        // 1.8.
        var map = new NavigationMap
        {
            imageResolution = Side,
            PlayerMarkerColor = Color.White,
            OtherCarsMarkerColor = Theme.Danger,
            StartStampColor = Theme.Accent,
            FinishStampColor = Theme.Cream,
            PlayerRouteColor = Theme.Danger,
            EventStamp = Texture.Draw(StampSide, StampSide, canvas =>
            {
                canvas.Fill(Ink.Circle(6.5f, 6.5f, 6.4f), Theme.Ink);
                canvas.Fill(Ink.Circle(6.5f, 6.5f, 4.6f), Color.White);
            }),
        };
        // Anchored at the lower left with its pivot in the middle, so a position counts from the
        // map's corner to the marker's centre.
        map.PlayerMarker = Icon(Marker, 22, Color.White).At(Anchor.BottomLeft).Set(marker => marker.Widget.Pivot = Anchor.Center);
        Widget pictures = Holder(
            "Pictures",
            map.MapBackgroundImage = Image(null).Stretched(),
            map.MapElementsImage = Image(null).Stretched(),
            map.PlayerMarker.Hidden());
        Layout legend = Row(
            Icon(Icons.Dot, 18, Theme.Accent), Caption("Event"), Icon(Icons.Dot, 18, Theme.Cream), Caption("Finish"));
        // Clipping keeps anything near the edge, such as the marker, inside the square.
        view.UseMap(Glass(pictures.Sized(Side, Side).Clipping(), legend.Spaced(Theme.Tight).Aligned(Align.Center, Align.Center))
            .Named("Minimap").Padded((Frame, Frame)).Spaced(Frame).At(Anchor.TopRight, 180, 94).Hidden().And(map));
        return map;
    }
}
