namespace Tamberlyn.Engine.Input;

/// <summary>
/// A typed character, or an editing key with the modifiers held at that moment. A repeat is the window's auto-repeat of a
/// held key: it edits text again, and is never a new press.
/// </summary>
public readonly record struct Keystroke(KeyCode Key, char Character, bool Control, bool Shift, bool Repeat = false);

/// <summary>The keys in this game frame. While the player types into a field, they all read as up.</summary>
public static class Keyboard
{
    private const float AxisRisePerSecond = 4;
    private const float AxisFallPerSecond = 6;

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private static readonly bool[] Down = new bool[KeyCount];
    private static readonly ButtonState[] Keys = new ButtonState[KeyCount];
    private static readonly Dictionary<string, float> Axes = [];

    static Keyboard() => Runtime.OnReset(() =>
    {
        Array.Clear(Down);
        Array.Clear(Keys);
        Axes.Clear();
        Keystrokes.Clear();
        IsTyping = false;
    });

    /// <summary>Whether a text field has the keyboard.</summary>
    public static bool IsTyping { get; internal set; }

    public static bool ShiftHeld => Down[(int)KeyCode.LeftShift] || Down[(int)KeyCode.RightShift];

    public static bool ControlHeld => Down[(int)KeyCode.LeftControl] || Down[(int)KeyCode.RightControl];

    /// <summary>What was typed in this frame, in order.</summary>
    internal static List<Keystroke> Keystrokes { get; } = [];

    public static bool IsHeld(KeyCode key) => Keys[(int)key].Held;

    public static bool WasPressed(KeyCode key) => Keys[(int)key].Pressed;

    /// <summary>The keys' share of a named axis: it ramps, and rests exactly on -1, 0 or 1.</summary>
    public static float Axis(string name) => Axes.GetValueOrDefault(name);

    internal static bool AnyHeld(KeyCode[] keys)
    {
        foreach (KeyCode key in keys)
        {
            if (IsHeld(key))
            {
                return true;
            }
        }

        return false;
    }

    internal static bool Changed(KeyCode key) => Keys[(int)key].Changed;

    internal static void BeginFrame()
    {
        Keystrokes.Clear();
        foreach (ref ButtonState key in Keys.AsSpan())
        {
            key.BeginFrame();
            key.Held &= !IsTyping;
        }
    }

    internal static void Set(KeyCode key, bool down)
    {
        Down[(int)key] = down;
        Keys[(int)key].Held = down && !IsTyping;
        if (down)
        {
            Strike(key, '\0');
        }
    }

    internal static void Strike(KeyCode key, char character, bool repeat = false) =>
        Keystrokes.Add(new Keystroke(key, character, ControlHeld, ShiftHeld, repeat));

    internal static void RampAxes(float frameTime)
    {
        foreach (AxisBinding binding in InputBindings.Axes)
        {
            float wanted = (AnyHeld(binding.Positive) ? 1 : 0) - (AnyHeld(binding.Negative) ? 1 : 0);
            float value = Axis(binding.Name);
            if (value * wanted < 0)
            {
                value = 0;
            }

            float step = (wanted == 0 ? AxisFallPerSecond : AxisRisePerSecond) * frameTime;
            Axes[binding.Name] = Maths.MoveToward(value, wanted, step);
        }
    }
}
