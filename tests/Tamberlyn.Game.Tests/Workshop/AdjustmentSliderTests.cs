/*
 * Checks the workshop's adjustment slider: what a drag turns into, what the label says and how
 * often a change is reported. The widget is built from bare controls without a stage, so the tests
 * move the slider and call SliderValueChanged themselves.
 */
using Tamberlyn.Game.Workshop;

namespace Tamberlyn.Game.Tests.Workshop;

public sealed class AdjustmentSliderTests
{
    private readonly AdjustmentSlider widget =
        new() { slider = new Slider(), ValueNameText = new Label(), MinClampImage = new Panel(), MaxClampImage = new Panel() };

    /// <summary>
    /// Snapping comes before clamping: 0.89 snaps to 1 and is then cut to 0.9. Ties go to the even
    /// step, so both 0.375 and 0.625 become 0.50. The label's decimals depend on the highest value
    /// allowed: two at 1, one at 10, none at 10.5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 1.8f, "Lift: 1.5")]
    [InlineData(1f, 0f, 0.1f, "Lift: 0.25")]
    [InlineData(1f, 0.25f, 0.375f, "Lift: 0.50")]
    [InlineData(1f, 0.25f, 0.625f, "Lift: 0.50")]
    [InlineData(0.9f, 0.25f, 0.89f, "Lift: 0.90")]
    [InlineData(10f, 0f, 1.26f, "Lift: 1.3")]
    [InlineData(10.5f, 0f, 1.26f, "Lift: 1")]
    public void A_drag_is_snapped_clamped_and_reported_once(float most, float interval, float dragged, string label)
    {
        (widget.SnapToInterval, widget.Interval) = (interval > 0, interval);
        widget.SetupFloatValue("Lift", 0, 2, 0.25f, most, 0.75f);
        List<float> reports = [];
        widget.Adjusted += reports.Add;
        for (int frame = 0; frame < 3; frame++)
        {
            // A held drag writes the raw value again each frame, and the repeats must not be
            // reported.
            widget.slider.Value = dragged;
            widget.SliderValueChanged();
        }

        Assert.Equal(label, widget.ValueNameText.Text);
        Assert.Equal([widget.slider.Value], reports);
    }

    [Fact]
    public void Only_a_number_has_marks_and_springs_back()
    {
        widget.SetupFloatValue("Lift", 0, 2, 0.5f, 1, 1);
        // The marks cover the closed ends of the range 0 to 2: 0.5 / 2 below and (2 - 1) / 2
        // above.
        Assert.Equal((0.25f, 0.5f), (widget.MinClampImage.FillAmount, widget.MaxClampImage.FillAmount));

        widget.SetupIntValue("Shocks", 0, 5, 1, 2, 1);
        widget.slider.Value = 4.2f;
        widget.SliderValueChanged();
        Assert.Equal((0, 0, "Shocks: 4"),
            (widget.MinClampImage.FillAmount, widget.MaxClampImage.FillAmount, widget.ValueNameText.Text));
    }
}
