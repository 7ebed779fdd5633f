using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Ground;
using Tamberlyn.Content.Landscapes.Building;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;
using Relief = Tamberlyn.Protocol.Maps.Ground.Relief;

namespace Tamberlyn.Content.Community;

/// <summary>
/// All that a community map is built on, whether to be driven or edited: terrain, water, sky, surfaces, the builder with its
/// loading window, and a vehicle loader that waits for the map.
/// </summary>
public sealed record MapStage(LevelBuilder Builder, PlayScene Play, HeightTerrain Terrain, Transform WaterPlane)
{
    /// <summary>In the units of the plane, which is scaled with the map.</summary>
    private const float IceThickness = 0.04f;

    /// <summary>The builder joins the host, after whatever that holds already, or gets an object of its own.</summary>
    public static MapStage Add(Scene scene, bool editing, SceneObject? host = null)
    {
        SceneObject land = scene.Create("Landscape");
        Climate climate = Climate.Of(MapLayer.Grass);
        var terrain = HeightTerrain.Create(
            "Terrain", new(Relief.StandardSide, MapGrid.HeightRange, Relief.StandardSide), MapGrid.HeightResolution,
            MapGrid.PaintResolution);
        terrain.Layers = climate.Layers;
        terrain.TreePrototypes = [.. climate.Trees.Select(tree => tree.AsTree())];
        land.AddChild(terrain.Object);
        GroundSystem.Add(land, terrain, withMud: false).surfaceMaterials.Add(Surfaces.Of(GroundLayers.RedRock));

        (Light sun, Atmosphere air) = (land.CreateChild("Sun").Add(new Light()), land.Add(new Atmosphere()));
        Surroundings.Illuminate(sun, air, climate.Palette);
        MapDressing dressing = land.Add(new MapDressing(sun, air));

        scene.Add(new GraphicsManager { dontChangeDistanceSettings = true });
        PlayScene play = PlayScene.Add(scene);
        RouteRaces.AddTo(play.View);
        (play.Loader.customMap, play.Loader.levelEditor) = (!editing, editing);
        LevelBuilder builder = (host ?? scene.Create("LevelBuilder")).Add(
            new LevelBuilder { playingScene = !editing, editScene = editing, terrain = terrain, waterPlane = Water(scene) });
        scene.Add(MapLoadingWindow.Build(builder));
        if (!editing)
        {
            builder.Built += () => land.Add(Undergrowth.Grow(builder, dressing.Climate));
        }

        return new MapStage(builder, play, terrain, builder.waterPlane);
    }

    private static Transform Water(Scene scene)
    {
        SceneObject water = scene.Create(MapModel.WaterPlaneName);
        water.Active = false;
        water.Add(new MeshRenderer { Mesh = MapResources.Plane, CastsShadows = false });
        water.Add(new BoxCollider
        {
            Center = Vector3.Down * IceThickness / 2f,
            Size = MapResources.Plane.Bounds.Size.WithY(IceThickness),
            Material = Surfaces.Ice,
        });
        return water.Transform;
    }
}
