namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>
/// The pointer during a press, in window pixels: where it is, its movement in this frame, and where it went down.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, MouseButton Button);

/// <summary>
/// A widget that takes the pointer on its whole rectangle. Events tell of what the player does; setting a control from
/// code raises none. Subclasses that override <see cref="OnDisable"/> call it.
/// </summary>
public abstract class Control : WidgetPart
{
    private const float HoverGlow = 0.12f;
    private const float PressedGlow = -0.2f;

    public bool Interactable { get; set; } = true;

    public float DisabledOpacity { get; set; } = 0.55f;

    /// <summary>Also takes the right and middle buttons, which stand for two fingers.</summary>
    public bool AnyButton { get; set; }

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>How much lighter, or when negative darker, the control's panels and pictures are drawn.</summary>
    protected internal virtual float Glow => IsPressed ? PressedGlow : IsHovered ? HoverGlow : 0;

    /// <summary>If not, a drag that begins on it scrolls the list that it lies in.</summary>
    protected internal virtual bool TakesDrags => false;

    protected internal virtual void OnPress(PointerEvent pointer)
    {
    }

    protected internal virtual void OnDrag(PointerEvent pointer)
    {
    }

    /// <summary>Follows every press, also when the control is hidden meanwhile.</summary>
    protected internal virtual void OnRelease(PointerEvent pointer)
    {
    }

    protected internal virtual void OnClick(PointerEvent pointer)
    {
    }

    protected internal override void OnDisable() => Pointer.Drop(this);
}
