/*
 * Puts vehicles through the workshop bay directly, without its screens, and checks the physics and
 * saved data that come out. Open spawns a bay on the proving ground pad and loads one catalogue
 * entry into it, and the tests then change rigs, wheels and upgrades through the bay's own
 * methods. ScrambleAndSave uses Scramble for random settings and returns the stored text, while
 * Moves compares what is drawn at the two ends of a slider. Time passes only when a test runs the
 * game loop, so measurements follow a stretch of simulated seconds.
 */
using CustomVP;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Workshop;
using Tamberlyn.Tools.Fleet;

namespace Tamberlyn.Content.Tests.Workshop;

public sealed class WorkshopBayTests : GameTest
{
    [Fact]
    public void Every_vehicle_keeps_a_random_set_up_and_still_settles_and_drives()
    {
        Trials.PrepareGround();
        // Added once for the whole catalogue, so that purchases in Scramble do not fail for want
        // of money.
        GameState.AddCurrency(10_000_000, Currency.Money);
        Assert.All(VehicleCatalogue.All, entry =>
        {
            // The bay's car is destroyed before this returns, so the vehicle spawned next has to
            // rebuild the same text from what was saved.
            string text = ScrambleAndSave(entry);
            SceneObject vehicle = VehicleSpawner.Spawn(entry, ProvingGround.Pad.Position, Quaternion.Identity);
            Assert.Equal(text, vehicle.Require<VehicleDataManager>().GetVehicleDataString());

            PlayerVehicle.Set(vehicle);
            var drive = new TestDrive(vehicle);
            drive.StartAt(ProvingGround.Straight);
            // Four seconds without drive let the suspension settle, and the speed left after them
            // is the restlessness that is judged.
            drive.Drive(4, speed: 0);
            float restless = drive.Body.Velocity.Length();
            // The drive ends early once 30 m are covered, so a result below 8 seconds means the
            // distance was reached and not that time ran out.
            float seconds = drive.Drive(8, speed: 25, until: () => drive.Offset.Z > 30);
            // Goes before the assertion because Assert.All carries on with the next entry after a
            // failure, and a leftover vehicle would stand in its way.
            vehicle.DestroyNow();
            Assert.True(restless < 0.1f && seconds < 8 && drive.StayedUp, $"Moves {restless} m/s at rest; 30 m in {seconds} s.");
        });
    }

    [Theory]
    [InlineData("jackrabbit")]
    [InlineData("nipper")]
    [InlineData("hornet")]
    public void A_light_vehicle_stands_still_on_its_firmest_springs_and_dampers(string id)
    {
        // The box is 2 high and its centre lies 1 below the pad, which puts its top level with the
        // pad.
        Spawn(new BoxCollider { Size = new Vector3(40, 2, 40) }, ProvingGround.Pad.Position + Vector3.Down);
        WorkshopBay bay = Open(VehicleCatalogue.Find(id)!);
        foreach (Side side in Enum.GetValues<Side>())
        {
            foreach (SuspensionValue value in bay.RigOf(side).GetControlValues()
                .Where(value => value.ValueName is "Stiffness" or "Damping" or "Travel" or "Axis width"))
            {
                bay.Adjust(side, value, bay.LimitOf(side, value)!.fMax);
            }

            bay.AdjustWheels([side], wheels => wheels.WheelsRadius, side == Side.Front ? 0.5f : 1.5f);
        }

        bay.Enabled = false;
        RigidBody body = bay.SpawnCopy(ProvingGround.Pad.Position).Require<RigidBody>();
        // A roll to start with gives the springs and dampers something to bring to rest.
        body.AngularVelocity = Vector3.Forward;
        RunSeconds(4);
        // RunUntil looks for any moment of movement, so False means that the summed speeds stayed
        // at or under 0.03 for the whole second after the four of settling.
        Assert.False(GameLoop.RunUntil(() => body.Velocity.Length() + body.AngularVelocity.Length() > 0.03f, maxSeconds: 1));
    }

    [Fact]
    public void Stock_is_as_delivered_and_a_two_wheel_drive_rig_takes_its_drive_with_it()
    {
        WorkshopBay bay = Open(VehicleCatalogue.Find("drover")!);
        (float, float, float, bool) State() =>
            (bay.Car.wheels[0].wc.damper, bay.Car.wheels[3].wc.spring, bay.Rigs.RestHeight(), bay.Car.FWD);
        // The tuple holds plain values, so it stays a snapshot while later adjustments change the
        // car.
        var delivered = State();
        bay.Adjust(Side.Front, bay.RigOf(Side.Front).GetControlValues().Single(value => value.ValueName == "Damping"), 500);
        bay.SetStockSuspension();
        Assert.Equal((2900, true), (delivered.Item1, delivered.Item4));
        Assert.Equal(delivered, State());

        SuspensionValue drive = bay.RigOf(Side.Front).GetControlValues().Single(value => value.ValueName == "AWD");
        bay.Adjust(Side.Front, drive, 1);
        Assert.True(bay.Car.FWD);
        bay.Adjust(Side.Front, drive, 0);
        Assert.False(bay.Car.FWD);
        // Front drive belongs to the rig in use: switching it off cleared FWD, and choosing rig 1
        // brings it back without another Adjust.
        bay.SelectRig(Side.Front, 1);
        Assert.True(bay.Car.FWD);
    }

    [Fact]
    public void Every_slider_of_every_kind_of_rig_moves_something_that_is_seen()
    {
        Spawn(new BoxCollider { Size = new Vector3(40, 2, 40) }, ProvingGround.Pad.Position + Vector3.Down);
        HashSet<Type> seen = [];
        List<string> idle = [];
        foreach (VehicleEntry entry in VehicleCatalogue.All)
        {
            WorkshopBay bay = Open(entry);
            foreach (Side side in Enum.GetValues<Side>())
            {
                // Add returns false for a type already met, so each kind of rig is tried once, on
                // the first vehicle and side that has it.
                foreach ((int index, Suspension rig) in bay.RigsOf(side).Index().Where(rig => seen.Add(rig.Item.GetType())))
                {
                    bay.SelectRig(side, index);
                    // AddRange runs the lazy query here, after SelectRig, so Moves works on the
                    // rig that is fitted.
                    idle.AddRange(rig.GetControlValues().Where(value => !Moves(bay, side, value))
                        .Select(value => $"{rig.Object.Name} {value.ValueName}"));
                }
            }

            bay.Car.Object.DestroyNow();
        }

        Assert.Empty(idle);
    }

    /// <summary>Whether a part of the rig is swapped, or stands two centimetres apart, between the ends of a slider.</summary>
    private static bool Moves(WorkshopBay bay, Side side, SuspensionValue value)
    {
        // A value without a limit has no ends to compare and is not reported as idle.
        if (bay.LimitOf(side, value) is not { } limit)
        {
            return true;
        }

        Dictionary<MeshRenderer, Bounds> low = At(value.IsChoice ? limit.iMin : limit.fMin),
            high = At(value.IsChoice ? limit.iMax : limit.fMax);
        // Returns the slider to its default, so that the next one is not measured with this one at
        // its maximum.
        At(value.IsChoice ? limit.iDef : limit.fDef);
        // A differing count or a missing renderer means a swapped part. Otherwise the shifts of
        // both corners are added: 0.015 at each makes 0.03 and counts as movement.
        return low.Count != high.Count || low.Any(part => !high.TryGetValue(part.Key, out Bounds other)
            || Vector3.Distance(part.Value.Min, other.Min) + Vector3.Distance(part.Value.Max, other.Max) > 0.02f);

        // Waits before the change so that the effects of the previous setting can die down, then
        // gives the new one 0.2 seconds before reading the bounds.
        Dictionary<MeshRenderer, Bounds> At(float setting)
        {
            RunSeconds(1.25f);
            bay.Adjust(side, value, setting);
            RunSeconds(0.2f);
            return bay.RigOf(side).GetAllInChildren<MeshRenderer>().ToDictionary(part => part, part => part.Bounds);
        }
    }

    /// <summary>
    /// Every call leaves a car on the same pad, so a caller that opens several must destroy each
    /// before the next.
    /// </summary>
    private static WorkshopBay Open(VehicleEntry entry)
    {
        WorkshopBay bay = Spawn(new WorkshopBay(), ProvingGround.Pad.Position);
        bay.Open(entry);
        return bay;
    }

    private static string ScrambleAndSave(VehicleEntry entry)
    {
        WorkshopBay bay = Open(entry);
        Scramble(bay);
        bay.Save();
        string text = bay.Data.GetVehicleDataString();
        bay.Car.Object.DestroyNow();
        return text;
    }

    /// <summary>Anything that the workshop's controls can set.</summary>
    private static void Scramble(WorkshopBay bay)
    {
        SeededRandom random = SeededRandom.Shared;
        bay.SetRandomLook();
        // The filter is lazy, so Suits is asked just before each purchase and sees the car with
        // the upgrades bought so far.
        foreach (Upgrade upgrade in Upgrade.All.Append(Upgrade.TankTracks)
            .Where(upgrade => upgrade.Suits(bay.Car) && random.Chance(0.5f)))
        {
            bay.Buy(upgrade);
        }

        bay.Car.FuelRatio = random.Range(-CarController.WorstTuningError, CarController.WorstTuningError);
        foreach (Side side in Enum.GetValues<Side>())
        {
            // Comes before the sliders, because the control values read below are those of the rig
            // now selected.
            bay.SelectRig(side, random.Range(0, bay.RigsOf(side).Count));
            bay.SetDuals([side], bay.RigOf(side).TakesWheelOptions && random.Chance(0.3f));
            bay.SetTracks([side], bay.TakesTracks && random.Chance(0.3f));
            foreach (SuspensionValue value in bay.RigOf(side).GetControlValues().Concat(bay.WheelsOf(side).Values()))
            {
                if (bay.LimitOf(side, value) is { } limit)
                {
                    // The whole-number range leaves out its upper end, hence the added one: an
                    // iMax of 3 gives 0 to 3.
                    bay.Adjust(
                        side, value, value.IsChoice ? random.Range(0, limit.iMax + 1) : random.Range(limit.fMin, limit.fMax));
                }
            }
        }
    }
}
