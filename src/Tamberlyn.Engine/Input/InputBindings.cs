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

/// <summary>The one table that says which key does what.</summary>
public static class InputBindings
{
    internal static ButtonBinding[] Buttons { get; private set; } = [];

    internal static AxisBinding[] Axes { get; private set; } = [];

    public static void Use(ButtonBinding[] buttons, AxisBinding[] axes) => (Buttons, Axes) = (buttons, axes);
}
