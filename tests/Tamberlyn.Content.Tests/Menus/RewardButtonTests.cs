/*
 * Checks that the reward ids are offered on buttons, found through their IdSetter parts, and that
 * a Training level can be opened by an ad from two places.
 */
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Tools.Missions;

namespace Tamberlyn.Content.Tests.Menus;

public sealed class RewardButtonTests : MenuTest
{
    [Fact]
    public void EveryRewardHasAButtonInTheMenuOrInAMission()
    {
        OpenMenu();
        // With the mission's list below, the ids run from 0 to 18 without a gap, and none is in
        // both. A new reward belongs in one of them.
        Assert.Equal([0, 1, 2, 3, 4, 6, 7, 8, 11, 13, 18], OfferedIds());
        new MissionRun(3, 0).Load();
        Assert.Equal([5, 9, 10, 12, 14, 15, 16, 17], OfferedIds());
    }

    [Fact]
    public void AnAdOpensOneTrainingLevelFromTheNextCardOrFromAnyLock()
    {
        OpenModes();
        Press("Training", "Unlock");
        Assert.Equal(1, Database.GetModeLevelsUnlocked(0));
        Press("Level 4 lock", "Watch an ad");
        // The number is one below the level: 1 after level 2, and 3 after the ad on level 4's
        // lock.
        Assert.Equal(3, Database.GetModeLevelsUnlocked(0));
        Assert.Equal(2, Logged.Count(line => line == "Granting reward for ID: 4"));
    }

    private static IEnumerable<int> OfferedIds() =>
        Stage.FindAll<IdSetter>(includeHidden: true).Select(button => button.ID).Distinct().Order();
}
