namespace Tamberlyn.Engine.Input;

/// <summary>Copied text. It stays inside the game until a window connects the system's clipboard.</summary>
public static class Clipboard
{
    private static string kept = "";
    private static Func<string>? read;
    private static Action<string>? write;

    static Clipboard() => Runtime.OnReset(() => kept = "");

    public static string Text
    {
        get => read?.Invoke() ?? kept;
        set
        {
            kept = value;
            write?.Invoke(value);
        }
    }

    /// <summary>Routes the clipboard through the window; nulls disconnect it.</summary>
    public static void Connect(Func<string>? reader, Action<string>? writer) => (read, write) = (reader, writer);
}
