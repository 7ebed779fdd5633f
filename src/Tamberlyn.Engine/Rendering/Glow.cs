namespace Tamberlyn.Engine.Rendering;

/// <summary>The halo of a lamp. Its size on screen follows its brightness and not its distance; it lights nothing.</summary>
public sealed class Glow : Renderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>0 is off; at 1 the halo spans about a quarter of the view's height.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>The most that the shown brightness changes in a second.</summary>
    public float FadeSpeed { get; set; } = 3;

    public float ShownBrightness { get; private set; }

    protected internal override void OnLateFrame()
    {
        float step = FadeSpeed * Time.RealDelta;
        ShownBrightness += Math.Clamp(Brightness - ShownBrightness, -step, step);
    }
}
