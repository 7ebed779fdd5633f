namespace Tamberlyn.Content.Screens.Editor;

/// <summary>
/// A field that shows a slider's whole value and takes a typed one, for ranges too wide to hit a value by dragging.
/// What is typed reaches the slider when the field lets go of the keyboard, kept within the slider's range.
/// </summary>
internal sealed class SliderEntry : Component
{
    private float shown = float.NaN;

    public required Slider Slider { get; init; }

    public required InputField Field { get; init; }

    protected override void OnCreate()
    {
        Field.Allows = char.IsAsciiDigit;
        Field.MaxLength = Numbers.Write((int)Slider.Max).Length;
        Field.Ended += Take;
    }

    protected override void OnLateFrame()
    {
        if (!Field.IsFocused && Slider.Value != shown)
        {
            shown = Slider.Value;
            Field.Text = Numbers.Write((int)shown);
        }
    }

    private void Take(string text)
    {
        if (Numbers.TryRead(text, out int value))
        {
            Slider.Value = Math.Clamp(value, Slider.Min, Slider.Max);
        }

        // A field left empty, or with a number past the range, shows what the slider holds.
        shown = float.NaN;
    }
}
