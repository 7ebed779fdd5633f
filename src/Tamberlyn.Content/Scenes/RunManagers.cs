using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Sounds;
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Services.AdNetworks;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Content.Scenes;

/// <summary>The objects that the first scene holds and that then last for the whole run.</summary>
public static class RunManagers
{
    /// <summary>The stored integer that, at 1, puts the older ad manager in place of the current one.</summary>
    public const string LegacyAdsSetting = "LegacyAds";

    public static void AddTo(Scene scene)
    {
        scene.Add(new DatabaseManager
        {
            RateUsUrl = SettingsStore.GetString("RateUsUrl"),
            moreGamesURL = SettingsStore.GetString("StoreUrl"),
            privacyPolicyURL = SettingsStore.GetString("PrivacyPolicyUrl"),
            playerImages = Portraits.All,
            Flags = [.. Countries.All.Select(country => country.Flag)],
        });
        scene.Add(SoundTemplates.ShellSounds());
        scene.Add(new MultiplayerManager());
        scene.Add(new events_manager());
        scene.Add(new AnalyticsInitializer());
        scene.Add(new analyticsSetup()).Object.Add(new CrashReportingInit { Enabled = false });
        scene.Add(new AdRevenueReporter());
        scene.Add(new GameplayTimeTracker());
        scene.Add(AdScreens.Build(SettingsStore.GetInt(LegacyAdsSetting) == 1 ? new LegacyAdsManager() : new AdsManager()));
    }

    /// <summary>For a run that skips the first scene, as tests and developer commands do; no ad interrupts such a run.</summary>
    public static void SpawnIfAbsent()
    {
        if (DatabaseManager.instance is null)
        {
            AdSupply.Unfilled = [AdFormat.Interstitial, AdFormat.Rewarded];
            AddTo(Stage.Current);
        }
    }
}
