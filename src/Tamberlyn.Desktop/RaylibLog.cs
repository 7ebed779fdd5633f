using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tamberlyn.Desktop;

/// <summary>Keeps Raylib's warnings off the terminal, and ends the program when it finds no display or no OpenGL.</summary>
internal static unsafe class RaylibLog
{
    private const string NoOpenGl = "The window could not be opened. The game needs OpenGL 3.3.";

    // The numbers stand for: no OpenGL, too old a version, no fitting pixel format.
    private static readonly (string Start, string Problem)[] Failures =
    [
        ("GLFW: Failed to initialize GLFW", "There is no display to open a window on."),
        ("GLFW: Failed to initialize Window", NoOpenGl),
        ("GLFW: Error: 65542", NoOpenGl),
        ("GLFW: Error: 65543", NoOpenGl),
        ("GLFW: Error: 65545", NoOpenGl),
    ];

    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
    }

    // Raylib only warns of these failures and then crashes, so this is the last moment to say what is wrong.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* values)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)values);
        string? problem = Array.Find(Failures, failure => message.StartsWith(failure.Start, StringComparison.Ordinal)).Problem;
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            Environment.Exit(2);
        }
    }
}
