namespace Tamberlyn.Game.Config.Look;

/// <summary>Picks the colour that lies under a handle on a picture.</summary>
public sealed class ColorPicker : Component
{
    public Texture ColorImage = null!;
    public Widget ColorPickerRect = null!;

    /// <summary>A child of the picker area, anchored at its bottom left.</summary>
    public Widget Handler = null!;

    public Color ResultColor { get; private set; }

    /// <summary>Call when the handle is dragged. It is then put back within the area.</summary>
    public void HandlerMoved()
    {
        // Read on each move, since the area's size follows the window.
        Vector2 size = ColorPickerRect.Rect.Size;
        ResultColor = ColorImage.Sample(Handler.Position.X / size.X, Handler.Position.Y / size.Y);
        Handler.Position = Vector2.Clamp(Handler.Position, Vector2.Zero, size);
    }
}
