namespace Tamberlyn.Engine.Rendering.Viewing;

/// <summary>The window as the game sees it. With no window the values are plain settings.</summary>
public static class Display
{
    public const int DefaultQuality = 4;
    public const int HighestQuality = 5;

    static Display()
    {
        Reset();
        Runtime.OnReset(Reset);
    }

    /// <summary>The size in pixels; set by the window.</summary>
    public static int Width { get; set; }

    public static int Height { get; set; }
    public static Vector2 Size => new(Width, Height);

    /// <summary>0 to 5. Shadows begin at 3.</summary>
    public static int Quality { get; set => field = Math.Clamp(value, 0, HighestQuality); }

    /// <summary>The most pictures drawn in a second. The game itself always runs at 60 frames.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Pictures drawn so far; set by the window.</summary>
    public static long PicturesDrawn { get; set; }

    /// <summary>Draws what a camera sees into a texture of a width and a height; set by the window.</summary>
    public static Func<Camera, int, int, Texture>? Photographer { get; set; }

    private static void Reset() =>
        (Width, Height, Quality, TargetFrameRate, PicturesDrawn) = (1280, 720, DefaultQuality, 60, 0);
}
