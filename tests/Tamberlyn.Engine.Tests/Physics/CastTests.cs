/*
 * Checks ray casts, sphere casts and overlap queries against exact geometry. Some tests move or
 * edit things and query again without running a frame, so the queries must see current transforms
 * and terrain rather than the state of the last step. Expected distances come from plane and
 * corner geometry, and filters for triggers, layers and starting overlap are checked by which
 * collider is returned.
 */
namespace Tamberlyn.Engine.Tests.Physics;

public sealed class CastTests : PhysicsTest
{
    [Theory]
    [InlineData(Floor.Terrain)]
    [InlineData(Floor.Box)]
    [InlineData(Floor.Mesh)]
    public void RaysAndSpheresMeetASlopeExactly(Floor kind)
    {
        var ground = Ground(kind, 30);
        var normal = new Vector3(-0.5f, Maths.CosDeg(30), 0);
        foreach (var origin in new Vector3[] { new(0, 10, 0), new(3.3f, 10, -7.7f), new(-60, 10, 45) })
        {
            foreach (float radius in new[] { 0, 0.45f })
            {
                Assert.True(PhysicsWorld.SphereCast(origin, radius, Vector3.Down, out var hit));
                Assert.Same(ground, hit.Collider);
                // The surface passes through the origin, so the dot product is the start's
                // distance from it. The sphere stops one radius short, and dividing by normal.Y
                // turns that into vertical travel: from (0, 10, 0), 10 for a ray and about 9.48
                // for radius 0.45.
                Assert.Equal((Vector3.Dot(origin, normal) - radius) / normal.Y, hit.Distance, 2e-3);
                Assert.Equal(0, Vector3.Dot(hit.Point, normal), 2e-3);
                AssertNear(normal, hit.Normal, 2e-3f);
                Assert.False(PhysicsWorld.SphereCast(origin, radius, Vector3.Down, out _, hit.Distance - 0.01f));
            }
        }

        Assert.True(PhysicsWorld.RayCast(new Vector3(-500, 20, 1), Vector3.Right, out var far));
        Assert.Equal(20 / MathF.Tan(30 * Maths.DegToRad), far.Point.X, 0.01);
    }

    [Fact]
    public void CastsSeeATerrainEditedInTheSameFrame()
    {
        var terrain = Landscape((_, _) => 0);
        terrain.TreePrototypes = [new TreePrototype(null!, TrunkRadius: 0.5f)];
        // Lets physics take in the flat terrain first, so that the edits below have something
        // outdated to replace.
        RunFrames();
        // Sample (100, 100) lies at the world origin, and 0.51 of the 200 m range from -100 gives
        // a peak 2 m high.
        terrain.SetHeights(100, 100, new[,] { { 0.51f } });
        terrain.AddTree(new TreeInstance(0, new Vector3(0.75f, 1, 0.5f)));

        Assert.True(PhysicsWorld.SphereCast(new Vector3(0, 10, 0), 0.5f, Vector3.Down, out var peak));
        AssertNear(new Vector3(0, 2, 0), peak.Point);
        // These points lie on different triangles around the peak, so the cast and HeightAt must
        // split the cells the same way.
        foreach (var point in new Vector3[] { new(0.6f, 9, 0.2f), new(-0.3f, 9, 0.4f), new(-0.1f, 9, -0.7f) })
        {
            Assert.True(PhysicsWorld.RayCast(point, Vector3.Down, out var flank));
            Assert.Equal(terrain.HeightAt(point), flank.Point.Y, 1e-3);
        }

        Assert.True(PhysicsWorld.RayCast(new Vector3(10, 1, 0), Vector3.Right, out var trunk));
        // The tree's 0.75 across 200 m puts it at x 50; less the start at 10 and the trunk radius
        // of 0.5, that leaves 39.5.
        Assert.Equal(39.5f, trunk.Distance, 2e-3);
        terrain.Trees = [];
        Assert.False(PhysicsWorld.RayCast(new Vector3(10, 1, 0), Vector3.Right, out _));
    }

    [Fact]
    public void CastsPassOverTriggersMaskedLayersAndWhatTheyStartIn()
    {
        // The casts start inside this block, so it must not be among the hits.
        Block(Vector3.Zero, Vector3.One);
        var gate = Block(new Vector3(0, 0, 2), Vector3.One, trigger: true);
        var vehicle = Block(new Vector3(0, 0, 4), Vector3.One);
        var wall = Block(new Vector3(50, 0, 6), Vector3.One);
        vehicle.Object.Layer = Layers.Vehicle;
        RunFrames();
        // Moved after the last frame, so the casts find it here only if they read the new pose.
        wall.Transform.Position = new Vector3(0, 0, 6);

        Assert.True(PhysicsWorld.SphereCast(default, 0.3f, Vector3.Forward, out var hit, 9, Layers.AllBut(Layers.Vehicle)));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(
            [gate, vehicle, wall], PhysicsWorld.RayCastAll(default, Vector3.Forward, [], triggers: true).Select(h => h.Collider));
        // The nearest edge of the wall is 0.5 away in both x and y, a distance of about 0.707, so
        // 0.75 touches and 0.7 does not.
        Assert.Equal([wall], PhysicsWorld.OverlapSphere(new Vector3(1, 1, 6), 0.75f, []));
        Assert.Empty(PhysicsWorld.OverlapSphere(new Vector3(1, 1, 6), 0.7f, []));
    }
}
