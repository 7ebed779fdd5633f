using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;

namespace Tamberlyn.Content.Vehicles.Bodies.Cars;

/// <summary>
/// The lower body of a car, lofted from nose to tail: a closed hood, an open cabin and a bed or deck, with the wheel arches cut
/// into its sides. Nose, cowl, cab back and tail are places along z; sill and belt are heights.
/// </summary>
public sealed record Tub(Stance Stance, float Nose, float Cowl, float CabBack, float Tail, float HalfWidth, float Sill,
    float Belt)
{
    private const float EndBevel = 0.06f;
    private const float Bulkhead = 0.05f;

    // Points of a half section, counted from the underside.
    private const int LowerEdge = 2;
    private const int Shoulder = 7;
    private const int SectionPoints = 12;

    // Half an arch, from the sill to its crown, in fractions of its reach and height.
    private static readonly Vector2[] SquareArch = Outline.Of((0, 0), (0.14f, 0.58f), (0.29f, 0.9f), (0.48f, 1));
    private static readonly Vector2[] RoundArch = Outline.Of((0, 0), (0.1f, 0.42f), (0.32f, 0.77f), (0.62f, 0.95f), (0.9f, 1));

    /// <summary>How far the hood falls from the cowl to the nose.</summary>
    public float NoseDrop { get; init; } = 0.09f;

    public float TailDrop { get; init; }

    /// <summary>How much narrower each side of the nose is than the hood at the cowl.</summary>
    public float NoseTaper { get; init; } = 0.07f;

    public float TailTaper { get; init; } = 0.02f;

    /// <summary>How much narrower each side of the hood is than the cabin; the front fenders then stand free.</summary>
    public float HoodInset { get; init; }

    /// <summary>How far the underside climbs toward both ends.</summary>
    public float Overhang { get; init; } = 0.12f;

    /// <summary>The floor of an open bed. Without one the tail has a closed deck.</summary>
    public float? BedFloor { get; init; }

    public float CabFloor { get; init; } = Sill + 0.08f;

    /// <summary>The height of the arches' crowns.</summary>
    public float ArchTop { get; init; } = Stance.TireTop + 0.21f;

    /// <summary>How far an arch reaches to either side of its axle.</summary>
    public float ArchReach { get; init; } = Stance.WheelRadius + 0.15f;

    public bool RoundArches { get; init; }

    /// <summary>A second colour for the flanks between the rocker panel and the crease.</summary>
    public Color? Band { get; init; }

    public Color Rocker { get; init; } = Swatch.Plastic;

    public float Top(float z) => Belt - NoseDrop * Square(Maths.InverseLerp(Cowl, Nose, z)) - TailDrop * Square(TailShare(z));

    public float Width(float z) => HalfWidth
        - HoodInset * Maths.InverseLerp(Cowl + 0.02f, Cowl + 0.14f, z)
        - NoseTaper * Square(Maths.InverseLerp(Cowl, Nose, z))
        - TailTaper * Square(TailShare(z));

    public float Underside(float z) =>
        Sill + Overhang * MathF.Max(Maths.InverseLerp(Stance.Front, Nose, z), Maths.InverseLerp(Stance.Rear, Tail, z));

    /// <summary>The edge of a wheel arch as (z, y), from back to front, as far as the body reaches.</summary>
    public Vector2[] Arch(bool front)
    {
        float spread = front ? 0 : Stance.TandemReach;
        float axle = front ? Stance.Front : Stance.Rear;
        Vector2[] half = [.. (RoundArches ? RoundArch : SquareArch)
            .Select(point => new Vector2((point.X - 1) * ArchReach - spread, float.Lerp(Sill, ArchTop, point.Y)))];
        return [.. half.Symmetric().Moved(axle, 0).Where(point => point.X > Tail - 0.05f && point.X < Nose + 0.05f)
            .Select(point => point with { Y = MathF.Max(point.Y, Underside(point.X)) })];
    }

    public void Model(MeshBuilder mesh)
    {
        float[] stations = [.. new[] { Tail + EndBevel, Tail + EndBevel + 0.01f, CabBack - Bulkhead, CabBack - Bulkhead + 0.01f }
            .Concat([CabBack, CabBack + 0.01f, Cowl - 0.01f, Cowl, Cowl + 0.02f, Cowl + 0.14f, (Cowl + Nose) / 2,
                Nose - EndBevel])
            .Concat(Arch(true).Concat(Arch(false)).Select(point => point.X))
            .Where(z => z >= Tail + EndBevel && z <= Nose - EndBevel).Append(Tail).Append(Nose).Distinct().Order()];
        mesh.Paint(Swatch.Paint).Loft([.. stations.Select(z => Section(z).Symmetric().AtZ(z))], panel: (ring, point) =>
            PanelColor(stations[ring], stations[ring + 1], point < SectionPoints ? point : 2 * SectionPoints - 2 - point));
    }

    /// <summary>The shut line of a door, drawn up the right flank.</summary>
    public void Seam(MeshBuilder mesh, float z)
    {
        Vector2[] section = Section(z).Moved(0.003f, 0.001f);
        for (int i = LowerEdge + 1; i < Shoulder; i++)
        {
            Vector2[] edge = [section[i], section[i + 1]];
            mesh.Decal(Swatch.Seam, Vector3.Right, [.. edge.AtZ(z - 0.007f), .. Enumerable.Reverse(edge.AtZ(z + 0.007f))]);
        }
    }

    private static float Square(float value) => value * value;

    private float TailShare(float z) => CabBack - Tail > 0.2f ? Maths.InverseLerp(CabBack, Tail, z) : 0;

    private float? Floor(float z) =>
        z > CabBack && z < Cowl ? CabFloor : z > Tail + EndBevel && z <= CabBack - Bulkhead ? BedFloor : null;

    private float Edge(float z)
    {
        Vector2[] arch = Arch(z > 0);
        for (int i = 1; i < arch.Length; i++)
        {
            if (z >= arch[i - 1].X && z <= arch[i].X)
            {
                return float.Lerp(arch[i - 1].Y, arch[i].Y, Maths.InverseLerp(arch[i - 1].X, arch[i].X, z));
            }
        }

        return Underside(z);
    }

    private Vector2[] Section(float z)
    {
        float bevel = z == Nose || z == Tail ? 0.045f : 0;
        float width = Width(z) - bevel;
        float top = Top(z) - bevel;
        float edge = MathF.Min(Edge(z), top - 0.09f);
        float well = MathF.Min(Stance.FrameHalfWidth - 0.02f, width - 0.17f);
        float crease = MathF.Max(top - 0.2f + bevel, edge + 0.01f);
        Vector2[] outside = Outline.Of(
            (well, MathF.Min(edge, MathF.Max(Underside(z), Stance.Rails + 0.05f))), (well, edge), (width - 0.045f, edge),
            (width, Maths.Clamp(Sill + 0.11f, edge + 0.005f, crease)), (width, crease), (width - 0.022f, crease + 0.025f),
            (width - 0.04f, top - 0.045f), (width - 0.085f, top));
        if (Floor(z) is not { } floor)
        {
            float bulge = z > Cowl + 0.1f ? 0.025f : 0.004f;
            return [.. outside, .. Outline.Of(
                (width * 0.68f, top + 0.015f), (width * 0.5f, top + 0.02f), (width * 0.42f, top + 0.02f + bulge),
                (0.1f, top + 0.026f + bulge))];
        }

        float hump = MathF.Max(floor, edge + 0.03f);
        return [.. outside, .. Outline.Of((width - 0.14f, top), (width - 0.14f, hump), (well - 0.02f, hump),
            (well - 0.02f, floor))];
    }

    private Color? PanelColor(float back, float front, int panel) => panel switch
    {
        < LowerEdge => Swatch.Black,
        LowerEdge => Rocker,
        LowerEdge + 1 => Band,
        > Shoulder when Floor(back) is not null || Floor(front) is not null => Swatch.Cabin,
        _ => null,
    };
}
