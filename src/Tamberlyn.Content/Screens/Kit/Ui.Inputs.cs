/*
 * Builds the kit's input controls: a slider, a switch, a text field, a dropdown and a captioned
 * column to set a control in. Each factory makes the bare control with Make, draws its parts from
 * plates and labels, and hands those parts to the control's properties so that it can reach them
 * later. Starting values go in before the caller's handler is attached, so building a control does
 * not report them to the caller.
 */
namespace Tamberlyn.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>
    /// The handle's side. Half of it is also kept free at each end of the track, as room for the
    /// handle at the extremes.
    /// </summary>
    private const float HandleSize = 20;

    public static Slider Slider(string name, float min, float max, float value, Action<float>? changed, bool whole = false)
    {
        Slider slider = Make(name, new Slider { Min = min, Max = max, Value = value, WholeNumbers = whole }).Tall(28);
        slider.Changed += changed;
        // The fraction serves as the right anchor, so at 0.4 the fill covers the left 40 percent
        // of the track.
        Panel fill = Plate(Theme.Accent, 4).Spanning(Anchor.BottomLeft, new Vector2(slider.Fraction, 1));
        Panel handle = Plate(Theme.Cream, HandleSize / 2).Sized(HandleSize, HandleSize).Set(panel => panel.Shadow = 4);
        Panel track = Plate(Theme.Ink, 4).Spanning(Anchor.Left, Anchor.Right, (HandleSize / 2, 0)).Tall(8).With(fill, handle);
        (track.BorderColor, track.BorderWidth) = (Theme.Line, 1);
        (slider.Track, slider.Fill, slider.Handle) = (track.Widget, fill.Widget, handle.Widget);
        return slider.With(track);
    }

    /// <summary>A control under its name. With a format, a slider's value stands at the right.</summary>
    public static Layout Labelled(string name, Component control, Func<float, string>? format = null)
    {
        Label? value = format is null ? null : Figure("", 20).Tinted(Theme.Accent);
        // A slider needs no gap: it is 28 tall around a track of 8, which already leaves about 10
        // units above the track.
        Layout column = Column(Row(Caption(name).Growing(), value), control).Spaced(control is Slider ? 0 : 4);
        // Pass a format only with a slider, because the readout is built on the control's Slider
        // component.
        return value is null ? column : column.And(new SliderReadout(control.Require<Slider>(), value, format!));
    }

    /// <summary>A line of text with a switch at its right, named after the text.</summary>
    public static Toggle Toggle(string text, bool on, Action<bool>? changed)
    {
        Toggle toggle = Make(text, new Toggle { IsOn = on }).Tall(34).And(new Layout { Spacing = Theme.Gap });
        toggle.Changed += changed;
        // Two whole switches are drawn and one is active at a time. The first choice is made by
        // hand below, since IsOn was set before the toggle had either face.
        Panel lit = Switch(Theme.Accent, Theme.Cream, Anchor.Right), unlit = Switch(Theme.Ink, Theme.Muted, Anchor.Left);
        (toggle.ShownWhenOn, toggle.ShownWhenOff) = (lit.Object, unlit.Object);
        (lit.Object.Active, unlit.Object.Active) = (on, !on);
        return toggle.With(Text(text).Growing(), lit, unlit);
    }

    /// <summary>A text field; with more than one line it wraps.</summary>
    public static InputField Field(string name, string placeholder, int maxLength = 64, int lines = 1, Sprite? icon = null)
    {
        // The text and its placeholder must share a starting point, so both hang from the top as
        // soon as there is more than one line.
        Label text = lines == 1 ? Text("").At(Anchor.Left) : Paragraph("").Spanning(Anchor.TopLeft, Anchor.TopRight);
        Label hint = Text(placeholder).Tinted(Theme.Muted.WithAlpha(0.7f)).At(lines == 1 ? Anchor.Left : Anchor.TopLeft);
        Panel ring =
            Plate(Color.Clear).Stretched().Hidden().Set(panel => (panel.BorderColor, panel.BorderWidth) = (Theme.Accent, 2));
        // Each line beyond the first adds one text height, so three lines make FieldHeight plus
        // two.
        return Make(name,
            new InputField { Label = text, Placeholder = hint.Object, ShownWhenFocused = ring.Object, MaxLength = maxLength })
            .Tall(Theme.FieldHeight + (lines - 1) * text.HeightFor(0))
            .And(new Panel { Color = Theme.Ink, Radius = Theme.Radius, BorderColor = Theme.Line, BorderWidth = 1 })
            .With(
                icon is null ? null : Icon(icon, 20, Theme.Muted).At(Anchor.Left, Theme.Gap),
                Layer("Line", hint, text).Stretched(new Insets(icon is null ? Theme.Gap : 40, 8, Theme.Gap, 8)).Clipping(),
                ring);
    }

    /// <summary>The entries of the open list are named after their texts.</summary>
    public static Dropdown Dropdown(string name, IEnumerable<string> options, Action<int>? changed)
    {
        Label caption = Text("").Growing();
        // The list is not made here: OpenList goes along as a callback and reads the options when
        // it is called.
        Dropdown dropdown = Make(name, new Dropdown { Caption = caption, BuildList = OpenList });
        dropdown.Options.AddRange(options);
        dropdown.Changed += changed;
        return Faced(dropdown, ButtonKind.Plain, Theme.Radius).Tall(Theme.FieldHeight)
            .And(new Layout { Padding = (Theme.Gap, 0), Spacing = Theme.Tight })
            .With(caption, Icon(Icons.Down, 18, Theme.Accent));
    }

    /// <summary>
    /// Each entry captures its own index for Choose, and the tint marks the value held when the
    /// list is built.
    /// </summary>
    private static Widget OpenList(Dropdown dropdown)
    {
        const float EntryHeight = 36;
        const int MostShown = 8;
        Layout entries = Column(dropdown.Options.Select((option, index) =>
            Faced(Pressable(option, () => dropdown.Choose(index)), ButtonKind.Quiet, Theme.Radius).Tall(EntryHeight)
                .With(Text(option).Tinted(index == dropdown.Value ? Theme.Accent : Theme.Cream).Stretched((Theme.Tight, 0)))));
        // Three options give a height of 108; twelve stop at 288 and scroll. An empty list still
        // keeps the height of one entry.
        ScrollView list = Scroll(entries.Spaced(0)).Tall(Math.Clamp(dropdown.Options.Count, 1, MostShown) * EntryHeight);
        return Sheet(list).Padded(Theme.Tight).Widget;
    }

    /// <summary>
    /// A knob of 20 in a track of 26 leaves 3 above and below, which matches the 3 at its side.
    /// </summary>
    private static Panel Switch(Color track, Color knob, Vector2 side) => Plate(track, 13).Sized(48, 26)
        .Set(panel => (panel.BorderColor, panel.BorderWidth) = (Theme.Line, 1))
        .With(Plate(knob, 10).Sized(20, 20).At(side, 3).Set(panel => panel.Shadow = 3));
}
