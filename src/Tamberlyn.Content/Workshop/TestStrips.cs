using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Game.Workshop.Rooms;

namespace Tamberlyn.Content.Workshop;

/// <summary>The test room's three kinds of ground. A strip is only the bumps; the floor under them stays where it is.</summary>
internal static class TestStrips
{
    public const float HalfWidth = 2;

    /// <summary>Metres ahead of a strip's origin at which its bumps begin: in the hatch, so its jump back is unseen.</summary>
    public const float FirstBump = 6.6f;

    public static readonly (string Name, string Text, float Spacing, Action<MeshBuilder, int> Bump)[] Patterns =
    [
        ("Whoops", "Rolling humps across both wheels show travel and damping.", 2.45f,
            (model, i) => Hump(model, Color.Hex(0xB98A56), -HalfWidth, HalfWidth, 2.3f, 0.22f + i % 3 * 0.04f)),
        ("Twister", "Humps to the left and right in turn show how far the axles flex.", 2.72f, (model, i) =>
            Hump(model, i % 2 == 0 ? Paints.Orange : Paints.Teal,
                i % 2 == 0 ? -HalfWidth : Seam, i % 2 == 0 ? Seam : HalfWidth, 2.6f, 0.36f)),
        ("Rock garden", "Loose, uneven rocks keep every wheel busy.", 0.7f, Rocks),
    ];

    /// <summary>Where left and right humps meet; off the middle, on which a bike runs.</summary>
    private const float Seam = 0.25f;

    /// <summary>As long as the shorter of the two gaps between a pattern's strips.</summary>
    private const float Length = SuspensionTestRoomController.StripRun - SuspensionTestRoomController.StripSpacing;

    public static Mesh Build(int pattern)
    {
        (string name, _, float spacing, Action<MeshBuilder, int> bump) = Patterns[pattern];
        var model = new MeshBuilder();
        for (int i = 0; i < Maths.RoundToInt(Length / spacing); i++)
        {
            using MeshBuilder.Scope place = model.At(0, 0, FirstBump + (i + 0.5f) * spacing);
            bump(model, i);
        }

        return model.ToMesh(name);
    }

    private static void Hump(MeshBuilder model, Color color, float left, float right, float length, float height)
    {
        const int Steps = 10;
        Vector2[] profile =
        [
            .. Enumerable.Range(0, Steps + 1)
                .Select(step => new Vector2(
                    length * (step / (float)Steps - 0.5f), 0.01f + height * (1 - Maths.CosDeg(360f * step / Steps)) / 2)),
            new(length / 2, -0.05f), new(-length / 2, -0.05f),
        ];
        using MeshBuilder.Scope place = model.At((left + right) / 2, 0, 0);
        model.Paint(color, 0.04f).ExtrudeSide(profile, right - left);
    }

    private static void Rocks(MeshBuilder model, int row)
    {
        var random = new SeededRandom(row);
        for (int i = 0; i < 3; i++)
        {
            Vector3 middle = new((i - 1) * 1.1f + random.Range(-0.4f, 0.4f), -0.02f, random.Range(0, 0.3f));
            Vector3 radii = new(random.Range(0.35f, 0.5f), random.Range(0.12f, 0.27f), random.Range(0.4f, 0.6f));
            model.Paint(random.Chance(0.25f) ? Paints.Driftwood : Paints.Granite, 0.08f).Lump(middle, radii, 0.18f, row * 3 + i);
        }
    }
}
