namespace Tamberlyn.Desktop;

/// <summary>The size at which the window opens on a screen: as large as sits well there, in the interface's shape.</summary>
public static class WindowFit
{
    /// <summary>The least that the interface is laid out for.</summary>
    public const int SmallestWidth = 960, SmallestHeight = 540;

    /// <summary>The share of the screen that the window takes, leaving room for the desktop's bars and its frame.</summary>
    private const float ScreenShare = 0.9f;

    /// <summary>The window's size and the least size that it may be given, for a screen of this many pixels.</summary>
    public static (int Width, int Height, int LeastWidth, int LeastHeight) For(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return (SmallestWidth * 4 / 3, SmallestHeight * 4 / 3, SmallestWidth, SmallestHeight);
        }

        // A screen too small for the share is filled to the least size, and one smaller still is filled whole.
        (int width, int height) = Shaped(screenWidth * ScreenShare, screenHeight * ScreenShare);
        if (width < SmallestWidth)
        {
            (width, height) = screenWidth >= SmallestWidth && screenHeight >= SmallestHeight
                ? (SmallestWidth, SmallestHeight)
                : Shaped(screenWidth, screenHeight);
        }

        return (width, height, Math.Min(width, SmallestWidth), Math.Min(height, SmallestHeight));
    }

    private static (int Width, int Height) Shaped(float width, float height)
    {
        float aspect = Canvas.DesignSize.X / Canvas.DesignSize.Y;
        int high = (int)MathF.Min(height, width / aspect);
        return ((int)MathF.Min(width, MathF.Round(high * aspect)), high);
    }
}
