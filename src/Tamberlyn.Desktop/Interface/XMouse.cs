using System.Runtime.InteropServices;

namespace Tamberlyn.Desktop.Interface;

/// <summary>
/// Hears every mouse button event as the X library decodes it. Raylib keeps only a button's last state, and so loses a
/// touchpad tap, or any click shorter than a picture. It hears the keys too, to keep the clicks in their place among them.
/// </summary>
internal static unsafe class XMouse
{
    // Where a button event on the wire holds its position in the window, as 16-bit numbers, and a focus event its mode.
    private const int WireX = 24, WireY = 26, FocusMode = 8;
    private const int NotifyGrab = 1, NotifyUngrab = 2;

    private static readonly int[] Heard =
        [HeardOrder.KeyPress, HeardOrder.KeyRelease, HeardOrder.ButtonPress, HeardOrder.ButtonRelease, HeardOrder.FocusIn,
            HeardOrder.FocusOut];

    private static readonly nint[] Decoders = new nint[HeardOrder.FocusOut + 1];

    /// <summary>The order of what has been heard.</summary>
    public static HeardOrder Order { get; } = new(WindowInput.FromTopLeft);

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
        foreach (int type in Heard)
        {
            Decoders[type] = setDecoder(display, type, &Hear);
        }

        return true;
    }

    [UnmanagedCallersOnly]
    private static int Hear(nint display, nint decoded, byte* wire)
    {
        int type = wire[0] & 0x7F;

        // The focus that a grab moves leaves the keys as they are.
        if (type is not (HeardOrder.FocusIn or HeardOrder.FocusOut) || wire[FocusMode] is not (NotifyGrab or NotifyUngrab))
        {
            Order.Hear(type, wire[1], new Vector2(*(short*)(wire + WireX), *(short*)(wire + WireY)));
        }

        return ((delegate* unmanaged<nint, nint, byte*, int>)Decoders[type])(display, decoded, wire);
    }
}
