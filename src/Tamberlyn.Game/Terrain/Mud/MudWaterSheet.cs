namespace Tamberlyn.Game.Terrain.Mud;

/// <summary>The water that stands a little under a mud terrain's surface and shows in its ruts.</summary>
public static class MudWaterSheet
{
    // Metres under the surface.
    private const float LeastDepth = 0.1f;
    private const float OutOfSight = 5f;

    /// <summary>A grid with that many vertices per side, in the terrain's space.</summary>
    public static Mesh Under(HeightTerrain terrain, int side, Func<Vector3, SurfaceMaterial?> surfaceAt)
    {
        var spacing = terrain.CellSize * terrain.HeightResolution / (side - 1);
        var mesh = new Mesh
        {
            Positions = [.. Enumerable.Range(0, side * side).Select(i => Vertex(new Vector2(i % side, i / side) * spacing))],
            Triangles =
            [
                .. Enumerable.Range(side, side * (side - 1)).Where(i => i % side > 0)
                    .SelectMany(i => new[] { i - 1, i - side, i - side - 1, i, i - side, i - 1 }),
            ],
        };
        mesh.RecalculateNormals();
        return mesh;

        Vector3 Vertex(Vector2 place)
        {
            var point = terrain.Origin + place.AtHeight(0);
            float depth = surfaceAt(point) switch
            {
                null => LeastDepth,
                { surfaceType: SurfaceMaterial.SurfaceType.Hard } => OutOfSight,
                var surface => Math.Max(LeastDepth, surface.MudWaterDepth),
            };
            return place.AtHeight(terrain.SampleHeight(point) - depth);
        }
    }
}
