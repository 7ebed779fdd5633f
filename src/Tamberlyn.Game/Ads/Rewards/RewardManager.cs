namespace Tamberlyn.Game.Ads.Rewards;

/// <summary>The older dispatcher, which keeps its id after granting and knows no vehicle-type reward.</summary>
public sealed class RewardManager : RewardDispatcher
{
    public int _ID;
    public SceneObject? rewardpanel;

    public static RewardManager? Instance { get => field.OrNull(); private set; }

    public void OnEndRewardedAds()
    {
        if (_ID != RewardId.VehicleType)
        {
            Grant(_ID, rewardpanel);
        }
    }

    protected override void OnCreate() => Instance = this;
}

/// <summary>Hands its button's reward id to the <see cref="RewardManager"/>.</summary>
public sealed class IdSetter : Component
{
    public int ID;

    public void GetId() => RewardManager.Instance?._ID = ID;
}
