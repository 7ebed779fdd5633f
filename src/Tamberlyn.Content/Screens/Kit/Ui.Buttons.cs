namespace Tamberlyn.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>A button that is named after its text.</summary>
    public static Button Button(string text, Action? clicked, ButtonKind kind = ButtonKind.Plain, Sprite? icon = null) =>
        Dress(Pressable(text, clicked), text, kind, icon);

    public static Button Primary(string text, Action? clicked, Sprite? icon = null) =>
        Button(text, clicked, ButtonKind.Primary, icon);

    /// <summary>A button that holds a named virtual button while it is pressed.</summary>
    public static HoldButton Hold(string virtualButton, string text, ButtonKind kind = ButtonKind.Plain, Sprite? icon = null) =>
        Dress(Holding(virtualButton), text, kind, icon);

    public static Button IconButton(
        string name, Sprite icon, Action? clicked, ButtonKind kind = ButtonKind.Plain, float size = 48) =>
        Square(Pressable(name, clicked), icon, kind, size);

    public static HoldButton HoldIcon(string virtualButton, Sprite icon, ButtonKind kind = ButtonKind.Plain, float size = 48) =>
        Square(Holding(virtualButton), icon, kind, size);

    /// <summary>A <see cref="Card"/> that can be clicked.</summary>
    public static Button CardButton(string name, Action? clicked, params IEnumerable<Component?> children) =>
        Card(children).Named(name).Object.Add(new Button()).Set(button => button.Clicked += clicked);

    /// <summary>Marks a card, or a card or icon button, as the chosen one by its border.</summary>
    public static void ShowChosen(Component card, bool chosen) =>
        card.Require<Panel>().Set(panel => (panel.BorderColor, panel.BorderWidth) = chosen ? (Theme.Accent, 3) : (Theme.Line, 1));

    /// <summary>A row of choices of which one is lit; each is named after its text.</summary>
    public static TabBar Tabs(IReadOnlyList<string> names, Action<int>? chosen, int selected = 0)
    {
        TabBar bar = Well().Named("Tabs").Tall(Theme.FieldHeight).Padded(4).Spaced(4).Object.Add(new TabBar());
        bar.Require<Layout>().Flow = Flow.Row;
        foreach ((int index, string name) in names.Index())
        {
            Button tab = Pressable(name, () =>
            {
                bar.Selected = index;
                chosen?.Invoke(index);
            });
            tab.Growing().And(new Panel { Radius = Theme.Radius - 2 }).And(new Layout { Padding = (Theme.Gap, 0) });
            bar.With(tab.With(Heading(name).Font(20).Centered().Growing()));
        }

        bar.Selected = selected;
        return bar;
    }

    /// <summary>A button with no look of its own.</summary>
    public static Button Pressable(string name, Action? clicked) =>
        Make(name, new Button()).Set(button => button.Clicked += clicked);

    /// <summary>A hold button with no look of its own.</summary>
    public static HoldButton Holding(string virtualButton) =>
        Make(virtualButton, new HoldButton { VirtualButton = virtualButton });

    /// <summary>Gives any control the face of a kind of button.</summary>
    public static T Faced<T>(T control, ButtonKind kind, float radius, float slant = 0)
        where T : Control => control.And(new Panel
        {
            Color = Theme.Colors(kind).Face,
            Radius = radius,
            Slant = slant,
            Shading = 0.16f,
            Shadow = kind is ButtonKind.Glass or ButtonKind.Quiet ? 0 : 5,
            BorderColor = Theme.Cream.WithAlpha(0.2f),
            BorderWidth = kind == ButtonKind.Quiet ? 0 : 1,
        });

    private static T Dress<T>(T button, string text, ButtonKind kind, Sprite? icon)
        where T : Button
    {
        Color writing = Theme.Colors(kind).Writing;
        return Faced(button, kind, 6, Theme.Slant).Tall(Theme.ButtonHeight)
            .And(new Layout { Spacing = 9, Padding = (22, 0), Along = Align.Center })
            .With(icon is null ? null : Icon(icon, 24, Emblems.Has(icon) ? Color.White : writing), Heading(text).Tinted(writing));
    }

    private static T Square<T>(T button, Sprite icon, ButtonKind kind, float size)
        where T : Button => Faced(button, kind, size / 4).Sized(size, size)
        .With(Icon(icon, MathF.Round(size * 0.56f), Emblems.Has(icon) ? Color.White : Theme.Colors(kind).Writing));
}
