namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>A window on a longer <see cref="Content"/>, moved by the wheel, by dragging, or by its thumb.</summary>
public sealed class ScrollView : Control
{
    private const float UnitsPerNotch = 64;
    private const float ShortestThumb = 0.08f;

    private float offsetAtPress;

    /// <summary>The player began to move the content, by dragging or with the wheel.</summary>
    public event Action? DragBegan;

    public event Action? DragEnded;

    /// <summary>A click on the list that no control in it took.</summary>
    public event Action? Clicked;

    /// <summary>A child anchored at the top, or at the left when <see cref="Horizontal"/>.</summary>
    public Widget Content { get; set; } = null!;

    /// <summary>A child that shows the visible part by its anchors; hidden when everything fits.</summary>
    public Widget? Thumb { get; set; }

    public bool Horizontal { get; set; }

    public bool IsDragged { get; private set; }

    /// <summary>How far the content can move, in canvas units.</summary>
    public float Range => MathF.Max(0, Content.Rect.Size[Axis] - Widget.Rect.Size[Axis]);

    /// <summary>How far the content has moved from its start, in canvas units.</summary>
    public float Offset
    {
        get => Content.Position[Axis] * Sign;
        set => Content.Position[Axis] = Math.Clamp(value, 0, Range) * Sign;
    }

    /// <summary>0 at the start (top or left), 1 at the end.</summary>
    public float Progress
    {
        get => Range is > 0 and float range ? Offset / range : 0;
        set => Offset = value * Range;
    }

    protected internal override float Glow => 0;

    protected internal override bool TakesDrags => true;

    private int Axis => Horizontal ? 0 : 1;

    private float Sign => Horizontal ? -1 : 1;

    /// <summary>Moves the content as a drag of the thumb by some window pixels does.</summary>
    public void DragThumb(Vector2 pixels) => Nudge(-pixels[Axis] * Sign * Content.Rect.Size[Axis] / Widget.ScreenRect.Size[Axis]);

    internal void Turn(float notches) => Nudge(-notches * UnitsPerNotch);

    protected internal override void OnPress(PointerEvent pointer) => offsetAtPress = Offset;

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (!IsDragged)
        {
            IsDragged = true;
            DragBegan?.Invoke();
        }

        Offset =
            offsetAtPress + (Widget.ScreenToLocal(pointer.Position) - Widget.ScreenToLocal(pointer.PressPosition))[Axis] * Sign;
    }

    protected internal override void OnRelease(PointerEvent pointer)
    {
        if (IsDragged)
        {
            IsDragged = false;
            DragEnded?.Invoke();
        }
    }

    protected internal override void OnClick(PointerEvent pointer) => Clicked?.Invoke();

    protected internal override void OnLateFrame()
    {
        float range = Range, window = Widget.Placed.Size[Axis];
        Content.Position[Axis] = Math.Clamp(Offset, 0, range) * Sign;
        Thumb?.Object.Active = range > 0;
        if (Thumb is not null && range > 0)
        {
            float length = MathF.Max(ShortestThumb, window / (window + range));
            float start = (1 - length) * (Horizontal ? Offset / range : 1 - Offset / range);
            Thumb.AnchorMin[Axis] = start;
            Thumb.AnchorMax[Axis] = start + length;
        }
    }

    private void Nudge(float units)
    {
        DragBegan?.Invoke();
        Offset += units;
        DragEnded?.Invoke();
    }
}
