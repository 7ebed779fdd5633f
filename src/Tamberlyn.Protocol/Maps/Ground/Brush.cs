namespace Tamberlyn.Protocol.Maps.Ground;

/// <summary>How strongly a stamp or a path acts on each point of the ground, from 0 to 1.</summary>
public abstract class Brush
{
    /// <summary>The value at a world x and z.</summary>
    public abstract float At(float x, float z);

    /// <summary>The value at every cell that the brush may touch.</summary>
    public abstract Footprint Over(MapGrid grid);

    /// <summary>How many values <see cref="Over"/> computes.</summary>
    public abstract long Cost(MapGrid grid);
}

/// <summary>A brush's values on a block of cells, row by row.</summary>
public sealed class Footprint(CellBlock cells)
{
    public CellBlock Cells { get; } = cells;

    public float[] Values { get; } = new float[cells.Width * cells.Depth];

    /// <summary>By the column and row of the whole grid.</summary>
    public ref float this[int x, int z] => ref Values[(z - Cells.Z) * Cells.Width + x - Cells.X];

    /// <summary>Walks the cells whose value is not zero.</summary>
    public Walker GetEnumerator() => new(this);

    public struct Walker(Footprint footprint)
    {
        private int index = -1;
        private int x = footprint.Cells.X - 1;
        private int z = footprint.Cells.Z;

        public readonly (int X, int Z, float Value) Current => (x, z, footprint.Values[index]);

        public bool MoveNext()
        {
            while (++index < footprint.Values.Length)
            {
                if (++x == footprint.Cells.EndX)
                {
                    (x, z) = (footprint.Cells.X, z + 1);
                }

                if (footprint.Values[index] != 0f)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
