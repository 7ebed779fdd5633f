/*
 * Composes the portraits from shared hair, hat and face shapes, each placed in the same 100-unit
 * coordinates so that they combine without being moved. All lists the combinations, and Face turns
 * one into a Sprite. Face paints from back to front: ground, hair behind the head, shirt, neck and
 * ears, head, features, the parts in front and last the mouth. A shape's place in that order
 * decides what it hides.
 */
using SkiaSharp;
using Tamberlyn.Content.Screens.Kit;
using static Tamberlyn.Content.Screens.Kit.Ink;

namespace Tamberlyn.Content.Art.Pictures;

/// <summary>The round faces that a player picks from, each a stack of shapes on a 100-unit square.</summary>
public static class Portraits
{
    private const string LongHair = "M26 46q-2-28 24-28t24 28l4 34h-56z";
    /// <summary>
    /// Two circles centred at 28 and 72. They are painted behind the head, which starts at 31 and
    /// ends at 69 and so hides their inner parts.
    /// </summary>
    private const string Buns = "M17 30a11 11 0 1 0 22 0a11 11 0 1 0-22 0zM61 30a11 11 0 1 0 22 0a11 11 0 1 0-22 0z";
    private const string Curls = "M22 42a28 27 0 1 1 56 0q0 14-10 18h-36q-10-4-10-18z";
    private const string Fringe = "M29 47q-3-27 21-27t21 27q-4-9-8-13q-14 7-28 3z";
    private const string Beard = "M31 52q4 9 10 7q9-5 18 0q6 2 10-7q2 25-19 27q-21-2-19-27z";
    private const string Moustache = "M38 63q5-8 12-4q7-4 12 4q-7 1-12-1q-5 2-12 1z";
    private const string Cap = "M29 38q0-21 21-21t21 21z";
    private const string Peak = "M27 36h46q9 2 12 6h-58z";
    private const string Crown = "M32 35l3-20q15 6 30 0l3 20z";
    private const string Brim = "M13 30q8 5 37 3q29 2 37-3q-3 12-37 11q-34 1-37-11z";
    private const string Helmet = "M24 52q-3-37 26-37t26 37l-3 16l-5-4v-26h-36v26l-5 4z";
    private const string Goggles = "M30 42h40v11q-8 5-16 1l-4-4l-4 4q-8 4-16-1z";
    private const string Cuff = "M28 32h44v9h-44zM44 14a6 6 0 1 0 12 0a6 6 0 1 0-12 0z";

    /// <summary>
    /// The first three colours are ground, skin and shirt. Parts in front are listed from the
    /// lowest up, so a cap follows the fringe it covers, and a peak or brim follows its hat.
    /// </summary>
    public static Sprite[] All { get; } =
    [
        Face(0x4CA9C9, 0xF0BE94, 0xD9502E, null, (Beard, 0x7A4726), (Cap, 0xD9502E), (Peak, 0xA63A20)),
        Face(0xF2B134, 0xF6CDA8, 0x2A8078, (LongHair, 0xB5481F), (Fringe, 0xB5481F)),
        Face(0x7DB85A, 0x8D5A3A, 0xF2F0EA, null, (Helmet, 0xF5761F), (Goggles, 0x2B3F55)),
        Face(0xE57F6A, 0x9A6240, 0xF5C12E, (Curls, 0x2A1C16), (Fringe, 0x2A1C16)),
        Face(0xE8C98A, 0xE2A97C, 0x2F6DB0, null, (Moustache, 0xE6E2DA), (Crown, 0x8A5A30), (Brim, 0x6E4524)),
        Face(0x8E7CC3, 0xF1C79E, 0x3B4452, (Buns, 0x23232B), (Fringe, 0x23232B), (Goggles, 0xE5533C)),
        Face(0x3F8F84, 0xC98C5E, 0x8A3B34, null, (Beard, 0x2A1C16), (Cap, 0xF2C230), (Cuff, 0xD9A31C)),
        Face(0x6C9BD9, 0xF6D2B4, 0x6B7A3F, (LongHair, 0xEBC765), (Fringe, 0xEBC765), (Cap, 0x2A9088), (Peak, 0x1E6E68)),
    ];

    /// <summary>
    /// Behind is null when no hair shows past the head; before may hold any number of parts.
    /// </summary>
    private static Sprite Face(uint ground, uint skin, uint shirt, (string Shape, uint Color)? behind,
        params (string Shape, uint Color)[] before) =>
        new(100, 100, canvas =>
        {
            using var disc = SKPath.ParseSvgPathData(Circle(50, 50, 50));
            canvas.ClipPath(disc, antialias: true);
            // The radius is 52 against the clip's 50, so the clip alone shapes the rim and no gap
            // shows along it.
            canvas.Fill(Circle(50, 50, 52), Color.Hex(ground));
            if (behind is { } hair)
            {
                canvas.Fill(hair.Shape, Color.Hex(hair.Color));
            }

            canvas.Fill("M12 102q2-24 38-25q36 1 38 25z", Color.Hex(shirt));
            // Neck and ears go down before the head, which covers their inner edges, and the
            // darker skin sets them apart from it.
            canvas.Fill("M42 66h16v13l-8 8l-8-8z" + Circle(30, 51, 4.5f) + Circle(70, 51, 4.5f), Color.Hex(skin).Shade(0.86f));
            canvas.Fill(Slab(31, 24, 38, 50, 18), Color.Hex(skin));
            canvas.Fill(Circle(42, 49, 2.4f) + Circle(58, 49, 2.4f), Theme.Ink);
            canvas.Stroke("M50 51l-2 6h3", Color.Hex(skin).Shade(0.76f), 1.6f);
            // Painted over the features, so goggles hide the eyes.
            Array.ForEach(before, part => canvas.Fill(part.Shape, Color.Hex(part.Color)));
            // The mouth comes last because a beard, which spans its place, would otherwise cover
            // it.
            canvas.Fill("M43.500 64h13q-1 5.500-6.500 5.500t-6.500-5.500z", Color.White);
        });
}
