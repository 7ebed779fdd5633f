using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Reporting;

namespace Tamberlyn.Game.Shell.Loading;

/// <summary>
/// Starts with the loading screen: asks for the remote configuration, and opens the menu without waiting for it.
/// </summary>
public sealed class loadingtonext : Component
{
    public const float Seconds = 6.5f;

    protected override void OnStart()
    {
        AnalyticsInitializer.instance?.FetchConfig();
        if (RemoteSwitch.AppOpenAd.Fires())
        {
            AdsManager.Instance?.ShowAppOpen();
        }

        CallAfter(Seconds, () => Stage.LoadInBackground(SceneNames.Menu));
    }
}
