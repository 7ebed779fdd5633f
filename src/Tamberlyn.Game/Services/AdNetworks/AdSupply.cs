namespace Tamberlyn.Game.Services.AdNetworks;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    AdaptiveBanner,
    Banner,
    MediumRectangle,
}

public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

/// <summary>Draws the game's own cards for both ad networks. Called on the main thread.</summary>
public interface IAdScreens
{
    /// <param name="closed">Told whether the player stayed to the end.</param>
    void ShowFullScreen(AdFormat format, Action<bool> closed);

    /// <summary>Puts a banner on the screen that follows the view's visibility and ends with it.</summary>
    void Attach(BannerView view);
}

/// <summary>What both ad networks draw on. They contact nobody: every ad is one of the game's own cards.</summary>
public static class AdSupply
{
    static AdSupply() => Runtime.OnReset(() => (Screens, Unfilled, Reachable, IsShowing) = (null, [], true, false));

    public static IAdScreens? Screens { get; set; }

    /// <summary>The formats whose loads fail.</summary>
    public static AdFormat[] Unfilled { get; set; } = [];

    public static bool Reachable { get; set; } = true;

    /// <summary>A full-screen ad is up; game time stands still behind it.</summary>
    public static bool IsShowing { get; private set; }

    /// <summary>The US dollars that an impression is reported to have earned.</summary>
    public static double Revenue => (double)(decimal)SettingsStore.GetFloat("AdRevenue");

    internal static bool Fills(AdFormat format) => Reachable && Screens is not null && !Unfilled.Contains(format);

    /// <summary>False when another ad is already up.</summary>
    internal static bool TryShowFullScreen(AdFormat format, Action<bool> closed)
    {
        if (IsShowing || Screens is null)
        {
            return false;
        }

        IsShowing = Time.Suspended = true;
        Screens.ShowFullScreen(format, watched =>
        {
            IsShowing = Time.Suspended = false;
            closed(watched);
        });
        return true;
    }
}
