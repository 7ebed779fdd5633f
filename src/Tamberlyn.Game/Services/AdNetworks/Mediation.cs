/*
 * Hands out one MediationFormat for each ad format and holds the initialised state that their
 * loads depend on: a load that completes before IsInitialised is set fails. Initialise only posts
 * its work, so handlers added to Initialised before that work runs are still called.
 */
namespace Tamberlyn.Game.Services.AdNetworks;

/// <summary>The network of the full-screen ads. It is used on the main thread, and notifies there in a later frame.</summary>
public static class Mediation
{
    public const string PlatformName = "Tamberlyn Mediation";

    private static Dictionary<AdFormat, MediationFormat> formats = [];

    static Mediation() => Runtime.OnReset(() => (formats, Initialised, IsInitialised, Key, UserId) = ([], null, false, "", ""));

    public static event Action? Initialised;

    public static string Key { get; set; } = "";

    public static string UserId { get; set; } = "";

    public static bool IsInitialised { get; private set; }

    public static MediationFormat Interstitial => Of(AdFormat.Interstitial);

    public static MediationFormat Rewarded => Of(AdFormat.Rewarded);

    public static MediationFormat AppOpen => Of(AdFormat.AppOpen);

    public static MediationFormat Banner => Of(AdFormat.Banner);

    public static MediationFormat MediumRectangle => Of(AdFormat.MediumRectangle);

    public static void Initialise() => MainThread.Post(() =>
    {
        IsInitialised = true;
        // Emptying the event before the call makes each handler run once, even if Initialise is
        // called again; a handler added meanwhile waits for the next Initialise.
        var waiting = Initialised;
        Initialised = null;
        waiting?.Invoke();
    });

    /// <summary>Writes the network's state to the terminal.</summary>
    public static void OpenDebugger() => Log.Warning(
        $"{PlatformName}: user \"{UserId}\", {(Key.Length > 0 ? "a" : "no")} key, "
        + $"fill for {string.Join(", ", Enum.GetValues<AdFormat>().Where(AdSupply.Fills))}");

    /// <summary>
    /// Callers must get the same object each time, because it holds their event handlers and the
    /// units that are ready.
    /// </summary>
    private static MediationFormat Of(AdFormat format) =>
        formats.GetValueOrDefault(format) ?? (formats[format] = new MediationFormat(format));
}
