namespace Tamberlyn.Game.Shell.Settings;

/// <summary>Shows the value of the slider on its object, and steps it for a pair of buttons.</summary>
public sealed class SliderController : Component
{
    public float step;
    public Label? valueDisplayText;
    public int digitsAfterPoint = 1;

    /// <summary>Shows a share of the whole, 0.9 as 90%; the digits after the point still round the share itself.</summary>
    public bool asPercent;

    private Slider? slider => Get<Slider>();

    public void IncreaseValue() => Step(step);

    public void DecreaseValue() => Step(-step);

    public void UpdateValueDisplay()
    {
        if (slider is not null)
        {
            float scale = MathF.Pow(10f, digitsAfterPoint);
            float rounded = MathF.Round(slider.Value * scale);
            valueDisplayText?.Text = asPercent ? Numbers.Write(rounded * (100 / scale)) + "%" : Numbers.Write(rounded / scale);
        }
    }

    protected override void OnStart() => UpdateValueDisplay();

    private void Step(float change)
    {
        slider?.Value += change;
        UpdateValueDisplay();
    }
}
