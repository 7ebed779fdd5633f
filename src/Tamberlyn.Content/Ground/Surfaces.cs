/*
 * Supplies the SurfaceMaterial for painted ground and for objects on it. Two templates, Firm and
 * Loose, are varied by copying into one entry per ground kind, and the Of overloads copy again to
 * attach a name and either a terrain texture or a physics material. GroundSystem.Add joins the
 * materials of a terrain's layers with OfProps into one list. Static fields are initialised from
 * top to bottom, so the grip tables must stay above the templates, and the templates above Kinds.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Game.Terrain;
using static Tamberlyn.Game.Terrain.SurfaceMaterial;

namespace Tamberlyn.Content.Ground;

/// <summary>How each kind of ground grips, drags, sounds and sprays.</summary>
public static class Surfaces
{
    // Small, since open water washes at a rate of its own besides.
    private const float SplashCleaning = 0.03f;

    // Grip by tire id: all-terrain, mud-terrain, bogger, tractor, road, crawler, paddle, desert.
    private static readonly float[] FirmGrip = [1, 0.98f, 0.95f, 0.9f, 1.08f, 1.08f, 0.85f, 1.02f];
    private static readonly float[] GrassGrip = [0.92f, 0.96f, 0.96f, 1, 0.85f, 0.94f, 0.9f, 0.92f];
    /// <summary>
    /// The paddle (id 6) leads here with 1.1, though its 0.85 is the lowest on firm ground.
    /// </summary>
    private static readonly float[] SandGrip = [0.88f, 0.88f, 0.9f, 0.88f, 0.78f, 0.86f, 1.1f, 1];
    private static readonly float[] SnowGrip = [0.75f, 0.8f, 0.84f, 0.86f, 0.6f, 0.75f, 0.92f, 0.72f];
    private static readonly float[] MudGrip = [0.8f, 0.88f, 0.95f, 1, 0.68f, 0.82f, 0.92f, 0.76f];
    /// <summary>
    /// Takes only its length from FirmGrip, so a tire added there gets 0.35 here without further
    /// work.
    /// </summary>
    private static readonly float[] IceGrip = [.. FirmGrip.Select(_ => 0.35f)];

    private static readonly SurfaceMaterial Firm = new()
    {
        particlesType = ParticlesType.SkidSmoke,
        tireTracks = TireTracks.SkidMark,
        SkidSounds = true,
        CleaningSpeed = SplashCleaning,
        TiresFriction = FirmGrip,
    };

    /// <summary>
    /// Sets no TiresFriction. Dirt uses it as it is and keeps the type's default, while the other
    /// loose kinds bring their own table.
    /// </summary>
    private static readonly SurfaceMaterial Loose = new()
    {
        particlesType = ParticlesType.SandDust,
        tireTracks = TireTracks.MudMark,
        OffroadSounds = true,
        CleaningSpeed = SplashCleaning,
    };

    /// <summary>
    /// A kind without an entry here makes Of(PaintLayer) throw, so a new GroundKind that a layer
    /// can have needs one.
    /// </summary>
    private static readonly Dictionary<GroundKind, SurfaceMaterial> Kinds = new()
    {
        [GroundKind.Paving] = Firm,
        [GroundKind.Rock] = Firm,
        [GroundKind.Dirt] = Loose,
        [GroundKind.Grass] = Loose with { particlesType = ParticlesType.None, TiresFriction = GrassGrip },
        [GroundKind.Sand] = Loose with { tireTracks = TireTracks.SandMark, AddedDrag = 0.08f, TiresFriction = SandGrip },
        [GroundKind.Snow] = Loose with
        {
            surfaceType = SurfaceType.Snow,
            particlesType = ParticlesType.Snow,
            tireTracks = TireTracks.SnowTrack,
            MaxDepth = 0.1f,
            AddedDrag = 0.12f,
            TiresFriction = SnowGrip,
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
            DirtinessSpeed = 0.08f,
            AddedDrag = 0.5f,
            TiresFriction = MudGrip,
        },
    };

    /// <summary>A bike's knobby, trail and paddle tires grip like mud-terrain, all-terrain and paddle treads.</summary>
    public static int[] BikeTreads => [1, 0, 6];

    /// <summary>For the collider of frozen water.</summary>
    public static PhysicsMaterial Ice { get; } = new("Ice") { Friction = 0.05f };

    /// <summary>
    /// Built anew at each reading. Ice needs its own copy of the firm surface, since it would
    /// otherwise grip like rock.
    /// </summary>
    public static IEnumerable<SurfaceMaterial> OfProps =>
    [
        Of(PhysicsMaterial.Rock),
        Of(PhysicsMaterial.Concrete),
        Of(PhysicsMaterial.Metal),
        Of(PhysicsMaterial.Wood) with { particlesType = ParticlesType.None, SkidSounds = false },
        Of(Ice) with { particlesType = ParticlesType.None, tireTracks = TireTracks.SnowMark, TiresFriction = IceGrip },
    ];

    /// <summary>
    /// The copy leaves the shared entry untouched, so two layers of one kind can carry different
    /// names and textures.
    /// </summary>
    public static SurfaceMaterial Of(PaintLayer layer) =>
        Kinds[GroundLayers.KindOf(layer)] with { name = layer.Texture.Name, TerrainTexture = layer.Texture };

    /// <summary>
    /// Starts from Firm whatever the material is; OfProps then overrides what does not suit wood or
    /// ice.
    /// </summary>
    private static SurfaceMaterial Of(PhysicsMaterial material) =>
        Firm with { name = material.Name, physicMaterial = material, surfaceType = SurfaceType.Mesh };
}
