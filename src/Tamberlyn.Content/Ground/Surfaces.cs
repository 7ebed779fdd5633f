using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Game.Terrain;
using static Tamberlyn.Game.Terrain.SurfaceMaterial;

namespace Tamberlyn.Content.Ground;

/// <summary>How each kind of ground grips, drags, sounds and sprays.</summary>
public static class Surfaces
{
    private const int TireIds = 32;

    private static readonly SurfaceMaterial Firm = new()
    {
        particlesType = ParticlesType.SkidSmoke,
        tireTracks = TireTracks.SkidMark,
        SkidSounds = true,
    };

    private static readonly SurfaceMaterial Loose = new()
    {
        particlesType = ParticlesType.SandDust,
        tireTracks = TireTracks.MudMark,
        OffroadSounds = true,
    };

    private static readonly Dictionary<GroundKind, SurfaceMaterial> Kinds = new()
    {
        [GroundKind.Paving] = Firm,
        [GroundKind.Rock] = Firm,
        [GroundKind.Dirt] = Loose,
        [GroundKind.Grass] = Loose with { particlesType = ParticlesType.None, TiresFriction = Grip(0.92f) },
        [GroundKind.Sand] = Loose with { tireTracks = TireTracks.SandMark, AddedDrag = 0.08f, TiresFriction = Grip(0.88f) },
        [GroundKind.Snow] = Loose with
        {
            surfaceType = SurfaceType.Snow,
            particlesType = ParticlesType.Snow,
            tireTracks = TireTracks.SnowTrack,
            MaxDepth = 0.1f,
            AddedDrag = 0.12f,
            TiresFriction = Grip(0.75f),
        },
        [GroundKind.Mud] = Loose with
        {
            surfaceType = SurfaceType.Mud,
            particlesType = ParticlesType.MudPieces,
            WaterSplashSounds = true,
            MaxDepth = 0.2f,
            MaxExtrudeHeight = 0.1f,
            MudWater = true,
            MudWaterDepth = 0.15f,
            DirtinessSpeed = 0.15f,
            AddedDrag = 0.5f,
            TiresFriction = Grip(0.8f),
        },
    };

    /// <summary>For the collider of frozen water.</summary>
    public static PhysicsMaterial Ice { get; } = new("Ice") { Friction = 0.05f };

    public static IEnumerable<SurfaceMaterial> OfProps =>
    [
        Of(PhysicsMaterial.Rock),
        Of(PhysicsMaterial.Concrete),
        Of(PhysicsMaterial.Metal),
        Of(PhysicsMaterial.Wood) with { particlesType = ParticlesType.None, SkidSounds = false },
        Of(Ice) with { particlesType = ParticlesType.None, tireTracks = TireTracks.SnowMark, TiresFriction = Grip(0.35f) },
    ];

    public static SurfaceMaterial Of(PaintLayer layer) =>
        Kinds[GroundLayers.KindOf(layer)] with { name = layer.Texture.Name, TerrainTexture = layer.Texture };

    private static SurfaceMaterial Of(PhysicsMaterial material) =>
        Firm with { name = material.Name, physicMaterial = material, surfaceType = SurfaceType.Mesh };

    private static float[] Grip(float factor) => [.. Enumerable.Repeat(factor, TireIds)];
}
