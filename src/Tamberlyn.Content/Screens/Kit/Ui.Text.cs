namespace Tamberlyn.Content.Screens.Kit;

public static partial class Ui
{
    public static Label Title(string text) =>
        Lettering(text, Typeface.Display, Theme.TitleSize).Set(label => label.Capitals = true);

    public static Label Heading(string text) => Title(text).Font(Theme.HeadingSize).Set(label => label.Tracking = 0.02f);

    /// <summary>A number or a time that should catch the eye.</summary>
    public static Label Figure(string text, float size = Theme.HeadingSize) => Lettering(text, Typeface.Display, size);

    /// <summary>One line.</summary>
    public static Label Text(string text) => Lettering(text, Typeface.Body, Theme.BodySize);

    /// <summary>Text that wraps to the width it is given.</summary>
    public static Label Paragraph(string text) => Text(text).Set(label => label.Wraps = true);

    /// <summary>A small muted paragraph of advice.</summary>
    public static Label Note(string text) => Paragraph(text).Font(15).Tinted(Theme.Muted);

    /// <summary>Small muted capitals that name something.</summary>
    public static Label Caption(string text) => Lettering(text, Typeface.Heading, Theme.CaptionSize)
        .Tinted(Theme.Muted).Set(label => (label.Capitals, label.Tracking) = (true, 0.06f));

    /// <summary>One of <see cref="Icons"/>, which take any colour; give <see cref="Emblems"/> white.</summary>
    public static Picture Icon(Sprite sprite, float size = 24, Color? color = null) =>
        Make("Icon", new Picture { Sprite = sprite, Color = color ?? Theme.Cream }).Sized(size, size);

    /// <summary>A picture in its own colours; give it a size.</summary>
    public static Picture Image(Sprite? sprite, PictureFit fit = PictureFit.Contain) =>
        Make("Image", new Picture { Sprite = sprite, Fit = fit });

    /// <summary>A slanted tag that holds a row.</summary>
    public static Panel Chip(params IEnumerable<Component?> children) => Plate(Theme.Glass, 6).Named("Chip").Tall(38)
        .Set(panel => (panel.Slant, panel.BorderColor, panel.BorderWidth) = (Theme.Slant, Theme.Line, 1))
        .And(new Layout { Spacing = 8, Padding = (14, 0), Along = Align.Center })
        .With(children);

    /// <summary>An amount beside one of <see cref="Emblems"/>; hand the label to whatever writes it.</summary>
    public static Panel Currency(Sprite emblem, out Label amount) => Chip(Icon(emblem, 26, Color.White), amount = Figure("0"));

    /// <summary>An amount that keeps itself up to date.</summary>
    public static Panel Currency(Sprite emblem, Func<long> amount) =>
        Currency(emblem, out Label label).And(new LiveAmount(label, amount));

    /// <summary>A small coloured word, such as "New".</summary>
    public static Panel Badge(string text, Color color) =>
        Chip(Caption(text).Font(13).Tinted(Theme.Ink)).Tall(22).Padded((9, 0)).Tinted(color);

    /// <summary>A name at the left and its value at the right.</summary>
    public static Layout Stat(string name, Component value) => Row(Caption(name).Growing(), value);

    /// <summary>A progress bar; set <c>FillAmount</c> on the fill.</summary>
    public static Panel Bar(out Panel fill, Color? color = null) => Plate(Theme.Cream.WithAlpha(0.16f), 3).Named("Bar").Tall(12)
        .Set(track => track.Slant = Theme.Slant * 2)
        .With(fill =
            Plate(color ?? Theme.Accent, 3).Stretched().Set(panel => (panel.Slant, panel.Shading) = (Theme.Slant * 2, 0.15f)));

    /// <summary>The key that is bound to an action.</summary>
    public static Panel KeyHint(string action) => KeyCap(KeyBindings.KeyName(action));

    public static Panel KeyCap(string key) =>
        Plate(Theme.Cream.WithAlpha(0.92f), 4).Named("Key").Sized(key.Length == 1 ? 19 : 0, 19)
        .Set(cap => cap.Shading = 0.14f)
        .And(new Layout { Padding = (key.Length == 1 ? 0 : 5, 0), Along = Align.Center })
        .With(Lettering(key, Typeface.Heading, 13).Tinted(Theme.Ink));

    private static Label Lettering(string text, Typeface face, float size) =>
        Make("Text", new Label { Text = text, Face = face, FontSize = size, Color = Theme.Cream });
}
