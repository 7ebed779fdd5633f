/*
 * Builds landscapes from plans and measures them against what the plans ask for. Most tests share
 * Valley, a small plan with a river, a ford, a bridge, a hill and a stretch of mud, which is made
 * anew each time it is read. Checks that cast rays or ask the SurfaceManager spawn the land first,
 * while those that only read heights and trees do without. The last test measures the proving
 * ground's slopes instead.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Terrain;

namespace Tamberlyn.Content.Tests.Landscapes;

public sealed class LandscapeTests : GameTest
{
    private const float WaterLevel = -3f;

    // A river runs along x between the two places; one trail fords it and one climbs a hill and bridges it.
    private static LandscapePlan Valley => new(Seed: 2, new Palette())
    {
        Size = 256f,
        Cells = 256,
        Rim = 0f,
        Forms = [new Hill(45, -45, 35, 25)],
        Waters = [Water.River(WaterLevel, 14, (-110, 0), (110, 0))],
        Places = [new("South", 0, -80), new("North", 0, 80)],
        Trails =
        [
            new("South", "North", (-40, -30), (-40, 30)) { Stretches = [new(Going.Mud, 0.2f, 14)] },
            new("North", "South", (45, 30), (45, -45)) { BridgeWidth = 5f, Grade = 0.25f },
        ],
        Cover = [new(Habitat.Anywhere, 300, Plants.Pine), new(Habitat.Anywhere, 60, Rocks.Granite.Boulder)],
    };

    [Fact]
    public void TrailsCanBeDrivenFromEndToEnd()
    {
        Landscape land = Landscape.Build(Valley);
        land.Root.Spawn();

        foreach (Track track in land.Tracks)
        {
            foreach ((TrackPoint point, TrackPoint next) in track.Points.Zip(track.Points.Skip(1)))
            {
                Vector3 step = next.Position - point.Position;
                // The rise over the level distance between neighbouring points. For the bridged
                // trail, with a grade of 0.25, up to 0.27 passes.
                Assert.InRange(MathF.Abs(step.Y) / step.XZ.Length(), 0f, track.Trail.Grade + 0.02f);
                // Tries the ground 2 to the left, in the middle and 2 to the right. The condition
                // skips points in mud, whose surface isn't held to the trail's height.
                for (int side = -2; side <= 2 && point.Going != Going.Mud; side += 2)
                {
                    Vector3 above = new Pose(point.Position, Quaternion.Aim(step)).Offset(side, 6f, 0f);
                    Assert.True(PhysicsWorld.RayCast(above, Vector3.Down, out CastHit hit, 30f));
                    // The last point before mud may be off by 1 instead of 0.5, as the ground
                    // there already goes down into it.
                    Assert.Equal(point.Position.Y, hit.Point.Y, next.Going == Going.Mud ? 1f : 0.5f);
                }
            }
        }
    }

    [Fact]
    public void AFordIsShallowABridgeSpansOpenWaterAndMudIsDeep()
    {
        Landscape land = Landscape.Build(Valley);
        land.Root.Spawn();
        RunFrames(2);
        Vector3 MiddleOf(Going going)
        {
            // Gathers the points of this kind along the tracks and takes the middle one, away from
            // the ends where the ground passes into another kind. It throws if the plan gave none.
            TrackPoint[] stretch = [.. land.Tracks.SelectMany(track => track.Points).Where(point => point.Going == going)];
            return stretch[stretch.Length / 2].Position;
        }

        // With the water at -3, the bed of the ford must lie between -3.5 and -3.25. Under the
        // bridge the ground must be below -4 and the deck above -1.
        Assert.InRange(WaterLevel - land.Terrain.HeightAt(MiddleOf(Going.Ford)), 0.25f, 0.5f);
        Assert.True(land.Terrain.HeightAt(MiddleOf(Going.Bridge)) < WaterLevel - 1f);
        Assert.True(MiddleOf(Going.Bridge).Y > WaterLevel + 2f);
        SurfaceManager ground = SurfaceManager.Instance!;
        Assert.Contains(ground.WaterMeshes, sheet =>
            sheet.Require<MeshRenderer>().Bounds.Grown(1f).Contains(MiddleOf(Going.Ford)));
        Assert.Same(GroundLayers.Mud.Texture, ground.GetSurfaceMaterialByWorldCoords(MiddleOf(Going.Mud))!.TerrainTexture);
        Assert.Single(ground.MudTerrains);
    }

    [Fact]
    public async Task APlanGivesTheSameLandOnAnyThread()
    {
        Landscape here = Landscape.Build(Valley);
        Landscape there = await Task.Run(() => Landscape.Build(Valley));

        // Compares the heights without any slack, so even a rounding difference between threads
        // fails.
        Assert.True(here.Terrain.GetHeights().Cast<float>().SequenceEqual(there.Terrain.GetHeights().Cast<float>()));
        // Two empty lists would be equal too, so the comparison below means something only if
        // there are trees.
        Assert.NotEmpty(here.Terrain.Trees);
        Assert.Equal(here.Terrain.Trees, there.Terrain.Trees);
    }

    [Fact]
    public void TheProvingGroundsSlopesHaveTheirAngles()
    {
        HeightTerrain terrain = ProvingGround.BuildLandscape().Terrain;

        foreach (int degrees in new[] { 10, 20, 30 })
        {
            Vector3 halfway = ProvingGround.OnSlope(degrees).Position;
            Assert.Equal(0f, terrain.HeightAt(ProvingGround.SlopeFoot(degrees).Position), 0.01f);
            Assert.Equal(halfway.Y, terrain.HeightAt(halfway), 0.01f);
            // The angle between straight up and the ground's normal is the slope itself, so a
            // slope of 20 degrees must give 20, within 0.1.
            Assert.Equal(degrees, Vector3.Angle(Vector3.Up, terrain.NormalAt(halfway)), 0.1f);
        }
    }
}
