/*
 * Paints the title as layers that cover one another: outlined mountains with shading and snow,
 * then the lettering, then a ribbon with the motto. The lettering is one path, used first for its
 * outline and then as a clip for its gradient. Moves and clips of the canvas are undone before the
 * next layer, which relies on plain picture coordinates.
 */
using SkiaSharp;
using Tamberlyn.Content.Screens.Kit;

namespace Tamberlyn.Content.Art.Pictures;

/// <summary>The game's title.</summary>
public static class Logo
{
    private const string Peaks = "M120 118L196 44l26 24L286 6l62 60l24-20l76 72z";

    /// <summary>560 by 260.</summary>
    public static Sprite Sprite { get; } = new(560, 260, canvas =>
    {
        canvas.Stroke(Peaks, Theme.Ink, 12);
        canvas.Fill(Peaks, Theme.Accent);
        canvas.Fill("M286 6l62 60l-20 52h-52l18-52zM196 44l26 24l-14 50h-20l12-42zM372 46l76 72h-78l10-38z", Color.Hex(0xE07E1A));
        canvas.Fill("M286 6l34 33l-18-4l-12 15l-13-14l-23 1zM196 44l19 18l-13-2l-8 9l-6-8l-11 2z", Theme.Cream);
        canvas.Fill("M372 46l20 19l-13-2l-8 8l-5-9l-11-2z", Theme.Cream);

        using SKFont font = Typeface.Display.CreateFont(116);
        using SKPath letters = font.GetTextPath("TAMBERLYN");
        // The path starts at the origin, so this puts the middle of its visible bounds at 280,
        // half the width, and its baseline at 192.
        letters.Transform(SKMatrix.CreateTranslation(280 - letters.TightBounds.MidX, 192));
        using SKPaint outline = Ink.Pen(Theme.Ink, 16);
        canvas.DrawPath(letters, outline);
        // A second outline seven units lower thickens the letters' underside; the opposite move
        // afterwards restores the coordinates.
        canvas.Translate(0, 7);
        canvas.DrawPath(letters, outline);
        canvas.Translate(0, -7);
        canvas.Fill(Ink.Slab(145, 120, 280, 95), Theme.Ink);
        using (new SKAutoCanvasRestore(canvas))
        {
            // The gradient shows only inside the letters, and the enclosing scope lifts this clip
            // before the ribbon is drawn.
            canvas.ClipPath(letters, antialias: true);
            Postcard.Wash(canvas, new SKRect(0, 100, 560, 200), 200, Color.White, Color.Hex(0xFFDC94));
        }

        const string Ribbon = "M150 212h272l-8 34h-272z";
        canvas.Stroke(Ribbon, Theme.Ink, 10);
        canvas.Fill(Ribbon, Theme.Accent);
        canvas.Write("MUD  ·  ROCK  ·  TRAIL", 281, 229, 26, Theme.Ink);
    });
}
