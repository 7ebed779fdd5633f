namespace Tamberlyn.Content.Screens.Kit;

/// <summary>Keeps a label showing a slider's value, whether the player or the game moved it.</summary>
internal sealed class SliderReadout(Slider slider, Label label, Func<float, string> format) : Component
{
    private float shown = float.NaN;

    protected override void OnLateFrame()
    {
        if (slider.Value != shown)
        {
            shown = slider.Value;
            label.Text = format(shown);
        }
    }
}
