using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tamberlyn.Desktop;

/// <summary>Keeps Raylib's warnings off the terminal, and ends the program when it finds no display or no OpenGL.</summary>
internal static unsafe class RaylibLog
{
    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
    }

    // Raylib only warns of these failures and then crashes, so this is the last moment to say what is wrong.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* values)
    {
        string? problem = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" => "There is no display to open a window on.",
            "GLFW: Failed to initialize Window" => "The window could not be opened. The game needs OpenGL 3.3.",
            _ => null,
        };
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            Environment.Exit(2);
        }
    }
}
