namespace Tamberlyn.Engine.Rendering.Viewing;

/// <summary>A scene's sky, ambient light and fog. A scene without one gets a fair day.</summary>
public sealed class Atmosphere : Component
{
    private static readonly List<Atmosphere> Present = [];
    private static Atmosphere? fallback;

    static Atmosphere() => Runtime.OnReset(() => fallback = null);

    public static Atmosphere Current => Present.Count > 0 ? Present[^1] : fallback ??= new Atmosphere();

    /// <summary>The sky's material; without one the background is plain <see cref="FogColor"/>, as indoors.</summary>
    public Material? Sky { get; set; } = new(Shaders.BlendedSky);

    /// <summary>The sky overhead on a fair day. Toward the horizon it turns into the fog's colour.</summary>
    public Color ZenithColor { get; set; } = new(0.2f, 0.45f, 0.85f);

    /// <summary>The share of a fair sky that clouds cover, 0 to 1.</summary>
    public float CloudCover { get; set; } = 0.45f;

    /// <summary>The light from above and from below, as it shows on a white surface in the shade.</summary>
    public Color AmbientSky { get; set; } = new(0.57f, 0.64f, 0.77f);

    public Color AmbientGround { get; set; } = new(0.52f, 0.5f, 0.46f);

    /// <summary>Multiplies <see cref="AmbientSky"/>: white in the air, blue under water.</summary>
    public Color SkyTint { get; set; } = Color.White;

    public Color FogColor { get; set; } = new(0.76f, 0.85f, 0.93f);

    /// <summary>Metres from the camera at which the fog begins, and at which it hides everything.</summary>
    public float FogStart { get; set; } = 35;

    public float FogEnd { get; set; } = 500;

    protected internal override void OnEnable() => Present.Add(this);

    protected internal override void OnDisable() => Present.Remove(this);
}
