/*
 * Draws a day's tile in two layers. The interface sets each tile's state from the timed claims and
 * calls Refresh, which paints claimed and available tiles itself and leaves the others to Change.
 * Change draws the ad days from a stored counter and reaches the sibling tiles through the parent
 * interface, so one tile can redraw the whole run. GrantAdDay is static: it pays, moves the
 * counter on and has the last created tile draw the result. Ad days 0 to 5 sit at tile indexes 1
 * to 6.
 */
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Daily;

public enum DailyRewardState
{
    UNCLAIMED_AVAILABLE,
    UNCLAIMED_UNAVAILABLE,
    CLAIMED,
}

/// <summary>One day's tile. The tiles also show the ad days, a run of six that is independent of the timed claims.</summary>
public sealed class DailyRewardUI : WidgetPart
{
    /// <summary>The truck that the last ad day gives.</summary>
    public const int PrizeTruck = 3;

    private const string AdDayKey = "day";
    private const int AdDays = 6;
    private const float HighlightScale = 1.2f;

    public Picture imageRewardBackground = null!;
    public Picture imageReward = null!;

    // The tile's three faces.
    public Sprite AvailableClaim = null!, Current = null!, Claimed = null!;

    public int day;
    public Reward? reward;
    public DailyRewardState state;

    /// <summary>The tile that was created last.</summary>
    public static DailyRewardUI? dailyRewardUI { get => field.OrNull(); private set; }

    /// <summary>The ad day that was drawn last.</summary>
    public int DaysIndex { get; private set; }

    private DailyRewardsInterface dailyRewardsInterface { get; set; } = null!;

    /// <summary>Pays the stored ad day and moves on to the next.</summary>
    public static void GrantAdDay(int[] coins)
    {
        int adDay = SettingsStore.GetInt(AdDayKey);
        // The counter comes from the settings and the table from the caller, so an index outside
        // the table is refused before anything is paid or stored.
        if (adDay < 0 || adDay >= coins.Length)
        {
            Log.Warning($"No reward was granted: there is none for day {adDay}");
            return;
        }

        DatabaseManager.instance.AddCoins(coins[adDay]);
        if (adDay >= AdDays - 1)
        {
            DatabaseManager.instance.SetTrucksUnlocked(PrizeTruck);
        }

        SettingsStore.SetInt(AdDayKey, adDay + 1);
        dailyRewardUI?.Change();
    }

    public void Initialize()
    {
        if (DatabaseManager.instance.GetTrucksUnlocked(PrizeTruck) == 1)
        {
            Tile(AdDays).Object.Active = false;
        }
    }

    public void Refresh()
    {
        if (state == DailyRewardState.UNCLAIMED_UNAVAILABLE)
        {
            Change();
        }
        else
        {
            imageRewardBackground.Sprite = state == DailyRewardState.CLAIMED ? Claimed : AvailableClaim;
        }
    }

    /// <summary>Draws the ad days.</summary>
    public void Change()
    {
        DaysIndex = SettingsStore.GetInt(AdDayKey);
        if (DaysIndex == 0 && day == 2 && dailyRewardsInterface.dailyRewards.availableReward == 0)
        {
            Highlight();
        }
        else if (DaysIndex is >= 1 and <= AdDays)
        {
            // Tile counts from 0. With three ad days paid, index 3 is marked claimed and index 4
            // highlighted; with six, 6 % 6 + 1 wraps to index 1.
            Tile(DaysIndex % AdDays + 1).Highlight();
            Tile(DaysIndex).MarkClaimed();
        }

        // GrantAdDay leaves the counter at 6 after the last ad day, and this drawing turns it back
        // to 0 for a new run.
        if (DaysIndex == AdDays)
        {
            SettingsStore.SetInt(AdDayKey, 0);
            SettingsStore.SetInt(DailyRewards.AdDaysDoneKey, 1);
            Tile(AdDays).Object.Active = false;
        }
    }

    protected override void OnCreate() => (dailyRewardUI, dailyRewardsInterface) = (this, GetInParents<DailyRewardsInterface>()!);

    private DailyRewardUI Tile(int index) => dailyRewardsInterface.dailyRewardPrefab[index].Require<DailyRewardUI>();

    private void Highlight() => (Widget.Scale, imageRewardBackground.Sprite) = (HighlightScale, AvailableClaim);

    private void MarkClaimed() => (Widget.Scale, Require<Picture>().Sprite) = (1f, Claimed);
}
