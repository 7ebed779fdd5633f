namespace Tamberlyn.Engine.Terrain;

/// <summary>A block of grid samples: its first column and row, and how many of each it holds.</summary>
public readonly record struct GridRect(int X, int Z, int Width, int Depth)
{
    public bool IsEmpty => Width <= 0 || Depth <= 0;

    /// <summary>The smallest block that holds both.</summary>
    public GridRect Union(GridRect other)
    {
        if (IsEmpty || other.IsEmpty)
        {
            return IsEmpty ? other : this;
        }

        int x = Math.Min(X, other.X);
        int z = Math.Min(Z, other.Z);
        return new GridRect(x, z, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Z + Depth, other.Z + other.Depth) - z);
    }
}
