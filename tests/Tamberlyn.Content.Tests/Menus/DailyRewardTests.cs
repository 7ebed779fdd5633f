/*
 * Checks the daily reward from its timer up to its menu buttons. ClaimedAgo writes the last
 * claimed day and its time into the settings, and the reward that is due is worked out from those
 * two values. The first test calls CheckRewards after each change, while the others write the
 * claim first and then open the menu on it. Days gained by watching an ad are counted apart, under
 * the setting "day".
 */
using System.Globalization;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Services.AdNetworks;
using Tamberlyn.Game.Shell.Daily;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Testing.OnScreen;

namespace Tamberlyn.Content.Tests.Menus;

public sealed class DailyRewardTests : MenuTest
{
    private static DailyRewards Timer => DailyRewards.instance;

    [Fact]
    public void WhatIsDueFollowsTheLastClaimAndTheHoursSince()
    {
        OpenMenu();
        (int, int, int)[] cases = [(2, 23, 0), (2, 30, 3), (2, 49, 1), (7, 30, 1), (9, 30, 1)];
        // With day 2 claimed, 23 hours give nothing, 30 hours give day 3, and 49 hours start over
        // at day 1. After day 7, or a stored day beyond the week such as 9, day 1 is due again.
        foreach ((int last, int hours, int due) in cases)
        {
            ClaimedAgo(last, TimeSpan.FromHours(hours));
            Timer.CheckRewards();
            // The last day and the hours stand on both sides only so that a failure names its
            // case.
            Assert.Equal((last, hours, due), (last, hours, Timer.availableReward));
        }

        SettingsStore.SetString("LastRewardTime", "not a date");
        Timer.CheckRewards();
        Assert.Equal(1, Timer.availableReward);
    }

    [Fact]
    public void TheCountdownEndsInAClaimThatPaysOnce()
    {
        // This leaves 30 seconds to wait, so the countdown reads "00:00:" and the 31 seconds below
        // are enough to reach the claim.
        ClaimedAgo(2, TimeSpan.FromHours(24) - TimeSpan.FromSeconds(30));
        OpenMenu();
        Press("Daily reward");
        Assert.Contains(Texts, text => text.StartsWith("00:00:"));
        RunUntil(() => CanClick("Claim"), 31f);
        Press("Claim");
        Assert.Equal((Timer.GetReward(3).reward, 3), (Database.coins, SettingsStore.GetInt("LastReward")));

        Timer.ClaimPrize();
        ExpectError("claim the same reward twice");
        Assert.Equal(Timer.GetReward(3).reward, Database.coins);
    }

    [Fact]
    public void SixAdDaysPayTheirTilesAndTheTruckAndADayBeyondThemPaysNothing()
    {
        ClaimedAgo(1, TimeSpan.FromHours(1));
        OpenMenu();
        Press("Daily reward");
        for (int day = 2; day <= 7; day++)
        {
            int before = Database.coins;
            Press("Next day for an ad");
            // Coins are compared as a gain per press. The truck must stay locked through day 6 and
            // open with day 7.
            Assert.Equal((Timer.GetReward(day).reward, day == 7 ? 1 : 0),
                (Database.coins - before, Database.GetTrucksUnlocked(3)));
        }

        Assert.Equal((0, 1), (SettingsStore.GetInt("day"), SettingsStore.GetInt("Completereward")));
        Assert.DoesNotContain("Day 7", Texts);

        // A stored 9 lies past the last day: the press must pay no coins and leave the number as
        // it is.
        SettingsStore.SetInt("day", 9);
        Database.coins = 0;
        Press("Next day for an ad");
        Assert.Equal((0, 9), (Database.coins, SettingsStore.GetInt("day")));
    }

    [Fact]
    public void ADayForAnAdAsksForOneAdAndGrantsOnce()
    {
        ClaimedAgo(1, TimeSpan.FromHours(1));
        OpenMenu();
        int shown = 0;
        Mediation.Interstitial.Displayed += _ => shown++;
        Press("Daily reward", "Next day for an ad");
        // The day is already counted while the ad break is still running and before an
        // interstitial has been asked for; the check after six seconds shows that the ad adds no
        // second day.
        Assert.Equal((true, 0, 1), (AdsManager.Instance!.RewardAdBreak.Active, InterstitialsAsked(), SettingsStore.GetInt("day")));
        RunSeconds(6);

        // The button that shows an interstitial only leaves the older dispatcher its id.
        Press("Support us");
        Assert.Equal((1, 1, RewardId.DailyReward), (InterstitialsAsked(), SettingsStore.GetInt("day"), RewardManager.Instance!._ID));

        // A request may end in an ad shown or in one of two logged refusals, so each of these
        // counts as one.
        int InterstitialsAsked() =>
            shown + Logged.Count(line => line is "Interstitial Ad Not Ready." or "Ad is on cooldown. Please wait.");
    }

    [Fact]
    public void ADeveloperCanMoveTheClockOnAndResetTheWeek()
    {
        DataStore.SetBool("DevRights", true);
        ClaimedAgo(2, TimeSpan.FromHours(1));
        OpenMenu();
        Press("Daily reward", "Next day");
        // Only an hour has passed since the claim, so day 3 can be due only because the button
        // moved the clock.
        Assert.Equal(3, Timer.availableReward);
        Press("Reset");
        Assert.Equal((1, true), (Timer.availableReward, CanClick("Claim")));
    }

    private static void ClaimedAgo(int day, TimeSpan ago)
    {
        SettingsStore.SetInt("LastReward", day);
        SettingsStore.SetString("LastRewardTime", (Time.LocalDate - ago).ToString("O", CultureInfo.InvariantCulture));
    }
}
