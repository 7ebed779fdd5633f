namespace Tamberlyn.Engine.Interface;

/// <summary>Hands the mouse to the controls: hover, press, drag, release, click and wheel.</summary>
public static class Pointer
{
    private const float DragThresholdUnits = 8;

    private static Control? hovered;
    private static Control? pressed;
    private static MouseButton pressedWith;
    private static Vector2 pressPosition;
    private static bool dragging;

    static Pointer() => Runtime.OnReset(() => (hovered, pressed, OverInterface) = (null, null, false));

    /// <summary>Whether the mouse is on a control or a panel, or anywhere while a modal window is open.</summary>
    public static bool OverInterface { get; private set; }

    /// <summary>Whether the left button went down in this frame on the world, not on the interface.</summary>
    public static bool PressedOnWorld => Mouse.WasPressed(MouseButton.Left) && !OverInterface;

    private static PointerEvent Now => new(Mouse.Position, Mouse.Delta, pressPosition, pressedWith);

    /// <summary>The usable control that a click at a point in window pixels would reach.</summary>
    public static Control? ControlAt(Vector2 point)
    {
        Arrangement.Refresh();
        return Usable(Arrangement.HitTest(point));
    }

    /// <summary>Every usable control that a click would reach at one of some shares of its rectangle, with that point.</summary>
    public static List<(Control Control, Vector2 Point)> Reachable(IReadOnlyList<Vector2> shares)
    {
        Arrangement.Refresh();
        return
        [
            .. Arrangement.Widgets.Where(shown => shown.Control?.Widget == shown.Widget).SelectMany(shown => shares
                .Select(share => (Control: shown.Control!, Point: shown.Widget.Bounds.At(share)))
                .Where(spot => Usable(Arrangement.HitTest(spot.Point)) == spot.Control).Take(1)),
        ];
    }

    /// <summary>Whether a widget overlaps a control that the pointer could otherwise reach.</summary>
    public static bool CoversAControl(Widget cover)
    {
        Area covered = cover.ScreenRect;
        Arrangement.Refresh();
        for (int i = Arrangement.Widgets.Count - 1; i >= 0 && !Arrangement.Widgets[i].Widget.Modal; i--)
        {
            Shown shown = Arrangement.Widgets[i];
            if (shown.Control is { } control and not PointerArea && control.Widget == shown.Widget
                && !control.Transform.IsWithin(cover.Transform)
                && shown.Widget.Bounds.Intersect(shown.Clip).Intersect(covered) is { Width: > 0, Height: > 0 })
            {
                return true;
            }
        }

        return false;
    }

    internal static void Dispatch()
    {
        if (Mouse.ButtonChanged || Mouse.Delta != Vector2.Zero || Mouse.Notches != 0)
        {
            Arrangement.Refresh();
        }

        Shown? hit = Arrangement.HitTest(Mouse.Position);
        OverInterface = hit is not null;
        Control? under = Usable(hit);
        Hover(pressed is null || pressed == under ? under : null);
        if (Mouse.Notches != 0 && hit?.Widget.Object.GetInParents<ScrollView>() is { } list)
        {
            list.Turn(Mouse.Notches);
            Mouse.Notches = 0;
        }

        if (pressed is null)
        {
            Press(under);
            return;
        }

        Drag();
        if (pressed is { } control && !Mouse.IsHeld(pressedWith))
        {
            Drop(control);
            if (under == control && !dragging)
            {
                control.OnClick(Now);
            }
        }
    }

    /// <summary>Ends a control's press without a click, so that nothing it holds stays held.</summary>
    internal static void Drop(Control control)
    {
        if (pressed == control)
        {
            pressed = null;
            control.IsPressed = false;
            control.OnRelease(Now);
        }
    }

    private static Control? Usable(Shown? hit) =>
        hit is { Interactable: true, Control: { Interactable: true } control } ? control : null;

    private static void Hover(Control? control)
    {
        hovered?.IsHovered = false;
        hovered = control;
        hovered?.IsHovered = true;
    }

    private static void Press(Control? control)
    {
        for (MouseButton button = MouseButton.Left; button <= MouseButton.Middle; button++)
        {
            if (!Mouse.WasPressed(button))
            {
                continue;
            }

            InputField.BlurUnless(control);
            if (control is { Object.ActiveInScene: true } && (button == MouseButton.Left || control.AnyButton))
            {
                (pressedWith, pressPosition, dragging) = (button, Mouse.Position, false);
                Grab(control);
            }
        }
    }

    private static void Grab(Control control)
    {
        pressed = control;
        control.IsPressed = true;
        control.OnPress(Now);
    }

    private static void Drag()
    {
        if (Mouse.Delta == Vector2.Zero || pressed is not { } control)
        {
            return;
        }

        bool far = Vector2.Distance(Mouse.Position, pressPosition) > DragThresholdUnits * Canvas.PixelsPerUnit;
        if (far && !control.TakesDrags && control.Object.GetInParents<ScrollView>() is { } list)
        {
            Drop(control);
            Grab(control = list);
        }

        dragging |= far && control.TakesDrags;
        control.OnDrag(Now);
    }
}
