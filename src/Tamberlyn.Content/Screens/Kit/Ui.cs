namespace Tamberlyn.Content.Screens.Kit;

/// <summary>
/// The kit that screens are described with. Each call makes a detached object and returns its main component; nest the
/// calls, adjust them with <see cref="Placing"/>, and add the outermost <see cref="Screen"/> to a scene.
/// </summary>
public static partial class Ui
{
    /// <summary>A canvas of at least 1280 by 720 units; give it to a scene with <c>scene.Add(screen.Object)</c>.</summary>
    public static Canvas Screen(string name, params IEnumerable<Component?> children) => Make(name, new Canvas()).With(children);

    /// <summary>An invisible cover of its parent, for things that are shown and hidden together.</summary>
    public static Widget Layer(string name, params IEnumerable<Component?> children) => Holder(name, children).Stretched();

    /// <summary>An invisible rectangle; give it a size.</summary>
    public static Widget Holder(string name, params IEnumerable<Component?> children) =>
        new SceneObject(name).Add(new Widget()).With(children);

    public static Layout Row(params IEnumerable<Component?> children) =>
        Make("Row", new Layout { Flow = Flow.Row, Spacing = Theme.Gap }).With(children);

    public static Layout Column(params IEnumerable<Component?> children) =>
        Make("Column", new Layout { Flow = Flow.Column, Spacing = Theme.Gap }).With(children);

    public static Layout Grid(int columns, params IEnumerable<Component?> children) =>
        Make("Grid", new Layout { Flow = Flow.Grid, Columns = columns, Spacing = Theme.Gap }).With(children);

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static Widget Spacer() => Holder("Spacer").Growing();

    public static Panel Divider() => Plate(Theme.Line, 0).Tall(1.5f);

    /// <summary>A plain rounded rectangle that lets the pointer through.</summary>
    public static Panel Plate(Color color, float radius = Theme.Radius) =>
        Make("Plate", new Panel { Color = color, Radius = radius });

    /// <summary>A solid surface that holds a column.</summary>
    public static Panel Sheet(params IEnumerable<Component?> children) => Surface(Theme.Surface, Theme.PanelRadius, 20, children)
        .Set(panel => (panel.Shading, panel.Shadow, panel.StopsPointer) = (0.18f, 16, true));

    /// <summary>A translucent surface over the world that holds a column.</summary>
    public static Panel Glass(params IEnumerable<Component?> children) =>
        Surface(Theme.Glass, Theme.PanelRadius, Theme.Gap, children).Set(panel => panel.StopsPointer = true);

    /// <summary>A raised tile within a sheet or a page; holds a column.</summary>
    public static Panel Card(params IEnumerable<Component?> children) =>
        Surface(Theme.Raised, Theme.Radius + 2, Theme.Gap, children).Set(panel => panel.Shading = 0.2f);

    /// <summary>A sunken area within a sheet; holds a column.</summary>
    public static Panel Well(params IEnumerable<Component?> children) =>
        Surface(Theme.Well, Theme.Radius, Theme.Gap, children).Set(panel => panel.BorderWidth = 0);

    /// <summary>A list that scrolls; give it a height or let it grow. Add rows to its <c>Content</c>.</summary>
    public static ScrollView Scroll(Layout content, bool horizontal = false)
    {
        const float ThumbRoom = 14;
        ScrollView view = Make("List", new ScrollView { Horizontal = horizontal, Content = content.Widget }).Clipping();
        Panel thumb = Plate(Theme.Cream.WithAlpha(0.35f), 4).Named("Thumb");
        thumb.Object.Add(new PointerArea()).Dragged += pointer => view.DragThumb(pointer.Delta);
        view.Thumb = thumb.Widget;
        return horizontal
            ? view.With(content.Spanning(Anchor.BottomLeft, Anchor.TopLeft, new Insets(0, 0, 0, ThumbRoom)),
                thumb.Spanning(Anchor.BottomLeft, Anchor.BottomRight).Tall(7))
            : view.With(content.Spanning(Anchor.TopLeft, Anchor.TopRight, new Insets(0, 0, ThumbRoom, 0)),
                thumb.Spanning(Anchor.BottomRight, Anchor.TopRight).Wide(7));
    }

    /// <summary>Makes an interface object around a component.</summary>
    public static T Make<T>(string name, T component)
        where T : Component => Holder(name).Object.Add(component);

    private static Panel Surface(Color color, float radius, float padding, IEnumerable<Component?> children) =>
        Make("Panel", new Panel { Color = color, Radius = radius, BorderColor = Theme.Line, BorderWidth = 1 })
            .And(new Layout { Flow = Flow.Column, Spacing = Theme.Gap, Padding = padding })
            .With(children);
}
