namespace Tamberlyn.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse in this game frame. Positions are window pixels from the bottom left.</summary>
public static class Mouse
{
    private const float ScrollPerNotch = 0.1f;

    private static readonly Vector2 OffScreen = new(-1, -1);
    private static readonly ButtonState[] Buttons = new ButtonState[3];

    static Mouse() => Runtime.OnReset(() =>
    {
        Array.Clear(Buttons);
        Position = OffScreen;
        BeginFrame();
    });

    public static Vector2 Position { get; private set; } = OffScreen;

    public static Vector2 Delta { get; private set; }

    /// <summary>The wheel's turn in this frame, 0.1 a notch and positive away from the player; 0 when a list took it.</summary>
    public static float Scroll => Notches * ScrollPerNotch;

    internal static float Notches { get; set; }

    internal static bool ButtonChanged { get; private set; }

    public static bool IsHeld(MouseButton button) => Buttons[(int)button].Held;

    public static bool WasPressed(MouseButton button) => Buttons[(int)button].Pressed;

    public static bool WasReleased(MouseButton button) => Buttons[(int)button].Released;

    internal static void BeginFrame()
    {
        Delta = Vector2.Zero;
        Notches = 0;
        ButtonChanged = false;
        foreach (ref ButtonState button in Buttons.AsSpan())
        {
            button.BeginFrame();
        }
    }

    internal static void Set(MouseButton button, bool down)
    {
        Buttons[(int)button].Held = down;
        ButtonChanged = Buttons[(int)button].Changed;
    }

    internal static void MoveTo(Vector2 position)
    {
        Delta += position - Position;
        Position = position;
    }
}
