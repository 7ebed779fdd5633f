namespace Tamberlyn.Engine.Rendering.Viewing;

public enum LightKind
{
    Sun,
    Point,
    Spot,
}

/// <summary>
/// A sun or a lamp, shining along its object's forward axis. One sun and the four nearest lamps light a picture.
/// </summary>
public sealed class Light : Component
{
    private static readonly List<Light> Lit = [];

    public static IReadOnlyList<Light> All => Lit;
    public static Light? Sun => Lit.Find(static light => light.Kind == LightKind.Sun);

    public LightKind Kind { get; set; }
    public Color Color { get; set; } = new(1, 0.92f, 0.77f);
    public float Intensity { get; set; } = 1;

    /// <summary>How much of the sun a shadow takes away, 0 to 1. Lamps cast no shadows.</summary>
    public float ShadowStrength { get; set; } = 1;

    /// <summary>Scales the area in which the sun casts shadows. A room takes less than 1, for sharper ones.</summary>
    public float ShadowReach { get; set; } = 1;

    /// <summary>How far a lamp reaches, in metres.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The full opening of a spot's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 60;

    protected internal override void OnEnable() => Lit.Add(this);

    protected internal override void OnDisable() => Lit.Remove(this);
}
