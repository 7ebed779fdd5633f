using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Look;

namespace Tamberlyn.Content.Vehicles.Wheels;

/// <summary>A rim's spokes: their number, their widths at the hub and the lip in metres, and their sweep in degrees.</summary>
public sealed record RimStyle(int Spokes, float HubWidth, float LipWidth, float Sweep = 0)
{
    /// <summary>Each spoke is a pair that sweeps both ways.</summary>
    public bool Forked { get; init; }

    /// <summary>A bolted ring clamps the tire.</summary>
    public bool Beadlock { get; init; }

    /// <summary>How far the centre lies behind the outer lip.</summary>
    public float Dish { get; init; } = 0.04f;

    /// <summary>The share of the radius that is a solid disc.</summary>
    public float Disc { get; init; } = 0.36f;

    public float Radius { get; init; } = 0.21f;

    public float HalfWidth { get; init; } = 0.12f;
}

/// <summary>Models a rim for a tire of 0.4 m radius about the x axis, with its outer face toward -x.</summary>
internal static class RimModel
{
    // Stand-ins while modelling: each becomes a place in the rim's palette.
    private static readonly Color Metal = Color.Red;
    private static readonly Color Ring = Color.Green;
    private static readonly Color Bolt = Color.Blue;
    private static readonly Color Shadow = Color.Black;

    private static readonly Dictionary<Color, Vector2> PaletteUvs = new()
    {
        [Metal] = RimPalette.RimUv,
        [Ring] = RimPalette.BeadlockUv,
        [Bolt] = RimPalette.WhiteUv,
        [Shadow] = RimPalette.DarkUv,
    };

    public static Mesh Build(RimStyle style)
    {
        var mesh = new MeshBuilder().Smooth(40);
        float radius = style.Radius, half = style.HalfWidth, face = half - style.Dish, lip = style.Beadlock ? 0.032f : 0.014f;
        Vector2[] barrel = Outline.Of((radius + 0.01f, half - 0.015f), (radius + 0.008f, half + 0.008f),
            (radius - lip, half + 0.008f),
            (radius - 0.034f, face - 0.02f), (radius - 0.02f, -half), (radius + 0.008f, -half));

        // Two bands of lip, the dish, the barrel in shadow, the inner lip, and the outside, which the tire hides.
        Color ring = style.Beadlock ? Ring : Metal;
        Color[] bands = [ring, ring, Metal, Shadow, Shadow, Color.Clear];
        mesh.Placed(default, new(0, 0, 90),
            axle => axle.Lathe([.. barrel, barrel[0]], TireModel.Sides, panel: (band, _) => bands[band]));
        Spin(mesh, Metal, 10, (radius * style.Disc, face - 0.04f), (radius * style.Disc, face + 0.002f), (0, face + 0.012f));
        Spin(mesh, Shadow, 6, (0.032f, -0.03f), (0.026f, face + 0.035f), (0, face + 0.035f));
        Bolts(mesh, 5, 0.05f, face + 0.012f);
        if (style.Beadlock)
        {
            Bolts(mesh, 12, radius - 0.012f, half + 0.01f);
        }

        mesh.Flat().Paint(Metal).Around(Vector3.Right, style.Spokes, _ =>
        {
            AddSpoke(mesh, style, style.Sweep, face);
            if (style.Forked)
            {
                AddSpoke(mesh, style, -style.Sweep, face);
            }
        });
        return WithPaletteUvs(mesh.ToMesh("Rim"));
    }

    private static void AddSpoke(MeshBuilder mesh, RimStyle style, float sweep, float face)
    {
        float thickness = MathF.Min(0.03f, style.HubWidth);
        mesh.Loft([End(0.04f, 0, style.HubWidth, face), End(style.Radius - 0.022f, sweep, style.LipWidth, face - 0.005f)],
            caps: false);

        Vector3[] End(float radius, float degrees, float width, float outer)
        {
            Vector3 middle = TireModel.Polar(-outer, radius, degrees), across = TireModel.Polar(0, width / 2, degrees + 90);
            Vector3 inward = Vector3.Right * thickness;
            return [middle - across * 0.8f, middle + across * 0.8f, middle + across + inward, middle - across + inward];
        }
    }

    /// <summary>Spins a profile of (radius, distance outward).</summary>
    private static void Spin(MeshBuilder mesh, Color color, int sides, params ReadOnlySpan<(float, float)> profile) =>
        mesh.Paint(color).Lathe(default, Vector3.Left, Outline.Of(profile), sides);

    private static void Bolts(MeshBuilder mesh, int count, float radius, float outer) => mesh.Around(Vector3.Right, count,
        _ => mesh.Decal(Bolt, Vector3.Left, Outline.Rectangle(0.013f, 0.013f).Moved(0, radius).AtX(-outer)));

    private static Mesh WithPaletteUvs(Mesh mesh)
    {
        for (int i = 0; i < mesh.Colors.Length; i++)
        {
            mesh.Uvs[i] = PaletteUvs[mesh.Colors[i]];
            mesh.Colors[i] = Color.White.WithAlpha(0.7f);
        }

        return mesh;
    }
}
