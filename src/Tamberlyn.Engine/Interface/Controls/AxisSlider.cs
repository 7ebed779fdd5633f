namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>Makes the <see cref="Slider"/> on its object a sprung lever that writes a named axis and returns to 0.</summary>
public sealed class AxisSlider : Component
{
    private const float ReturnPerSecond = 5;

    private Slider slider = null!;
    private float written;

    public string Axis { get; set; } = "";

    protected internal override void OnCreate() => slider = Require<Slider>();

    protected internal override void OnFrame() =>
        Write(slider.IsPressed ? slider.Value : Maths.MoveToward(slider.Value, 0, ReturnPerSecond * Time.RealDelta));

    protected internal override void OnDisable() => Write(0);

    // At rest it leaves the axis to whoever else writes it.
    private void Write(float value)
    {
        if (value != written)
        {
            VirtualInput.SetAxis(Axis, value);
        }

        slider.Value = written = value;
    }
}
