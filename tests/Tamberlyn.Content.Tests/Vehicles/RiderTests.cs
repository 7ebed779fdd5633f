/*
 * Checks what knocks a rider off, how he lies and comes back, and how his figure is posed.
 * Vehicles are parked first, mostly until the time in which a rider cannot be thrown has run out,
 * and are then driven into boxes or knocked directly through DoKnockOut. The tests read
 * KnockedOut, the pelvis and vehicleIsActive, which must agree: a thrown rider's vehicle is
 * inactive until he returns.
 */
using CustomVP;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Content.Tests.Vehicles;

public sealed class RiderTests : VehicleTest
{
    /// <summary>
    /// Seconds to wait after spawning before a hit can throw the rider. The rows that wait only 1
    /// expect him to stay on.
    /// </summary>
    private const float PastGrace = 5.1f;

    /// <summary>
    /// The rows differ from each other mostly in one thing. At 3 the "wasp" throws its rider and
    /// the "nipper" does not, at 14 both do, and a networked wall or the "drover" throws nobody.
    /// </summary>
    [Theory]
    [InlineData("wasp", 14, PastGrace, false, true)]
    [InlineData("wasp", 3, PastGrace, false, true)]
    [InlineData("wasp", 5, PastGrace, false, true)]
    [InlineData("wasp", 3, 1, false, false)]
    [InlineData("nipper", 14, PastGrace, false, true)]
    [InlineData("nipper", 3, PastGrace, false, false)]
    [InlineData("nipper", 14, 1, false, false)]
    [InlineData("nipper", 14, PastGrace, true, false)]
    [InlineData("drover", 14, PastGrace, false, false)]
    public void OnlyAHardHitOrABikesWheelOnSceneryThrowsARider(string id, float speed, float waited, bool networked, bool thrown)
    {
        SceneObject vehicle = Park(id, waited);
        // The wall's centre is 1.2 ahead of the foremost hull and the wall is 1 deep, which leaves
        // a gap of 0.7. Even at a speed of 3 that is crossed well within the 0.6 seconds below.
        SceneObject wall = Block(new Vector3(0, 0.6f,
            vehicle.Require<CarController>().BodyColliders.Max(hull => hull.Bounds.Max.Z) + 1.2f), new(9, 1.2f, 1));
        if (networked)
        {
            // The view is disabled, so it marks the wall as networked without running.
            wall.Add(new NetView { Enabled = false });
        }

        vehicle.Require<RigidBody>().Velocity = Vector3.Forward * speed;
        RunSeconds(0.6f);

        var driver = vehicle.Require<IKDriverController>();
        Assert.Equal(thrown, driver.KnockedOut);

        // A wheel that runs into the wall unseats the rider at any speed, but only a hard hit throws him over it.
        Assert.Equal(thrown && speed > 10, driver.Driver!.Transform.Position.Z < driver.PelvisRigidbody?.Position.Z - 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AThrownRiderStaysInOnePieceAndReturnsToTheSameViewAfterThreeSeconds(bool firstPerson)
    {
        SceneObject bike = Park("wasp", PastGrace);
        var (driver, car) = (bike.Require<IKDriverController>(), bike.Require<CarController>());
        driver.ToggleDriver(!firstPerson, firstPerson);

        driver.DoKnockOut(new Vector3(3, 3, 0));
        RunSeconds(2.9f);

        Vector3 pelvis = driver.PelvisRigidbody!.Position;
        // Even a player in first person sees the whole figure while it is thrown, and the hands
        // are hidden.
        Assert.True(driver is { KnockedOut: true, Driver.ActiveInScene: true, Hands.Active: false } && !car.vehicleIsActive);
        Assert.InRange(pelvis.Y, 0, 0.5f);
        // No bone may be further than 0.9 from the pelvis, or the joints have come apart.
        Assert.All(driver.Driver!.GetAllInChildren<RigidBody>(), bone => AssertNear(pelvis, bone.Position, 0.9f));

        RunSeconds(0.3f);
        // At 3.2 seconds the rider has just returned. This second knock must do nothing, because
        // his time of grace has begun again.
        driver.DoKnockOut(Vector3.Zero);

        Assert.True(!driver.KnockedOut && car.vehicleIsActive && bike.Transform.Up.Y > 0.95f);
        Assert.Equal((!firstPerson, firstPerson), (driver.Driver.Active, driver.Hands!.Active));
        // The figure is shown for either view, so that the pelvis can be checked to be back on the
        // body and not left where it fell.
        driver.ToggleDriver(ShowDriver: true, ShowHands: false);
        RunFrames();
        AssertNear(driver.DriverBody!.Position, driver.PelvisRigidbody.Position);
    }

    [Fact]
    public void ARiderWhoReturnsAfterTheLevelHasEndedCannotDriveOn()
    {
        SceneObject bike = Park("wasp", PastGrace);
        var (driver, car) = (bike.Require<IKDriverController>(), bike.Require<CarController>());

        driver.DoKnockOut(Vector3.Zero);
        // The disabled engine is how the ended level shows here. It is set while the rider is
        // down, so his return has to check it before making the vehicle active.
        car.engine.Enabled = false;
        RunSeconds(3.2f);

        Assert.False(driver.KnockedOut || car.vehicleIsActive);
    }

    [Theory]
    [InlineData(true, 30, 90)]
    [InlineData(false, 30, 90)]
    public void AThrottleOpenInTheAirPitchesABikeWhereverItWasOpened(bool openAtTakeOff, float least, float most)
    {
        SceneObject bike = Park("wasp");
        VirtualInput.SetAxis(DriveControls.Pedal, openAtTakeOff ? 1 : 0);
        RunSeconds(1);
        // The bike is lifted with its throttle as it was. The first row holds it open from the
        // ground on, and the second opens it only in the air, yet both must pitch alike.
        bike.Require<RigidBody>().Position += Vector3.Up * 20;
        RunFrames(4);

        VirtualInput.SetAxis(DriveControls.Pedal, 1);
        RunSeconds(0.8f);

        // The arcsine of the forward vector's Y is the angle above the horizon: 0.5 gives 30
        // degrees, the least that passes.
        Assert.InRange(MathF.Asin(bike.Transform.Forward.Y) * Maths.RadToDeg, least, most);
    }

    [Fact]
    public void ALowBranchThrowsARiderWhoThenLeavesWithHisVehicle()
    {
        SceneObject quad = Park("nipper", PastGrace);
        var driver = quad.Require<IKDriverController>();

        // The bar appears just above the shoulders of a rider at rest, so it is the touch that
        // throws him and not speed.
        Block(driver.DriverShouldersHolder!.Position + Vector3.Up * 0.2f, new Vector3(3, 0.1f, 0.1f));
        RunSeconds(0.1f);
        Assert.True(driver.KnockedOut);

        quad.DestroyNow();
        RunFrames();
        // The thrown figure must not outlive the vehicle that it came from.
        Assert.False(driver.Driver.Exists());
    }

    [Theory]
    [InlineData("drover")]
    [InlineData("nipper")]
    [InlineData("wasp")]
    public void ACopyWithoutAControllerIsStillPosed(string id)
    {
        SceneObject copy = Park(id, 0);
        copy.Require<SuspensionController>().TurnToMultiplayerCar();
        RunSeconds(1);

        var figure = copy.GetInChildren<FigureSolver>()!;
        // The copy has lost its CarController, so the figure must be posed without reading one.
        Assert.Null(copy.Get<CarController>());
        AssertNear(figure.HipsTarget.Position, figure.Pelvis.Position);
    }
}
