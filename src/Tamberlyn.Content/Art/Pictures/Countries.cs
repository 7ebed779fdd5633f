/*
 * Holds the table of countries, with each flag given as a cloth colour and a list of coloured SVG
 * shapes. Of turns one such row into a Country whose Sprite callback clips the canvas, lays the
 * cloth and then paints the shapes. They are painted in the order written, so a later shape hides
 * an earlier one and rows can't be reordered freely.
 */
using SkiaSharp;
using Tamberlyn.Content.Screens.Kit;
using static Tamberlyn.Content.Screens.Kit.Ink;

namespace Tamberlyn.Content.Art.Pictures;

/// <summary>A flag that a player can pick, and how that country says hello.</summary>
public sealed record Country(string Name, string Greeting, Sprite Flag);

/// <summary>Flags are stacks of shapes on a cloth of 60 by 40.</summary>
public static class Countries
{
    private const uint White = 0xFFFFFF, Red = 0xD22B35, Navy = 0x1F3A7A, Yellow = 0xFFCD1F, Green = 0x149150;
    /// <summary>
    /// Each covers a third of the width, so the cloth itself shows as the middle band from 20 to
    /// 40.
    /// </summary>
    private const string Left = "M0 0h20v40h-20z", Right = "M40 0h20v40h-20z";
    /// <summary>
    /// The cloth shows between 13.3 and 26.7. Bottom runs on to 40.7, and the clip in Of trims what
    /// passes the edge.
    /// </summary>
    private const string Top = "M0 0h60v13.3h-60z", Bottom = "M0 26.7h60v14h-60z";

    /// <summary>
    /// Thirteen stripes share a height of 40, so the red ones step by 2 × 40 / 13 = 6.154. Stars
    /// run five to a row: star 7 is in column 2 of row 1, at 13.1 by 8.3. A crescent is a white
    /// circle partly covered by a red one.
    /// </summary>
    public static Country[] All { get; } =
    [
        Of("United States", "Howdy!", White,
            (string.Concat(Enumerable.Range(0, 7).Select(stripe => Slab(0, stripe * 6.154f, 60, 3.08f, 0))), Red),
            (Slab(0, 0, 26, 21.5f, 0), Navy),
            (string.Concat(Enumerable.Range(0, 20).Select(star => Circle(3.5f + star % 5 * 4.8f, 3.5f + star / 5 * 4.8f, 1))),
                White)),
        Of("United Kingdom", "Hello!", Navy,
            ("M0 0h7l53 35v5h-7l-53-35z", White), ("M60 0h-7l-53 35v5h7l53-35z", White),
            ("M0 0h2l58 38v2h-2l-58-38z", Red), ("M60 0h-2l-58 38v2h2l58-38z", Red),
            ("M24 0h12v14h24v12h-24v14h-12v-14h-24v-12h24z", White), ("M26.500 0h7v16.500h27v7h-27v17h-7v-17h-27v-7h27z", Red)),
        Of("France", "Bonjour !", White, (Left, Navy), (Right, Red)),
        Of("Germany", "Hallo!", Red, (Top, 0x151515), (Bottom, Yellow)),
        Of("Italy", "Ciao!", White, (Left, Green), (Right, Red)),
        Of("Spain", "¡Hola!", Red, ("M0 10h60v20h-60z", Yellow), ("M14 15h8v7q-4 6-8 0z", 0xB5482A)),
        Of("Brazil", "Olá!", Green, ("M30 4l25 16l-25 16l-25-16z", Yellow), (Circle(30, 20, 9), Navy),
            ("M21.500 17q10-1 17 5l-.7 2q-7-6-16.600-5z", White)),
        Of("Japan", "Konnichiwa!", White, (Circle(30, 20, 11), Red)),
        Of("India", "Namaste!", White, (Top, 0xFF9933), (Bottom, Green),
            (Circle(30, 20, 5.6f) + Circle(30, 20, 4.4f) + Circle(30, 20, 1.6f), Navy)),
        Of("Sweden", "Hej!", 0x1F6FB2, ("M18 0h8v16h34v8h-34v16h-8v-16h-18v-8h18z", Yellow)),
        Of("Poland", "Cześć!", White, ("M0 20h60v20h-60z", Red)),
        Of("Türkiye", "Merhaba!", Red, (Circle(22, 20, 10), White), (Circle(24.6f, 20, 8), Red),
            ("M30 20l9-3l-5.500 7.600v-9.200l5.500 7.600z" + Circle(35, 20, 1.8f), White)),
    ];

    private static Country Of(string name, string greeting, uint cloth, params (string Shape, uint Color)[] charges) =>
        new(name, greeting, new Sprite(60, 40, canvas =>
        {
            // Clipping comes before any painting, so cloth and shapes are all cut to the same
            // rounded corners.
            canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(60, 40), 4), antialias: true);
            canvas.Fill(Slab(0, 0, 60, 40, 0), Color.Hex(cloth));
            Array.ForEach(charges, charge => canvas.Fill(charge.Shape, Color.Hex(charge.Color)));
        }));
}
