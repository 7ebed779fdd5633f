namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>A pedal or steering arrow: pulls a named axis one way while pressed, and lets it back to 0 afterwards.</summary>
public sealed class AxisButton : Control
{
    private const float ChangePerSecond = 5;
    private const float HeldGlow = 0.3f;

    private float value;

    public string Axis { get; set; } = "";

    /// <summary>1 or -1.</summary>
    public float Direction { get; set; } = 1;

    protected internal override float Glow =>
        VirtualInput.CombinedAxis(Axis) * Direction is > 0 and float pull ? HeldGlow * pull : base.Glow;

    protected internal override bool TakesDrags => true;

    protected internal override void OnFrame()
    {
        float step = ChangePerSecond * Time.RealDelta;
        Set(Math.Clamp(value + (IsPressed ? step : -step), 0, 1));
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Set(0);
    }

    // The opposite button shares the axis: one at rest leaves it alone, and one let go yields to the one pressed.
    private void Set(float pull)
    {
        if (pull != value && (IsPressed || VirtualInput.Axis(Axis) * Direction > 0))
        {
            VirtualInput.SetAxis(Axis, pull * Direction);
        }

        value = pull;
    }
}
