/*
 * Puts suspension rigs on a stand and checks how control values, steering and wheel movement reach
 * the wheels, the vehicle's controller and the visible linkage. Stand builds a rig by name and
 * lets it settle; a test then sets control values or moves the wheels through the RigStand above
 * the rig, runs some frames for the pose to follow, and reads the result. Several tests break a
 * rig or take it to its limits, where it must keep its last pose or log a single error.
 */
using CustomVP;
using Tamberlyn.Content.Vehicles.Rigs;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs;
using Tamberlyn.Game.Rigs.Axles;
using Tamberlyn.Game.Rigs.Tracks;
using Tamberlyn.Game.Rigs.Wishbones;
using Tamberlyn.Tools.Vehicles;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Content.Tests.Rigs;

public class RigRuleTests : GameTest
{
    [Fact]
    public void ValuesAreTakenByExactNameAndReachTheWheelsOnlyWhileShown()
    {
        var rig = Stand<IndependentFrontSuspension>("IndependentFront");
        WheelCollider wheel = rig.wheelColliders[1]!.wheelCollider!;
        // Names must match exactly, so "stiffness" in lower case finds no control and the spring
        // stays at 20000. The same name may come twice, as "Travel" does here.
        rig.SetControlValues(
            [Number("Travel", 0.2f), Number("Travel", 0.4f), Number("stiffness", 1), Number("Damping", 777),
                Choice("Shocks", 3)]);
        Assert.Equal((0.6f, 20000f, 777f), (wheel.length, wheel.spring, wheel.damper));
        Assert.DoesNotContain(rig.FLWheel.Shocks, shock => shock.Object.Active);

        rig.Object.Active = false;
        // A hidden rig remembers the new damping of 999 in its controls, but the wheel keeps the
        // 777 it had.
        rig.SetControlValues([Number("Damping", 999)]);
        Assert.Equal((999f, 777f), (rig.Controls.Damping.FloatValue, wheel.damper));
    }

    [Fact]
    public void DriveAndRearSteeringReachTheController()
    {
        var front = Stand<IndependentFrontSuspension>("IndependentFront");
        Assert.True(front.carController!.FWD);
        front.SetControlValues([Choice("AWD", 0)]);
        Assert.False(front.carController.FWD || front.FrontDrivetrain!.Active);

        // Rear steering concerns rear rigs alone: the front one is given the same value and must
        // leave the controller's multiplier at 0.
        foreach ((string name, float expected) in new[] { ("MonsterFront", 0f), ("MonsterRear", 0.5f), ("TrophyRear", 0.5f) })
        {
            var rig = Stand<Rig>(name);
            rig.SetControlValues([Number("Rear steering", 0.5f)]);
            Assert.Equal(expected, rig.carController!.InverseSteerMultiplier);
        }
    }

    /// <summary>
    /// At -1 the rack moves 1.5 cm to one side. Steering of 2 is held at full lock, 1.5 cm to the
    /// other side and not 3. With a maximum angle of 0 the rack must stay in the middle, where a
    /// division by that angle would give no valid number.
    /// </summary>
    [Theory]
    [InlineData(30, -1, 0.015f)]
    [InlineData(30, 2, -0.015f)]
    [InlineData(0, 1, 0)]
    public void TheRackStopsAtFullLockAndSurvivesHavingNone(float maxAngle, float steering, float expected)
    {
        var rig = Stand<IndependentFrontSuspension>("IndependentFront");
        rig.carController!.maxSteeringAngle = maxAngle;
        rig.GetInParents<RigStand>()!.Steering = steering;
        RunFrames(4);
        AssertNear(new Vector3(0, 0, expected), rig.SteeringRack.LocalPosition, 1e-5f);
    }

    [Fact]
    public void AFaultyTemplateIsLoggedOnceButOptionalPartsMayBeMissing()
    {
        var rig = Stand<SolidAxleRearSuspension>("SolidAxleRear");
        // The driveshaft and the track bar are optional, so the rig must go on posing without
        // them, in its frames as well as on a direct call.
        rig.DriveshaftStart = rig.TrackBarStart = null;
        RunFrames(4);
        rig.UpdateSuspension(0, 0.45f, 1);
        Assert.DoesNotContain(Logged, line => line.Contains("cannot be posed"));

        rig.RRWheel.Dummy = null!;
        RunFrames(10);
        // The wheel's dummy is required. Ten frames run without it, yet one line is logged, so the
        // rig does not repeat the error in each frame.
        Assert.Equal(1, ExpectError("cannot be posed"));
    }

    [Fact]
    public void ALostWheelFreezesTheLinkageForGood()
    {
        var rig = Stand<MonsterSuspension>("MonsterFront");
        Vector3 before = rig.RWheel.Dummy.Position;
        WheelComponent wheel = rig.wheelColliders[0]!;
        rig.wheelColliders[0] = null;
        // The stand is switched off so that it does not set the wheels itself; the flex is then
        // applied by hand and would move an intact linkage.
        rig.GetInParents<RigStand>()!.Enabled = false;
        rig.GetInParents<RigStand>()!.Flex(0.2f, 0.2f);
        RunFrames(4);
        rig.wheelColliders[0] = wheel;
        RunFrames(10);
        // Giving the wheel back does not undo the state: the rig still counts as having none, and
        // the dummy stays where it was.
        Assert.True(rig.NoWheelColliders);
        AssertNear(before, rig.RWheel.Dummy.Position);
    }

    [Fact]
    public void EachSupportArmPointsAlongItself()
    {
        MonsterWheel wheel = Stand<MonsterSuspension>("MonsterFront").RWheel;
        // The start of the arm must face its end, so its forward axis is compared with the
        // direction between the two.
        AssertNear((wheel.SupportArmEnd.Position - wheel.SupportArmStart.Position).Normalized, wheel.SupportArmStart.Forward);
    }

    [Fact]
    public void AnArmKeepsItsPoseWhenItsWheelIsOutOfReach()
    {
        var rig = Stand<YamahaATVFrontSuspension>("YamahaATVFront");
        Vector3 before = rig.FRWheel.KnucklePosition.Position;
        rig.SetControlValues([Number("Travel", 1.5f)]);
        // A flex of 5 with a travel of 1.5 takes the wheel farther than the arms can reach. The
        // knuckle must keep its last pose, and the dummy's position must remain a finite number.
        rig.GetInParents<RigStand>()!.Flex(-5, -5);
        RunSeconds(2);
        Assert.True(rig.FRWheel.Dummy.Position.Finite);
        AssertNear(before, rig.FRWheel.KnucklePosition.Position);
    }

    [Theory]
    [InlineData("SnowBikeFrontSuspension")]
    [InlineData("DirtBikeFrontSuspension")]
    public void AForkPosesWithoutAController(string name)
    {
        // Built straight from the template and spawned without a stand, so there is no controller
        // to ask for steering or wheel positions.
        Suspension rig = RigTemplates.Build(name, RigTemplates.StandardLayout(name));
        rig.Object.Spawn();
        RunSeconds(0.5f);
        Assert.True(rig.Transform.Find("Hub")!.Position.Y < 0.1f, "The fork should hang.");
    }

    [Fact]
    public void ACopysTracksRunWithItsOwnMotionOnly()
    {
        var rig = Stand<RipsawSuspension>("Ripsaw");
        Transform vehicle = rig.Transform.Root;
        vehicle.Position = new Vector3(50, 0, 70);
        rig.GetInParents<RigStand>()!.Strip();
        RunFrames(4);
        // Frames in which no time passes must not move the tracks, and neither may the jump to the
        // far position above: both offsets are still 0 afterwards.
        Time.Scale = 0;
        RunFrames(4);
        Time.Scale = 1;
        Assert.Equal((0f, 0f), (rig.leftTrackOffset, rig.rightTrackOffset));

        // Makes one step and runs one frame, so the rig sees the whole step as the motion of a
        // single frame.
        void Move(Vector3 step, float yaw)
        {
            vehicle.SetPose(vehicle.Position + step, vehicle.Rotation * Quaternion.Euler(0, yaw, 0));
            RunFrames();
        }

        Move(Vector3.Forward, 0);
        // One metre forward shifts the texture by 0.48, backwards along its Y axis.
        Assert.Equal(-0.48f, rig.leftTrackMaterial.TextureOffset.Y, 0.001f);
        Move(Vector3.Zero, 10);
        // Turning on the spot moves the tracks in opposite ways, by 0.06 each from -0.48. At 0.48
        // per metre that is 0.125 m, the arc of 10 degrees at about 0.72 m from the centre.
        Assert.Equal(-0.54f, rig.leftTrackOffset, 0.001f);
        Assert.Equal(-0.42f, rig.rightTrackOffset, 0.001f);
    }

    [Fact]
    public void ACopyHangsEveryAxleAtFullTravelAndRollsItsTieRodsAsItsRigSays()
    {
        var tandem = Stand<SolidAxleDoubleRearSuspension>("DoubleSolidAxleRear");
        tandem.GetInParents<RigStand>()!.Strip();
        // Lifted 50 m, the wheels find no ground and drop as far as they can.
        tandem.Transform.Root.Position += Vector3.Up * 50;
        RunFrames(3);
        float hang = tandem.Controls.Travel.FloatValue + WheelComponent.ExtraTravel;
        // The order must be that of the rig's raycasters, as each wheel is measured from the
        // raycaster with the same index.
        SolidAxleRearWheel[] ends = [tandem.RLWheel, tandem.RRWheel, tandem.RRLWheel, tandem.RRRWheel];
        foreach ((int index, SolidAxleRearWheel end) in ends.Index())
        {
            Transform origin = tandem.Raycasters[index];
            // The distance is taken along the raycaster's own up axis and is negative, as the
            // wheel hangs below it.
            Assert.Equal(-hang, Vector3.Dot(end.Dummy.Position - origin.Position, origin.Up), 0.005f);
        }

        var quad = Stand<YamahaATVFrontSuspension>("YamahaATVFront");
        quad.GetInParents<RigStand>()!.Strip();
        RunFrames(3);
        Vector3 Roll(int wheel) => quad.Wheels[wheel].TieRod.Up;
        // The two tie rods are rolled differently: the up axis of the first lies closer to the
        // rig's up, that of the second closer to the rig's forward.
        Assert.True(Vector3.Dot(Roll(0), quad.Transform.Up) > Vector3.Dot(Roll(0), quad.Transform.Forward));
        Assert.True(Vector3.Dot(Roll(1), quad.Transform.Forward) > Vector3.Dot(Roll(1), quad.Transform.Up));
    }

    /// <summary>
    /// Adds "Suspension" to the name and runs half a second so that the rig has settled before a
    /// test measures it. The cast throws if the named rig is not of the type asked for.
    /// </summary>
    private static T Stand<T>(string name)
        where T : Suspension
    {
        var stand = new RigStand(name + "Suspension");
        RunSeconds(0.5f);
        return (T)stand.Rig;
    }
}
