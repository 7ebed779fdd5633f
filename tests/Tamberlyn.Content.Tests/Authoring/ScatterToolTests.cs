/*
 * Tests the two tools that scatter copies of a template: the placer, which follows rules about the
 * terrain, and the spawner, which fills its own box. Places may differ from run to run, so the
 * checks are on bounds, spacing and counts instead of exact positions.
 */
using Tamberlyn.Tools.Authoring;

namespace Tamberlyn.Content.Tests.Authoring;

public sealed class ScatterToolTests : EngineTest
{
    private static readonly Template Post = new("Post", () => new SceneObject("Post"));
    private static readonly Texture Grass = new(1, 1) { Name = "Grass" }, Sand = new(1, 1) { Name = "Sand" };

    [Fact]
    public void The_placer_keeps_to_each_rule_and_replaces_its_last_run()
    {
        ObjectsPlacer placer = Spawn(new ObjectsPlacer());
        placer.PlaceObjects();
        ExpectError("No terrain found!");

        // A 45 degree ramp that rises along x from a base at -40, with sand on its far half.
        var terrain = HeightTerrain.Create("Ramp", new Vector3(100), 2, 2);
        terrain.Layers = [new(Grass), new(Sand)];
        // Rows run along z and columns along x, so the height goes from 0 to 100 over 100 units of
        // x. With the base at -40, the ground lies at y = x - 40.
        terrain.SetHeights(0, 0, new float[,] { { 0, 1 }, { 0, 1 } });
        // Paints only the second row, so the sand begins at z = 50.
        terrain.SetPaint(0, 1, new float[,,] { { { 0, 1 }, { 0, 1 } } });
        terrain.Object.Spawn().Transform.Position = new Vector3(0, -40, 0);

        Vector3[] placed = Place(new()
        {
            count = 5.5f,
            minHeight = 0.2f,
            maxHeight = 0.3f,
            minDistanceInterval = 5,
            heightOffset = 2,
            terrainTextures = [Sand],
        });
        // A count of 5.5 ends in 6 copies, so a fraction is made up to a whole one.
        Assert.Equal("Placed: \nPost: 6/5.5\n", Logged[^1]);
        // Heights of 0.2 to 0.3 of the terrain mean x from 20 to 30 on this ramp. The offset of 2
        // lifts y from x - 40 to x - 38.
        Assert.All(placed, point =>
            Assert.True(point is { X: >= 20 and <= 30, Z: >= 50 } && MathF.Abs(point.Y - (point.X - 38)) < 0.01f));
        // The one point within 5 units is the point itself.
        Assert.All(placed, point => Assert.Single(placed, other => Vector3.Distance(point, other) < 5));
        // No place carries both textures, and a group that lists two gets none.
        Assert.Empty(Place(new() { count = 1, terrainTextures = [Sand, Grass] }));
        // The ramp's 45 degrees fall short of 50 but pass the 20 below.
        Assert.Empty(Place(new() { count = 1, minSteepness = 50 }));
        Assert.Single(Place(new() { count = 1, minSteepness = 20 }));

        placer.objectGroups = [new ObjectGroup()];
        placer.PlaceObjects();
        ExpectError("Assign prefab!");

        Vector3[] Place(ObjectGroup group)
        {
            group.prefab = Post;
            group.Validate();
            placer.objectGroups = [group];
            placer.PlaceObjects();
            // Exactly one output root after each run shows that the former run's copies are gone.
            SceneObject output = Assert.Single(Stage.Current.Roots, root => root.Name == ObjectsPlacer.OutputName);
            return [.. output.Transform.Children[0].Children.Select(copy => copy.Position)];
        }
    }

    [Fact]
    public void The_spawner_fills_its_box_undistorted_and_refuses_a_step_of_zero()
    {
        ObjectSpawner spawner = Spawn(new ObjectSpawner
        {
            objects = [Post],
            density = 1,
            heightRange = Vector2.One,
            spawn = true,
        });
        spawner.Transform.LocalScale = new Vector3(10, 2, 10);
        RunFrames(2);
        Transform[] copies = [.. spawner.Transform.Children.SelectMany(holder => holder.Children)];
        Assert.InRange(copies.Length, 4, 25);
        // Two frames have run but only one spawn is logged, so the request is used up by the
        // first.
        Assert.Equal($"Spawned {copies.Length}", Assert.Single(Logged));
        Assert.All(copies, copy => Assert.True(new Bounds(new(-5, 0, -5), new(5, 2, 5)).Contains(copy.Position)));
        // Equal local and world scales show that the spawner's stretch of (10, 2, 10) does not
        // reach the copies.
        Assert.All(copies, copy => AssertNear(copy.LocalScale, copy.WorldScale));

        (spawner.resolutionPerMeter, spawner.spawn, spawner.deleteChildren) = (0, true, true);
        RunFrames();
        ExpectError("resolution above 0");
        // The old copies are deleted even though the new spawn is refused.
        Assert.Empty(spawner.Transform.Children);
    }
}
