namespace Tamberlyn.Game.Terrain.Mud;

/// <summary>A connected patch of mud and the square around it, in paint texels of the base terrain (y along world z).</summary>
public sealed class MudArea
{
    private MudArea(List<(int X, int Z)> chunks, int chunkSize, Func<int, int, SurfaceMaterial?> surfaceAt)
    {
        Chunks = chunks;
        xMin = chunks.Min(chunk => chunk.X) * chunkSize;
        yMin = chunks.Min(chunk => chunk.Z) * chunkSize;
        Width = Math.Max(
            (chunks.Max(chunk => chunk.X) + 1) * chunkSize - xMin, (chunks.Max(chunk => chunk.Z) + 1) * chunkSize - yMin);
        foreach (var surface in SurfacesIn(xMin, yMin, Width, surfaceAt))
        {
            deformableMaterial = surface.IsMud ? surface : deformableMaterial;
            HasMudWater |= surface.MudWater;
        }
    }

    public IReadOnlyList<(int X, int Z)> Chunks { get; }

    public int xMin { get; }

    public int yMin { get; }

    /// <summary>The side of the square, which may reach past the paint and over other patches.</summary>
    public int Width { get; }

    public bool HasMudWater { get; }

    public SurfaceMaterial deformableMaterial { get; } = null!;

    /// <summary>Groups the chunks that hold any mud; chunks that share an edge or a corner belong together.</summary>
    public static List<MudArea> FindAll(int paintResolution, int chunkSize, Func<int, int, SurfaceMaterial?> surfaceAt)
    {
        int count = paintResolution / chunkSize;
        var muddy = Square(0, 0, count)
            .Where(
                chunk => SurfacesIn(chunk.X * chunkSize, chunk.Z * chunkSize, chunkSize, surfaceAt).Any(surface => surface.IsMud))
            .ToList();
        var unassigned = muddy.ToHashSet();
        List<MudArea> areas = [];
        foreach (var first in muddy.Where(unassigned.Remove))
        {
            List<(int X, int Z)> patch = [first];
            for (int i = 0; i < patch.Count; i++)
            {
                patch.AddRange(Square(patch[i].X - 1, patch[i].Z - 1, 3).Where(unassigned.Remove));
            }

            areas.Add(new MudArea(patch, chunkSize, surfaceAt));
        }

        return areas;
    }

    /// <summary>Whether a height sample lies inside the square and not on its edge.</summary>
    public bool Surrounds(int x, int z) => x > xMin && z > yMin && x < xMin + Width && z < yMin + Width;

    private static IEnumerable<(int X, int Z)> Square(int x, int z, int side) =>
        Enumerable.Range(0, side * side).Select(i => (x + i / side, z + i % side));

    private static IEnumerable<SurfaceMaterial> SurfacesIn(int x, int z, int side, Func<int, int, SurfaceMaterial?> surfaceAt) =>
        Square(x, z, side).Select(texel => surfaceAt(texel.X, texel.Z)).OfType<SurfaceMaterial>();
}
