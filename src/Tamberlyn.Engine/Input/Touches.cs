namespace Tamberlyn.Engine.Input;

/// <summary>A finger on the screen: where it is and how far it moved in this frame, in window pixels.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 Delta);

/// <summary>
/// The mouse as fingers. The left button is one finger, the right button two that move together, and the middle button
/// two that spread as the mouse moves up.
/// </summary>
public static class Touches
{
    private const float PanHalfGap = 40;
    private const float PinchHalfGap = 200;

    private static readonly Touch[] Fingers = new Touch[2];
    private static Vector2 pinchCentre;

    static Touches() => Runtime.OnReset(() => Count = 0);

    public static int Count { get; private set; }

    public static Touch Get(int index) => Fingers.AsSpan(0, Count)[index];

    internal static void FollowMouse()
    {
        Count = 0;
        if (Mouse.IsHeld(MouseButton.Left))
        {
            Fingers[Count++] = new Touch(Mouse.Position, Moved(MouseButton.Left));
        }
        else if (Mouse.IsHeld(MouseButton.Right))
        {
            Vector2 moved = Moved(MouseButton.Right);
            Fingers[Count++] = new Touch(Mouse.Position - Vector2.UnitX * PanHalfGap, moved);
            Fingers[Count++] = new Touch(Mouse.Position + Vector2.UnitX * PanHalfGap, moved);
        }
        else if (Mouse.IsHeld(MouseButton.Middle))
        {
            if (Mouse.WasPressed(MouseButton.Middle))
            {
                pinchCentre = Mouse.Position;
            }

            Vector2 reach = Vector2.UnitX * MathF.Max(0, PinchHalfGap + Mouse.Position.Y - pinchCentre.Y);
            Vector2 spread = Vector2.UnitX * Moved(MouseButton.Middle).Y;
            Fingers[Count++] = new Touch(pinchCentre - reach, -spread);
            Fingers[Count++] = new Touch(pinchCentre + reach, spread);
        }
    }

    // The way to the point of a press is no movement of a finger.
    private static Vector2 Moved(MouseButton button) => Mouse.WasPressed(button) ? Vector2.Zero : Mouse.Delta;
}
