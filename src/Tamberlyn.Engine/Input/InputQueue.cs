namespace Tamberlyn.Engine.Input;

/// <summary>
/// Where the window, or a test, reports what the player does. Events wait here for the next game frame; a press and its
/// release are handed out in separate frames, so that no tap is lost however slowly the window draws.
/// </summary>
public static class InputQueue
{
    private enum Kind
    {
        Key,
        KeyRepeat,
        Character,
        MouseButton,
        MouseMove,
        Scroll,
    }

    private readonly record struct Event(Kind Kind, int Code = 0, bool Down = false, Vector2 Value = default);

    private static readonly Queue<Event> Events = new();

    static InputQueue() => Runtime.OnReset(Events.Clear);

    public static void Key(KeyCode key, bool down) => Events.Enqueue(new Event(Kind.Key, (int)key, down));

    public static void TapKey(KeyCode key)
    {
        Key(key, true);
        Key(key, false);
    }

    /// <summary>The auto-repeat of a held key; only text editing notices it.</summary>
    public static void RepeatKey(KeyCode key) => Events.Enqueue(new Event(Kind.KeyRepeat, (int)key));

    public static void Type(string text)
    {
        foreach (char character in text)
        {
            Events.Enqueue(new Event(Kind.Character, character));
        }
    }

    /// <summary>Moves the mouse to a point in window pixels, measured from the bottom left.</summary>
    public static void MoveMouse(Vector2 position) => Events.Enqueue(new Event(Kind.MouseMove, Value: position));

    public static void Button(MouseButton button, bool down) => Events.Enqueue(new Event(Kind.MouseButton, (int)button, down));

    public static void Click(Vector2 position)
    {
        MoveMouse(position);
        Button(MouseButton.Left, true);
        Button(MouseButton.Left, false);
    }

    /// <summary>Turns the wheel; positive notches point away from the player.</summary>
    public static void Scroll(float notches) => Events.Enqueue(new Event(Kind.Scroll, Value: new Vector2(0, notches)));

    /// <summary>Hands one game frame's worth of events to the devices.</summary>
    internal static void Deliver(float frameTime)
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        while (Events.TryPeek(out Event next) && !MustWait(next))
        {
            Apply(Events.Dequeue());
        }

        Keyboard.RampAxes(frameTime);
        Touches.FollowMouse();
    }

    // A mouse edge closes the frame, so that it is seen where it happened. A release waits for the drag before it to be seen,
    // and a press for the typing, whose field it may take the keyboard from.
    private static bool MustWait(Event next) => Mouse.ButtonChanged || next switch
    {
        { Kind: Kind.Key } => Keyboard.Changed((KeyCode)next.Code),
        { Kind: Kind.MouseButton, Down: false } => Mouse.Delta != Vector2.Zero,
        { Kind: Kind.MouseButton } => Keyboard.Keystrokes.Count > 0,
        _ => false,
    };

    private static void Apply(Event input)
    {
        switch (input.Kind)
        {
            case Kind.Key:
                Keyboard.Set((KeyCode)input.Code, input.Down);
                break;
            case Kind.KeyRepeat:
                Keyboard.Strike((KeyCode)input.Code, '\0', repeat: true);
                break;
            case Kind.Character:
                Keyboard.Strike(KeyCode.None, (char)input.Code);
                break;
            case Kind.MouseButton:
                Mouse.Set((MouseButton)input.Code, input.Down);
                break;
            case Kind.MouseMove:
                Mouse.MoveTo(input.Value);
                break;
            case Kind.Scroll:
                Mouse.Notches += input.Value.Y;
                break;
        }
    }
}
