/*
 * Paints coloured pictures on a 24 by 24 grid with the helpers of Ink, in layers, so a later call
 * covers an earlier one. Coin, Cash, Gold and Xp have painters of their own, while the three
 * medals share one that takes the metal.
 */
using SkiaSharp;
using static Tamberlyn.Content.Screens.Kit.Ink;

namespace Tamberlyn.Content.Screens.Kit;

/// <summary>Small pictures in their own colours, for what the player earns.</summary>
public static class Emblems
{
    /// <summary>
    /// Stands before the sprites because static fields are set in textual order, so a painter finds
    /// it ready whenever it runs.
    /// </summary>
    private static readonly Color DarkGold = Color.Hex(0xC27F12);

    public static readonly Sprite Coin = new(24, 24, canvas =>
    {
        // Lies 1.2 lower than the gold face, so a dark rim shows below, from y 22 to 23.6.
        canvas.Fill(Circle(12, 12.6f, 11), DarkGold);
        canvas.Fill(Circle(12, 11.4f, 10.6f), Theme.Gold);
        canvas.Stroke(Circle(12, 11.4f, 8), DarkGold.WithAlpha(0.55f), 1);
        canvas.Fill("M12 5l1.8 4.1l4.4.4l-3.3 3l1 4.3l-3.9-2.3l-3.9 2.3l1-4.3l-3.3-3l4.4-.4z", DarkGold.Shade(0.85f));
    });

    public static readonly Sprite Cash = new(24, 24, canvas =>
    {
        canvas.Fill(Slab(0.5f, 7, 23, 13), Theme.Good.Shade(0.55f));
        canvas.Fill(Slab(0.5f, 4.5f, 23, 13), Theme.Good);
        canvas.Fill(Circle(12, 11, 5) + Circle(4, 11, 1.2f) + Circle(20, 11, 1.2f), Theme.Good.Shade(0.55f));
        canvas.Write("$", 12, 11, 9, Theme.Cream, Typeface.Bold);
    });

    public static readonly Sprite Gold = new(24, 24, canvas =>
    {
        foreach ((int x, int y) in (ReadOnlySpan<(int, int)>)[(0, 13), (12, 13), (6, 4)])
        {
            canvas.Fill($"M{x} {y + 8}l2-8h8l2 8z", Theme.Accent.Shade(0.92f));
            // The lit face narrows with the bar: sides lean 2 in 8, so 3.2 down it is 0.8 wider on
            // either side.
            canvas.Fill($"M{x + 2} {y}h8l.8 3.2h-9.6z", Color.Hex(0xFFE58A));
        }
    });

    public static readonly Sprite Xp = new(24, 24, canvas =>
    {
        canvas.Fill("M12 .5l10 5.7v11.6l-10 5.7l-10-5.7v-11.6z", Theme.Info);
        canvas.Write("XP", 11.7f, 12, 13, Theme.Ink);
    });

    public static readonly Sprite CopperMedal = Medal(Theme.Copper);
    public static readonly Sprite SilverMedal = Medal(Theme.Silver);
    public static readonly Sprite GoldMedal = Medal(Theme.Gold);

    /// <summary>
    /// The medals are left out.
    /// </summary>
    internal static bool Has(Sprite sprite) => sprite == Coin || sprite == Cash || sprite == Gold || sprite == Xp;

    private static Sprite Medal(Color metal) => new(24, 24, canvas =>
    {
        canvas.Fill("M5 1h5l4 9h-5z", Theme.Danger.Shade(0.75f));
        canvas.Fill("M19 1h-5l-4 9h5z", Theme.Danger);
        // Painted after the ribbons to hide their lower ends.
        canvas.Fill(Circle(12, 15.5f, 8), metal.Shade(0.7f));
        canvas.Fill(Circle(12, 15.5f, 6.4f), metal);
        Icons.Star.PaintOn(canvas, SKRect.Create(7.5f, 10.8f, 9, 9));
    });
}
