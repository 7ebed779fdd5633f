using System.Runtime.InteropServices;

namespace Tamberlyn.Desktop;

/// <summary>Asks the X server beforehand, because Raylib crashes when it cannot reach one.</summary>
internal static unsafe class XDisplay
{
    public static bool CanConnect()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library))
        {
            return false;
        }

        // The connection is left open: a server that loses its only client resets, and refuses the window meanwhile.
        return ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay"))(0) != 0;
    }
}
