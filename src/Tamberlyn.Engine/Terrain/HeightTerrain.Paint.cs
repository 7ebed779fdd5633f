namespace Tamberlyn.Engine.Terrain;

// The paint: per texel, a weight from 0 to 1 for each layer. Texels tile the terrain edge to edge.
public sealed partial class HeightTerrain
{
    private PaintLayer[] layers = [];
    private float[,,] paint = new float[1, 1, 0];
    private GridRect changedPaint;

    /// <summary>Texels per side.</summary>
    public int PaintResolution { get; private set; } = 1;

    /// <summary>Weights stay with their layer number; a new layer starts unpainted, except the very first.</summary>
    public IReadOnlyList<PaintLayer> Layers
    {
        get => layers;
        set
        {
            var old = paint;
            int kept = Math.Min(layers.Length, value.Count);
            layers = [.. value];
            ResetPaint(PaintResolution);
            CopyPaint(old, 0, 0, paint, 0, 0, new GridRect(0, 0, PaintResolution, PaintResolution), kept);
        }
    }

    public float GetWeight(int x, int z, int layer) => paint[z, x, layer];

    /// <summary>All weights, indexed [z, x, layer].</summary>
    public float[,,] GetPaint() => (float[,,])paint.Clone();

    public float[,,] GetPaint(int x, int z, int width, int depth)
    {
        var block = new float[depth, width, layers.Length];
        CopyPaint(paint, x, z, block, 0, 0, Fit(new GridRect(x, z, width, depth), PaintResolution), layers.Length);
        return block;
    }

    /// <summary>Writes a block whose first texel lands on (x, z). Weights are held to 0..1 but not made to add up.</summary>
    public void SetPaint(int x, int z, float[,,] block)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(block.GetLength(2), layers.Length);
        var area = Fit(new GridRect(x, z, block.GetLength(1), block.GetLength(0)), PaintResolution);
        CopyPaint(block, 0, 0, paint, x, z, area, layers.Length);
        changedPaint = changedPaint.Union(area);
    }

    /// <summary>
    /// Lets a large edit work on the weights themselves, indexed [z, x, layer]. It keeps them within 0..1 and returns the
    /// texels that it has changed.
    /// </summary>
    public void EditPaint(Func<float[,,], GridRect> edit) => changedPaint = changedPaint.Union(edit(paint));

    /// <summary>The texels written since the last call, for the one renderer that mirrors them.</summary>
    public GridRect TakeChangedPaint()
    {
        var changed = changedPaint;
        changedPaint = default;
        return changed;
    }

    private static void CopyPaint(float[,,] from, int fromX, int fromZ, float[,,] to, int toX, int toZ, GridRect area, int count)
    {
        for (int row = 0; row < area.Depth; row++)
        {
            for (int column = 0; column < area.Width; column++)
            {
                for (int layer = 0; layer < count; layer++)
                {
                    to[toZ + row, toX + column, layer] = Sanitise(from[fromZ + row, fromX + column, layer]);
                }
            }
        }
    }

    private void ResetPaint(int resolution)
    {
        PaintResolution = resolution;
        paint = new float[resolution, resolution, layers.Length];
        changedPaint = new GridRect(0, 0, resolution, resolution);
        for (int z = 0; z < resolution && layers.Length > 0; z++)
        {
            for (int x = 0; x < resolution; x++)
            {
                paint[z, x, 0] = 1;
            }
        }
    }
}
