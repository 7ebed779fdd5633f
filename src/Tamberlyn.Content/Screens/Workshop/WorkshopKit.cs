using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Workshop;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Workshop;

/// <summary>The rows that the workshop's pages are made of.</summary>
internal static class WorkshopKit
{
    /// <summary>A named choice with an arrow to either side. It goes round, unless it stops at either end.</summary>
    public static Panel Stepper(string name, IReadOnlyList<string> options, int chosen, Action<int> choose, bool wraps = true)
    {
        Label shown = Heading("").Font(20).Centered(), caption = Caption("").Font(12).Centered();
        Button? previous = null, next = null;
        (previous, next) = (Arrow("Previous", Icons.Left, -1), Arrow("Next", Icons.Right, 1));
        Show();
        return Well(Row(previous, Column(caption, shown).Spaced(0).Growing(), next)).Padded(Theme.Tight).Named(name);

        void Show()
        {
            (shown.Text, caption.Text) = (options[chosen], options.Count > 1 ? $"{name}  {chosen + 1}/{options.Count}" : name);
            previous?.Interactable = wraps || chosen > 0;
            next?.Interactable = wraps || chosen < options.Count - 1;
        }

        Button? Arrow(string way, Sprite icon, int step) =>
            options.Count < 2 ? null : IconButton(way, icon, () => Step(step), size: 40);

        void Step(int step)
        {
            int to = wraps ? (chosen + step + options.Count) % options.Count : chosen + step;
            if (to < 0 || to >= options.Count)
            {
                return;
            }

            SoundManager.Click();
            chosen = to;
            Show();
            choose(chosen);
        }
    }

    /// <summary>An <see cref="AdjustmentSlider"/> under its label, still to be set up. The remark follows its value.</summary>
    public static AdjustmentSlider Adjuster(string name, Action<float> adjusted, Func<float, string>? remark = null)
    {
        var adjuster = new AdjustmentSlider();
        Slider slider = adjuster.slider = Slider(name, 0, 1, 0, _ => adjuster.SliderValueChanged());
        adjuster.MinClampImage = Mark();
        adjuster.MaxClampImage = Mark().Turned(180);

        // The handle goes back in last, to lie over the marks.
        slider.Handle!.Transform.SetParent(null, keepWorldPose: false);
        slider.Track.With(adjuster.MinClampImage, adjuster.MaxClampImage, slider.Handle);
        adjuster.Adjusted += adjusted;
        Label aside = Caption("").Font(13).Tinted(Theme.Accent);
        Layout column = Column(Row(Text("").Font(16).Growing().Into(out adjuster.ValueNameText), aside), slider).Spaced(0);
        return (remark is null ? column : column.And(new SliderReadout(slider, aside, remark))).Object.Add(adjuster);

        static Panel Mark() => Plate(Color.Hex(0x7A3A30), 4).Stretched();
    }

    /// <summary>For a value of a rig. Its track spans what any of the rigs that could be fitted allows.</summary>
    public static AdjustmentSlider Adjuster(
        SuspensionValue value, SuspensionControlLimit limit, IEnumerable<Suspension> rivals, Action<float> adjusted)
    {
        string name = value.ValueName;
        AdjustmentSlider adjuster = Adjuster(name, adjusted, WorkshopNames.Remark(limit));
        if (value.IsChoice)
        {
            adjuster.SetupIntValue(name, limit.iMin, limit.iMax, limit.iMin, limit.iMax, value.IntValue);
            return adjuster;
        }

        SuspensionControlLimit[] all =
            [.. rivals.Select(rig => SuspensionControlLimits.getLimit(rig.Object.Name, name) ?? limit)];
        adjuster.SetupFloatValue(
            name, all.Min(row => row.fMin), all.Max(row => row.fMax), limit.fMin, limit.fMax, value.FloatValue);
        return adjuster;
    }

    /// <summary>A price that buys; it is greyed while the Money falls short.</summary>
    public static Button Price(int cost, Action buy) =>
        Button(Numbers.Grouped(cost), buy, cost <= WorkshopScreen.Money ? ButtonKind.Primary : ButtonKind.Plain, Emblems.Cash)
            .Named("Buy").Sized(122, 36).Padded(0).Spaced(5).Set(button => button.Interactable = cost <= WorkshopScreen.Money)
            .Set(button => button.Caption().FontSize = 20);
}
