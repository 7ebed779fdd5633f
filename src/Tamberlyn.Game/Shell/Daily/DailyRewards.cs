/*
 * Decides which timed reward is due and pays it. OnStart reads the clock, restores the debug
 * offset, runs CheckRewards and then calls onInitialize, so listeners must have subscribed by
 * then. CheckRewards derives availableReward and lastReward from the stored day and claim time.
 * ClaimPrize pays, stores new values and runs it again, so the settings decide and the properties
 * follow.
 */
using System.Globalization;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Daily;

/// <summary>
/// The timed claim: one reward every 24 hours along the list. A missed day, or the list's end, starts it again.
/// </summary>
public sealed class DailyRewards : DailyRewardsCore<DailyRewards>
{
    /// <summary>The stored integer that is 1 from the last ad day until the next timed claim.</summary>
    public const string AdDaysDoneKey = "Completereward";

    private const string DateFormat = "O";

    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    public List<Reward> rewards = [];

    /// <summary>Whether the screen opens, and stays open, even when nothing is due.</summary>
    public bool keepOpen = true;

    public Action<int>? onClaimPrize;
    public DateTime lastRewardTime;

    /// <summary>Added to the clock, for testing.</summary>
    public TimeSpan debugTime;

    /// <summary>The day that can be claimed, from 1; 0 for none.</summary>
    public int availableReward { get; private set; }

    public int lastReward { get; private set; }

    public string GetLastRewardKey() => "LastReward";

    public string GetLastRewardTimeKey() => "LastRewardTime";

    public string GetDebugTimeKey() => "DebugTime";

    /// <summary>
    /// Days count from 1 and the list from 0, so a day of 0, which stands for nothing due, throws
    /// here.
    /// </summary>
    public Reward GetReward(int day) => rewards[day - 1];

    /// <summary>The time left until the next claim.</summary>
    public TimeSpan GetTimeDifference() => lastRewardTime - now - debugTime + Day;

    public void CheckRewards()
    {
        lastReward = Math.Max(0, SettingsStore.GetInt(GetLastRewardKey()));
        string stored = SettingsStore.GetString(GetLastRewardTimeKey());
        // Without a readable time, as before the first claim, day 1 is due at once.
        if (!DateTime.TryParseExact(stored, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out lastRewardTime))
        {
            availableReward = 1;
            return;
        }

        TimeSpan since = now + debugTime - lastRewardTime;
        Log.Info($" Last claim was {(long)since.TotalHours} hours ago.");
        // Whole days, with the sign dropped. 30 hours after claiming day 3 gives 1, so day 4 is
        // due; 50 hours gives 2 and restarts at day 1. A clock set back by under a day gives 0, so
        // nothing is due.
        int days = since.Duration().Days;
        if (days == 0)
        {
            availableReward = 0;
        }
        else if (days == 1 && lastReward < rewards.Count)
        {
            availableReward = lastReward + 1;
            Log.Info(" Player can claim prize " + availableReward);
        }
        else
        {
            (availableReward, lastReward) = (1, 0);
            Log.Info(" Prize reset ");
        }
    }

    public void ClaimPrize()
    {
        if (availableReward == 0)
        {
            Log.Error("Error! The player is trying to claim the same reward twice.");
        }
        else
        {
            Reward prize = GetReward(availableReward);
            onClaimPrize?.Invoke(availableReward);
            Log.Info($" Reward [{prize}] Claimed!");
            DatabaseManager.instance.AddCoins(prize.reward);
            SettingsStore.SetInt(GetLastRewardKey(), availableReward);
            SettingsStore.SetInt(AdDaysDoneKey, 0);
            // The local kind makes the round-trip format write the UTC offset, and parsing
            // converts the text back to local time, so the stored moment survives a change of time
            // zone.
            DateTime claimed = DateTime.SpecifyKind(now + debugTime, DateTimeKind.Local);
            SettingsStore.SetString(GetLastRewardTimeKey(), claimed.ToString(DateFormat, CultureInfo.InvariantCulture));
            // The claim time includes this offset, so a restart must restore it too; otherwise the
            // last claim could lie in the future.
            SettingsStore.SetInt(GetDebugTimeKey(), (int)debugTime.TotalHours);
        }

        CheckRewards();
    }

    public void Reset()
    {
        SettingsStore.Delete(GetLastRewardKey());
        SettingsStore.Delete(GetLastRewardTimeKey());
        SettingsStore.Delete(GetDebugTimeKey());
    }

    protected override void OnStart()
    {
        InitializeDate();
        if (!isErrorConnect)
        {
            debugTime = TimeSpan.FromHours(SettingsStore.GetInt(GetDebugTimeKey()));
            CheckRewards();
        }

        onInitialize?.Invoke(isErrorConnect, isErrorConnect ? errorMessage : "");
    }

    protected override void OnPauseChanged(bool paused)
    {
        base.OnPauseChanged(paused);
        // The base call refreshes the clock on resuming, so it has to run before this check.
        CheckRewards();
    }
}
