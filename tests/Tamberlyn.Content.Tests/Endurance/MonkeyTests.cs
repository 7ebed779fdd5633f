/*
 * Lets the seeded random player work for 120 seconds towards one mission, then requires a journal
 * without faults that also shows the mission's scene was reached.
 */
using Tamberlyn.Tools.Monkey;

namespace Tamberlyn.Content.Tests.Endurance;

public sealed class MonkeyTests : GameTest
{
    [Fact]
    public void RandomPlayFromTheLaunchIntoAMissionFindsNoFault()
    {
        Errand training = Errand.All.Single(errand => errand.Name == "mission Training");
        var run = new MonkeyRun(seed: 1, [training]);
        run.Play(seconds: 120);

        Assert.Empty(run.Journal.Faults);
        Assert.Contains(training.Scene, run.Journal.Scenes);
    }
}
