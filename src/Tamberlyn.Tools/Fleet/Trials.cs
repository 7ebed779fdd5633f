/*
 * Puts a vehicle through driving trials and gathers figures and faults in one TestDrive.
 * PrepareGround must have laid the ground before Run is called. Every trial calls StartAt before
 * it drives, which repairs the vehicle and sets it down at a station, so that trials do not
 * inherit each other's damage or position. Expect only records a fault, so the later trials still
 * run after a failure.
 */
using CustomVP;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Tools.Fleet;

/// <summary>
/// What every vehicle must be able to do. Speeds are in miles per hour, the rest in metres, seconds and degrees.
/// </summary>
public static class Trials
{
    /// <summary>
    /// A speed to ask for, not one to reach: it keeps the vehicle accelerating for as long as a
    /// trial needs.
    /// </summary>
    private const float FlatOut = 200f;

    private static readonly Action<TestDrive>[] All =
        [Rest, HoldSlope, SprintAndBrake, Reverse, Turn, Swerve, Tap, Drop, Climb, CrossMud];

    /// <summary>Lays out the proving ground in the running scene.</summary>
    public static void PrepareGround() => ProvingGround.BuildLandscape().Root.Spawn();

    /// <summary>
    /// Brings a detached vehicle to life as the player's, runs every trial that suits it, then puts it back to stock and sees
    /// that it settles as it did when delivered, and removes it.
    /// </summary>
    public static TestDrive Run(SceneObject vehicle)
    {
        // Placed before it is spawned, so that it comes to life on the pad.
        vehicle.Transform.Position = ProvingGround.Pad.Position;
        PlayerVehicle.Set(vehicle.Spawn());
        var drive = new TestDrive(vehicle);
        // Taken before any trial or suspension change, as the yardstick for the second measurement
        // below.
        var delivered = Settling.Measure(drive);
        Array.ForEach(All, trial => trial(drive));
        if (drive.Car.tankController is not null)
        {
            Pivot(drive);
        }

        if (vehicle.Get<MotorcycleAssistant>() is not null)
        {
            Balance(drive);
            Crash(drive);
        }

        vehicle.Require<SuspensionController>().SetStockSuspensionsValues();
        var stock = Settling.Measure(drive);
        drive.Note($"settles {delivered}, after Stock {stock}");
        drive.Expect(stock.AsCalmAs(delivered), $"settles worse after Stock");
        // The controls outlive the vehicle, so they are released before the next one arrives.
        Controls.LetGo();
        vehicle.DestroyNow();
        return drive;
    }

    /// <summary>
    /// The first two seconds let the last motion die away; only the next two are judged. Linear and
    /// angular speed are added, so that rocking on the spot counts as trembling too.
    /// </summary>
    private static void Rest(TestDrive drive)
    {
        drive.StartAt(ProvingGround.Pad);
        drive.Coast(2f);
        var (start, fastest) = (drive.Offset, 0f);
        drive.Coast(2f, watch: () => fastest = MathF.Max(fastest, drive.Body.Velocity.Length() + drive.Car.AngularSpeed));
        var crept = Vector3.Distance(start, drive.Offset);
        drive.Expect(crept < 0.005f && fastest < 0.02f, $"creeps {crept:0.000} m and trembles at {fastest:0.000} m/s at rest");
        drive.Expect(drive.Car.WheelsOffTheGround == 0 && !drive.Car.TouchingGround, $"does not stand on its wheels");
    }

    /// <summary>
    /// Slack taken up in the first two seconds is forgiven; after that it may slide less than 2 cm
    /// in two seconds.
    /// </summary>
    private static void HoldSlope(TestDrive drive)
    {
        drive.StartAt(ProvingGround.OnSlope(20));
        drive.Drive(2f, speed: 0f);
        var start = drive.Offset;
        drive.Drive(2f, speed: 0f);
        var slid = Vector3.Distance(start, drive.Offset);
        drive.Expect(slid < 0.02f, $"slides {slid:0.00} m on the hand-brake");
    }

    private static void SprintAndBrake(TestDrive drive)
    {
        var car = drive.Car;
        drive.StartAt(ProvingGround.Straight);
        var (gear, downshifts) = (0, 0);
        // Drive asks this once a frame, which makes it the place to compare the gear with that of
        // the frame before. Both stretches of the sprint share the count.
        bool Reached(float speed)
        {
            downshifts += car.engine.Gear < gear ? 1 : 0;
            gear = car.engine.Gear;
            return car.Speed >= speed;
        }

        var seconds = drive.Drive(8f, FlatOut, until: () => Reached(30f));
        drive.Drive(6f, FlatOut, until: () => Reached(FlatOut));
        var (speed, brakedAt) = (car.Speed, drive.Offset.Z);
        drive.Note($"0-30 {seconds:0.0} s, on to {speed:0} mph in gear {gear + 1}");
        drive.Expect(seconds <= 8f, $"does not reach 30 mph");
        drive.Expect(gear > 0 && downshifts == 0, $"hunts for gears, {downshifts} down");

        // At speed 0 Drive holds the steering straight instead of keeping the lane, so the heading
        // checked below shows whether the brakes pull to a side.
        drive.Drive(10f, speed: 0f, until: () => car.Speed < 1.5f);
        var metric = speed / CarController.MphPerMetrePerSecond;
        // Mean deceleration is v² / 2d, here as a share of gravity: from 60 mph, or 26.8 m/s, in
        // 50 m it is 7.2 m/s², about 0.73 g. The distance runs along the lane only.
        var braking = metric * metric / (2f * (drive.Offset.Z - brakedAt)) / -PhysicsWorld.Gravity.Y;
        drive.Note($"brakes {braking:0.00} g");
        drive.Expect(braking > 0.5f && MathF.Abs(drive.Heading) < 15f && drive.StayedUp, $"brakes badly");
    }

    /// <summary>
    /// Drive returns infinity when time runs out, so the comparison with its limit fails unless the
    /// vehicle got 4 m back.
    /// </summary>
    private static void Reverse(TestDrive drive)
    {
        drive.StartAt(ProvingGround.Pad);
        drive.Expect(drive.Drive(4f, speed: -8f, until: () => drive.Offset.Z < -4f) < 4f, $"does not reverse");
    }

    private static void Turn(TestDrive drive)
    {
        drive.StartAt(ProvingGround.Pad);
        drive.Drive(1.5f, speed: 12f);
        var seconds = drive.Drive(4f, speed: 12f, steer: 1f, until: () => drive.Heading > 90f);
        drive.Note($"right angle {seconds:0.0} s");
        // The sideways distance tells a driven turn from a spin on the spot.
        drive.Expect(seconds < 4f && drive.Offset.X > 1f && drive.StayedUp, $"does not turn right");
    }

    /// <summary>Full lock from side to side at speed, as a keyboard steers.</summary>
    private static void Swerve(TestDrive drive)
    {
        const float speed = 35f;
        drive.StartAt(ProvingGround.Straight);
        drive.Drive(6f, speed, until: () => drive.Car.Speed > speed - 2f);
        var widestSlide = 0f;
        bool Past(float heading)
        {
            widestSlide = MathF.Max(widestSlide, Vector3.Angle(drive.Car.Transform.Forward, drive.Body.Velocity));
            // Dividing by the target serves both sides: -45 / -40 is 1.1 and past it, 30 / -40 is
            // negative and not yet there.
            return drive.Heading / heading > 1f;
        }

        foreach (var heading in (float[])[30f, -40f, 40f, -10f])
        {
            drive.Drive(3f, speed, Maths.Sign(heading), until: () => Past(heading));
        }

        drive.Note($"slide {widestSlide:0}°");
        drive.Expect(drive.StayedUp && widestSlide < 40f, $"rolls or spins in a swerve");
    }

    /// <summary>
    /// Short presses of the steering keys at trail speed, which must turn the wheels well over half their lock; then a swerve
    /// by the keys at speed, which must not roll the vehicle.
    /// </summary>
    private static void Tap(TestDrive drive)
    {
        const float trail = 35f, fast = 50f, tap = 0.5f;
        drive.StartAt(ProvingGround.Straight);
        drive.Drive(8f, trail, until: () => drive.Car.Speed > trail - 1f);
        var (heading, widest) = (drive.Heading, 0f);
        InputQueue.Key(KeyCode.D, true);
        // The condition never ends the drive; it is there to sample the steering every frame.
        // Steering 0 switches off lane keeping, which would otherwise work against the key.
        drive.Drive(tap, trail, steer: 0f, until: () =>
        {
            widest = MathF.Max(widest, drive.Car.Steering);
            return false;
        });
        InputQueue.Key(KeyCode.D, false);
        drive.Drive(1f, trail, steer: 0f);
        // The heading is read a second after the key is let go, so the turn that follows the tap
        // counts. Wheels that got to 21° of a 30° lock give a share of 0.70.
        var (turned, share) = (drive.Heading - heading, widest / drive.Car.maxSteeringAngle);
        drive.Note($"tap {share:0.00} of the lock, {turned:0}°");
        drive.Expect(share > 0.6f && turned > 10f, $"hardly turns for a tap at {trail} mph");

        drive.StartAt(ProvingGround.Straight);
        drive.Drive(12f, FlatOut, until: () => drive.Car.Speed > fast);
        foreach (var key in (KeyCode[])[KeyCode.D, KeyCode.A, KeyCode.D])
        {
            InputQueue.Key(key, true);
            drive.Drive(1f, FlatOut, steer: 0f);
            InputQueue.Key(key, false);
        }

        drive.Expect(drive.StayedUp, $"rolls when the keys swerve it at {fast} mph");
    }

    /// <summary>
    /// The height is noted once the vehicle has settled, and it must come back to within 0.1 m of
    /// it.
    /// </summary>
    private static void Drop(TestDrive drive)
    {
        drive.StartAt(ProvingGround.Pad);
        var height = drive.Offset.Y;
        drive.Body.Position += Vector3.Up * 2f;
        drive.Coast(3.5f);
        var settled = drive.Body.Velocity.Length() < 0.1f && MathF.Abs(drive.Offset.Y - height) < 0.1f;
        drive.Expect(drive.StayedUp && settled && drive.Car.CarHealth > 95f, $"does not survive a drop");
    }

    private static void Climb(TestDrive drive)
    {
        drive.StartAt(ProvingGround.SlopeFoot(30));
        // Rising 15 m on a 30° slope takes 30 m of driving.
        var seconds = drive.Drive(20f, speed: 12f, until: () => drive.Offset.Y > 15f);
        drive.Note($"climb {seconds:0.0} s");
        drive.Expect(seconds < 20f && drive.StayedUp, $"stalls {drive.Offset.Y:0} m up the 30° slope");
    }

    private static void CrossMud(TestDrive drive)
    {
        float Cross(Pose lane)
        {
            drive.StartAt(lane);
            return drive.Drive(20f, FlatOut, until: () => drive.Offset.Z > ProvingGround.LaneRunUp + ProvingGround.LaneLength);
        }

        // The mud comes second, so StayedUp below speaks of that lane alone, as StartAt resets it.
        var (dirt, mud) = (Cross(ProvingGround.DirtLane), Cross(ProvingGround.MudLane));
        drive.Note($"dirt {dirt:0.0} s, mud {mud:0.0} s");
        drive.Expect(mud < 20f && drive.StayedUp, $"does not cross the mud");
        // A dirt run of 10 s asks for more than 10.2 s in mud. A dirt run that timed out is
        // infinite and fails this as well.
        drive.Expect(mud > dirt * 1.02f, $"is no slower in mud");
    }

    /// <summary>
    /// Steers full left without the pedal. Headings to the left are negative, hence the sign.
    /// </summary>
    private static void Pivot(TestDrive drive)
    {
        drive.StartAt(ProvingGround.Pad);
        drive.Coast(2f, steer: -1f);
        var (turned, moved) = (-drive.Heading, drive.Offset.Length());
        drive.Expect(turned > 45f && moved < 2f, $"pivots {turned:0}° over {moved:0.0} m");
    }

    private static void Balance(TestDrive drive)
    {
        foreach (var yaw in (float[])[0f, 90f])
        {
            drive.StartAt(ProvingGround.Pad with { Rotation = Quaternion.Euler(0f, yaw, 0f) });
            drive.Car.Transform.Rotate(0f, 0f, 15f);
            drive.Drive(3f, speed: 15f);
            // An up axis of 0.995 is within some 6° of upright, while the 15° lean it starts from
            // gives 0.966. Two headings show that righting does not hang on the direction it
            // faces.
            drive.Expect(drive.StayedUp && drive.Car.Transform.Up.Y > 0.995f, $"does not right itself heading {yaw}°");
        }
    }

    /// <summary>
    /// Rides into a wall 35 m ahead and expects the rider to be knocked out, then back after 2.4 to
    /// 3.6 s. A rider who never recovers gives infinity and fails.
    /// </summary>
    private static void Crash(TestDrive drive)
    {
        if (PlayerVehicle.Driver is not { } rider)
        {
            return;
        }

        var wall = Stage.Current.Create("Wall", ProvingGround.Pad.Offset(0f, 0f, 35f));
        wall.Add(new BoxCollider { Size = new Vector3(10f, 2.4f, 1f) });
        drive.StartAt(ProvingGround.Pad);
        var thrown = drive.Drive(8f, speed: 30f, until: () => rider.KnockedOut) < 8f;
        var away = drive.Drive(5f, speed: 0f, until: () => !rider.KnockedOut);
        drive.Expect(thrown && MathF.Abs(away - 3f) < 0.6f, $"the rider is off for {away:0.0} s after hitting a wall");
        // The pad is used again for the last settling and by the next vehicle, so the wall must
        // go.
        wall.DestroyNow();
    }
}
