namespace Tamberlyn.Engine.Input;

/// <summary>How a key reaches what it is bound to.</summary>
public enum KeyRoute
{
    /// <summary>The key works the topmost on-screen button with this shortcut, and nothing while none is offered.</summary>
    Control,

    /// <summary>The key holds the virtual button of this name, whatever is on the screen.</summary>
    Direct,

    /// <summary>A component reads the key itself; the binding only names it in hints.</summary>
    Hint,
}

/// <summary>The keys of one named action; the first is the one that hints show.</summary>
public sealed record ButtonBinding(string Name, KeyRoute Route, params KeyCode[] Keys);

/// <summary>The keys that pull a named axis each way.</summary>
public sealed record AxisBinding(string Name, KeyCode[] Negative, KeyCode[] Positive);

/// <summary>The one table that says which key does what, and when.</summary>
public static class InputBindings
{
    private static Func<string, bool> holds = _ => true;

    internal static ButtonBinding[] Buttons { get; private set; } = [];

    internal static AxisBinding[] Axes { get; private set; } = [];

    /// <param name="holds">Whether the keys of a named action act just now; by default they always do.</param>
    public static void Use(ButtonBinding[] buttons, AxisBinding[] axes, Func<string, bool>? holds = null) =>
        (Buttons, Axes, InputBindings.holds) = (buttons, axes, holds ?? (_ => true));

    /// <summary>Whether the keys of an action act just now. The list of keys that a player sees asks the same.</summary>
    public static bool Holds(string action) => holds(action);

    /// <summary>Whether a key that a component reads itself acts: not when each action that it hints at is out of place.</summary>
    internal static bool HintHolds(KeyCode key)
    {
        bool hinted = false;
        foreach (ButtonBinding binding in Buttons)
        {
            if (binding.Route == KeyRoute.Hint && Array.IndexOf(binding.Keys, key) >= 0)
            {
                if (Holds(binding.Name))
                {
                    return true;
                }

                hinted = true;
            }
        }

        return !hinted;
    }
}
