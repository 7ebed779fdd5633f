namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>A control that acts when it is clicked, or when the key of its shortcut goes down.</summary>
public class Button : Control
{
    public event Action? Clicked;

    /// <summary>The name of the key binding that works this button.</summary>
    public string? Shortcut { get; set; }

    protected internal override void OnClick(PointerEvent pointer) => Clicked?.Invoke();
}
