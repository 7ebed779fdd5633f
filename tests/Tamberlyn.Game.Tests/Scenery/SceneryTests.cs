/*
 * Checks small scenery behaviours by spawning one component, letting a known stretch of game time
 * pass, and comparing the result with a figure worked out by hand. The tests share nothing but the
 * engine stage. Those for water and vertex colours also check that the material or mesh handed in
 * stays as it was.
 */
using Tamberlyn.Game.Scenery;

namespace Tamberlyn.Game.Tests.Scenery;

public sealed class SceneryTests : EngineTest
{
    [Fact]
    public void WaterDriftsOutAndBackOnItsOwnMaterial()
    {
        var water = Spawn(new MeshRenderer());
        water.Object.Add(new WaterMovement { speed = 100 });

        RunSeconds(1);
        Assert.Equal(15, water.Material.TextureOffset.X, 0.3f);
        RunSeconds(1);
        Assert.Equal(0, water.Material.TextureOffset.Y, 0.3f);
        // The shared Matte material keeps its alpha of 1 while the water's goes to 0.5, so the
        // drift works on a separate material.
        Assert.Equal((0.5f, new Vector2(3), 1f), (water.Material.Color.A, water.Material.TextureScale, Material.Matte.Color.A));
    }

    [Fact]
    public void PropsBobSpinAndFaceAwayFromTheCamera()
    {
        Spawn(new Camera(), new Vector3(-4, 0, 0));
        Component buoy = Spawn(new Waves(), Vector3.One), vane = Spawn(new Rotate()), sign = Spawn(new LookAtCamera());
        Component wheel = Spawn(new rotate { axis = new Vector3(0, 0, 20) });

        // Over pi seconds a turn of 10 degrees a second comes to 31.4, and one of 20 to 62.8.
        RunSeconds(MathF.PI);

        AssertNear(new Vector3(1, 11, 1), buoy.Transform.Position, 0.01f);
        AssertNear(new Vector3(0, 31.4f, 0), vane.Transform.EulerAngles, 0.3f);
        AssertNear(new Vector3(0, 0, 62.8f), wheel.Transform.EulerAngles, 0.6f);
        // The camera stands at x = -4, so facing away from it means facing towards +X.
        AssertNear(Vector3.Right, sign.Transform.Forward);
    }

    [Fact]
    public void ItemsComeOnInTurnAndThoseReachedStayOffAfterARestart()
    {
        List<SceneObject> items = [Stage.Current.Create("A"), Stage.Current.Create("B"), Stage.Current.Create("C")];
        var sequence = Spawn(new EnableInTime { ItemsToEnable = items });
        string Shown() => string.Concat(items.Where(item => item.Active).Select(item => item.Name));

        RunSeconds(2.9f);
        Assert.Equal("", Shown());
        RunSeconds(3.3f);
        Assert.Equal("AB", Shown());
        sequence.Enabled = false;
        sequence.Enabled = true;
        // Seven seconds bring on C alone: A and B, reached before the restart, stay hidden.
        RunSeconds(7);
        Assert.Equal("C", Shown());
    }

    [Fact]
    public void OnlyTheTriangleUnderASphereReddens()
    {
        var floor =
            new Mesh { Positions = [new(0, 0, 0), new(0, 0, 4), new(4, 0, 4), new(4, 0, 0)], Triangles = [0, 1, 2, 0, 2, 3] };
        var renderer = Spawn(new MeshRenderer { Mesh = floor });
        renderer.Object.Add(new MeshCollider { Mesh = floor });
        renderer.Object.Add(new VertexColorTest { spheres = [Stage.Current.Create("Sphere", new Vector3(3, 2, 1)).Transform] });

        RunFrames(15);

        // The sphere at x = 3, z = 1 is over the second triangle, corners 0, 2 and 3, so only
        // corner 1 keeps a red of 0.
        Assert.Equal([1, 0, 1, 1], renderer.Mesh!.Colors.Select(color => color.R));
        Assert.Empty(floor.Colors);
    }
}
