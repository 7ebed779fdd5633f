using Raylib_cs;
using MouseButton = Tamberlyn.Engine.Input.MouseButton;

namespace Tamberlyn.Desktop.Interface;

/// <summary>
/// Reports the window's keys, text and mouse to the engine, including taps that began and ended between two pictures.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private static readonly Dictionary<KeyboardKey, KeyCode> Keys = MapKeys();

    private readonly List<KeyboardKey> held = [];
    private readonly bool[] buttons = new bool[3];
    private readonly bool mouseIsHooked = XMouse.TryHook();

    public WindowInput() => Clipboard.Connect(Raylib.GetClipboardText_, Raylib.SetClipboardText);

    /// <summary>
    /// Call it each time that Raylib has gathered events, since it forgets them at the next: that is, after each picture.
    /// </summary>
    public void Poll()
    {
        InputQueue.PictureOnScreen = Display.PicturesDrawn - 1;
        PollKeys();
        XMouse.Order.ReportAll();
        InputQueue.MoveMouse(FromTopLeft(Raylib.GetMousePosition()));
        if (mouseIsHooked)
        {
            return;
        }

        InputQueue.Scroll(Raylib.GetMouseWheelMove());
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] != Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)i))
            {
                InputQueue.Button((MouseButton)i, buttons[i] = !buttons[i]);
            }
        }
    }

    public void Dispose() => Clipboard.Connect(null, null);

    /// <summary>
    /// The middle of a point that the desktop counts from the top left; a dense display has several pixels in it.
    /// </summary>
    internal static Vector2 FromTopLeft(Vector2 point)
    {
        float pixels = Raylib.GetScreenWidth() > 0 ? Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth() : 1;
        return new Vector2((point.X + 0.5f) * pixels, Display.Height - (point.Y + 0.5f) * pixels);
    }

    private static Dictionary<KeyboardKey, KeyCode> MapKeys()
    {
        Dictionary<KeyboardKey, KeyCode> keys = new() { [KeyboardKey.KpEnter] = KeyCode.Enter };
        foreach (KeyCode key in Enum.GetValues<KeyCode>())
        {
            if (key is >= KeyCode.Digit0 and <= KeyCode.Digit9)
            {
                keys[KeyboardKey.Zero + (key - KeyCode.Digit0)] = key;
            }
            else if (Enum.TryParse(key.ToString().Replace("Keypad", "Kp"), out KeyboardKey same))
            {
                keys[same] = key;
            }
        }

        return keys;
    }

    private void PollKeys()
    {
        // Keys and characters come in two queues; a character follows its key, so that a backspace keeps its place.
        for (int count = 0; (KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var key; count++)
        {
            XMouse.Order.Report(count);
            if (Keys.TryGetValue(key, out KeyCode code))
            {
                if (held.Remove(key))
                {
                    InputQueue.Key(code, false);
                }

                held.Add(key);
                InputQueue.Key(code, true);
            }

            if (key < KeyboardKey.Escape)
            {
                TypeNext();
            }
        }

        while (TypeNext())
        {
        }

        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(held[i]))
            {
                InputQueue.Key(Keys[held[i]], false);
                held.RemoveAt(i);
            }
            else if (Raylib.IsKeyPressedRepeat(held[i]))
            {
                InputQueue.RepeatKey(Keys[held[i]]);
            }
        }
    }

    private static bool TypeNext()
    {
        int character = Raylib.GetCharPressed();
        if (character != 0)
        {
            InputQueue.Type(char.ConvertFromUtf32(character));
        }

        return character != 0;
    }
}
