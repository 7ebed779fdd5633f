namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>A value that the player drags along a track.</summary>
public sealed class Slider : Control
{
    public event Action<float>? Changed;

    public event Action? Released;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public bool Vertical { get; set; }

    /// <summary>The stretch that the handle travels; parent of <see cref="Fill"/> and <see cref="Handle"/>.</summary>
    public Widget Track { get; set; } = null!;

    public Widget? Fill { get; set; }

    public Widget? Handle { get; set; }

    /// <summary>Always within the range, also after the range has changed.</summary>
    public float Value
    {
        get => Math.Clamp(WholeNumbers ? MathF.Round(field) : field, MathF.Min(Min, Max), MathF.Max(Min, Max));
        set;
    }

    /// <summary>The value's place in the range, 0 to 1.</summary>
    public float Fraction => Max == Min ? 0 : (Value - Min) / (Max - Min);

    protected internal override bool TakesDrags => true;

    protected internal override void OnPress(PointerEvent pointer) => OnDrag(pointer);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        Area track = Track.Rect;
        float before = Value;
        Vector2 along = (Track.ScreenToLocal(pointer.Position) - track.Min) / track.Size;
        Value = Min + (Max - Min) * Math.Clamp(Vertical ? along.Y : along.X, 0, 1);
        if (Value != before)
        {
            Changed?.Invoke(Value);
        }
    }

    protected internal override void OnRelease(PointerEvent pointer) => Released?.Invoke();

    protected internal override void OnLateFrame()
    {
        int axis = Vertical ? 1 : 0;
        Fill?.AnchorMax[axis] = Fraction;
        Handle?.AnchorMin[axis] = Fraction;
        Handle?.AnchorMax[axis] = Fraction;
    }
}
