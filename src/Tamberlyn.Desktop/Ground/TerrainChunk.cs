/*
 * Measures how far each coarser level of a chunk strays from the true heights, then builds the
 * mesh of a level when it is first asked for. Measure must run after heights change; it fills the
 * errors by which MeshWithin chooses and marks all levels as unbuilt. MeshWithin also takes in
 * changed paint, because the quads are grouped by their paint layers. Building goes through the
 * static Scratch and the quads noted in ChunkMesh, both shared by all chunks, so one build must be
 * written out before the next begins.
 */
using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.Ground;

/// <summary>A square of a terrain's cells. Each level of detail skips every second sample of the one before.</summary>
internal sealed class TerrainChunk(HeightTerrain terrain, GridRect cells) : IDisposable
{
    private const int Levels = 5;
    private const float DriftSize = 38, RidgeContrast = 1.5f;
    private static readonly Vector3 DriftTint = new(0.55f, 0.36f, 0.16f);
    private static readonly Geometry Scratch = new();

    // The most that each level strays from the true ground, in metres: square to the slope, which is what shows, and plumb.
    private readonly float[] errors = new float[Levels];
    private readonly float[] gaps = new float[Levels];
    private readonly ChunkMesh?[] meshes = new ChunkMesh?[Levels];
    /// <summary>
    /// One bit for each level whose mesh is up to date: 5, binary 101, means levels 0 and 2.
    /// </summary>
    private int builtLevels;

    public GridRect Cells => cells;
    public ChunkPaint Paint { get; } = new(terrain, cells);

    /// <summary>Relative to the terrain's origin.</summary>
    public Bounds Box { get; private set; }

    /// <summary>Takes note of changed heights.</summary>
    public void Measure()
    {
        builtLevels = 0;
        Array.Clear(errors);
        Array.Clear(gaps);
        Bounds box = Bounds.Empty;
        for (int z = 0; z <= cells.Depth; z++)
        {
            for (int x = 0; x <= cells.Width; x++)
            {
                Vector3 point = PointAt(x, z);
                box = box.Including(point);
                // Level 0 uses every sample, so its error and gap stay zero.
                for (int level = 1; level < Levels; level++)
                {
                    float gap = MathF.Abs(CoarseHeight(x, z, 1 << level) - point.Y);
                    gaps[level] = MathF.Max(gaps[level], gap);
                    // A normal's Y is at most 1, so the error can't exceed the gap. The costlier
                    // normal is worked out only where the gap could raise the maximum.
                    if (gap > errors[level])
                    {
                        errors[level] = MathF.Max(errors[level], gap * NormalAt(x, z, 1 << level - 1).Y);
                    }
                }
            }
        }

        Box = box;
    }

    /// <summary>The simplest mesh that strays by no more than that many metres.</summary>
    public ChunkMesh MeshWithin(float tolerance)
    {
        // New paint may move quads to other runs, so every level must be built again, though the
        // heights are the same.
        builtLevels = Paint.Refresh() ? 0 : builtLevels;
        int level = terrain.Detail.FinestLevel;
        // Stops at the first level that strays too far. With a tolerance of 0.5 and errors of 0,
        // 0.1, 0.4, 0.9 and 0.3, a start at level 0 ends at 2, though level 4 would fit too.
        while (level + 1 < Levels && errors[level + 1] <= tolerance)
        {
            level++;
        }

        ChunkMesh mesh = meshes[level] ??= new ChunkMesh();
        if ((builtLevels >> level & 1) == 0)
        {
            builtLevels |= 1 << level;
            // The skirt hangs as deep as the plumb gap two levels coarser, or of the last level,
            // and 0.3 metres more, so that it has some depth even on flat ground.
            Build(1 << level, skirtDepth: gaps[Math.Min(level + 2, Levels - 1)] + 0.3f);
            mesh.Write(Scratch);
        }

        return mesh;
    }

    public void Dispose()
    {
        Array.ForEach(meshes, mesh => mesh?.Dispose());
        Paint.Dispose();
    }

    private float HeightAt(int x, int z)
    {
        // Clamped to the terrain and not to the chunk, so that normals at a shared edge use the
        // neighbour's samples and match on both sides.
        int last = terrain.HeightResolution - 1;
        return terrain.GetHeight(Math.Clamp(cells.X + x, 0, last), Math.Clamp(cells.Z + z, 0, last)) * terrain.Size.Y;
    }

    private Vector3 PointAt(int x, int z) => (new Vector2(cells.X + x, cells.Z + z) * terrain.CellSize).AtHeight(HeightAt(x, z));

    private Vector3 NormalAt(int x, int z, int reach)
    {
        Vector2 fall = new(HeightAt(x - reach, z) - HeightAt(x + reach, z), HeightAt(x, z - reach) - HeightAt(x, z + reach));
        return (fall / (terrain.CellSize * 2 * reach)).AtHeight(1).Normalized;
    }

    private float CoarseHeight(int x, int z, int step)
    {
        // With a power of two as step, this rounds down to its multiple: 13 & -4 is 12.
        int left = x & -step, near = z & -step;
        int right = Math.Min(left + step, cells.Width), far = Math.Min(near + step, cells.Depth);
        // On the last row or column both ends coincide; the 1 then avoids a division by zero.
        float u = (x - left) / MathF.Max(1, right - left), v = (z - near) / MathF.Max(1, far - near);
        // The square is split along the diagonal from first to the far right corner, and u and v
        // tell which triangle holds the point. For u = 0.75 and v = 0.25 the height goes three
        // quarters of the way to the right corner, then adds a quarter of the rise from there to
        // the far one.
        float first = HeightAt(left, near), corner = u >= v ? HeightAt(right, near) : HeightAt(left, far);
        return first + (corner - first) * MathF.Max(u, v) + (HeightAt(right, far) - corner) * MathF.Min(u, v);
    }

    private void Build(int step, float skirtDepth)
    {
        Scratch.Clear();
        // Rounded up, so that a rest of cells gets a narrower quad: 30 cells in steps of 4 make 8
        // columns, the last only 2 cells wide.
        int columns = (cells.Width + step - 1) / step, rows = (cells.Depth + step - 1) / step, stride = columns + 1;
        int reach = Math.Max(1, step / 2);
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                int x = Math.Min(column * step, cells.Width), z = Math.Min(row * step, cells.Depth), at = Scratch.Vertices.Count;
                Vector3 normal = NormalAt(x, z, reach);
                Scratch.Vertices.Add(new Vertex(PointAt(x, z), normal, default, ToneAt(x, z, reach, normal.Y)));
                // From the second row and column on, this vertex completes a quad with the ones to
                // its left and in the row before.
                if (row > 0 && column > 0)
                {
                    int set = Paint.SetIn((column - 1) * step, (row - 1) * step, step);
                    ChunkMesh.Join(set, at - stride - 1, at - 1, at, at - stride);
                }
            }
        }

        int last = terrain.HeightResolution - 1;
        // The four edges are walked once around the chunk, so that all skirt quads have their
        // corners in the same order. The terrain's outer border gets none.
        AddSkirt(cells.Z > 0, 0, 1, columns, skirtDepth);
        AddSkirt(cells.X + cells.Width < last, columns, stride, rows, skirtDepth);
        AddSkirt(cells.Z + cells.Depth < last, rows * stride + columns, -1, columns, skirtDepth);
        AddSkirt(cells.X > 0, rows * stride, -stride, rows, skirtDepth);
    }

    // Broad warm and cool drifts hide the tiling, and hollows such as ruts lie darker than ridges. Half is neutral.
    private uint ToneAt(int x, int z, int reach, float level)
    {
        Vector2 place = (terrain.Origin + PointAt(x, z)).XZ;
        float drift = Noise.Fractal(place.X / DriftSize + 300, place.Y / DriftSize + 300, 2) - 0.5f;
        float around = (HeightAt(x - reach, z) + HeightAt(x + reach, z) + HeightAt(x, z - reach) + HeightAt(x, z + reach)) / 4;
        // Height above the mean of four neighbours, as a slope. The limits let hollows darken more
        // than ridges brighten.
        float ridge = Maths.Clamp((HeightAt(x, z) - around) / (terrain.CellSize.X * reach) * RidgeContrast, -0.35f, 0.16f);
        // The squared level fades the ridges out on steep ground. A flat hollow at -0.35 without
        // drift gives 0.65 / 2 = 0.325, against the neutral 0.5.
        return Color.From(new Vector4((Vector3.One + DriftTint * drift) * (1 + ridge * level * level) / 2, 1)).Packed;
    }

    // Hangs down from an edge, to hide the cracks toward a neighbour of another level.
    private static void AddSkirt(bool hasNeighbour, int first, int stride, int count, float depth)
    {
        for (int i = 0; hasNeighbour && i <= count; i++)
        {
            // The lower vertex copies normal and tone from the edge, so the skirt is shaded like
            // the ground it hangs from.
            int top = first + i * stride, bottom = Scratch.Vertices.Count;
            Vertex vertex = Scratch.Vertices[top];
            Scratch.Vertices.Add(vertex with { Position = vertex.Position + Vector3.Down * depth });
            if (i > 0)
            {
                ChunkMesh.Join(ChunkPaint.AllLayers, bottom - 1, top - stride, top, bottom);
            }
        }
    }
}
