using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Landscapes.Building;

/// <summary>Lays the surfaces of lakes and rivers.</summary>
internal static class WaterSheets
{
    /// <summary>Grid cells to a side of one quad of water.</summary>
    private const int QuadCells = 4;

    /// <summary>The surface system takes all that lies within a sheet's bounds for water, so sheets are kept small.</summary>
    private const int SheetCells = 32;

    /// <summary>How far beyond its shore water may reach, where a ford cuts into the bank.</summary>
    private const float Overflow = 7f;

    public static SceneObject Build(Relief relief)
    {
        Field heights = relief.Heights;
        var root = new SceneObject("Water");
        var wet = Enumerable.Range(0, heights.Values.Length)
            .Where(index => relief.ToShore[index] < Overflow && heights[index] < relief.WaterLevel[index] + 0.3f)
            .Select(index =>
                (X: index % heights.Side / QuadCells, Z: index / heights.Side / QuadCells, Level: relief.WaterLevel[index]))
            .Distinct();
        foreach (var sheet in wet.GroupBy(quad => (quad.X * QuadCells / SheetCells, quad.Z * QuadCells / SheetCells, quad.Level)))
        {
            var mesh = new MeshBuilder();
            float side = QuadCells * heights.Spacing;
            foreach ((int x, int z, _) in sheet)
            {
                Vector2 corner = heights.PointOf(0) + new Vector2(x, z) * side;
                mesh.Face(Outline.Of((0, 0), (0, side), (side, side), (side, 0)).Moved(corner.X, corner.Y).AtY(0f));
            }

            root.CreateChild("Sheet", new(0f, sheet.Key.Level, 0f))
                .Add(new MeshRenderer { Mesh = mesh.ToMesh("Water"), Material = Waters.Clear, CastsShadows = false });
        }

        return root;
    }
}
