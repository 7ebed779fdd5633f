using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Landscapes.Building;

/// <summary>
/// What lies about a map: its sun and sky, the mountains that hide its edge, and the walls that keep vehicles in.
/// </summary>
internal static class Surroundings
{
    private const int Spokes = 112;
    private const float RingSpacing = 32f;
    private const float WallInset = 14f;

    /// <summary>How much of the skyline's height each ring of it reaches, from the map's edge outward.</summary>
    private static readonly float[] Rings = [0f, 0.05f, 0.2f, 0.42f, 0.7f, 0.95f, 1f, 0.75f, 0f];

    public static void Add(SceneObject root, LandscapePlan plan, Field heights)
    {
        Illuminate(root.CreateChild("Sun").Add(new Light()), root.Add(new Atmosphere()), plan.Palette);
        Mesh skyline = Mountains(plan.Palette.Skyline, plan.Size, plan.Seed, plan.Rim, heights.At);
        root.CreateChild("Skyline").Add(new MeshRenderer { Mesh = skyline, CastsShadows = false });
        Wall(root, plan.Size, WallInset);
    }

    public static void Illuminate(Light sun, Atmosphere air, Palette palette)
    {
        sun.Transform.LocalEulerAngles = new(palette.Sun.Height, palette.Sun.Bearing, 0f);
        sun.Color = palette.Sunlight;
        (air.ZenithColor, air.FogColor, air.FogEnd) = (palette.Zenith, palette.Haze, palette.Visibility);
        air.CloudCover = palette.Clouds;
    }

    /// <summary>Unseen walls around a square whose centre is the root's origin.</summary>
    public static void Wall(SceneObject root, float size, float inset)
    {
        for (int yaw = 0; yaw < 360; yaw += 90)
        {
            root.CreateChild("Boundary", default, new(0f, yaw, 0f)).Add(
                new BoxCollider { Center = new(0f, 100f, size / 2f), Size = new(size, 400f, 2f * inset) });
        }
    }

    /// <summary>
    /// A ring around a square whose centre is the origin. It rises from the ground's edge to the height of the rim.
    /// </summary>
    public static Mesh Mountains(Skyline skyline, float size, int variant, float rim, Func<Vector2, float> groundAt)
    {
        MeshBuilder mesh = new MeshBuilder().Paint((centre, normal) =>
        {
            float up = (centre.Y - rim) / skyline.Height + 0.06f * Shades.Jitter(centre);
            Color color = skyline.Tableland ? (normal.Y < 0.8f ? skyline.Flank : up > 0.2f ? skyline.Cap : skyline.Foot)
                : up > 0.58f ? skyline.Cap
                : up > 0.24f || normal.Y < 0.6f ? skyline.Flank
                : skyline.Foot;
            return Shades.Speckled(color, centre, 0.04f);
        });
        for (int spoke = 0; spoke < Spokes; spoke++)
        {
            for (int ring = 0; ring < Rings.Length - 1; ring++)
            {
                mesh.Face(Corner(spoke, ring), Corner(spoke, ring + 1), Corner(spoke + 1, ring + 1))
                    .Face(Corner(spoke, ring), Corner(spoke + 1, ring + 1), Corner(spoke + 1, ring));
            }
        }

        return mesh.ToMesh("Skyline");

        Vector3 Corner(int spoke, int ring)
        {
            float bearing = spoke % Spokes * 360f / Spokes;
            var outward = new Vector2(Maths.SinDeg(bearing), Maths.CosDeg(bearing));
            Vector2 edge = outward * (size / 2f - 3f) / MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Y));
            if (ring == 0)
            {
                return edge.AtHeight(groundAt(edge) - 5f);
            }

            Vector2 point = Flatland.Wobbled(edge + outward * ring * RingSpacing, 22f, 17f);
            var seed = new Vector2(variant * 211f);
            float rise = skyline.Tableland ? Table(edge + seed, Rings[ring]) : Peak(point + seed, Rings[ring]);
            return point.AtHeight(float.Lerp(groundAt(edge), rim, Rings[ring]) + skyline.Height * rise);
        }
    }

    private static float Peak(Vector2 point, float reach) =>
        reach * MathF.Max(0.2f, 0.95f - 3.2f * MathF.Abs(Flatland.Swell(point, 210f, 3)));

    /// <summary>No step, one or two, the same all the way out from a point on the edge, so that the tops are flat.</summary>
    private static float Table(Vector2 edge, float reach)
    {
        float steps = MathF.Round(2f * Maths.Clamp01(0.45f + 2.6f * Flatland.Swell(edge, 170f)));
        return 0.28f * MathF.Min(steps, MathF.Round(2f * reach)) + 0.06f * reach;
    }
}
