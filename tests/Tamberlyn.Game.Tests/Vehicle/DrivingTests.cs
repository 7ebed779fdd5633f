/*
 * Checks the drivetrain from the tuning figures to the motion of the vehicle: torque and top
 * speed, brakes, differential locks, gears and low range. Most tests park a bare truck, feed it
 * through Pedal and Press as a player would, and read the controller, its engine and its wheels.
 * An axis keeps its value after Pedal returns, so later steps of a test often run with the pedal
 * still down.
 */
using CustomVP;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Tests.Vehicle;

public sealed class DrivingTests : GameTest
{
    [Theory]
    [InlineData(500f, 100f, 0f, 555f, 80.01f, 2.286f)]
    [InlineData(500f, 50f, 0f, 416.25f, 60.0075f, 2.286f)]
    [InlineData(500f, 100f, 12f, 350f, 49f, 5.143f)]
    [InlineData(900f, 100f, 0f, 999f, 80.01f, 1f)]
    public void Power_follows_health_and_tuning_and_the_final_drive_never_reverses(
        float stock, float health, float mistuning, float torque, float topSpeed, float finalDrive)
    {
        // At full health and perfect tuning, torque is 1.11 times stock (500 to 555) and top speed
        // 1.143 times its base (70 to 80.01). Half health leaves three quarters of both, 416.25
        // and 60.0075. Ratios that are 12 off, one upwards and one downwards, give 0.7 of the base
        // values, 350 and 49. With 900 of stock torque the final drive comes out at 1, the floor
        // that keeps it from turning negative.
        var car = BareChassis.Park(BareChassis.Truck());
        (car.BaseTorque, car.BaseMaxSpeed, car.CarHealth) = (stock, 70f, health);
        (car.FuelRatio, car.TimingRatio) = (car.PerfectFuelRatio + mistuning, car.PerfectTimingRatio - mistuning);
        car.GripStage = 99;
        car.UpdateMotorPower();
        Assert.Equal(torque, car.LeveledMaxTorque, 0.01f);
        Assert.Equal(topSpeed, car.LeveledMaxSpeed, 0.01f);
        Assert.Equal(finalDrive, car.engine.TopGear, 0.001f);
    }

    [Fact]
    public void A_set_up_record_carries_upgrades_and_rounds_the_perfect_tuning()
    {
        var car = BareChassis.Park(BareChassis.Truck());
        var (gears, torque) = (car.GearRatios, car.GetMaxTorque());
        // The perfect ratios are rounded to halves: 3.25 lies midway and becomes 3, 3.3 becomes
        // 3.5. The ratios in use are set to just those results, so the tuning is perfect after
        // rounding and the levelled torque exceeds the plain one. The single gear in the record
        // must not replace the gears of the car.
        var data = car.GetCarControllerData();
        (data.PerfectFuelRatio, data.FuelRatio, data.PerfectTimingRatio, data.TimingRatio) = (3.25f, 3f, 3.3f, 3.5f);
        (data.TurboStage, data.WeightStage, data.GearRatios) = (1, 4, [1f]);
        car.SetCarControllerData(data);
        Assert.Equal((3f, 3.5f), (car.PerfectFuelRatio, car.PerfectTimingRatio));
        Assert.Equal(gears, car.GearRatios);
        Assert.Equal(torque * 1.275f, car.GetMaxTorque(), 0.01f);
        Assert.True(car.LeveledMaxTorque > car.GetMaxTorque());
    }

    [Fact]
    public void The_reverse_pedal_brakes_first_and_the_hand_brake_works_the_rear()
    {
        var car = BareChassis.Park(BareChassis.Truck());
        // Brake torque as a share of the car's full value, rounded to three places so that lists
        // can be compared exactly.
        float[] Brakes() => [.. car.wheels.Select(wheel => MathF.Round(wheel.wc.BrakeTorque / car.BrakeTorque, 3))];
        Assert.Equal([0.125f, 0.125f, 0.125f, 0.125f], Brakes());
        Pedal(1f, seconds: 2f);
        // The truck is still rolling forward here, so the reverse pedal counts as full braking
        // with no throttle. Held on, it drives the truck backwards.
        Pedal(-1f, seconds: 0.1f);
        Assert.Equal((0f, 1f), (car.Throttle, car.Braking));
        RunUntil(() => car.Speed < -5f);
        Assert.True(car.AverageRPM < 0f);
        Assert.Equal(car.ContactWheel(0)!.perFrameRotation, car.AverageRPM, 0.5f);

        VirtualInput.Press(DriveControls.Handbrake);
        Pedal(0f, seconds: 0.1f);
        // The front wheels are free while the rear ones get three times the normal full torque.
        Assert.Equal([0f, 0f, 3f, 3f], Brakes());
        car.vehicleIsActive = false;
        Pedal(1f, seconds: 2f);
        // An inactive vehicle brakes evenly on all wheels, even with the hand brake still held,
        // while the pedal goes on revving the engine.
        Assert.Equal([1f, 1f, 1f, 1f], Brakes());
        Assert.True(car.engine.RPM > 5500f && MathF.Abs(car.Speed) < 0.1f);
    }

    [Fact]
    public void Drivetrain_buttons_reach_the_wheels_also_those_of_a_rig_fitted_later()
    {
        var car = BareChassis.Park(BareChassis.Truck());
        Press("SetDiffLock3", "SetDrive1");
        var old = car.wheels[2].wc;
        // The wheel is swapped after the buttons were pressed, so the new one can have its locks
        // only if the car passes its settings on again. Wheel 0 must also link to the new collider
        // instead of the old one.
        car.wheels[2].wc = old.Transform.Parent!.CreateChild("Spare").Add(new WheelComponent());
        old.Object.Active = false;
        RunFrames();
        var fitted = car.wheels[2].wc.wheelCollider!;
        Assert.True(fitted is { DiffLock: true, InteraxleDifLock: true, forwardFrictionCurve.max: > 1f });
        Assert.Same(fitted, car.wheels[0].wc.wheelCollider!.AnotherAxleWheelL);
        Assert.Equal([true, true, false, false], car.wheels.Select(wheel => wheel.power));

        Press("SetDiffLock1");
        Assert.Equal([false, false, true, true], car.wheels.Select(wheel => wheel.wc.wheelCollider!.DiffLock));
        Assert.False(fitted.InteraxleDifLock);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void An_odd_number_of_wheels_is_set_up_without_touching_missing_ones(int count)
    {
        var vehicle = BareChassis.Wheeled(HandlingPresets.HeavyTruck, 0.5f, 1.9f, 2f, -1f, -2f);
        // Three axles make six wheels. Cutting the list to three or five leaves the last wheel
        // without a partner on its axle, yet it must still get the settings of a rear wheel.
        vehicle.Require<CarController>().wheels.RemoveRange(count, 6 - count);
        Assert.True(BareChassis.Park(vehicle).wheels[^1] is { handbrake: true, inverseSteer: true });
    }

    [Fact]
    public void A_light_vehicle_comes_to_rest_after_a_nudge()
    {
        BareChassis.Park(BareChassis.Wheeled(HandlingPresets.Atv, 0.3f, 0.95f, 0.65f, -0.65f));
        PlayerVehicle.Body!.Velocity = Vector3.Right * 0.3f;
        for (var frame = 0; frame < 60; frame++)
        {
            RunFrames();
            // The first 30 frames may keep the nudge of 0.3 but not add to it; from then on the
            // vehicle has to stand practically still.
            Assert.InRange(PlayerVehicle.Body.Velocity.Length(), 0f, frame < 30 ? 0.31f : 0.01f);
        }
    }

    [Fact]
    public void The_manual_gate_runs_from_reverse_to_top_gear()
    {
        var car = BareChassis.Park(BareChassis.Truck());
        car.transmissionType = TransmissionType.Manual;
        Press("ShiftDown");
        Pedal(1f, seconds: 2f);
        Assert.True(car.engine is { NeutralGear: true, RPM: > 5500f } && MathF.Abs(car.Speed) < 0.1f);
        // One tap goes from neutral to reverse and the second must have no effect. If it were
        // counted, the two taps up below would not reach first gear.
        Press("ShiftDown", "ShiftDown");
        RunUntil(() => car.Speed < -5f);
        Press("ShiftUp", "ShiftUp");
        Assert.True(car.engine is { ReverseGear: false, NeutralGear: false, Gear: 0 });
        // Gears count from 0, so six taps from first would pass the top gear, 4, if the gate had
        // no end.
        Press([.. Enumerable.Repeat("ShiftUp", 6)]);
        Assert.Equal(4, car.engine.Gear);
    }

    [Fact]
    public void Low_range_brings_the_automatic_box_down_to_first_and_holds_it_back()
    {
        var car = BareChassis.Park(BareChassis.Truck());
        Pedal(1f, seconds: 4f);
        Assert.True(car.engine.Gear >= 2);
        Press("SetLowGear");
        RunSeconds(4f);
        Assert.Equal(0, car.engine.Gear);
        // The pedal has been fully down all along, so it is low range that keeps the speed under
        // 24.
        Assert.InRange(car.Speed, 10f, 24f);
    }

    [Fact]
    public void The_engine_of_a_copy_follows_its_movement_through_a_pause()
    {
        var engine = Spawn(new EngineController());
        for (var frame = 0; frame < 200; frame++)
        {
            // Frames 51 to 54 have neither time nor movement, where distance over time would be 0
            // / 0. The 145 frames that follow would show a speed that never recovered. A steady 5
            // m/s has to read as 11.65.
            Time.Scale = frame is > 50 and < 55 ? 0f : 1f;
            engine.Transform.Position += Vector3.Forward * (5f * Time.RealDelta * Time.Scale);
            RunFrames();
        }

        Assert.Equal(11.65f, engine.Speed, 0.05f);
        Assert.Equal(2373f, engine.RPM, 30f);
    }

    private static void Pedal(float value, float seconds)
    {
        VirtualInput.SetAxis(DriveControls.Pedal, value);
        RunSeconds(seconds);
    }

    private static void Press(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            // Each tap gets two frames of its own, so that repeated taps of one button count
            // separately.
            VirtualInput.Tap(button);
            RunFrames(2);
        }
    }
}
