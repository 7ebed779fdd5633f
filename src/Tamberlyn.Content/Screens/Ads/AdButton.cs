using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Shell;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Ads;

/// <summary>The button that asks for a rewarded ad. It tells the older dispatcher its id too.</summary>
internal static class AdButton
{
    /// <param name="level">The level that a level reward opens.</param>
    public static Button For(string text, int rewardId, int level = 0)
    {
        var setter = new IdSetter { ID = rewardId };
        Button button = Button(text, setter.GetId, ButtonKind.Good, Icons.Video).And(setter);
        button.Clicked += () =>
        {
            SoundManager.Click();
            AdRewardManager.Instance?.button(level);
            AdRewardManager.Instance?.ShowRewardedAd(rewardId);
        };
        return button;
    }
}
