using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Terrain;

/// <summary>
/// The ground of a map: which surface lies where, its mud and water, and all that the player's wheels do to them.
/// </summary>
public sealed partial class SurfaceManager : Component
{
    // A layer must outweigh all others together to be a texel's surface.
    private const float LeadingWeight = 0.5f;

    public HeightTerrain? BaseTerrain;
    public List<SurfaceMaterial> surfaceMaterials = [];

    /// <summary>The camera drone's ceiling in metres; 0 for none.</summary>
    public float maxDroneHeight;

    public int UpdateEveryNFrame = 2;

    public static SurfaceManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The graphics quality when the scene started. Below 2 there are no ruts, no spray and no blur.</summary>
    public int CurrentQuality { get; private set; }

    private bool ShowsEffects => CurrentQuality >= 2;

    /// <summary>A point's place on a terrain, from 0 to the terrain's height resolution along x and z.</summary>
    public static Vector2 GetTerrainCoords(Vector3 WorldCoords, HeightTerrain ter) =>
        (WorldCoords - ter.Origin).XZ / ter.Size.XZ * ter.HeightResolution;

    public SurfaceMaterial? GetSurfaceMaterialByTerrainCoords(Vector2 terCoords)
    {
        if (BaseTerrain is not { } terrain || !(terCoords.X >= 0 && terCoords.Y >= 0)
            || Math.Max(terCoords.X, terCoords.Y) > terrain.PaintResolution - 1)
        {
            return null;
        }

        for (int layer = 0; layer < terrain.Layers.Count; layer++)
        {
            if (terrain.GetWeight((int)terCoords.X, (int)terCoords.Y, layer) > LeadingWeight
                && FirstSurface(terrain.Layers[layer].Texture, static (s, texture) => s.TerrainTexture == texture) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public SurfaceMaterial? GetSurfaceMaterialByWorldCoords(Vector3 WorldCoords) =>
        BaseTerrain is null ? null : GetSurfaceMaterialByTerrainCoords(GetTerrainCoords(WorldCoords, BaseTerrain));

    /// <summary>The surface of a contact. Also keeps <see cref="CurrentMudTerrain"/>.</summary>
    public SurfaceMaterial? GetSurfaceMaterialAtPoint(Vector3 point, Collider? hitCollider)
    {
        if (hitCollider is null)
        {
            return null;
        }

        if (hitCollider is not TerrainCollider)
        {
            CurrentMudTerrain = null;
            return FirstSurface(hitCollider.Material.Name, static (surface, name) => surface.physicMaterial?.Name == name);
        }

        foreach (var mud in MudTerrains)
        {
            if (mud.terRect.Holds(point))
            {
                CurrentMudTerrain = mud;
                break;
            }
        }

        return GetSurfaceMaterialByWorldCoords(point);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        if (BaseTerrain is null)
        {
            Log.Error("Base terrain is not assigned. Surface manager is off.");
            Enabled = false;
            return;
        }

        LoadParticles();
        MudTerrains = BaseTerrain.GetAllInChildren<MudTerrain>();
        CurrentQuality = Display.Quality;
        FindWater();
    }

    protected override void OnFrame()
    {
        if (PlayerVehicle.Car is { } car && car == lastCarController && PlayerVehicle.Tank is null)
        {
            for (int i = 0; i < car.WheelsCount; i++)
            {
                UpdateTireMarks(i);
            }
        }

        if (Time.FrameCount % Math.Max(1, UpdateEveryNFrame) == 0)
        {
            ProcessWheels();
            UpdateUnderwaterLook();
        }
    }

    private SurfaceMaterial? FirstSurface<T>(T key, Func<SurfaceMaterial, T, bool> matches)
    {
        foreach (var surface in surfaceMaterials)
        {
            if (matches(surface, key))
            {
                return surface;
            }
        }

        return null;
    }
}
