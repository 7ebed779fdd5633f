using Tamberlyn.Game.Services.AdNetworks;

namespace Tamberlyn.Game.Ads.Rewards;

/// <summary>Serves a scene's reward buttons: asks for a rewarded ad, and grants at the press without waiting for it.</summary>
public sealed class AdRewardManager : RewardDispatcher
{
    public SceneObject? rewardedpanel;

    public static AdRewardManager? Instance { get => field.OrNull(); private set; }

    public int currentRewardId { get; private set; } = RewardId.None;

    public void ShowRewardedAd(int rewardId)
    {
        currentRewardId = rewardId;
        if (AdsManager.Instance is { } ads)
        {
            if (AdSupply.Reachable)
            {
                ads.ShowRewardedAds();
            }

            GrantReward();
        }
        else
        {
            Log.Warning("The ad manager instance was not found");
        }

        Log.Info(Numbers.Write(currentRewardId));
    }

    /// <summary>Forgets the id, so that the ad's own reward notification grants nothing more.</summary>
    public void GrantReward()
    {
        var id = currentRewardId;
        currentRewardId = RewardId.None;
        Log.Info($"Granting reward for ID: {id}");
        Grant(id, rewardedpanel);
    }

    protected override void OnCreate() => Instance = this;
}
