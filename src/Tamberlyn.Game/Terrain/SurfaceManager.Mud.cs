using Tamberlyn.Game.Scenery;
using Tamberlyn.Game.Terrain.Mud;

namespace Tamberlyn.Game.Terrain;

// Mud: each painted patch gets a fine terrain of its own that shows the surface and takes the ruts, while the base terrain,
// which carries the wheels, is lowered into an uneven bed beneath it.
public sealed partial class SurfaceManager
{
    // Metres by which the bed lies lower still, drawn for each sample.
    private const float LeastBedRoughness = 0.1f;
    private const float MostBedRoughness = 0.7f;
    private const float MudWaterDrift = 0.2f;

    /// <summary>Paint texels per side of the squares in which mud is looked for.</summary>
    public int ChunkSize = 8;

    public MaxSmallTerrainResolution maxSmallTerrainResolution;
    public int TargetVertexPerMeterNumber = 3;
    public Material? MudWaterMaterial;

    /// <summary>Vertices per side of the water in a mud terrain.</summary>
    public int MudWaterResoultion = 32;

    private readonly List<(int X, int Z, float Before, float After)> lowered = [];

    public List<MudTerrain> MudTerrains { get; private set; } = [];

    public MudTerrain? CurrentMudTerrain { get => field.OrNull(); private set; }

    public static bool DoesPointBelongToMudStamp(MudStamp mudStamp, Vector3 point) =>
        Vector2.Distance(mudStamp.stampPosition.XZ, point.XZ) < mudStamp.boundsRadius;

    /// <summary>
    /// Replaces all mud terrains by new ones from the paint. It also works on a scene that is still being built.
    /// </summary>
    public void CreateMudTerrains(IReadOnlyList<MudStamp>? mudStamps = null)
    {
        if (BaseTerrain is not { } terrain)
        {
            return;
        }

        if (terrain.HeightResolution != terrain.PaintResolution + 1)
        {
            Log.Error("Please make -Heightmap resolution- and -Control texture resolution- of Base Terrain equal.");
            Enabled = false;
            return;
        }

        RemoveMudTerrains();
        Log.Info("Checking for mud");
        var areas = MudArea.FindAll(terrain.PaintResolution, ChunkSize, SurfaceOfTexel);
        if (areas.Count == 0)
        {
            return;
        }

        Log.Info("Got mud!");
        mudStamps ??= [];
        foreach (var area in areas)
        {
            var mud = MudTerrain.CutFrom(terrain, area, ResolutionOf(area, terrain), $"MudTerrain{MudTerrains.Count}");
            mud.drag = mudStamps.LastOrDefault(stamp => mud.terRect.Holds(stamp.stampPosition))?.mudViscosity ?? 0;
            MudTerrains.Add(mud);
            if (area.HasMudWater)
            {
                CreateMudWaterMesh(mud.terrain);
            }
        }

        LowerBed(terrain, areas, mudStamps);
        Log.Info($"{MudTerrains.Count} mud terrains were successfully created");
    }

    /// <summary>
    /// Gives the base terrain back exactly what was taken from it, whatever the stamps and the paint are by now.
    /// </summary>
    public void RemoveMudTerrains()
    {
        if (BaseTerrain is not { } terrain || MudTerrains.Count == 0)
        {
            return;
        }

        foreach (var (x, z, before, after) in lowered)
        {
            float now = terrain.GetHeight(x, z);
            terrain.SetHeight(x, z, now == after ? before : now + (before - after));
        }

        lowered.Clear();
        MudTerrains.ForEach(mud => mud.Object.DestroyNow());
        Log.Info($"{MudTerrains.Count} mud terrains were successfully removed");
        MudTerrains.Clear();
    }

    public void CreateMudWaterMesh(HeightTerrain ter)
    {
        var water = ter.Object.CreateChild("MudWaterMesh");
        var material = MudWaterMaterial ?? new Material(Shaders.Water);
        var sheet = MudWaterSheet.Under(ter, MudWaterResoultion, GetSurfaceMaterialByWorldCoords);
        water.Add(new MeshRenderer { Mesh = sheet, Material = material, CastsShadows = false });
        water.Add(new WaterMovement { alpha = material.Color.A, speed = MudWaterDrift });
    }

    private SurfaceMaterial? SurfaceOfTexel(int x, int z) => GetSurfaceMaterialByTerrainCoords(new Vector2(x, z));

    private int ResolutionOf(MudArea area, HeightTerrain terrain)
    {
        float wanted = (float)area.Width / terrain.PaintResolution * terrain.Size.X * TargetVertexPerMeterNumber;
        int byWidth = Math.Min(wanted > 129 ? 2 : wanted > 65 ? 1 : 0, (int)maxSmallTerrainResolution);
        var ownLimit = area.deformableMaterial.MaxResolution;
        return (64 << (ownLimit < maxSmallTerrainResolution ? (int)ownLimit : byWidth)) + 1;
    }

    private void LowerBed(HeightTerrain terrain, List<MudArea> areas, IReadOnlyList<MudStamp> stamps)
    {
        // The same bed for every player of a map.
        var random = new SeededRandom(0);
        for (int x = 0; x < terrain.PaintResolution; x++)
        {
            for (int z = 0; z < terrain.PaintResolution; z++)
            {
                if (SurfaceOfTexel(x, z) is { IsMud: true } surface && IsCovered(x, z)
                    && DepthAt(x, z, surface) is not 0 and var depth)
                {
                    float before = terrain.GetHeight(x, z);
                    terrain.SetHeight(
                        x, z, before - (depth + random.Range(LeastBedRoughness, MostBedRoughness)) / terrain.Size.Y);
                    lowered.Add((x, z, before, terrain.GetHeight(x, z)));
                }
            }
        }

        // Lowering a sample on a mud terrain's edge would open a ditch beside it.
        bool IsCovered(int x, int z) => areas.Exists(area => area.Surrounds(x, z));

        float DepthAt(int x, int z, SurfaceMaterial surface)
        {
            var point = terrain.Origin + new Vector3(x, 0, z) / terrain.HeightResolution * terrain.Size;
            return stamps.LastOrDefault(stamp => DoesPointBelongToMudStamp(stamp, point))?.mudDepth ?? surface.MaxDepth;
        }
    }
}
