using CustomVP;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Tests.Vehicles;

public sealed class TrackedTests : VehicleTest
{
    /// <summary>Coasting brakes alone would let it creep down at a fifth of a mile an hour, for as long as it waited.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    public void AnInactiveTrackedVehicleStaysWhereItStandsOnASlope(float degrees)
    {
        SceneObject slope = Block(Vector3.Zero, new Vector3(60, 2, 60));
        slope.Transform.Rotation = Quaternion.Euler(degrees, 0, 0);
        slope.Transform.Position = (slope.Transform.Up * -1) + (Vector3.Up * 0.05f);
        RunFrames();
        SceneObject badger = VehicleCatalogue.Find("badger")!.Template.Spawn();
        RunSeconds(0.2f);
        badger.Require<CarController>().vehicleIsActive = false;
        RunSeconds(2);
        Vector3 start = badger.Transform.Position;
        RunSeconds(10);

        AssertNear(start, badger.Transform.Position, 0.05f);
    }
}
