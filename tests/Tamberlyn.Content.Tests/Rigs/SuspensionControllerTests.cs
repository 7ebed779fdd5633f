/*
 * Drives SuspensionController on whole vehicles from the catalogue: swapping rigs, refitting
 * wheels and tracks, resetting to stock, refreshing the rigs and turning a car into another
 * player's copy. Most tests call Park for a vehicle that has settled on flat ground, change the
 * controls, and then call LoadWheels or a rig change to put them into effect. What they compare is
 * the controller's own lists against carController's wheels, the objects in the scene and the
 * height at which things stand.
 */
using CustomVP;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Content.Vehicles.Rigs;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Axles;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Fleet;

namespace Tamberlyn.Content.Tests.Rigs;

public class SuspensionControllerTests : GameTest
{
    [Fact]
    public void EveryRigOnOfferCarriesItsVehicleAtTheSameHeight()
    {
        foreach (VehicleEntry entry in VehicleCatalogue.All)
        {
            Restart();
            SuspensionController rigs = Park(entry.VehicleID);
            // The first pair of rigs sets the height that the other pairs must match.
            float height = rigs.Transform.Position.Y;
            // Runs for the longer of the two lists. The shorter one stays at its last rig
            // meanwhile, since stepping past the end changes nothing.
            for (int i = 1; i < Math.Max(rigs.FrontSuspensions.Count, rigs.RearSuspensions.Count); i++)
            {
                rigs.NextFrontSuspension();
                rigs.NextRearSuspension();
                RunSeconds(1.5f);
                Suspension[] shown = [rigs.CurrentFrontSuspension!, rigs.CurrentRearSuspension!];
                Assert.Equal(shown, rigs.getAllSuspensions().Where(rig => rig.Object.Active));
                // carController's wheels must be those of the two shown rigs, front before rear; a
                // wheel left over from a hidden rig would break the match.
                Assert.Equal(shown.SelectMany(rig => rig.wheelColliders), rigs.carController!.wheels.Select(wheel => wheel.wc));
                Assert.Equal(
                    shown.SelectMany(rig => rig.WheelHolders).Count(), rigs.GetAllWheels.Count(rim => rim.ActiveInScene));
                Assert.Equal(height, rigs.Transform.Position.Y, 0.04f);
                Assert.All(rigs.carController.wheels, wheel => Assert.True(wheel.wc.IsGrounded && wheel.wc.f_asVal > 0));
            }
        }
    }

    /// <summary>
    /// Measures how the vehicle settles before and after the stock reset, and compares its control
    /// values as well.
    /// </summary>
    [Fact]
    public void StockGivesBackEveryVehicleAsDelivered()
    {
        Trials.PrepareGround();
        foreach (VehicleEntry entry in VehicleCatalogue.All)
        {
            SceneObject vehicle = entry.Template.Build();
            vehicle.Transform.Position = ProvingGround.Pad.Position;
            PlayerVehicle.Set(vehicle.Spawn());
            var drive = new TestDrive(vehicle);
            SuspensionController rigs = vehicle.Require<SuspensionController>();
            List<(string, string, float, int)> Values() =>
            [
                .. rigs.getAllSuspensions().SelectMany(rig => rig.GetControlValues()
                    .Select(value => (rig.Object.Name, value.ValueName, value.FloatValue, value.IntValue))),
            ];

            (Settling delivered, List<(string, string, float, int)> built) = (Settling.Measure(drive), Values());
            Assert.True(delivered is { Bounces: <= 3, StillMoving: < 0.01f }, $"{entry.VehicleID} settles {delivered}.");
            // Must come after both the first measurement and the snapshot of values, which are the
            // yardstick for what follows.
            rigs.SetStockSuspensionsValues();
            Settling stock = Settling.Measure(drive);
            Assert.True(stock.AsCalmAs(delivered), $"{entry.VehicleID} settles {delivered}, and after Stock {stock}.");
            // The floats are compared exactly and in order: a reset that lands merely close to the
            // built value fails.
            Assert.Equal(built, Values());
            // Clears the pad, because the next vehicle is put in the same place.
            vehicle.DestroyNow();
        }
    }

    [Fact]
    public void ATandemGrowsTheWheelListAndTakesEightDualTires()
    {
        SuspensionController rigs = Park("drover");
        const string Tandem = "DoubleSolidAxleRearSuspension";
        Suspension tandem =
            RigTemplates.Build(Tandem, RigTemplates.StandardLayout(Tandem) with { Centre = new(0, 0.45f, -1.5f) });
        // Added hidden, so that the tandem does not stand in the scene beside the fitted rear rig
        // until SetRearSuspension picks it.
        tandem.Object.Active = false;
        rigs.Object.AddChild(tandem.Object);
        rigs.FindSuspensions();
        rigs.RearWheelsControls.duallyTires = true;
        rigs.RearWheelsControls.WheelsWidth.FloatValue = 2;
        rigs.RearWheelsControls.WheelsRadius.FloatValue = 1.2f;

        rigs.SetRearSuspension(rigs.RearSuspensions.IndexOf(tandem));
        // The tandem is the last in the list, so this step must leave it fitted; a wrap to the
        // first rig would fail below.
        rigs.NextRearSuspension();
        RunFrames(3);
        // Skips the two front wheels; the tandem's four follow them, which makes six in all.
        Assert.Equal(tandem.wheelColliders, rigs.carController!.wheels.Skip(2).Select(wheel => wheel.wc));
        // 0.54 is a radius of 0.45 times the 1.2 set above.
        Assert.Equal(0.54f, tandem.wheelColliders[3]!.wheelCollider!.radius, 0.001f);
        Assert.Equal(8, rigs.RearTires.Count);
        foreach ((int i, SceneObject tire) in rigs.RearTires.Index())
        {
            // Two tires share a carrier: tires 0 and 1 sit on carrier 0, tires 6 and 7 on carrier
            // 3.
            Assert.Same(tandem.WheelHolders[i / 2], tire.Transform.Parent);
            AssertNear(Vector3.Right * (i % 2 == 0 ? -0.106f : 0.106f), tire.Transform.LocalPosition);
            // Even carriers keep the scale and odd ones are mirrored by a negative z. Tire 5 is on
            // carrier 2, so its z is 1.2, though it sits at +0.106.
            AssertNear(new Vector3(2, 1.2f, i / 2 % 2 == 0 ? 1.2f : -1.2f), tire.Transform.LocalScale);
        }

        rigs.SetRearSuspension(0);
        // Already at the first rig, so stepping back must hold the index at 0 and not wrap to the
        // tandem.
        rigs.PrevRearSuspension();
        Assert.Equal((0, 4), (rigs.rearSuspension, rigs.carController.wheels.Count));
    }

    [Fact]
    public void AMissingModelIsLoggedAndTheFirstOneFitted()
    {
        SuspensionController rigs = Park("nipper");
        rigs.FrontWheelsControls.Rim.IntValue = rigs.RearWheelsControls.Rim.IntValue = 40;
        rigs.RearWheelsControls.Tire.IntValue = 5;
        rigs.LoadWheels();
        // One error for each axle, since both ask for the missing rim.
        Assert.Equal(2, ExpectError("Rims/ATVRim40"));
        Assert.Equal((4, 0), (rigs.GetAllWheels.Count, rigs.RearWheelsControls.Rim.IntValue));
        // Only the rim falls back to the first model; the tire chosen along with it stays.
        Assert.Equal(5, rigs.carController!.RearInstalledTiresID);
    }

    [Fact]
    public void TrackUnitsReplaceTheWheelsAndGoAgain()
    {
        SuspensionController rigs = Park("drover");
        rigs.FrontWheelsControls.TankTracks = true;
        rigs.FrontWheelsControls.WheelsRadius.FloatValue = 0.6f;
        rigs.LoadWheels();
        Assert.Empty(rigs.FrontTires);
        Assert.Equal(2, rigs.GetAllInChildren<TankTracksController>().Count);
        // The track unit gives a radius of 0.63; the wheel setting of 0.6 alone would make it
        // 0.27.
        Assert.Equal(0.45f * 1.4f, rigs.carController!.wheels[0].wc.wheelRadius, 0.001f);

        rigs.FrontWheelsControls.TankTracks = false;
        rigs.LoadWheels();
        Assert.Empty(rigs.GetAllInChildren<TankTracksController>());
        Assert.All(rigs.CurrentFrontSuspension!.WheelHolders, carrier => Assert.Equal(2, carrier.Children.Count));
    }

    [Fact]
    public void ARefreshKeepsValuesAndMeasureAndTheStockResetSparesTheDesignersValues()
    {
        SuspensionController rigs = Park("ironbark");
        // Looked up anew at each call, because UpdatePrefabs replaces the rigs and leaves the old
        // one destroyed.
        AssetRearSuspension Spare() => rigs.RearSuspensions.OfType<AssetRearSuspension>().Single();
        AssetRearSuspension old = Spare();
        old.Controls.ShocksOffset.FloatValue = 0.05f;
        old.Controls.Travel.FloatValue = 0.6f;
        // Measured on the first front rig, before stepping on. The refresh returns to index 0, so
        // the same hub can be compared afterwards.
        Vector3 hub = rigs.CurrentFrontSuspension!.WheelHolders[1].Position;
        rigs.NextFrontSuspension();

        rigs.UpdatePrefabs();
        RunSeconds(1.5f);
        Assert.True(old.IsDestroyed);
        Assert.Equal((0, 0.6f), (rigs.frontSuspension, Spare().Controls.Travel.FloatValue));
        AssertNear(hub, rigs.CurrentFrontSuspension.WheelHolders[1].Position, 0.03f);

        rigs.SetStockSuspensionsValues();
        // Travel goes from 0.6 back to 0.3, while ShocksOffset keeps the 0.05 written by hand: the
        // reset passes over it.
        Assert.Equal((0.05f, 0.3f), (Spare().Controls.ShocksOffset.FloatValue, Spare().Controls.Travel.FloatValue));
    }

    [Theory]
    [InlineData("drover")]
    [InlineData("ptarmigan")]
    [InlineData("badger")]
    [InlineData("wasp")]
    public void AnotherPlayersCopyLosesItsPhysicsButKeepsItsWheelsOnTheGround(string id)
    {
        SuspensionController rigs = Park(id);
        List<Renderer> parts = [.. rigs.GetAllWheels.SelectMany(wheel => wheel.GetAllInChildren<Renderer>())];
        float[] heights = [.. parts.Select(part => part.Transform.Position.Y)];
        rigs.TurnToMultiplayerCar();
        // Called a second time on purpose: repeating it must do no harm.
        rigs.TurnToMultiplayerCar();
        RigidBody body = rigs.Require<RigidBody>();
        Assert.Equal((300f, false), (body.Mass, body.UseGravity));

        body.IsKinematic = true;
        // Lifts the kinematic body by 8 cm, well over the 3 cm tolerance below, so wheels that
        // merely rode up with it would fail.
        rigs.Transform.Position += Vector3.Up * 0.08f;
        rigs.multiplayerTraileredCar = true;
        RunSeconds(0.5f);
        Assert.Null(rigs.carController);
        Assert.Empty(rigs.GetAllInChildren<SprungWheel>(includeHidden: true));
        Assert.All(parts.Zip(heights), pair => Assert.Equal(pair.Second, pair.First.Transform.Position.Y, 0.03f));
    }

    /// <summary>
    /// The box is 2 m high and centred at -1, so its top lies at y = 0. The vehicle drops from 10
    /// cm and has two seconds to settle; an unknown id throws.
    /// </summary>
    private static SuspensionController Park(string id)
    {
        Stage.Current.Create("Ground", Vector3.Down).Add(new BoxCollider { Size = new Vector3(100, 2, 100) });
        SceneObject vehicle = VehicleCatalogue.Find(id)!.Template.Spawn(Vector3.Up * 0.1f, Quaternion.Identity);
        RunSeconds(2);
        return vehicle.Require<SuspensionController>();
    }
}
