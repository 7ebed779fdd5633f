/*
 * Checks what the driver is told on the HUD: stunt names, the current gear, the flip button and
 * the water warning. The constructor adds a map view to the current stage and keeps its HUD, so
 * every test drives a vehicle and then reads the texts and buttons of that one object.
 */
using CustomVP;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Parts;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Tests.Vehicle;

public sealed class DriverNoticeTests : GameTest
{
    private readonly CarUIControl hud;

    public DriverNoticeTests() => hud = MapView.Add(Stage.Current).Hud;

    [Theory]
    [InlineData(DriveControls.Pedal, 1f, 0, "Backflip!")]
    [InlineData(DriveControls.Pedal, -1f, 0, "Frontflip!")]
    [InlineData(DriveControls.Steering, -1f, 0, "Roll over!")]
    [InlineData(DriveControls.Pedal, 1f, -2, null)]
    public void Stunts_are_flown_with_the_pedal_and_the_wheel(string axis, float input, int airControl, string? notice)
    {
        // Stored before the truck is parked, so the setting is already there when the vehicle
        // starts.
        DataStore.SetInt("AirControl", airControl);
        BareChassis.Park(BareChassis.Truck());
        hud.NotificationText.Text = "";
        // Four seconds of free fall cover about 78 m, so from 200 m up the stunt is over well
        // before the ground could interfere.
        PlayerVehicle.Body!.Position += Vector3.Up * 200f;
        RunFrames(3);
        VirtualInput.SetAxis(axis, input);
        RunSeconds(4f);
        Assert.Equal(notice ?? "", hud.NotificationText.Text);
    }

    [Fact]
    public void The_HUD_shows_the_gear_and_offers_the_flip_only_while_overturned()
    {
        var car = BareChassis.Park(BareChassis.Truck());
        car.engine.ShiftGear(Up: false);
        Assert.Equal(("N", false), (hud.GearTexts[0].Text, hud.FlipButton.Active));
        car.Transform.SetPose(Vector3.Up * 1.4f, Quaternion.Euler(0f, 0f, 180f));
        RunUntil(() => hud.FlipButton.Active, maxSeconds: 2f);
        // The button is checked without running a frame, so the flip itself has to hide it.
        hud.FlipCar();
        Assert.False(hud.FlipButton.Active);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Deep_water_hurts_a_vehicle_without_a_snorkel(int snorkel, bool hurts)
    {
        ProvingGround.BuildLandscape().Root.Spawn();
        var vehicle = BareChassis.Truck();
        var group = new PartGroup { partType = PartType.Snorkel, InstalledPart = snorkel };
        vehicle.Add(new BodyPartsSwitcher { partGroups = [group] });
        vehicle.Transform.Position = ProvingGround.Pond.Offset(4f, -2f, 45f);
        PlayerVehicle.Set(vehicle.Spawn());
        RunSeconds(2.5f);
        // Without this, the row with the snorkel would also pass if the vehicle had missed the
        // pond.
        Assert.True(SurfaceManager.Instance!.IsCarInWater());
        Assert.Equal(hurts, vehicle.Require<CarController>().CarHealth < 95.1f);
        Assert.Equal(hurts, hud.NotificationText.Text == "Water damage!");
    }
}
