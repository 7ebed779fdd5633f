namespace Tamberlyn.Desktop.Interface;

/// <summary>
/// Puts the mouse buttons that the X library hears back among the keys that Raylib hands out, in the order in which they came.
/// Raylib hands out a key's first press only, so the presses of a held key that the server repeats are not counted: a click
/// after them would otherwise wait for the next key, and reach the game after it.
/// </summary>
public sealed class HeardOrder(Func<Vector2, Vector2> toWindow)
{
    public const int KeyPress = 2, KeyRelease = 3, ButtonPress = 4, ButtonRelease = 5, FocusIn = 9, FocusOut = 10;

    private const int Left = 1, Middle = 2, Right = 3, WheelUp = 4, WheelDown = 5;

    private readonly Queue<(int KeysBefore, Vector2 Position, int Button, bool Down)> buttons = new();
    private readonly bool[] keysDown = new bool[256];
    private int keysHeard;

    /// <summary>One event as the X server sent it: its type, its key code or button, and where, from the top left.</summary>
    public void Hear(int type, int detail, Vector2 position)
    {
        switch (type)
        {
            case KeyPress when !keysDown[detail]:
                keysDown[detail] = true;
                keysHeard++;
                break;
            case KeyRelease:
                keysDown[detail] = false;
                break;
            case ButtonPress or ButtonRelease:
                buttons.Enqueue((keysHeard, position, detail, type == ButtonPress));
                break;

            // The window hears no release of a key that goes up elsewhere.
            case FocusIn or FocusOut:
                Array.Clear(keysDown);
                break;
        }
    }

    /// <summary>Reports the buttons that at most this many of the key presses handed out so far preceded.</summary>
    public void Report(int keysReported)
    {
        while (buttons.TryPeek(out var next) && next.KeysBefore <= keysReported)
        {
            buttons.Dequeue();
            InputQueue.MoveMouse(toWindow(next.Position));
            if (next.Button <= Right)
            {
                MouseButton button =
                    next.Button switch { Left => MouseButton.Left, Middle => MouseButton.Middle, _ => MouseButton.Right };
                InputQueue.Button(button, next.Down);
            }
            else if (next is { Button: WheelUp or WheelDown, Down: true })
            {
                InputQueue.Scroll(next.Button == WheelUp ? 1 : -1);
            }
        }
    }

    /// <summary>Reports what is left, and counts the key presses afresh.</summary>
    public void ReportAll()
    {
        Report(int.MaxValue);
        keysHeard = 0;
    }
}
