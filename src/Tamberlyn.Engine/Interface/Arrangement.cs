/*
 * Flattens the tree of widgets into one list, in which an entry carries the clip, opacity, pointer
 * and control state inherited from above. Refresh empties and refills it canvas by canvas, lowest
 * first, and Visit adds a parent before its children, so list order is drawing order. HitTest
 * reads the list from its end and answers for the layout of the last Refresh.
 */
namespace Tamberlyn.Engine.Interface;

/// <summary>A shown widget with what it inherits from those above it.</summary>
internal readonly record struct Shown(
    Widget Widget, Area Clip, float Opacity, bool TakesPointer, Control? Control, bool Interactable);

/// <summary>Every shown widget, placed and in drawing order. Made only when a picture or the player's input needs it.</summary>
internal static class Arrangement
{
    static Arrangement() => Runtime.OnReset(Widgets.Clear);

    public static List<Shown> Widgets { get; } = [];

    public static void Refresh()
    {
        Widgets.Clear();
        foreach (Canvas canvas in Canvas.Shown)
        {
            canvas.Widget.PlaceOnScreen(Display.Size, Canvas.PixelsPerUnit);
            Visit(new Shown(canvas.Widget, new Area(Vector2.Zero, Display.Size), 1, true, null, true));
        }
    }

    /// <summary>The topmost widget that stops the pointer at a point.</summary>
    public static Shown? HitTest(Vector2 point)
    {
        for (int i = Widgets.Count - 1; i >= 0; i--)
        {
            Shown shown = Widgets[i];
            // A widget may be destroyed or switched off after the last Refresh, so both are
            // checked again. A modal one stops the pointer even outside its rectangle, which
            // shields what lies below it.
            if (shown.Widget.OrNull() is { Object.ActiveInScene: true } widget && (widget.Modal || Covers(shown, point)))
            {
                return shown;
            }
        }

        return null;
    }

    private static bool Covers(Shown shown, Vector2 point)
    {
        Widget widget = shown.Widget;
        if (!shown.TakesPointer || !shown.Clip.Contains(point) || !widget.Placed.Contains(widget.ToLocal(point)))
        {
            return false;
        }

        // Control is inherited, so only the control's own widget is solid by itself. A child needs
        // a graphic that stops the pointer, and its entry then still names the control above it.
        bool solid = shown.Control?.Widget == widget || widget.Object.Get<Graphic>() is { StopsPointer: true, Enabled: true };
        return solid && (widget.Object.Get<HitFilter>() is not { Enabled: true } filter || filter.Accepts(point));
    }

    private static void Visit(Shown shown)
    {
        Widget widget = shown.Widget;
        if (widget.Object.Get<WidgetGroup>() is { Enabled: true } group)
        {
            shown = shown with
            {
                Opacity = shown.Opacity * group.Opacity,
                TakesPointer = shown.TakesPointer && group.TakesPointer && group.Opacity > 0,
                Interactable = shown.Interactable && group.Interactable,
            };
        }

        if (widget.Object.Get<Control>() is { Enabled: true } control)
        {
            bool usable = shown.Interactable && control.Interactable;
            shown = shown with { Control = control, Opacity = shown.Opacity * (usable ? 1 : control.DisabledOpacity) };
        }

        Widgets.Add(shown);
        widget.PlaceChildren();
        // Narrows the clip for the children only, within what was inherited. The negative inset
        // moves just the left edge outwards: a slack of 4 at 2 pixels per unit gives 8 pixels.
        Area clip = widget.Clips
            ? shown.Clip.Intersect(widget.Bounds.Shrink(new Insets(-widget.ClipSlack * Canvas.PixelsPerUnit, 0, 0, 0)))
            : shown.Clip;
        for (int i = 0; i < widget.ChildCount; i++)
        {
            if (widget.ShownChild(i) is { } child)
            {
                Visit(shown with { Widget = child, Clip = clip });
            }
        }
    }
}
