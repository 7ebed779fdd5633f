using System.Runtime.InteropServices;

namespace Tamberlyn.Desktop.Interface;

/// <summary>
/// Hears every mouse button event as the X library decodes it. Raylib keeps only a button's last state, and so loses a
/// touchpad tap, or any click shorter than a picture.
/// </summary>
internal static unsafe class XMouse
{
    private const int KeyPress = 2, ButtonPress = 4, ButtonRelease = 5;
    private const int Left = 1, Middle = 2, Right = 3, WheelUp = 4, WheelDown = 5;

    // Where a button event on the wire holds its position in the window, as 16-bit numbers.
    private const int WireX = 24, WireY = 26;

    private static readonly Queue<(int KeysBefore, Vector2 Position, int Button, bool Down)> Heard = new();
    private static readonly nint[] Decoders = new nint[ButtonRelease + 1];
    private static int keysHeard;

    /// <summary>Call it once the window is open; false where there is no X server.</summary>
    public static bool TryHook()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out nint gl)
            || !NativeLibrary.TryLoad("libX11.so.6", out nint x))
        {
            return false;
        }

        nint display = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay"))();
        if (display == 0)
        {
            return false;
        }

        var setDecoder = (delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, byte*, int>, nint>)
            NativeLibrary.GetExport(x, "XESetWireToEvent");
        foreach (int type in (int[])[KeyPress, ButtonPress, ButtonRelease])
        {
            Decoders[type] = setDecoder(display, type, &Hear);
        }

        return true;
    }

    /// <summary>
    /// Reports the events that at most this many key presses preceded, so that clicks and typing keep their order.
    /// </summary>
    public static void Report(int keysReported)
    {
        while (Heard.TryPeek(out var next) && next.KeysBefore <= keysReported)
        {
            Heard.Dequeue();
            InputQueue.MoveMouse(WindowInput.FromTopLeft(next.Position));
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
    public static void ReportAll()
    {
        Report(int.MaxValue);
        keysHeard = 0;
    }

    [UnmanagedCallersOnly]
    private static int Hear(nint display, nint decoded, byte* wire)
    {
        int type = wire[0] & 0x7F;
        if (type == KeyPress)
        {
            keysHeard++;
        }
        else
        {
            Heard.Enqueue(
                (keysHeard, new Vector2(*(short*)(wire + WireX), *(short*)(wire + WireY)), wire[1], type == ButtonPress));
        }

        return ((delegate* unmanaged<nint, nint, byte*, int>)Decoders[type])(display, decoded, wire);
    }
}
