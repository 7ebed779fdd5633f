namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>Holds a named virtual button while it is pressed, and looks pressed while anything holds that button.</summary>
public sealed class HoldButton : Button
{
    private const float HeldGlow = 0.3f;

    public string VirtualButton { get; set; } = "";

    protected internal override float Glow => VirtualInput.IsHeld(VirtualButton) ? HeldGlow : base.Glow;

    protected internal override bool TakesDrags => true;

    protected internal override void OnPress(PointerEvent pointer) => VirtualInput.Press(VirtualButton);

    protected internal override void OnRelease(PointerEvent pointer) => VirtualInput.Release(VirtualButton);
}
