namespace Tamberlyn.Engine.Audio;

/// <summary>The player's ears, usually on the camera. While the scene's listener is switched off, nothing is heard.</summary>
public sealed class Listener : Component
{
    static Listener() => Runtime.OnReset(() => Volume = Damping = 1f);

    /// <summary>The player's own setting, which scales everything that is heard.</summary>
    public static float Volume { get; set; } = 1f;

    /// <summary>A second factor for the surroundings, such as being under water; it ends with the listener.</summary>
    public static float Damping { get; set; } = 1f;

    /// <summary>The listener that was enabled last.</summary>
    public static Listener? Current { get => field.OrNull(); private set; }

    internal static float Gain => Current is { Enabled: false } ? 0f : Maths.Clamp01(Volume) * Damping;

    protected internal override void OnEnable() => Current = this;

    protected internal override void OnDestroy() => Damping = 1f;
}
