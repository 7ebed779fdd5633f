namespace Tamberlyn.Desktop.Gpu;

/// <summary>What the last picture of the world took, shadows included.</summary>
public static class DrawCounts
{
    public static int Draws { get; private set; }
    public static int Triangles { get; private set; }

    internal static void Reset() => (Draws, Triangles) = (0, 0);

    internal static void Add(int triangles) => (Draws, Triangles) = (Draws + 1, Triangles + triangles);
}
