namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>Reports presses, drags and releases on its rectangle, for controls that a game defines itself.</summary>
public sealed class PointerArea : Control
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? Released;

    /// <summary>A release on the area that was no drag.</summary>
    public event Action<PointerEvent>? Clicked;

    protected internal override float Glow => 0;

    protected internal override bool TakesDrags => true;

    protected internal override void OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    protected internal override void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    protected internal override void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}
