/*
 * Shows one tunable number as a slider with a text, and raises Adjusted when the number changes. A
 * setup method must run first; it loads slider, clamps and text without raising the event. After
 * that SliderValueChanged corrects the slider's value and compares it with reported, the value
 * last shown, to decide whether there is a change to announce.
 */
using System.Globalization;

namespace Tamberlyn.Game.Workshop;

/// <summary>A labelled slider for one tunable value. Marks cover the stretches of its track that are not allowed.</summary>
public sealed class AdjustmentSlider : Component
{
    public Label ValueNameText = null!;
    public Slider slider = null!;

    /// <summary>Each fills from its own end of the track.</summary>
    public Graphic MinClampImage = null!, MaxClampImage = null!;

    public bool SnapToInterval;
    public float Interval;

    private float reported;

    /// <summary>The player has chosen another value; it is already snapped and within the allowed range.</summary>
    public event Action<float>? Adjusted;

    public string ValueName { get; private set; } = "";

    public bool SliderInitialized { get; private set; }

    public float minClamp { get; private set; }

    public float maxClamp { get; private set; }

    public void SetupFloatValue(
        string valueName, float MinValue, float MaxValue, float MinClamp, float MaxClamp, float CurrentValue)
    {
        Setup(valueName, whole: false, (MinValue, MaxValue), (MinClamp, MaxClamp), CurrentValue);
        MinClampImage.FillAmount = Maths.InverseLerp(MinValue, MaxValue, MinClamp);
        // Measured from the far end: on a track of 0 to 10 with a MaxClamp of 8, the fill is 1 -
        // 0.8 = 0.2.
        MaxClampImage.FillAmount = 1 - Maths.InverseLerp(MinValue, MaxValue, MaxClamp);
    }

    /// <summary>The allowed range is noted but not enforced.</summary>
    public void SetupIntValue(string valueName, int MinValue, int MaxValue, int MinClamp, int MaxClamp, int CurrentValue)
    {
        Setup(valueName, whole: true, (MinValue, MaxValue), (MinClamp, MaxClamp), CurrentValue);
        MinClampImage.FillAmount = MaxClampImage.FillAmount = 0;
    }

    public void SliderValueChanged()
    {
        if (!SliderInitialized)
        {
            return;
        }

        if (!slider.WholeNumbers)
        {
            float value = slider.Value;
            bool snaps = SnapToInterval && value >= minClamp && value <= maxClamp;
            // Clamping comes last because rounding can leave the range: with an interval of 0.25
            // and a maxClamp of 0.9, 0.88 rounds to 1 and is brought back to 0.9.
            slider.Value = Maths.Clamp(snaps ? Maths.RoundToInt(value / Interval) * Interval : value, minClamp, maxClamp);
        }

        if (slider.Value != reported)
        {
            ShowValue();
            Adjusted?.Invoke(reported);
        }
    }

    /// <summary>
    /// A maxClamp of exactly 10 still gets one decimal, and exactly 1 gets two.
    /// </summary>
    public string GetDecimalPlaces() => slider.WholeNumbers || maxClamp > 10 ? "F0" : maxClamp > 1 ? "F1" : "F2";

    private void Setup(string name, bool whole, (float Min, float Max) shown, (float Min, float Max) allowed, float value)
    {
        // While this is false SliderValueChanged returns at once, so loading the slider neither
        // snaps the value nor raises Adjusted.
        SliderInitialized = false;
        ValueName = name;
        (slider.WholeNumbers, slider.Min, slider.Max, slider.Value) = (whole, shown.Min, shown.Max, value);
        (minClamp, maxClamp) = allowed;
        ShowValue();
        SliderInitialized = true;
    }

    private void ShowValue()
    {
        reported = slider.Value;
        ValueNameText.Text = $"{ValueName}: {reported.ToString(GetDecimalPlaces(), CultureInfo.InvariantCulture)}";
    }
}
