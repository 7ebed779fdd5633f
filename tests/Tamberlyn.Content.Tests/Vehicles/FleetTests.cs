/*
 * Sends each catalogue vehicle over one prepared proving ground, after making sure that there are
 * any, since Assert.All passes on an empty list.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Tools.Fleet;

namespace Tamberlyn.Content.Tests.Vehicles;

public sealed class FleetTests : GameTest
{
    [Fact]
    public void Every_vehicle_passes_the_proving_ground()
    {
        Trials.PrepareGround();
        Assert.NotEmpty(VehicleCatalogue.All);
        Assert.All(VehicleCatalogue.All, entry =>
        {
            var drive = Trials.Run(entry.Template.Build());
            Assert.True(drive.Passed, drive.Report);
        });
    }
}
