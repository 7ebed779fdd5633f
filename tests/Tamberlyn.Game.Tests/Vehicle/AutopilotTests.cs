/*
 * Lets the autopilot drive bare vehicles through waypoint lists and judges the run by speed, line,
 * recoveries and where it ends. Each test parks a vehicle, engages a pilot and runs frames until
 * it reports Finished or time runs out.
 */
using CustomVP;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Game.Tests.Vehicle;

public sealed class AutopilotTests : GameTest
{
    [Theory]
    [InlineData("automatic")]
    [InlineData("manual")]
    [InlineData("tracked")]
    [InlineData("bike")]
    public void It_takes_bends_and_a_gate_and_backs_into_a_bay(string kind)
    {
        // Automatic and manual share the truck and differ only in the gearbox set below.
        var car = BareChassis.Park(kind switch
        {
            "tracked" => BareChassis.Tracked(),
            "bike" => BareChassis.Wheeled(HandlingPresets.DirtBike, 0.35f, 0f, 0.72f, -0.72f),
            _ => BareChassis.Truck(),
        });
        car.transmissionType = kind == "manual" ? TransmissionType.Manual : TransmissionType.AT;
        var bay = new Vector3(66f, 0f, 140f);
        var pilot = Autopilot.Engage(
        [
            new(new(0f, 0f, 120f), 40f), new(new(40f, 0f, 120f)) { Within = 1.5f },
            new(new(60f, 0f, 130f)), new(new(60f, 0f, 165f)),
            new(new(60f, 0f, 152f), 6f) { Reverse = true }, new(bay, 6f) { Reverse = true },
        ]);
        var (fastest, widest) = (0f, 0f);
        RunUntil(
            () =>
            {
                fastest = MathF.Max(fastest, car.Speed);
                // Counts only on the leg along z = 120, where a greater z means the car swung wide
                // after the bend.
                widest = pilot.Index == 1 ? MathF.Max(widest, car.Transform.Position.Z - 120f) : widest;
                return pilot.Finished;
            },
            maxSeconds: 50f);
        Assert.InRange(fastest, 36f, 42f);
        Assert.True(widest < 3f && pilot.Recoveries == 0, $"Ran {widest} m wide, with {pilot.Recoveries} recoveries.");
        AssertNear(bay, car.Transform.Position, 1.2f);
    }

    [Fact]
    public void It_flips_itself_over_gets_round_a_post_and_turns_back_for_a_point_behind()
    {
        var car = BareChassis.Park(BareChassis.Truck());
        // Park has settled the truck upright, so it is turned onto its roof only now.
        car.Transform.SetPose(Vector3.Up * 1.4f, Quaternion.Euler(0f, 0f, 180f));
        Spawn(new BoxCollider { Size = new Vector3(1f, 6f, 1f) }, new Vector3(0f, 0f, 20f));
        // The post at z = 20 blocks the straight way to 45, and the last point lies behind the
        // truck once it has stopped there.
        var pilot = Autopilot.Engage([new(new(0f, 0f, 45f)) { Stop = true }, new(new(3f, 0f, 44f))]);
        RunUntil(() => pilot.Finished, maxSeconds: 90f);
        Assert.True(pilot.Recoveries >= 2);
    }
}
