namespace Tamberlyn.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>A sheet under a title, which leaves the rest of the screen usable. Its name is the title.</summary>
    public static Panel Window(string title, float width, params IEnumerable<Component?> children) =>
        Window(Title(title).Font(34), width, children).Named(title);

    /// <summary>A window whose title the game rewrites.</summary>
    public static Panel Window(Label title, float width, params IEnumerable<Component?> children) =>
        Sheet(Column(title, Tread()).Spaced(0)).Padded(new Insets(Theme.Wide, 16, Theme.Wide, Theme.Wide)).Wide(width)
            .With(children);

    /// <summary>
    /// A window in the middle of a dimmed screen; nothing beneath takes a click or a shortcut. It starts hidden.
    /// </summary>
    public static Panel Dialog(string title, float width, params IEnumerable<Component?> children) =>
        Modal(title, Window(title, width, children));

    /// <summary>The dimmed, blocking cover of a <see cref="Dialog"/>, for any content. It starts hidden.</summary>
    public static Panel Modal(string name, params IEnumerable<Component?> children) =>
        Plate(Theme.Scrim, 0).Named(name).Stretched().Hidden().Set(scrim => scrim.Widget.Modal = true).With(children);

    /// <summary>A row of equally wide buttons, for the foot of a window.</summary>
    public static Layout Actions(params IEnumerable<Component?> buttons) =>
        Row(buttons.Select(button => button?.Growing())).Padded(new Insets(4, Theme.Tight, 4, 0));

    /// <summary>The cross in a window's corner, which the back key also works.</summary>
    public static Button CloseButton(Action clicked) =>
        IconButton("Close", Icons.Close, clicked, ButtonKind.Quiet, 40).At(Anchor.TopRight, Theme.Gap, 16)
            .OnKey(KeyBindings.Back);

    /// <summary>
    /// A whole screen's frame: a back button, the title and any chips along the top, and the body in the room below.
    /// Put a <see cref="Backdrop"/> before it unless the world is to show through.
    /// </summary>
    public static Layout Page(string title, Action? back, Component body, params IEnumerable<Component?> chips) => Column(
            Row(back is null ? null : IconButton("Back", Icons.Left, back).OnKey(KeyBindings.Back))
                .With(Title(title).OverWorld(), Spacer())
                .Spaced(16).Tall(56).With(chips),
            body.Growing())
        .Named(title).Stretched().Padded((Theme.Margin + 8, Theme.Margin)).Spaced(16);

    /// <summary>A whole screen's opaque background, by default like a contour map; it stops the pointer.</summary>
    public static Picture Backdrop(Sprite? scenery = null) => Image(scenery ?? Patterns.Contours, PictureFit.Cover)
        .Named("Backdrop").Stretched().Set(picture => picture.StopsPointer = true).And(new WorldCover());

    /// <summary>The amber tire track that underlines a title.</summary>
    public static Layout Tread() =>
        Row(Image(Patterns.Tread).Tinted(Theme.Accent).Sized(84, 10), Divider().Growing()).Spaced(Theme.Tight);
}
