namespace Tamberlyn.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log; safe on any thread. An error means a defect, and fails any test that does not expect it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>The lowest level that also goes to the standard error stream; none for silence.</summary>
    public static LogLevel? EchoFrom { get; set; } = LogLevel.Warning;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception exception, string context) => Write(LogLevel.Error, $"{context}: {exception}");

    private static void Write(LogLevel level, string message)
    {
        if (level >= EchoFrom)
        {
            Console.Error.WriteLine($"{level}: {message}");
        }

        Written?.Invoke(level, message);
    }
}
