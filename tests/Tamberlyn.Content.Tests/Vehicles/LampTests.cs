/*
 * Checks when a vehicle's lamps glow, as seen by a camera that the tests move around it. The test
 * class is constructed anew for each test, with the camera ten units ahead of a parked vehicle.
 * Tests then work the switch, pedal or steering, let some frames pass and read the brightness,
 * which depends on the camera's place, on what stands between and on the controls.
 */
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Lamps;

namespace Tamberlyn.Content.Tests.Vehicles;

public sealed class LampTests : VehicleTest
{
    private readonly Transform eye;
    private readonly LightsController lamps;

    public LampTests()
    {
        eye = Spawn(new Camera(), new Vector3(0, 3, 10)).Transform;
        lamps = Park("stonechat").Require<LightsController>();
    }

    [Fact]
    public void TheSwitchLightsTheLampsThatFaceTheCamera()
    {
        Assert.Equal(0, lamps.HeadLights[0].Brightness);

        VirtualInput.Tap(LightsController.ToggleButton);
        RunSeconds(0.3f);
        float distance = Vector3.Distance(eye.Position, lamps.Transform.PointToWorld(lamps.SightPoint));
        // Brightness falls with the distance from the camera to the sight point, not to the lamp:
        // at ten units a headlamp has a tenth of HeadlightsBrightness.
        Assert.Equal(lamps.HeadlightsBrightness / distance, lamps.HeadLights[0].Brightness, 0.01f);
        Assert.Equal(0, lamps.BrakeLights[0].Brightness);
        Assert.True(lamps.LightBars[0].IsRunning);

        // From behind, the roles change: the headlamps now face away and the brake lamps show.
        eye.Position = new Vector3(0, 3, -10);
        RunSeconds(0.3f);
        Assert.Equal(0, lamps.HeadLights[0].Brightness);
        Assert.True(lamps.BrakeLights[0].Brightness > 0);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(-8, true)]
    public void OnlyWhatLiesBeforeTheVehiclePutsItsLampsOut(float wallZ, bool lit)
    {
        // With no hull in the ray's way, only the ray's end keeps it from the wall behind.
        lamps.SightPoint = Vector3.Up * 3;
        lamps.LightsOn = true;
        RunSeconds(0.3f);

        // The camera is at 10. A wall at 5 stands between it and the vehicle, while one at -8 is
        // on the same line but beyond the vehicle.
        Block(new Vector3(0, 3, wallZ), new Vector3(9, 6, 1));
        RunFrames();

        Assert.Equal(lit, lamps.HeadLights[0].Brightness > 0);
    }

    [Fact]
    public void BrakingDoublesTheBrakeLampsWhichTheSwitchPutsOut()
    {
        // The camera rides along, so its distance stays the same and two readings can be compared
        // while the vehicle moves.
        eye.SetParent(lamps.Transform);
        eye.LocalPosition = new Vector3(0, 3, -8);
        lamps.Require<RigidBody>().Velocity = Vector3.Forward * 12;
        VirtualInput.SetAxis(DriveControls.Pedal, -1);
        RunSeconds(0.1f);
        Assert.Equal(0, lamps.BrakeLights[0].Brightness);

        lamps.LightsOn = true;
        VirtualInput.SetAxis(DriveControls.Pedal, 0);
        // The first braking took some speed away, so it is given back before the coasting
        // brightness is read.
        lamps.Require<RigidBody>().Velocity = Vector3.Forward * 12;
        RunSeconds(0.3f);
        float coasting = lamps.BrakeLights[0].Brightness;

        VirtualInput.SetAxis(DriveControls.Pedal, -1);
        RunSeconds(0.1f);

        Assert.Equal(2, lamps.BrakeLights[0].Brightness / coasting, 0.01f);
    }

    [Fact]
    public void TheSignalOnTheSteeredSideIsLitHalfTheTime()
    {
        lamps.LightsOn = true;
        VirtualInput.SetAxis(DriveControls.Steering, -1);
        RunSeconds(0.5f);

        // One second, counted frame by frame. Half of 60 frames is 30, and one either way allows
        // for where in its cycle the blinking starts. FRTurnLight must stay dark in each of them.
        int lit = Enumerable.Range(0, Time.FramesPerSecond).Count(_ =>
        {
            RunFrames();
            Assert.Equal(0, lamps.FRTurnLight!.Brightness);
            return lamps.FLTurnLight!.Brightness > 0;
        });

        Assert.InRange(lit, 29, 31);
        Assert.True(lamps.FLTurnLight!.Transform.Position.X < 0);
    }

    [Fact]
    public void ACopyIgnoresTheButton()
    {
        // The copy of another player's car must not answer to the local player's button.
        lamps.Require<SuspensionController>().TurnToMultiplayerCar();
        RunFrames(2);

        VirtualInput.Tap(LightsController.ToggleButton);
        RunFrames(2);

        Assert.False(lamps.LightsOn);
    }
}
