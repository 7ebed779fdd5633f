/*
 * Stamps, paths, smoothing and paint from LevelEditorTools are applied to a small terrain, and
 * single cells are read back. Cells are 1 m apart and the full height range is 500 m, so
 * coordinates can be used as cell indices. The constructor levels the terrain, and xUnit creates
 * the class anew for each case, so edits don't carry over. Rise gives the change of a cell in
 * metres.
 */
using Tamberlyn.Game.Maps;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Game.Tests.Maps;

public sealed class TerrainEditTests : EngineTest
{
    private static readonly Mask[] Full = [Mask.Square("Full", 4, 1, (_, _) => 1f)];
    /// <summary>
    /// Returns its argument unchanged, so the weight read back is how far inside the path a point
    /// lies, from 0 at the edge to 1 on the centre line.
    /// </summary>
    private static readonly Mask[] Slope = [Mask.Pattern("Slope", 1000, inward => inward)];

    private readonly HeightTerrain terrain = HeightTerrain.Create("Terrain", new(65, 500, 65), 65, 64);
    private readonly float[,] generated = Relief.Flat(65);

    public TerrainEditTests()
    {
        terrain.Layers = [.. Enumerable.Range(0, 4).Select(_ => new PaintLayer(new Texture(1, 1)))];
        LevelEditorTools.ResetTerrain(terrain);
    }

    // Negative strengths stand for lowering stamps.
    [Theory]
    [InlineData(new[] { 0.4f, 1f, 0.6f }, 25f, 25f)]
    [InlineData(new[] { -0.4f, -0.2f }, -10f, -10f)]
    [InlineData(new[] { 0.6f, -0.6f }, 0f, 0f)]
    [InlineData(new[] { 2f }, 50f, 25f)]
    public void OverlappingStampsKeepTheStrongestOfTheirDirection(float[] strengths, float oneByOne, float allAtOnce)
    {
        TerrainStamp[] stamps = Array.ConvertAll(strengths, strength =>
            Stamp(strength < 0 ? ModAction.LandscapeLowering : ModAction.LandscapeRaising, Math.Abs(strength)));
        Array.ForEach(stamps, stamp => LevelEditorTools.ApplyHeightStamp(terrain, stamp, generated, Full));
        Assert.Equal(oneByOne, Rise(30, 30), 0.01f);
        // The stamp reaches 10.2 m from its centre at 30, so 41 is the first cell outside.
        Assert.Equal(0f, Rise(30, 41));

        LevelEditorTools.ResetTerrain(terrain);
        LevelEditorTools.ApplyAllHeightStamps(terrain, stamps, generated, Full);
        Assert.Equal(allAtOnce, Rise(30, 30), 0.01f);
    }

    /// <summary>
    /// The size is half the side, and the edge itself is covered: 40 is in, 40.01 is out. Turned by
    /// 45 degrees, the square reaches 14.1 m along the axes, so 43 is in, but just 10 m along the
    /// diagonal, where (39, 39) is 12.7 m away. Below the least size even the centre gets 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 40f, 30f, 1f)]
    [InlineData(0f, 10f, 40.01f, 30f, 0f)]
    [InlineData(45f, 10f, 43f, 30f, 1f)]
    [InlineData(45f, 10f, 39f, 39f, 0f)]
    [InlineData(0f, 0f, 30f, 30f, 0f)]
    [InlineData(0f, 0.9f, 30f, 30f, 0f)]
    public void AStampCoversItsTurnedSquareUnlessItIsTooSmallToStore(float degrees, float size, float x, float z, float value) =>
        Assert.Equal(value, LevelEditorTools.GetStampStrength(degrees, new(30), size, new(x, 0, z), Full[0]));

    /// <summary>
    /// The width is the whole band, so 2 m off the line is 2 / 5 of the way out and leaves 0.6. The
    /// same holds 2 m before the first point, where the cap is round. Past the last point the band
    /// goes on at full weight for a little and then ends without fading.
    /// </summary>
    [Theory]
    [InlineData(20f, 30f, 1f)]
    [InlineData(20f, 32f, 0.6f)]
    [InlineData(20f, 35f, 0f)]
    [InlineData(31f, 30f, 1f)]
    [InlineData(33f, 30f, 0f)]
    [InlineData(8f, 30f, 0.6f)]
    public void APathIsABandWithACapOnEveryPointButTheLast(float x, float z, float weight)
    {
        var path = new TerrainPath { pathWidth = 10, pathStrength = 1, pathPositions = [new(10, 0, 30), new(30, 0, 30)] };
        LevelEditorTools.ApplyHeightPath(terrain, path, generated, Slope);

        Assert.Equal(weight, LevelEditorTools.GetPathWeight(path, new(x, 0, z), Slope), 0.005f);
        Assert.Equal(weight * 25f, Rise((int)x, (int)z), 0.1f);
    }

    [Fact]
    public void SmoothingPullsTheCoveredCellsToTheirMean()
    {
        // The stamp covers cells 20 to 40, 21 by 21 or 441 of them. This one is raised by 220.5 m,
        // which spread over all 441 makes 0.5 m each.
        terrain.SetHeight(30, 30, 0.5f + 441 / 500f / 2);
        LevelEditorTools.ApplySmoothStamp(terrain, Stamp(ModAction.Smoothing, 1f), Full);

        Assert.Equal((0.5f, 0.5f, 0f), (MathF.Round(Rise(30, 30), 2), MathF.Round(Rise(20, 40), 2), Rise(19, 30)));
    }

    [Fact]
    public void PaintKeepsTheWeightsWholeAndGivesWayToRockAndLakeBeds()
    {
        Mask[] faint = [Mask.Square("Faint", 4, 1, (_, _) => 0.3f)];
        // The faint mask puts 0.3 on layer 1, and layer 0 gives up as much, so the weights still
        // add up to 1.
        LevelEditorTools.ApplyPaintStamp(terrain, faint[0], 0f, new(30), 25f, 1);
        LevelEditorTools.ApplyHeightStamp(terrain, Stamp(ModAction.LandscapeLowering, 1f), generated, Full);
        Transform water = new SceneObject("Water").Transform;
        water.Position = new(0, 240, 0);
        LevelEditorTools.PaintRockAndWaterTextures(terrain, water, true, false, 2, 3, 30f, 40f, 0);

        Assert.Equal([0.7f, 0.3f, 0f, 0f], Weights(10, 30));
        // The floor of the pit lies under the water and takes 0.9 of layer 2; the earlier 0.7 and
        // 0.3 shrink to a tenth. At x = 20 the pit's wall is steep, and layer 3 takes the cell
        // whole.
        Assert.Equal([0.07f, 0.03f, 0.9f, 0f], Weights(30, 30));
        Assert.Equal([0f, 0f, 0f, 1f], Weights(20, 30));

        // With the fourth argument set, the layer under water is taken off again and the first two
        // return to 0.7 and 0.3.
        LevelEditorTools.PaintRockAndWaterTextures(terrain, water, true, true, 2, 3, 30f, 40f, 0);
        Assert.Equal([0.7f, 0.3f, 0f, 0f], Weights(30, 30));

        float[] Weights(int x, int z) =>
            [.. Enumerable.Range(0, 4).Select(layer => MathF.Round(terrain.GetWeight(x, z, layer), 3))];
    }

    /// <summary>
    /// A size of 10.2 puts the edge between two cells, so rounding can't decide whether cells 20
    /// and 40 are covered.
    /// </summary>
    private static TerrainStamp Stamp(ModAction action, float strength) =>
        new() { stampAction = action, stampPosition = new(30), stampSize = 10.2f, stampStrength = strength };

    private float Rise(int x, int z) => (terrain.GetHeight(x, z) - Relief.Level) * 500f;
}
