namespace Tamberlyn.Game.Shell.Settings;

/// <summary>Shows the value of the slider on its object, and steps it for a pair of buttons.</summary>
public sealed class SliderController : Component
{
    public float step;
    public Label? valueDisplayText;
    public int digitsAfterPoint = 1;

    private Slider? slider => Get<Slider>();

    public void IncreaseValue() => Step(step);

    public void DecreaseValue() => Step(-step);

    public void UpdateValueDisplay()
    {
        if (slider is not null)
        {
            float scale = MathF.Pow(10f, digitsAfterPoint);
            valueDisplayText?.Text = Numbers.Write(MathF.Round(slider.Value * scale) / scale);
        }
    }

    protected override void OnStart() => UpdateValueDisplay();

    private void Step(float change)
    {
        slider?.Value += change;
        UpdateValueDisplay();
    }
}
