/*
 * Checks the physics of single wheels, from slip and grip through spring load and locked
 * differentials to tracks, trailers and dampers. The first tests call the formulas directly or
 * compare one wheel with hand-computed forces. The later ones build a small rig on the ground, let
 * it run and look at how it settles. Rigs are put together in code, so the numbers expected follow
 * from the masses, springs and radii given in the same test.
 */
using CustomVP;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Tests.Vehicle;

public sealed class WheelTests : EngineTest
{
    /// <summary>
    /// The sign of the slip does not matter: -2 lies far out on the curve and gives a positive grip
    /// of 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 0.6f)]
    [InlineData(0.065f, 1.25f)]
    [InlineData(0.5f, 1.0036f)]
    [InlineData(-2f, 0.7f)]
    public void The_stock_slip_curve_eases_through_its_points(float slip, float grip) =>
        Assert.Equal(grip, new FrictionSettings().ForwardCurve().evaluate(slip), 1e-3f);

    [Fact]
    public void Of_two_points_at_the_same_slip_the_first_counts() =>
        Assert.Equal(1f, new CustomWheelFrictionCurve(0.1f, 1f, 0.1f, 5f, 1f).evaluate(0.5f), 1e-4f);

    /// <summary>
    /// Equal speeds give no slip along the wheel, and a locked or spinning wheel gives 1. Sideways,
    /// equal parts give 0.5. With both speeds at 0 the result must be 0 and not the outcome of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 1f, 1f)]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(-2f, 0f, 1f, 0f)]
    [InlineData(2f, 2f, 0f, 0.5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Slip_is_defined_at_standstill_too(float along, float other, float longSlip, float lateralSlip)
    {
        Assert.Equal(longSlip, SprungWheel.calcLongSlip(along, other), 1e-5f);
        Assert.Equal(lateralSlip, SprungWheel.calcLatSlip(along, other), 1e-5f);
    }

    /// <summary>
    /// The load is the spring rate times the compression: 20000 x 0.4 = 8000. Snow of 0.1 takes
    /// that much off the compression of a sphere sweep, 20000 x 0.3 = 6000, but leaves a ray's
    /// alone. A compression of 0.75 exceeds the travel of 0.5, and the load of 24000 is well above
    /// the 15000 that the spring rate alone would give.
    /// </summary>
    [Theory]
    [InlineData(WheelSweepType.SPHERE, 0.4f, 0f, 8000f)]
    [InlineData(WheelSweepType.SPHERE, 0.4f, 0.1f, 6000f)]
    [InlineData(WheelSweepType.RAY, 0.4f, 0.1f, 8000f)]
    [InlineData(WheelSweepType.RAY, 0.75f, 0f, 24000f)]
    public void The_load_follows_compression_snow_and_bottoming_out(
        WheelSweepType sweep, float compression, float snow, float load)
    {
        BareChassis.Ground();
        var wheel = new WheelComponent { sweepType = sweep, suspensionLength = 0.5f, spring = 20000f };
        wheel.SpringCurve = Curve.Linear((0f, 0f), (1f, 1f));
        // At a height of 1.2 the wheel would just touch the ground uncompressed, so lowering it by
        // the compression sets the load.
        Spawn(wheel, Vector3.Up * (1.2f - compression)).wheelCollider!.hitOffset = snow;
        RunSeconds(1f);
        Assert.Equal(load, wheel.wheelCollider!.springForce, 20f);
        // Snow changes the load but not the reported point of contact, which stays on the ground.
        Assert.Equal(0f, wheel.wheelCollider.realHitPoint.Y, 1e-3f);
    }

    [Fact]
    public void Locked_wheels_share_their_spin_one_after_the_other_within_the_limit()
    {
        var left = Spawn(new WheelCollider { DiffLock = true, DiffLockRatio = 1f, rpm = -80f * SprungWheel.RadiansToRpm });
        var right = Spawn(new WheelCollider { DiffLock = true, DiffLockRatio = 1f, OppositeWheel = left, rpmLimit = 15f });
        left.OppositeWheel = right;
        // The order matters. The left wheel first takes the mean of -80 and 0, which is -40. The
        // right one then works from that new value, and the mean of -40 and 0 is -20, which its
        // limit cuts to -15.
        left.updateWheel();
        right.updateWheel();
        Assert.Equal(-40f, left.angularVelocity, 1e-3f);
        Assert.Equal(-15f, right.angularVelocity, 1e-3f);
    }

    [Fact]
    public void A_track_unit_steers_with_its_wheel_tilts_to_the_ground_and_scrolls()
    {
        BareChassis.Ground().Transform.EulerAngles = new Vector3(-20f, 0f, 0f);
        var mount = Stage.Current.Create("Mount", Vector3.Up * 0.8f);
        var wheel = mount.CreateChild("Wheel").Add(new WheelComponent { sweepType = WheelSweepType.SPHERE, Steer = 10f });
        var unit = new SceneObject("Unit");
        var belt = unit.CreateChild("Body").Add(new MeshRenderer { Material = new Material { Name = "Belt" } });
        var (anchor, helper) = (mount.Transform.CreateChild("Anchor"), unit.Transform.CreateChild("Helper"));
        unit.Add(new TankTracksController
        {
            wc = wheel,
            MasterWheel = anchor,
            Body = belt.Transform,
            SteeringHelper = helper,
            TracksMaterial = belt.Material,
        });
        // The unit joins the mount after all the references of its controller are set, so it
        // starts fully wired.
        mount.AddChild(unit);
        RunSeconds(1f);
        wheel.FakeRPM = 100f;
        RunSeconds(1f);
        // Euler angles are read from 0 to 360, so this range means a tilt of -20 to -8 degrees,
        // towards the ground's -20.
        Assert.InRange(belt.Transform.LocalEulerAngles.X, 340f, 352f);
        Assert.Equal(10f, belt.Transform.LocalEulerAngles.Y, 0.01f);
        // The last component holds the vertical texture offset, which grows by about 2.5 in one
        // second at 100 rpm.
        Assert.Equal(2.5f, belt.Material.GetVector("_Texture_ST")!.Value.W, 0.11f);
    }

    [Fact]
    public void A_trailer_rolls_on_its_wheels_stops_on_its_brakes_and_keeps_its_spin_in_the_air()
    {
        BareChassis.Ground();
        var body = Spawn(new RigidBody { Mass = 400f, InertiaTensor = new Vector3(300f) }, Vector3.Up * 0.7f);
        Vector3[] corners = [new(-1f, 0f, -1f), new(1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f)];
        var wheels = Array.ConvertAll(corners, corner => body.Object.CreateChild("Wheel", corner).Add(new TrailerWheelCollider
        {
            wheelRadius = 0.4f,
            wheelMass = 10f,
            suspensionLength = 0.4f,
            suspensionSpring = 8000f,
            suspensionDamper = 800f,
        }));
        body.Velocity = Vector3.Forward * 4f;
        RunSeconds(2f);
        Assert.InRange(body.Velocity.Z, 3.5f, 4f);
        // Rolling without slip means speed over radius, so 4 m/s on a radius of 0.4 is 10 radians
        // per second.
        Assert.Equal(body.Velocity.Z / 0.4f, wheels[0].currentAngularVelocity, 0.1f);
        Assert.Equal(0.4f, wheels[0].GetVisualWheelPosition().Y, 0.01f);
        Assert.Equal(-0.3f, wheels[0].BumpStopCollider.Transform.LocalPosition.Y, 1e-3f);

        body.Position += Vector3.Up * 3f;
        Array.ForEach(wheels, wheel => wheel.currentBrakeTorque = 1000f);
        // In 0.4 s the trailer falls about 0.8 m of the 3 m, so the wheels are still in the air.
        // The brakes must not stop their spin until they are back on the ground.
        RunSeconds(0.4f);
        Assert.True(wheels[0].currentAngularVelocity > 8f);
        RunSeconds(4f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    /// <summary>A damper acts in full up to what the body's share at the wheel can take in a step, and firmer ones settle.</summary>
    [Theory]
    [InlineData(800f, true)]
    [InlineData(100_000f, false)]
    public void A_damper_firmer_than_one_step_can_take_still_brings_the_body_to_rest(float damper, bool inFull)
    {
        BareChassis.Ground();
        // Each of the four wheels carries about 50 kg. A damper can stop that mass within one step
        // once damper times step reaches 50: 800 would need a step of 0.06 s, while 100000 gets
        // there in 0.0005 s.
        var body = Spawn(new RigidBody { Mass = 200f, InertiaTensor = new Vector3(150f) }, Vector3.Up * 1.2f);
        Vector3[] corners = [new(-0.6f, 0f, -0.9f), new(0.6f, 0f, -0.9f), new(-0.6f, 0f, 0.9f), new(0.6f, 0f, 0.9f)];
        var wheels = Array.ConvertAll(corners, corner => body.Object.CreateChild("Wheel", corner).Add(new WheelComponent
        {
            wheelRadius = 0.3f,
            suspensionLength = 0.2f,
            spring = 5000f,
            damper = damper,
            SpringCurve = Curve.Linear((0f, 0f), (1f, 1f)),
        }));
        var wheel = wheels[0].wheelCollider!;
        var (compression, full, held) = (wheel.correctedSuspensionCompression, 0, 0);
        // The condition returns false each time, so it serves as a probe for the whole 1.5
        // seconds. It compares the damper's force with the change in compression since the last
        // call, and counts the steps in which the force was full and those in which it was held
        // back.
        GameLoop.RunUntil(
            () =>
            {
                var speed = (wheel.correctedSuspensionCompression - compression) / Time.Step;
                // Slow movement is left out, as its force is too small to tell the two cases apart
                // reliably.
                if (wheel.grounded && MathF.Abs(speed) > 0.05f)
                {
                    bool whole = MathF.Abs(wheel.dampForce - speed * damper) < 1f;
                    (full, held) = (full + (whole ? 1 : 0), held + (whole ? 0 : 1));
                }

                compression = wheel.correctedSuspensionCompression;
                return false;
            },
            maxSeconds: 1.5f);
        Assert.Equal(inFull, full > 0 && held == 0);

        body.AngularVelocity = new Vector3(1f, 0f, 1f);
        RunSeconds(3f);
        // RunUntil returns false if the condition never comes true, so the body has to stay at
        // rest for the whole second.
        Assert.False(GameLoop.RunUntil(() => body.Velocity.Length() + body.AngularVelocity.Length() > 0.01f, maxSeconds: 1f));
    }
}
