namespace Tamberlyn.Engine.Interface;

/// <summary>Fades, disables or lets the pointer through a widget and everything under it.</summary>
public sealed class WidgetGroup : WidgetPart
{
    public float Opacity { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Interactable { get; set; } = true;

    public bool TakesPointer { get; set; } = true;
}
