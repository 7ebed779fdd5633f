using System.Numerics;
using SkiaSharp;

namespace Tamberlyn.Server.Maps.Pictures;

/// <summary>
/// A map's ground from above: paint, mud and water, shaded by height. The edits lie where the text puts them. The hills
/// between them are an impression drawn from the seed, because the real ones come from the game's generator.
/// </summary>
internal sealed class GroundSketch
{
    public const int Cells = 256;

    private const float HeightRange = 500;
    private const float HillHeight = 26;
    private const float StampHeight = 18;

    // The level editor's paint layers, in its order.
    private static readonly Vector3[] LayerColors =
    [
        Rgb(0x6F9E48), Rgb(0x9A7650), Rgb(0xD9BF86), Rgb(0x8C8880), Rgb(0xE9EFF5), Rgb(0x5B4330), Rgb(0x55585E), Rgb(0xB5683F),
    ];

    private static readonly Vector3 Mud = Rgb(0x4A3524);
    private static readonly Vector3 Rock = Rgb(0x8C8880);
    private static readonly Vector3 Shallows = Rgb(0x6FC0CF);
    private static readonly Vector3 Deep = Rgb(0x24628F);
    private static readonly Vector3 Ice = Rgb(0xC4E4F2);
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.55f, 0.75f, -0.45f));

    private readonly MapText text;
    private readonly float[] heights = new float[Cells * Cells];
    private readonly Vector3[] colors = new Vector3[Cells * Cells];
    private readonly float waterLevel;

    public GroundSketch(MapPlan plan)
    {
        text = plan.Text;
        waterLevel = text.HasWater ? (Math.Clamp(text.WaterHeight, 0, 1) - 0.5f) * HeightRange : float.MinValue;
        Array.Fill(colors, LayerColor(text.GroundLayer));
        for (int i = 0; i < heights.Length; i++)
        {
            heights[i] = Hills(PointOf(i));
        }

        foreach (Edit edit in plan.Edits)
        {
            float rise = StampHeight * edit.Strength * (edit.Action == EditAction.Lower ? -1 : 1);
            if (edit.Action is EditAction.Raise or EditAction.Lower)
            {
                Cover(edit, (i, weight) => heights[i] += rise * weight);
            }
            else if (edit.Action == EditAction.Paint)
            {
                Tint(edit, LayerColor(edit.Kind));
            }
        }

        plan.Mud.ForEach(mud => Tint(mud, Mud));
    }

    /// <summary>Smooth noise from 0 to 1 that belongs to this map.</summary>
    public float Noise(SKPoint point, float frequency)
    {
        float x = point.X * frequency;
        float y = point.Y * frequency;
        (int column, int row) = ((int)x, (int)y);
        float across = Ease(x - column);
        return float.Lerp(
            float.Lerp(Hash(column, row), Hash(column + 1, row), across),
            float.Lerp(Hash(column, row + 1), Hash(column + 1, row + 1), across),
            Ease(y - row));
    }

    public bool IsDry(SKPoint point) => heights[Cell(point.Y) * Cells + Cell(point.X)] > waterLevel;

    public SKBitmap Shade()
    {
        SKColor[] pixels = new SKColor[heights.Length];
        float run = 2f * Math.Max(text.Size, 1) / Cells;
        for (int i = 0; i < pixels.Length; i++)
        {
            (int row, int column) = Math.DivRem(i, Cells);
            Vector3 normal = Vector3.Normalize(new Vector3(
                Height(column - 1, row) - Height(column + 1, row), run, Height(column, row - 1) - Height(column, row + 1)));
            Vector3 color = Vector3.Lerp(colors[i], Rock, Math.Clamp((0.75f - normal.Y) * 3, 0, 0.7f));
            color *= (0.4f + 0.75f * Math.Max(0, Vector3.Dot(normal, Sun))) * (0.95f + 0.1f * Noise(PointOf(i), 40));

            float depth = waterLevel - heights[i];
            Vector3 water = text.FrozenWater ? Ice : Vector3.Lerp(Shallows, Deep, Math.Clamp(depth / 8, 0, 1));
            color = Vector3.Min(Vector3.Lerp(color, water, Math.Clamp(depth * 2, 0, 0.95f)), new Vector3(255));
            pixels[i] = new SKColor((byte)color.X, (byte)color.Y, (byte)color.Z);
        }

        return new SKBitmap(Cells, Cells) { Pixels = pixels };
    }

    private float Hills(SKPoint point)
    {
        float swell = 0.6f * Noise(point, 4) + 0.3f * Noise(point, 9) + 0.1f * Noise(point, 21);
        float rim = text.FlatCenter ? 4 * (point - new SKPoint(0.5f, 0.5f)).LengthSquared : 1;
        return 2 * swell * swell * HillHeight * Math.Clamp(text.Bumps, 0, 2) * rim;
    }

    private void Tint(Edit edit, Vector3 color) =>
        Cover(edit, (i, weight) => colors[i] = Vector3.Lerp(colors[i], color, Math.Min(1, 3 * weight * edit.Strength)));

    private static void Cover(Edit edit, Action<int, float> apply)
    {
        int left = Cell(edit.Points.Min(point => point.X) - edit.Radius);
        int right = Cell(edit.Points.Max(point => point.X) + edit.Radius);
        int bottom = Cell(edit.Points.Max(point => point.Y) + edit.Radius);
        for (int row = Cell(edit.Points.Min(point => point.Y) - edit.Radius); row <= bottom; row++)
        {
            for (int i = row * Cells + left; i <= row * Cells + right; i++)
            {
                apply(i, MapPlan.Weight(edit, PointOf(i)));
            }
        }
    }

    private float Height(int column, int row) =>
        heights[Math.Clamp(row, 0, Cells - 1) * Cells + Math.Clamp(column, 0, Cells - 1)];

    private float Hash(int x, int y)
    {
        uint hash = (uint)(x * 374761393 + y * 668265263 + text.Seed * 144665);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return ((hash ^ (hash >> 16)) & 0xFFFF) / 65535f;
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);

    private static int Cell(float fraction) => Math.Clamp((int)(fraction * Cells), 0, Cells - 1);

    private static SKPoint PointOf(int cell) => new((cell % Cells + 0.5f) / Cells, (cell / Cells + 0.5f) / Cells);

    private static Vector3 LayerColor(int layer) => LayerColors[(uint)layer % LayerColors.Length];

    private static Vector3 Rgb(int hex) => new(hex >> 16, (hex >> 8) & 0xFF, hex & 0xFF);
}
