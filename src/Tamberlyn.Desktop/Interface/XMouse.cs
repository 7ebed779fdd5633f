using System.Runtime.InteropServices;

namespace Tamberlyn.Desktop.Interface;

/// <summary>
/// Hears every mouse button event as the X library decodes it. Raylib keeps only a button's last state, and so loses a
/// touchpad tap, or any click shorter than a picture.
/// </summary>
internal static unsafe class XMouse
{
    private const int ButtonPress = 4, ButtonRelease = 5;
    private const int Left = 1, Middle = 2, Right = 3, WheelUp = 4, WheelDown = 5;

    // Where a button event on the wire holds its position in the window, as 16-bit numbers.
    private const int WireX = 24, WireY = 26;

    private static delegate* unmanaged<nint, nint, byte*, int> decode;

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
        decode = (delegate* unmanaged<nint, nint, byte*, int>)setDecoder(display, ButtonPress, &Hear);
        setDecoder(display, ButtonRelease, &Hear);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int Hear(nint display, nint decoded, byte* wire)
    {
        bool down = (wire[0] & 0x7F) == ButtonPress;
        InputQueue.MoveMouse(WindowInput.FromTopLeft(new Vector2(*(short*)(wire + WireX), *(short*)(wire + WireY))));
        switch (wire[1])
        {
            case Left or Middle or Right:
                InputQueue.Button(
                    wire[1] switch { Left => MouseButton.Left, Right => MouseButton.Right, _ => MouseButton.Middle }, down);
                break;
            case WheelUp or WheelDown when down:
                InputQueue.Scroll(wire[1] == WheelUp ? 1 : -1);
                break;
        }

        return decode(display, decoded, wire);
    }
}
