/*
 * Pictures the banners over a plain page, then runs on for six seconds to picture the rewarded ad
 * that the first shot has asked for.
 */
using Tamberlyn.Content.Scenes;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Services.AdNetworks;

namespace Tamberlyn.Tools.Shots;

public sealed class AdShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("ads-banners", studio =>
        {
            RunManagers.AddTo(Stage.Current);
            Ui.Screen("Behind", Ui.Backdrop(), Ui.Page("Banners", () => { }, Ui.Spacer())).Object.Spawn();
            studio.Run(0.1f);
            // Holds the script until the ads are idle, before the first of them is asked to show.
            SpinWait.SpinUntil(() => DirectAds.IsIdle);
            AdsManager.Instance!.ShowAdpBanner();
            AdsManager.Instance.ShowBigBanner();
            AdsManager.Instance.TopBannerDirectsmallnew();
            AdsManager.Instance.ShowRewardedAds();
            studio.Run(1);
        }),
        new("ads-rewarded", studio => studio.Run(6)) { Continues = true },
    ];
}
