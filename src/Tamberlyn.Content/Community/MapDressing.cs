using Tamberlyn.Content.Landscapes.Building;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Content.Community;

/// <summary>
/// Gives a community map's land its <see cref="Climate"/> whenever it is generated, and its ground whenever it is made from
/// the heights as generated; keeps a skyline fitted to its edge, and walls it in while a vehicle is on it.
/// </summary>
internal sealed class MapDressing(Light sun, Atmosphere air) : Component
{
    private const float WallInset = 3f;
    private const int EdgeProbes = 16;
    private const int SkylineVariants = 97;

    /// <summary>The skyline begins this far under the ground that it is given, in metres.</summary>
    private const float SkylineFooting = 5f;

    // Drifts stay under one half, so that the wheels still feel the main ground.
    private const float DriftWeight = 0.45f;
    private const float DriftMetres = 55f;

    private MapModel? map;
    private MeshRenderer skyline = null!;
    private SceneObject? walls;
    private float fittedEdge;

    public Climate Climate { get; private set; } = Climate.Of(MapLayer.Grass);

    protected override void OnCreate()
    {
        skyline = Object.CreateChild("Skyline").Add(new MeshRenderer { CastsShadows = false });
        foreach (MapModel model in Stage.FindAll<MapModel>())
        {
            model.LandGenerated += () => Dress(model);
            model.GroundPainted += () => Paint(model);
        }
    }

    protected override void OnLateFrame()
    {
        // They would be in the way of the editor's clicks.
        walls?.Active = PlayerVehicle.Object is { Active: true };
        if (map is not null && MeanEdgeHeight(map.terrain) is var edge && edge != fittedEdge)
        {
            fittedEdge = edge;
            FitSkyline(map);
        }
    }

    private static float MeanEdgeHeight(HeightTerrain terrain)
    {
        int last = terrain.HeightResolution - 1;
        float sum = 0f;
        for (int i = 0; i < last; i += last / EdgeProbes)
        {
            sum += terrain.GetHeight(i, 0) + terrain.GetHeight(i, last) + terrain.GetHeight(0, i) + terrain.GetHeight(last, i);
        }

        return sum / (4 * EdgeProbes) * terrain.Size.Y;
    }

    private void Dress(MapModel model)
    {
        (map, fittedEdge, Climate) = (model, 0f, Climate.Of((MapLayer)model.mainTextureID));
        HeightTerrain terrain = model.terrain;
        Surroundings.Illuminate(sun, air, Climate.Palette);
        terrain.TreePrototypes = [.. Climate.Trees.Select(tree => tree.AsTree())];
        if (!terrain.Layers.SequenceEqual(Climate.Layers))
        {
            terrain.Layers = Climate.Layers;
        }

        walls?.DestroyNow();
        walls = Object.CreateChild("Walls", terrain.Size / 2f);
        Surroundings.Wall(walls, terrain.Size.X, WallInset);
    }

    /// <summary>The cliffs and the drifts of the climate, which every making of the land makes anew.</summary>
    private void Paint(MapModel model)
    {
        LevelEditorTools.CliffsParent.Object.GetAllInChildren<Outcrop>().ForEach(cliff => cliff.TurnTo(Climate.Palette.Rocks));
        if (Climate.Drifts is { } drifts)
        {
            model.terrain.EditPaint(paint => Drift(paint, model, (int)drifts));
        }
    }

    private static GridRect Drift(float[,,] paint, MapModel model, int layer)
    {
        int side = model.terrain.PaintResolution;
        float step = model.terrainSize / side / DriftMetres;
        Parallel.For(0, side, z =>
        {
            for (int x = 0; x < side; x++)
            {
                float moved = paint[z, x, model.mainTextureID] * DriftWeight
                    * Maths.SmoothRamp(0.45f, 0.6f, Noise.Fractal(x * step, z * step + model.seed % SkylineVariants, 3));
                paint[z, x, model.mainTextureID] -= moved;
                paint[z, x, layer] += moved;
            }
        });
        return new GridRect(0, 0, side, side);
    }

    private void FitSkyline(MapModel model)
    {
        Vector3 centre = (model.terrain.Size / 2f).WithY(0f);
        float shore = model.waterPlane.Object.Active ? model.waterPlane.Position.Y + SkylineFooting : 0f;
        skyline.Transform.Position = centre;
        skyline.Mesh = Surroundings.Mountains(
            Climate.Palette.Skyline,
            model.terrain.Size.X,
            model.seed % SkylineVariants,
            Math.Max(fittedEdge, shore),
            edge => Math.Max(model.terrain.HeightAt(centre + edge.AtHeight(0f)), shore));
    }
}
