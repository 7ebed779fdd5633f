namespace Tamberlyn.Engine.Input;

/// <summary>A named axis that an on-screen control writes.</summary>
public sealed class VirtualAxis
{
    public float Value { get; set; }
}

/// <summary>
/// Named buttons and axes, through which keys, on-screen controls and the autopilot reach the game. A button changes
/// only between frames, so its edge lasts one game frame for every reader.
/// </summary>
public static class VirtualInput
{
    private sealed class VirtualButton
    {
        public ButtonState State;
        public bool Wanted;
        public bool Tapped;
        public bool KeyHeld;
    }

    private static readonly Dictionary<string, VirtualButton> Buttons = [];
    private static readonly Dictionary<string, VirtualAxis> Axes = [];

    static VirtualInput() => Runtime.OnReset(() =>
    {
        Buttons.Clear();
        Axes.Clear();
    });

    public static bool IsHeld(string name) => Buttons.TryGetValue(name, out var button) && button.State.Held;

    public static bool WasPressed(string name) => Buttons.TryGetValue(name, out var button) && button.State.Pressed;

    public static bool WasReleased(string name) => Buttons.TryGetValue(name, out var button) && button.State.Released;

    /// <summary>Holds a button from the next frame on, for at least one frame.</summary>
    public static void Press(string name)
    {
        VirtualButton button = Named(name);
        button.Tapped |= !button.Wanted;
        button.Wanted = true;
    }

    public static void Release(string name) => Named(name).Wanted = false;

    /// <summary>Holds a button for exactly one frame.</summary>
    public static void Tap(string name) => Named(name).Tapped = true;

    /// <summary>The on-screen share of an axis; 0 when nothing writes it.</summary>
    public static float Axis(string name) => Axes.TryGetValue(name, out var axis) ? axis.Value : 0;

    /// <summary>Keys and on-screen control together, held to -1..1.</summary>
    public static float CombinedAxis(string name) => Math.Clamp(Keyboard.Axis(name) + Axis(name), -1, 1);

    public static void SetAxis(string name, float value) => RegisterAxis(name).Value = value;

    /// <summary>The axis of this name, made when there is none.</summary>
    public static VirtualAxis RegisterAxis(string name) =>
        Axes.TryGetValue(name, out var axis) ? axis : Axes[name] = new VirtualAxis();

    public static void RemoveAxis(string name) => Axes.Remove(name);

    internal static void BeginFrame()
    {
        foreach (ButtonBinding binding in InputBindings.Buttons)
        {
            if (binding.Route == KeyRoute.Direct)
            {
                Named(binding.Name).KeyHeld = Keyboard.AnyHeld(binding.Keys) && InputBindings.Holds(binding.Name);
            }
        }

        foreach (VirtualButton button in Buttons.Values)
        {
            button.State.BeginFrame();
            if (button.Tapped && button.State.Held && !button.KeyHeld)
            {
                // A second press must wait for the release of the first to be seen.
                button.State.Held = false;
                continue;
            }

            button.State.Held = button.Wanted || button.Tapped || button.KeyHeld;
            button.Tapped = false;
        }
    }

    private static VirtualButton Named(string name) =>
        Buttons.TryGetValue(name, out var button) ? button : Buttons[name] = new VirtualButton();
}
