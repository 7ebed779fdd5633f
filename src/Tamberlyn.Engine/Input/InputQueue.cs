namespace Tamberlyn.Engine.Input;

/// <summary>
/// Where the window, or a test, reports what the player does. Events wait here for the next game frame; a press and its
/// release are handed out in separate frames, so that no tap is lost however slowly the window draws. A press heard before
/// a new scene could be seen was aimed at the old one: it is dropped, and its key or button reads as up until pressed again.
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

    private readonly record struct Event(Kind Kind, int Code = 0, bool Down = false, Vector2 Value = default)
    {
        /// <summary>Heard before the running scene was on screen.</summary>
        public bool Unseen { get; init; }
    }

    private static readonly Queue<Event> Events = new();

    private static long firstPictureOfScene;

    static InputQueue() => Runtime.OnReset(() =>
    {
        Events.Clear();
        (firstPictureOfScene, PictureOnScreen) = (0, null);
    });

    /// <summary>
    /// The number of the picture that was on screen while the events now reported were heard. The window sets it: it
    /// presents a picture and then reports what it heard while the one before was shown. Unset, they are heard now.
    /// </summary>
    public static long? PictureOnScreen { get; set; }

    public static void Key(KeyCode key, bool down) => Enqueue(new Event(Kind.Key, (int)key, down));

    public static void TapKey(KeyCode key)
    {
        Key(key, true);
        Key(key, false);
    }

    /// <summary>The auto-repeat of a held key; only text editing notices it.</summary>
    public static void RepeatKey(KeyCode key) => Enqueue(new Event(Kind.KeyRepeat, (int)key));

    public static void Type(string text)
    {
        foreach (char character in text)
        {
            Enqueue(new Event(Kind.Character, character));
        }
    }

    /// <summary>Moves the mouse to a point in window pixels, measured from the bottom left.</summary>
    public static void MoveMouse(Vector2 position) => Enqueue(new Event(Kind.MouseMove, Value: position));

    public static void Button(MouseButton button, bool down) => Enqueue(new Event(Kind.MouseButton, (int)button, down));

    public static void Click(Vector2 position)
    {
        MoveMouse(position);
        Button(MouseButton.Left, true);
        Button(MouseButton.Left, false);
    }

    /// <summary>Turns the wheel; positive notches point away from the player.</summary>
    public static void Scroll(float notches) => Enqueue(new Event(Kind.Scroll, Value: new Vector2(0, notches)));

    /// <summary>A new scene has taken over: nothing heard so far was aimed at it.</summary>
    internal static void SceneSwitched()
    {
        firstPictureOfScene = Display.PicturesDrawn + 1;
        for (int count = Events.Count; count > 0; count--)
        {
            Events.Enqueue(Events.Dequeue() with { Unseen = true });
        }
    }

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

    private static void Enqueue(Event input) => Events.Enqueue(input with { Unseen = PictureOnScreen < firstPictureOfScene });

    private static void Apply(Event input)
    {
        // Releases still count: a key or button held from before lets go.
        if (input.Unseen && (input.Down || input.Kind is Kind.KeyRepeat or Kind.Character))
        {
            return;
        }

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
