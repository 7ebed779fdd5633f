/*
 * Checks how painted mud becomes separate small terrains and how the base terrain gets its shape
 * back. Tests paint and reshape the ground first, since CreateMudTerrains works from the paint and
 * heights it finds, then inspect Manager.MudTerrains. Stamps passed to that call set depth and
 * drag locally, and RemoveMudTerrains undoes the work.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Terrain.Mud;
using static Tamberlyn.Game.Terrain.MaxSmallTerrainResolution;

namespace Tamberlyn.Game.Tests.Terrain;

public sealed class MudTests : GroundTest
{
    [Fact]
    public void ATexelsSurfaceNeedsMoreThanHalfItsPaint()
    {
        // Texel 5 is split evenly and so has no surface, while texel 6 is 0.6 mud. A coordinate of
        // 5.9 still falls in texel 5.
        Terrain.SetPaint(5, 5, new[, ,] { { { 0.5f, 0.5f, 0, 0 }, { 0.4f, 0.6f, 0, 0 } } });
        Assert.Null(Manager.GetSurfaceMaterialByTerrainCoords(new Vector2(5.9f, 5)));
        Assert.Same(Surface(GroundLayers.Mud), Manager.GetSurfaceMaterialByTerrainCoords(new Vector2(6, 5)));
        Assert.NotNull(Manager.GetSurfaceMaterialByTerrainCoords(new Vector2(127, 0)));
        Assert.Null(Manager.GetSurfaceMaterialByTerrainCoords(new Vector2(127.1f, 0)));
        // Off the terrain, the collider's physics material names the surface; a collider without
        // one gives null.
        Assert.Equal(
            "Rock", Manager.GetSurfaceMaterialAtPoint(default, new BoxCollider { Material = PhysicsMaterial.Rock })?.name);
        Assert.Null(Manager.GetSurfaceMaterialAtPoint(default, new BoxCollider()));
    }

    [Fact]
    public void ChunksThatTouchFormOneSquarePatch()
    {
        // Chunks are 8 m wide. Texels 15 and 16 lie in chunks that meet only at a corner, yet they
        // join into one 16 m square from 8 to 24. The chunk at 32 stands clear of it.
        Paint(GroundLayers.Mud, 15, 15, 1, 1);
        Paint(GroundLayers.Mud, 16, 16, 1, 1);
        Paint(GroundLayers.Mud, 32, 16, 1, 1);
        // Three chunks in a row make a square of 24, even though it then reaches past the
        // terrain's edge at 128.
        Paint(GroundLayers.Mud, 64, 120, 24, 1);
        Manager.CreateMudTerrains();

        GroundRect[] expected = [new(new(8, 8), new(16)), new(new(32, 16), new(8)), new(new(64, 120), new(24))];
        Assert.Equal(expected, Manager.MudTerrains.Select(mud => mud.terRect));
        Assert.Contains("3 mud terrains were successfully created", Logged);
    }

    /// <summary>
    /// At 3 vertices a metre, 32 m needs 96 steps and gets 129, and 48 m needs 144 and gets 257,
    /// unless the manager's cap is lower. An 8 m patch gets 65, but 129 once its surface's own
    /// limit is x129.
    /// </summary>
    [Theory]
    [InlineData(8, x257, x257, 65)]
    [InlineData(32, x257, x257, 129)]
    [InlineData(48, x257, x257, 257)]
    [InlineData(48, x129, x257, 129)]
    [InlineData(48, x65, x257, 65)]
    [InlineData(8, x257, x129, 129)]
    public void ResolutionFollowsTheWidthAndTheCaps(
        int width, MaxSmallTerrainResolution cap, MaxSmallTerrainResolution surfaceCap, int expected)
    {
        (Manager.TargetVertexPerMeterNumber, Manager.maxSmallTerrainResolution) = (3, cap);
        Surface(GroundLayers.Mud).MaxResolution = surfaceCap;
        Paint(GroundLayers.Mud, 8, 8, width, 1);
        Manager.CreateMudTerrains();
        Assert.Equal(expected, Assert.Single(Manager.MudTerrains).terrain.HeightResolution);
    }

    [Fact]
    public void MudKeepsTheOldSurfaceOverALoweredBedWhoseDepthAStampSets()
    {
        // The slope climbs 0.1 a metre, so each expected height below follows from x: 0.7 at 71,
        // 0.6 at 70, -2.2 at 42 and -2.4 at 40.
        Reshape((x, _) => (x - 64) * 0.1f);
        Paint(GroundLayers.Mud, 40, 40, 32, 32);
        Manager.CreateMudTerrains(
            [new MudStamp { stampPosition = new(42, 9, 42), stampSize = 4, mudDepth = 2, mudViscosity = 3 }]);

        var mud = Assert.Single(Manager.MudTerrains);
        Assert.Equal(3, mud.drag);
        // The mud's surface lies 0.03 under the old ground.
        Assert.Equal(0.7f - 0.03f, mud.terrain.HeightAt(new Vector3(71, 0, 70)), 1e-3);
        Assert.InRange(0.6f - Terrain.HeightAt(new Vector3(70, 0, 70)), 0.3f, 0.9f);
        // Inside the stamp the bed drops by a little over its depth of 2, against less than 1
        // outside, while the patch's edge at x = 40 stays put.
        Assert.InRange(-2.2f - Terrain.HeightAt(new Vector3(42, 0, 42)), 2.1f, 2.7f);
        Assert.Equal(-2.4f, Terrain.HeightAt(new Vector3(40, 0, 42)), 1e-3);
    }

    [Fact]
    public void RemovingOverlappingMixedMudRestoresEveryHeight()
    {
        // Beyond z = 50 the ground lies around the terrain's lowest level of -10, where there is
        // hardly room to lower a bed.
        Reshape((x, z) => MathF.Sin(x * 0.3f + z) - (z > 50 ? 9.5f : 0));
        // A copy of mud under sand's texture, put first so that lookups find it before the real
        // sand, gives one patch two kinds of mud.
        Manager.surfaceMaterials.Insert(
            0, Surface(GroundLayers.Mud) with { TerrainTexture = GroundLayers.Sand.Texture, MaxDepth = 0.7f });
        Paint(GroundLayers.Mud, 8, 8, 56, 4);
        Paint(GroundLayers.Sand, 20, 8, 8, 4);
        Paint(GroundLayers.Mud, 24, 48, 8, 8);
        var before = Terrain.GetHeights();

        Manager.CreateMudTerrains([new MudStamp { stampPosition = new(26, 0, 50), stampSize = 3, mudDepth = 1 }]);
        // A second call without a removal lays new patches over the old, and one removal must
        // still undo both.
        Manager.CreateMudTerrains();
        Assert.NotEqual(before, Terrain.GetHeights());
        Manager.RemoveMudTerrains();

        Assert.Equal(before, Terrain.GetHeights());
        Assert.Equal([Terrain], HeightTerrain.Active);
    }

    [Fact]
    public void AnUnfitTerrainSwitchesTheSystemOff()
    {
        Terrain.Reset(Terrain.Size, 129, 64);
        Manager.CreateMudTerrains();
        var orphan = Spawn(new SurfaceManager());
        RunFrames();
        ExpectError("Please make -Heightmap resolution-");
        ExpectError("Base terrain is not assigned.");
        Assert.False(Manager.Enabled || orphan.Enabled);
    }

    /// <summary>
    /// Surplus fields and coordinates are ignored, but missing ones, NaN and a number too large for
    /// a float are refused.
    /// </summary>
    [Theory]
    [InlineData("0|0|120.5/3.25/80|20|0.3|3", true)]
    [InlineData("0|0|120,5/3,25/80/9|20|0,3|3|more", true)]
    [InlineData("0|0|120.5/3.25|20|0.3|3", false)]
    [InlineData("0|0|120.5/3.25/80|20|0.3", false)]
    [InlineData("0|0|120.5/3.25/80|20|NaN|3", false)]
    [InlineData("0|0|120.5/3.25/80|1e99|0.3|3", false)]
    public void AStampsLineTakesEitherDecimalMarkAndOnlyFiniteNumbers(string line, bool sound)
    {
        var stamp = new MudStamp();
        Assert.Equal(sound ? null : typeof(FormatException), Record.Exception(() => stamp.Deserialize(line))?.GetType());
        // A refused line leaves the stamp at its defaults, with nothing half read, and output uses
        // a point whichever mark came in.
        Assert.Equal(sound ? "0|0|120.5/3.25/80|20|0.3|3" : "0|0|0/0/0|0|0|0", stamp.Serialize());
    }
}
