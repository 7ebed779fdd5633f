/*
 * Keeps a running total of play time as the stored seconds plus the time since this run started.
 * OnStart loads the total and the next milestone, OnFrame reports a milestone once the total
 * reaches it, and OnDisable writes the total back.
 */
using Tamberlyn.Game.Services.Reporting;

namespace Tamberlyn.Game.Ads.Reporting;

/// <summary>Adds up the wall-clock time spent in the game across runs, and reports every ten seconds of it.</summary>
public sealed class GameplayTimeTracker : Component
{
    private const float milestoneInterval = 10f;
    private const string TotalKey = "TotalGameplayTime";
    private const string MilestoneKey = "NextMilestone";

    /// <summary>
    /// Null until OnStart has run. SaveGameplayTime relies on this: disabling the component earlier
    /// must not overwrite the stored total.
    /// </summary>
    private DateTime? sessionStartTime;
    private float totalGameplayTime;
    private float nextMilestone;

    /// <summary>
    /// Valid only after OnStart. The loaded figure is never changed, so saving twice counts nothing
    /// twice: 25 loaded and 12 elapsed give 37.
    /// </summary>
    private float Total => totalGameplayTime + (float)(Time.UtcDate - sessionStartTime!.Value).TotalSeconds;

    /// <summary>
    /// 60 counts as a whole minute, while 70 gives 1.2 min.
    /// </summary>
    public static string FormatTime(float seconds) => seconds < 60f
        ? $"{Numbers.Write(seconds)} sec"
        : seconds % 60f == 0f ? $"{Numbers.Write(seconds / 60f)} min" : FormattableString.Invariant($"{seconds / 60f:0.0} min");

    public void TriggerAnalyticsEvent(float milestone) =>
        Analytics.LogEvent("gameplay_milestone_", ("time_spent", FormatTime(milestone)));

    public void SaveGameplayTime()
    {
        if (sessionStartTime is not null)
        {
            SettingsStore.SetFloat(TotalKey, Total);
        }
    }

    protected override void OnCreate() => Object.KeepAcrossScenes();

    protected override void OnStart()
    {
        totalGameplayTime = SettingsStore.GetFloat(TotalKey);
        nextMilestone = SettingsStore.GetFloat(MilestoneKey, milestoneInterval);
        sessionStartTime = Time.UtcDate;
        Log.Info("GameplayTimeTracker started. TotalGameplayTime: " + Numbers.Write(totalGameplayTime));
    }

    protected override void OnFrame()
    {
        // One milestone a frame: with a total of 35 and the next at 10, three frames report 10, 20
        // and 30, leaving 40.
        if (Total >= nextMilestone)
        {
            TriggerAnalyticsEvent(nextMilestone);
            nextMilestone += milestoneInterval;
            SettingsStore.SetFloat(MilestoneKey, nextMilestone);
        }
    }

    // Quitting disables every component before the store is saved.
    protected override void OnDisable() => SaveGameplayTime();
}
