namespace Tamberlyn.Engine.Terrain;

/// <summary>
/// A landscape on a square grid of heights, with paint and trees, all editable while the game runs. It spreads along +x and +z
/// from its object's position and ignores rotation and scale. Grids are indexed [z, x].
/// </summary>
public sealed partial class HeightTerrain : Component
{
    private static readonly List<HeightTerrain> Shown = [];

    private float[,] heights = new float[2, 2];
    private GridRect changedHeights;

    static HeightTerrain() => Runtime.OnReset(Shown.Clear);

    /// <summary>The terrains now shown, oldest first.</summary>
    public static IReadOnlyList<HeightTerrain> Active => Shown;

    /// <summary>Metres along x and z, and the height in y that a sample of 1 stands for.</summary>
    public Vector3 Size { get; private set; } = Vector3.One;

    /// <summary>Samples per side, one more than cells.</summary>
    public int HeightResolution { get; private set; } = 2;

    /// <summary>Metres between neighbouring samples along x and z.</summary>
    public Vector2 CellSize => new Vector2(Size.X, Size.Z) / (HeightResolution - 1);

    public Vector3 Origin => Transform.Position;

    /// <summary>Small terrains that lie on a wider one follow its pixel error and base-map distance.</summary>
    public TerrainDetail Detail { get; set; } = new(20, 0, 150);

    /// <summary>Grows with every change of the heights.</summary>
    public int HeightVersion { get; private set; }

    /// <summary>A detached, flat, unpainted terrain with its collider.</summary>
    public static HeightTerrain Create(string name, Vector3 size, int heightResolution, int paintResolution)
    {
        var holder = new SceneObject(name);
        var terrain = holder.Add(new HeightTerrain());
        terrain.Reset(size, heightResolution, paintResolution);
        holder.Add(new TerrainCollider());
        return terrain;
    }

    /// <summary>Starts over with new grids: flat, and covered by the first layer.</summary>
    public void Reset(Vector3 size, int heightResolution, int paintResolution)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(heightResolution, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(paintResolution, 1);
        HeightResolution = heightResolution;
        heights = new float[heightResolution, heightResolution];
        changedHeights = default;
        ResetPaint(paintResolution);
        Resize(size);
    }

    /// <summary>Stretches the terrain; heights, paint and trees keep their share of it.</summary>
    public void Resize(Vector3 size)
    {
        Size = size;
        HeightsChanged(new GridRect(0, 0, HeightResolution, HeightResolution));
    }

    /// <summary>One sample, 0 to 1.</summary>
    public float GetHeight(int x, int z) => heights[z, x];

    public float[,] GetHeights() => (float[,])heights.Clone();

    public void SetHeight(int x, int z, float height)
    {
        heights[z, x] = Sanitise(height);
        HeightsChanged(new GridRect(x, z, 1, 1));
    }

    /// <summary>Writes a block whose first sample lands on (x, z). Heights are held to 0..1.</summary>
    public void SetHeights(int x, int z, float[,] block)
    {
        var area = Fit(new GridRect(x, z, block.GetLength(1), block.GetLength(0)), HeightResolution);
        for (int row = 0; row < area.Depth; row++)
        {
            for (int column = 0; column < area.Width; column++)
            {
                heights[z + row, x + column] = Sanitise(block[row, column]);
            }
        }

        HeightsChanged(area);
    }

    /// <summary>Whether the point lies over or under the terrain.</summary>
    public bool Covers(Vector3 world)
    {
        var local = world - Origin;
        return local.X >= 0 && local.Z >= 0 && local.X <= Size.X && local.Z <= Size.Z;
    }

    /// <summary>The world height of the ground at a point; beyond the edge, that of the edge.</summary>
    public float HeightAt(Vector3 world) => Origin.Y + SampleHeight(world);

    /// <summary>The height of the ground at a world point, in metres above the terrain's own origin.</summary>
    public float SampleHeight(Vector3 world) => Face(world - Origin, out _);

    /// <summary>The ground's normal, smoothed over a cell to each side.</summary>
    public Vector3 NormalAt(Vector3 world)
    {
        var cell = CellSize;
        var alongX = new Vector3(cell.X, 0, 0);
        var alongZ = new Vector3(0, 0, cell.Y);
        float slopeX = (SampleHeight(world + alongX) - SampleHeight(world - alongX)) / (2 * cell.X);
        float slopeZ = (SampleHeight(world + alongZ) - SampleHeight(world - alongZ)) / (2 * cell.Y);
        return Vector3.Normalize(new Vector3(-slopeX, 1, -slopeZ));
    }

    /// <summary>The samples written since the last call, for the one renderer that mirrors them.</summary>
    public GridRect TakeChangedHeights()
    {
        var changed = changedHeights;
        changedHeights = default;
        return changed;
    }

    /// <summary>Height and slope of the triangle at a local point. Cells are split from (x, z) to (x + 1, z + 1).</summary>
    internal float Face(Vector3 local, out Vector2 slope)
    {
        var cell = CellSize;
        int cells = HeightResolution - 1;
        float u = Math.Clamp(local.X / cell.X, 0, cells);
        float v = Math.Clamp(local.Z / cell.Y, 0, cells);
        int x = Math.Min((int)u, cells - 1);
        int z = Math.Min((int)v, cells - 1);
        var within = new Vector2(u - x, v - z);
        float near = heights[z, x];
        float far = heights[z + 1, x + 1];
        var rise = within.X >= within.Y
            ? new Vector2(heights[z, x + 1] - near, far - heights[z, x + 1])
            : new Vector2(far - heights[z + 1, x], heights[z + 1, x] - near);
        slope = rise * Size.Y / cell;
        return (near + Vector2.Dot(rise, within)) * Size.Y;
    }

    protected internal override void OnEnable() => Shown.Add(this);

    protected internal override void OnDisable() => Shown.Remove(this);

    private static float Sanitise(float value) => value > 0 ? Math.Min(value, 1) : 0;

    private static GridRect Fit(GridRect area, int resolution) =>
        area.X >= 0 && area.Z >= 0 && area.X + area.Width <= resolution && area.Z + area.Depth <= resolution
            ? area
            : throw new ArgumentOutOfRangeException(nameof(area), $"{area} does not fit a grid of {resolution}.");

    private void HeightsChanged(GridRect area)
    {
        changedHeights = changedHeights.Union(area);
        HeightVersion++;
        GroundChanged?.Invoke();
    }
}
