namespace Tamberlyn.Game.Terrain;

/// <summary>One kind of ground: how it is recognised, and what it does to a vehicle and the vehicle to it.</summary>
public sealed record SurfaceMaterial
{
    public string name = "";

    /// <summary>Marks this surface on the base terrain.</summary>
    public Texture? TerrainTexture;

    /// <summary>Marks this surface on any other collider.</summary>
    public PhysicsMaterial? physicMaterial;

    public SurfaceType surfaceType;
    public ParticlesType particlesType;
    public TireTracks tireTracks;
    public bool OffroadSounds;
    public bool SkidSounds;
    public bool WaterSplashSounds;

    /// <summary>How much mud resists a wheel's push, 0 to 1.</summary>
    public float Hardness;

    /// <summary>Metres that a wheel may dent mud, or sinks into snow.</summary>
    public float MaxDepth;

    /// <summary>Metres that mud may be heaped above its first height.</summary>
    public float MaxExtrudeHeight;

    public bool MudWater;

    /// <summary>Metres from the mud's surface down to the water that shows in deep ruts.</summary>
    public float MudWaterDepth;

    /// <summary>Dirt gained, and washed off, per second and spraying wheel.</summary>
    public float DirtinessSpeed = 1f;

    /// <inheritdoc cref="DirtinessSpeed"/>
    public float CleaningSpeed = 1f;

    public float MinimumDirtiness;
    public MaxSmallTerrainResolution MaxResolution = MaxSmallTerrainResolution.x257;

    /// <summary>The drag of a vehicle's body on this surface.</summary>
    public float AddedDrag;

    /// <summary>The grip factor for each tire id.</summary>
    public float[]? TiresFriction;

    public enum SurfaceType
    {
        Hard,
        Mud,
        Mesh,
        Snow,
    }

    public enum ParticlesType
    {
        None,
        MudPieces,
        SkidSmoke,
        SandDust,
        WaterSplash,
        Snow,
    }

    public enum TireTracks
    {
        None,
        SnowMark,
        SandMark,
        MudMark,
        SnowTrack,
        SkidMark,
    }

    public bool IsMud => surfaceType == SurfaceType.Mud;
}

/// <summary>Height samples per side of a mud terrain.</summary>
public enum MaxSmallTerrainResolution
{
    x65,
    x129,
    x257,
}
