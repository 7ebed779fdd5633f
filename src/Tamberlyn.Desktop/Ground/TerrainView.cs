/*
 * Splits a terrain into chunks and keeps them, the overview, the height map and the trees in step
 * with it. Refresh takes the terrain's changes and is meant to run once a picture: heights are
 * measured at once, while paint is only marked stale and meshes wait until a chunk is asked for
 * one. Use then sets up the shader for a chunk, and BindHeights uploads changed heights only when
 * they are needed. The grid sizes are fixed on construction, so a view that no longer Fits can't
 * follow its terrain.
 */
using Tamberlyn.Desktop.Gpu;
using Tamberlyn.Desktop.World;

namespace Tamberlyn.Desktop.Ground;

/// <summary>Mirrors one terrain on the graphics card, and follows its edits chunk by chunk.</summary>
internal sealed class TerrainView : IDisposable
{
    // Pictures for which the ground must have kept still before the trees are stood on it again.
    private const int SettlePictures = 12;

    private static readonly Color DarkestTree = new(0.8f, 0.87f, 0.9f);

    private readonly HeightTerrain terrain;
    private readonly (int, int, Vector2) layout;
    private readonly TerrainOverview overview;
    private IReadOnlyList<PaintLayer>? layers;
    private GpuTexture? heightMap;
    /// <summary>
    /// Height samples changed since the last upload, gathered in one rectangle until BindHeights is
    /// called.
    /// </summary>
    private GridRect staleHeights;
    private float[] heightRows = [];
    /// <summary>
    /// Starts at the limit, so that the count moves past it and nothing is replanted on this ground
    /// until a reshape sets it to zero.
    /// </summary>
    private int sinceReshaped = SettlePictures;
    private Vector3 treesOrigin;

    public TerrainView(HeightTerrain terrain)
    {
        (this.terrain, layout) = (terrain, LayoutOf(terrain));
        overview = new TerrainOverview(terrain);
        // Terrains above 600 cells get larger chunks, which keeps their number down: 512 cells
        // make 16 by 16 chunks of 32, and 1024 cells also 16 by 16, of 64.
        int cells = terrain.HeightResolution - 1, side = cells > 600 ? 64 : 32, count = (cells + side - 1) / side;
        Chunks = [.. Enumerable.Range(0, count * count)
            .Select(i => (X: i % count * side, Z: i / count * side))
            .Select(at => new TerrainChunk(
                terrain, new GridRect(at.X, at.Z, Math.Min(side, cells - at.X), Math.Min(side, cells - at.Z))))];
        // Pending changes are taken and dropped, because the next line measures the whole terrain
        // anyway.
        terrain.TakeChangedHeights();
        Reshape(new GridRect(0, 0, cells + 1, cells + 1));
    }

    public HeightTerrain Terrain => terrain;
    public TerrainChunk[] Chunks { get; }
    /// <summary>
    /// The version of -1 stands for no trees planted yet, so that Refresh sees a difference from
    /// the terrain's own version.
    /// </summary>
    public ScatterGrid Trees { get; private set; } = new([], -1);

    /// <summary>Whether the terrain still has the grids that this view was made for.</summary>
    public bool Fits => layout == LayoutOf(terrain);

    public void Refresh()
    {
        if (terrain.TakeChangedHeights() is { IsEmpty: false } heights)
        {
            Reshape(heights);
            sinceReshaped = 0;
        }

        GridRect paint = terrain.TakeChangedPaint();
        // Compares the lists by reference: another list repaints everything, but a change inside
        // the same list goes unnoticed here. The field starts as null, so the first Refresh paints
        // the whole overview.
        if (layers != terrain.Layers)
        {
            (layers, paint) = (terrain.Layers, new GridRect(0, 0, terrain.PaintResolution, terrain.PaintResolution));
        }

        if (!paint.IsEmpty)
        {
            overview.Repaint(paint);
            foreach (TerrainChunk chunk in Chunks)
            {
                // Adds to an earlier mark and never clears it; the chunk's paint does that when it
                // refreshes. The ratio turns paint texels into cells.
                chunk.Paint.IsStale |= Touches(chunk.Cells, paint, (terrain.HeightResolution - 1f) / terrain.PaintResolution);
            }
        }

        // True in just one picture, the twelfth counted from the last reshape, so that trees
        // aren't planted over and over while the ground is being shaped. The count comes first in
        // the condition, so it goes on even without trees.
        bool settled = ++sinceReshaped == SettlePictures && terrain.Trees.Count > 0;
        if (settled || Trees.Version != terrain.TreeVersion || treesOrigin != terrain.Origin)
        {
            PlantTrees();
        }
    }

    /// <summary>Sets up the shader for one chunk: with a set of its layers, or for none in the overview's colours.</summary>
    public void Use(TerrainChunk chunk, Features lighting, int set)
    {
        // Three fixed entries for the origin, the overview's mapping and the weights' mapping,
        // then one for each layer.
        Span<Vector4> item = stackalloc Vector4[3 + ChunkPaint.MostLayers];
        item[0] = new Vector4(terrain.Origin, 0);
        item[1] = Place(Vector2.One / terrain.Size.XZ, default);
        overview.Bind();
        int count = 0;
        // A set other than 0 needs the chunk's paint refreshed first, which MeshWithin does; the
        // sets come from the runs of its mesh.
        if (set != 0)
        {
            foreach (int index in chunk.Paint.Bind(set, out Vector2 scale, out Vector2 shift))
            {
                PaintLayer layer = terrain.Layers[index];
                float brightness = Vector3.Dot(layer.Texture.MeanColor, new Vector3(0.3f, 0.59f, 0.11f));
                GpuTextures.Get(layer.Texture).Bind(Sampler.LayerMap0 + count);
                item[2] = Place(scale, shift);
                // The third number is one over the layer's mean brightness: a mean of 0.5 gives 2.
                // The floor of 0.01 holds it to 100 for black paint.
                item[3 + count++] = new Vector4(1 / layer.TileSize, layer.Gloss, 1 / MathF.Max(brightness, 0.01f), 0);
                lighting |= layer.Gloss > 0 ? Features.Glossy : 0;
            }
        }

        // The count of layers is part of the variant, so each number of layers has a shader of its
        // own.
        ShaderProgram.Use("Terrain", lighting, item, count);
    }

    /// <summary>Binds the heights in metres, by which water knows its depth.</summary>
    public void BindHeights()
    {
        heightMap ??= new GpuTexture(terrain.HeightResolution, terrain.HeightResolution, Gl.RedFloat);
        if (!staleHeights.IsEmpty)
        {
            (GridRect area, staleHeights) = (staleHeights, default);
            // The array only grows and is used again, so it may be longer than the area; only the
            // first width times depth values count.
            heightRows = heightRows.Length < area.Width * area.Depth ? new float[area.Width * area.Depth] : heightRows;
            for (int i = 0; i < area.Width * area.Depth; i++)
            {
                heightRows[i] = terrain.GetHeight(area.X + i % area.Width, area.Z + i / area.Width) * terrain.Size.Y;
            }

            heightMap.Write(heightRows, area.X, area.Z, area.Width, area.Depth);
        }

        heightMap.Bind(Sampler.HeightMap);
    }

    public void Dispose()
    {
        Array.ForEach(Chunks, chunk => chunk.Dispose());
        overview.Dispose();
        heightMap?.Dispose();
    }

    private static (int, int, Vector2) LayoutOf(HeightTerrain terrain) =>
        (terrain.HeightResolution, terrain.PaintResolution, terrain.Size.XZ);

    // With a margin, because normals and smoothed paint reach into the neighbours.
    private static bool Touches(GridRect cells, GridRect area, float cellsPerSample) =>
        (area.X - 2) * cellsPerSample <= cells.X + cells.Width && (area.X + area.Width + 1) * cellsPerSample >= cells.X
        && (area.Z - 2) * cellsPerSample <= cells.Z + cells.Depth && (area.Z + area.Depth + 1) * cellsPerSample >= cells.Z;

    private Vector4 Place(Vector2 scale, Vector2 shift)
    {
        // Takes the origin into the shift, so that world places can be mapped directly. For an
        // origin of 100 and a size of 200 the scale is 0.005 and the shift -0.5, and 200 maps to
        // 0.5, the middle.
        shift -= terrain.Origin.XZ * scale;
        return new Vector4(scale, shift.X, shift.Y);
    }

    private void Reshape(GridRect area)
    {
        staleHeights = staleHeights.Union(area);
        foreach (TerrainChunk chunk in Chunks)
        {
            if (Touches(chunk.Cells, area, 1))
            {
                // Marks all the chunk's meshes as outdated too; they are built again when next
                // asked for.
                chunk.Measure();
            }
        }
    }

    private void PlantTrees()
    {
        // As an unsigned number a negative prototype becomes huge, so one comparison drops the
        // trees with an index below or above the list.
        ScatterItem[] trees = [.. terrain.Trees.Where(tree => (uint)tree.Prototype < terrain.TreePrototypes.Count).Select(Plant)];
        (Trees, treesOrigin) = (new ScatterGrid(trees, terrain.TreeVersion), terrain.Origin);
        // Without a sun the light comes from straight above, and the shadows lie at the trees'
        // feet.
        overview.Shade(trees, -Light.Sun?.Transform.Forward ?? Vector3.Up);
    }

    // Tinted, so that no two neighbours are quite the same green.
    private ScatterItem Plant(TreeInstance tree) => new(
        terrain.TreePrototypes[tree.Prototype].Model,
        terrain.FootOf(tree),
        Quaternion.CreateFromAxisAngle(Vector3.Up, tree.Rotation),
        new Vector3(tree.WidthScale, tree.HeightScale, tree.WidthScale),
        Color.Lerp(DarkestTree, Color.White, Noise.Cell((int)(tree.Position.X * 8191), (int)(tree.Position.Z * 8191))));
}
