namespace Tamberlyn.Protocol.Maps.Ground;

/// <summary>
/// Where the cells of a height or paint grid lie in the world. Edits divide the side by the resolution, not by one less.
/// </summary>
public readonly record struct MapGrid(Vector2 Origin, float Side, int Resolution)
{
    // Stored maps depend on these three.
    public const int HeightResolution = 513;
    public const int PaintResolution = 512;

    /// <summary>The metres that a height of 1 stands for.</summary>
    public const float HeightRange = 500f;

    public float X(int column) => Origin.X + (float)column / Resolution * Side;

    public float Z(int row) => Origin.Y + (float)row / Resolution * Side;

    /// <summary>The cells that may lie between two corners.</summary>
    public CellBlock Between(Vector2 min, Vector2 max)
    {
        Vector2 first = Vector2.Clamp((min - Origin) / Side * Resolution - Vector2.One, Vector2.Zero, new(Resolution));
        Vector2 end = Vector2.Clamp((max - Origin) / Side * Resolution + new Vector2(2), first, new(Resolution));
        return new CellBlock((int)first.X, (int)first.Y, (int)end.X, (int)end.Y);
    }
}

/// <summary>A block of cells, from its first column and row up to but not including its ends.</summary>
public readonly record struct CellBlock(int X, int Z, int EndX, int EndZ)
{
    public int Width => EndX - X;

    public int Depth => EndZ - Z;
}
