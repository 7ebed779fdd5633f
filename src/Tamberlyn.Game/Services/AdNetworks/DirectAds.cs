namespace Tamberlyn.Game.Services.AdNetworks;

public enum AppState
{
    Background,
    Foreground,
}

/// <summary>What an impression earned, in millionths of the currency's unit.</summary>
public readonly record struct AdValue(long Micros, string CurrencyCode);

/// <summary>The network of the banners and the app-open ad. It notifies in order, on a callback thread of its own.</summary>
public static class DirectAds
{
    public const string NetworkName = "Tamberlyn Direct";
    public const string SampleAppId = "sample-app";
    public const string SampleBannerId = "sample-banner";
    public const string SampleAppOpenId = "sample-app-open";

    internal const string NoFill = "No fill.";

    private static readonly Lock Gate = new();
    private static Task callbacks = Task.CompletedTask;
    private static bool watchingWindow;

    static DirectAds() => Runtime.OnReset(() =>
    {
        callbacks.Wait();
        (AppStateChanged, watchingWindow) = (null, false);
    });

    /// <summary>The window was minimised or restored.</summary>
    public static event Action<AppState>? AppStateChanged;

    /// <summary>Every notification so far has been delivered.</summary>
    public static bool IsIdle => callbacks.IsCompleted;

    internal static AdValue Value => new((long)Math.Round(AdSupply.Revenue * 1e6), "USD");

    public static void Initialise(Action? completed = null)
    {
        if (!watchingWindow)
        {
            watchingWindow = true;
            Runtime.BackgroundChanged += hidden => AppStateChanged?.Invoke(hidden ? AppState.Background : AppState.Foreground);
        }

        Notify(() => completed?.Invoke());
    }

    internal static void Notify(Action notification)
    {
        lock (Gate)
        {
            callbacks = callbacks.ContinueWith(
                _ =>
                {
                    try
                    {
                        notification();
                    }
                    catch (Exception failure)
                    {
                        Log.Error(failure, "An ad notification failed");
                    }
                },
                TaskScheduler.Default);
        }
    }
}
