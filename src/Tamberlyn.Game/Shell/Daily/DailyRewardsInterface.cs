/*
 * Shows the timed rewards as tiles, a claim button and a countdown. OnEnable subscribes to the
 * DailyRewards events, OnStart fills the tiles and binds the buttons, and OnInitialize draws again
 * once the stored debug offset is loaded. UpdateUI is the full redraw: it has the rewards checked
 * again, then sets tile states and buttons from the result. OnFrame advances the clock and updates
 * the countdown until a reward is due, when it calls UpdateUI.
 */
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Shell.Menus;

namespace Tamberlyn.Game.Shell.Daily;

/// <summary>
/// The daily-reward screen. It shares an object with its <see cref="DailyRewards"/>, and must come before it there.
/// </summary>
public sealed class DailyRewardsInterface : Component
{
    public Canvas canvas = null!;

    /// <summary>The tiles, day 1 first.</summary>
    public SceneObject[] dailyRewardPrefab = [];

    public SceneObject dailyRewardsGroup = null!;
    public ScrollView scrollRect = null!;
    public Label textTimeDue = null!;
    public Button buttonClaim = null!;
    public Button buttonCloseWindow = null!;

    /// <summary>Shown while nothing is due; it shows an interstitial, and leaves the older dispatcher the ad day.</summary>
    public Button buttonClose = null!;

    // The notice of a reward.
    public SceneObject panelReward = null!;
    public Label textReward = null!;
    public Picture imageReward = null!;
    public Button buttonCloseReward = null!;

    public bool isDebug;
    public SceneObject? panelDebug;
    public Button? buttonAdvanceDay, buttonAdvanceHour, buttonReset, buttonReloadScene;

    private readonly List<DailyRewardUI> dailyRewardsUI = [];
    /// <summary>
    /// The whole seconds last written to the label, so that the text is rebuilt once a second and
    /// not on each frame. UpdateUI sets it to -1, which no running countdown matches, so the next
    /// countdown is written over the word for a due reward.
    /// </summary>
    private long shownSeconds;

    public bool readyToClaim { get; private set; }

    public DailyRewards dailyRewards => field ??= Require<DailyRewards>();

    public void UpdateUI()
    {
        dailyRewards.CheckRewards();
        foreach (DailyRewardUI tile in dailyRewardsUI)
        {
            // The due day is tested first. With day 3 claimed and day 4 due, tiles 1 to 3 are
            // claimed, 4 is available and the rest unavailable. After a restart lastReward is 0,
            // so no tile counts as claimed.
            tile.state = tile.day == dailyRewards.availableReward ? DailyRewardState.UNCLAIMED_AVAILABLE
                : tile.day <= dailyRewards.lastReward ? DailyRewardState.CLAIMED
                : DailyRewardState.UNCLAIMED_UNAVAILABLE;
            tile.Refresh();
        }

        readyToClaim = buttonClaim.Object.Active = dailyRewards.availableReward > 0;
        // Read after the tiles are refreshed, since drawing the last ad day sets this flag. While
        // it is set, the button keeps whatever visibility it had.
        if (SettingsStore.GetInt(DailyRewards.AdDaysDoneKey) == 0)
        {
            buttonClose.Object.Active = !readyToClaim;
        }

        if (readyToClaim)
        {
            SnapToReward();
            (textTimeDue.Text, shownSeconds) = ("Available!", -1);
        }
    }

    public void SnapToReward()
    {
        // lastReward, used as an index from 0, points at the tile after the last claimed one; the
        // minimum keeps it on the last tile when the whole list is claimed.
        Transform tile = dailyRewardPrefab[Math.Min(dailyRewards.lastReward, dailyRewardPrefab.Length - 1)].Transform;
        scrollRect.Progress = (float)tile.SiblingIndex / scrollRect.Content.Transform.Children.Count;
    }

    public void CheckTimeDifference()
    {
        if (readyToClaim)
        {
            return;
        }

        TimeSpan left = dailyRewards.GetTimeDifference();
        // Zero or less means that 24 hours have passed, which is also when CheckRewards finds a
        // day due. UpdateUI then sets readyToClaim, and the countdown stops.
        if (left <= TimeSpan.Zero)
        {
            UpdateUI();
        }
        else if ((long)left.TotalSeconds != shownSeconds)
        {
            shownSeconds = (long)left.TotalSeconds;
            textTimeDue.Text = dailyRewards.GetFormattedTime(left);
        }
    }

    public void OnInitialize(bool error, string errorMessage)
    {
        if (!error)
        {
            UpdateUI();
            // UpdateUI scrolls just when a reward is due; this call places the list in the other
            // case too.
            SnapToReward();
            CheckTimeDifference();
            canvas.Object.Active = dailyRewards.keepOpen || readyToClaim;
        }
    }

    public void OnClaimPrize(int day) => events_manager.instance?.daily_reward_Event();

    protected override void OnEnable()
    {
        dailyRewards.onClaimPrize += OnClaimPrize;
        dailyRewards.onInitialize += OnInitialize;

        // The clock stands still while the screen is hidden.
        dailyRewards.RefreshTime();
    }

    protected override void OnStart()
    {
        // Each reward needs a tile at the same index, so the tile array must be at least as long
        // as the reward list.
        foreach ((int index, Reward reward) in dailyRewards.rewards.Index())
        {
            DailyRewardUI tile = dailyRewardPrefab[index].Require<DailyRewardUI>();
            (tile.day, tile.reward, tile.Widget.Scale) = (index + 1, reward, 1f);
            tile.Initialize();
            dailyRewardsUI.Add(tile);
        }

        panelDebug?.Active = isDebug;
        // Hidden before the first UpdateUI, which leaves it so if the ad days are already done.
        buttonClose.Object.Active = false;
        BindButtons();
        BindDebugButtons();
        UpdateUI();
    }

    protected override void OnFrame()
    {
        dailyRewards.TickTime();
        CheckTimeDifference();
    }

    protected override void OnDisable()
    {
        // OnEnable subscribes each time, so without this a screen shown twice would handle each
        // event twice.
        dailyRewards.onClaimPrize -= OnClaimPrize;
        dailyRewards.onInitialize -= OnInitialize;
        MainMenu.Instance?.OfferProfile();
    }

    private void BindButtons()
    {
        buttonClaim.Clicked += () =>
        {
            dailyRewards.ClaimPrize();
            UpdateUI();
        };
        buttonCloseReward.Clicked += () => (panelReward.Active, canvas.Object.Active) = (false, dailyRewards.keepOpen);
        buttonClose.Clicked += () =>
        {
            AdsManager.Instance?.ShowInterstitial();
            RewardManager.Instance?._ID = RewardId.DailyReward;
        };
        buttonCloseWindow.Clicked += () =>
        {
            // Before the hiding, upon which the profile panel may take the main panel's place.
            MainMenu.Instance?.mainPanel.Active = true;
            canvas.Object.Active = false;
        };
    }

    private void BindDebugButtons()
    {
        buttonAdvanceDay?.Clicked += () => Advance(TimeSpan.FromDays(1));
        buttonAdvanceHour?.Clicked += () => Advance(TimeSpan.FromHours(1));
        buttonReloadScene?.Clicked += () => Stage.Load(Stage.Current.Name);
        buttonReset?.Clicked += () =>
        {
            // Reset clears the settings alone. With the time at its minimum and readyToClaim
            // false, the next frame's countdown is far below zero and calls UpdateUI, which finds
            // no stored time and offers day 1.
            dailyRewards.Reset();
            (dailyRewards.debugTime, dailyRewards.lastRewardTime, readyToClaim) = (TimeSpan.Zero, DateTime.MinValue, false);
        };
    }

    private void Advance(TimeSpan span)
    {
        dailyRewards.debugTime += span;
        UpdateUI();
    }
}
