namespace Tamberlyn.Game.Terrain.Mud;

/// <summary>
/// A fine copy of a piece of the base terrain, which shows the mud's surface and takes its ruts. It carries nothing.
/// </summary>
public sealed class MudTerrain : Component
{
    // Metres under the base terrain, which thus hides the copy wherever it has not been lowered.
    private const float Inset = 0.03f;

    public HeightTerrain terrain = null!;
    public GroundRect terRect;

    /// <summary>The drag of a vehicle's body in this mud; 0 leaves it to the surface.</summary>
    public float drag;

    /// <summary>The heights before any wheel came, indexed [z, x]; none until the terrain has started.</summary>
    public float[,]? DefaultHeights { get; private set; }

    /// <summary>Copies the heights and the paint of a patch into a new child of the base terrain.</summary>
    public static MudTerrain CutFrom(HeightTerrain source, MudArea area, int resolution, string name)
    {
        var texel = source.Size.XZ / source.PaintResolution;
        var corner = new Vector2(area.xMin, area.yMin) * texel;
        var size = texel * area.Width;
        var copy = HeightTerrain.Create(name, size.AtHeight(source.Size.Y), resolution, resolution - 1);
        copy.Require<TerrainCollider>().Enabled = false;
        copy.Object.Layer = source.Object.Layer;
        copy.Transform.LocalPosition = corner.AtHeight(-Inset);
        for (int z = 0; z < resolution; z++)
        {
            for (int x = 0; x < resolution; x++)
            {
                var point = source.Origin + (corner + new Vector2(x, z) * copy.CellSize).AtHeight(0);
                copy.SetHeight(x, z, source.SampleHeight(point) / source.Size.Y);
            }
        }

        CopyPaint(source, area, copy);
        var mud = copy.Object.Add(new MudTerrain { terrain = copy, terRect = new GroundRect(source.Origin.XZ + corner, size) });
        source.Object.AddChild(copy.Object);
        return mud;
    }

    protected override void OnStart() => DefaultHeights = terrain.GetHeights();

    /// <summary>Takes over only the layers that occur in the patch, blended as the base terrain shows them.</summary>
    private static void CopyPaint(HeightTerrain source, MudArea area, HeightTerrain copy)
    {
        int[] used =
        [
            .. Enumerable.Range(0, source.Layers.Count).Where(layer => Enumerable.Range(0, area.Width * area.Width)
                .Any(i => Weight(i % area.Width, i / area.Width, layer) > 0)),
        ];
        int side = copy.PaintResolution;
        var paint = new float[side, side, used.Length];
        for (int i = 0; i < side * side; i++)
        {
            var place = (new Vector2(i % side, i / side) + new Vector2(0.5f)) * area.Width / side - new Vector2(0.5f);
            var (x, z) = (Maths.FloorToInt(place.X), Maths.FloorToInt(place.Y));
            for (int slot = 0; slot < used.Length; slot++)
            {
                int layer = used[slot];
                paint[i / side, i % side, slot] = float.Lerp(
                    float.Lerp(Weight(x, z, layer), Weight(x + 1, z, layer), place.X - x),
                    float.Lerp(Weight(x, z + 1, layer), Weight(x + 1, z + 1, layer), place.X - x),
                    place.Y - z);
            }
        }

        copy.Layers = [.. used.Select(layer => source.Layers[layer])];
        copy.SetPaint(0, 0, paint);

        float Weight(int x, int z, int layer) => source.GetWeight(
            Math.Clamp(area.xMin + x, 0, source.PaintResolution - 1),
            Math.Clamp(area.yMin + z, 0, source.PaintResolution - 1),
            layer);
    }
}
