/*
 * Flips a flag on each click, and copies it to two optional objects in the late frame step.
 */
namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Button
{
    public event Action<bool>? Changed;

    public bool IsOn { get; set; }

    public SceneObject? ShownWhenOn { get; set; }

    public SceneObject? ShownWhenOff { get; set; }

    protected internal override void OnClick(PointerEvent pointer)
    {
        // Flipped first, so that handlers of Changed and the base click see the new state.
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.OnClick(pointer);
    }

    protected internal override void OnLateFrame()
    {
        ShownWhenOn?.Active = IsOn;
        ShownWhenOff?.Active = !IsOn;
    }
}
