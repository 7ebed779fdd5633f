/*
 * Turns a map plan into a shaded bitmap of its ground as seen from above. The constructor does the
 * terrain work in a fixed order: it generates the relief, copies it, shapes the copy by stamps and
 * then by paths, and tints a grid of colours, mud last. Shade only reads the results, adding lake
 * bed, rock, light and water cell by cell. The untouched relief is kept beside the edited heights
 * because WasDry answers from it, while shading uses the edited ones.
 */
using System.Numerics;
using SkiaSharp;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Server.Maps.Pictures;

/// <summary>A map's ground from above, north up: the very heights that the game builds, with paint, mud and water.</summary>
internal sealed class GroundSketch
{
    public const int Cells = MapGrid.PaintResolution;

    private const float MostBumps = 4f;
    private const float DeepMetres = 6f;
    private const float ShoreMetres = 0.4f;

    // In the order of MapLayer.
    private static readonly Vector3[] LayerColors =
    [
        Rgb(0x72994A), Rgb(0x967652), Rgb(0xE0BE84), Rgb(0xE9EFF7), Rgb(0xB78058), Rgb(0x686C72), Rgb(0xA5A054), Rgb(0x969084),
        Rgb(0x553C26), Rgb(0x8A8A8E), Rgb(0xAC8E68),
    ];

    private static readonly Vector3 RedRock = Rgb(0xB66A46);
    private static readonly Vector3 Shallows = Rgb(0x62B8C4);
    private static readonly Vector3 Deep = Rgb(0x24708F);
    private static readonly Vector3 Ice = Rgb(0xB2DAEC);
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.55f, 0.75f, 0.45f));

    private readonly MapPlan plan;
    private readonly float[,] generated = Relief.Flat(MapGrid.HeightResolution);
    private readonly float[,] heights;
    private readonly Vector3[] colors = new Vector3[Cells * Cells];
    private readonly float waterLevel;

    public GroundSketch(MapPlan plan)
    {
        this.plan = plan;
        MapText text = plan.Text;
        // Without water the level is -1, so a height of 0 or more counts as dry and gives a
        // negative depth, which Mix clamps to no water.
        waterLevel = text.HasWater ? text.WaterHeight : -1f;
        Relief.Generate(generated, plan.Grid, Masks.Reliefs, text.Seed, text.FlatCenter, Math.Clamp(text.Bumps, 0f, MostBumps));
        heights = (float[,])generated.Clone();
        Shape(plan.Stamps, Masks.Stamps);
        Shape(plan.Paths, Masks.Patterns);

        Array.Fill(colors, LayerColor(text.GroundLayer));
        foreach (ITerrainEdit edit in plan.Edits(ModAction.Painting))
        {
            // Strength scales the tint of a path only; other edits tint by their brush value
            // alone.
            Tint(MapPlan.BrushOf(edit), edit is TerrainPath ? edit.Strength : 1f, edit.Kind);
        }

        plan.Mud.ForEach(mud => Tint(mud, 1f, (int)MapLayer.Mud));
    }

    public bool IsDesert => (MapLayer)plan.Text.GroundLayer is MapLayer.Sand or MapLayer.Clay;

    /// <summary>Before any edit, which is when the trees are planted. The place is in fractions of the side.</summary>
    public bool WasDry(Vector2 place) => Relief.Sample(generated, place.X, place.Y) >= waterLevel;

    public SKBitmap Shade()
    {
        SKColor[] pixels = new SKColor[colors.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            (int z, int x) = Math.DivRem(i, Cells);
            // Full sun multiplies a colour by up to 1.2, so a channel of 247 could reach 296, more
            // than a byte holds.
            Vector3 color = Vector3.Min(ColorAt(x, z), new Vector3(255));
            // Grid rows count up from the south and bitmap rows down from the top, so row 0 lands
            // in the last one.
            pixels[(Cells - 1 - z) * Cells + x] = new SKColor((byte)color.X, (byte)color.Y, (byte)color.Z);
        }

        return new SKBitmap(Cells, Cells) { Pixels = pixels };
    }

    /// <summary>
    /// The unsigned remainder keeps any number inside the eleven colours: 11 gives 0 and -1 gives
    /// 3.
    /// </summary>
    private static Vector3 LayerColor(int layer) => LayerColors[(uint)layer % LayerColors.Length];

    private static Vector3 Rgb(int hex) => new(hex >> 16, (hex >> 8) & 0xFF, hex & 0xFF);

    private static Vector3 Mix(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, Math.Clamp(share, 0f, 1f));

    private Vector3 ColorAt(int x, int z)
    {
        Vector2 slope = Relief.Slope(heights, plan.Grid.Side, x, z);
        float degrees = float.RadiansToDegrees(MathF.Atan(slope.Length()));
        float depth = (waterLevel - heights[z, x]) * MapGrid.HeightRange;
        // Lake bed is full at the water line and below, half at 0.2 metres above it, and gone at
        // 0.4.
        Vector3 ground =
            Mix(colors[z * Cells + x], LayerColor((int)MapLayer.LakeBed), plan.Text.FrozenWater ? 0f : 1f + depth / ShoreMetres);
        Vector3 rock = IsDesert ? RedRock : LayerColor((int)MapLayer.Rock);
        ground = Mix(ground, rock, (degrees - MapLayers.RockFrom) / (MapLayers.RockBy - MapLayers.RockFrom));
        ground *= 0.42f + 0.78f * Math.Max(0f, Vector3.Dot(Vector3.Normalize(new Vector3(-slope.X, 1f, -slope.Y)), Sun));
        Vector3 water = plan.Text.FrozenWater ? Ice : Mix(Shallows, Deep, depth / DeepMetres);
        // Water covers half the ground's colour at 0.2 metres deep and never more than 95 percent,
        // so the bed shows through faintly.
        return Mix(ground, water, Math.Min(depth / ShoreMetres, 0.95f));
    }

    private void Shape<T>(List<T> edits, IReadOnlyList<Mask> masks)
        where T : ITerrainEdit
    {
        // Moves go first, all together; smoothing then flattens the ground they left, one edit at
        // a time.
        HeightEdits.MoveAll(heights, generated, plan.Grid, edits.Where(edit => edit.MovesGround()), masks);
        foreach (T edit in edits.Where(edit => edit.Action == ModAction.Smoothing))
        {
            HeightEdits.Flatten(heights, plan.Grid, edit, masks);
        }
    }

    private void Tint(Brush brush, float strength, int layer)
    {
        // The grid is resized to Cells so that the brush's x and z index the colours directly.
        // Each tint blends over the last, so later edits lie on top.
        foreach ((int x, int z, float value) in brush.Over(plan.Grid with { Resolution = Cells }))
        {
            colors[z * Cells + x] = Mix(colors[z * Cells + x], LayerColor(layer), value * strength);
        }
    }
}
