/*
 * Checks the vehicle catalogue against what the game can offer: each design is built and
 * inspected, and the fleet as a whole must use each rig and certain kinds of equipment. Other
 * tests cover the lookup by stored numbers, the wheel models that the limits allow, and the
 * colours and sizes of rims and tires. Vehicles come from Park, on the floor that the base class
 * lays.
 */
using CustomVP;
using Tamberlyn.Content.Vehicles.Catalogue;
using Tamberlyn.Content.Vehicles.Chassis;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Content.Tests.Vehicles;

public sealed class CatalogueTests : VehicleTest
{
    /// <summary>
    /// Upper bound for the triangles of one vehicle, summed over the meshes that are not hidden.
    /// </summary>
    private const int TriangleBudget = 16500;

    public static TheoryData<string> Ids => [.. VehicleContent.Designs.Select(design => design.Id)];

    [Theory]
    [MemberData(nameof(Ids))]
    public void AVehicleStandsAsDesignedWithItsDriversHandsOnTheSteering(string id)
    {
        VehicleDesign design = VehicleContent.Designs.Single(design => design.Id == id);
        SceneObject vehicle = Park(id, 1);
        var look = vehicle.Require<BodyPartsSwitcher>();
        var figure = vehicle.GetInChildren<FigureSolver>()!;

        Assert.Equal(0, vehicle.Require<CarController>().WheelsOffTheGround);
        // Except leaves the fitted parts that no group has installed, so an empty result means
        // that all are in place. Additional installed parts do not fail the test.
        Assert.Empty(design.Fitted.Except(look.partGroups.Select(group => group.Installed?.Name)));
        Assert.InRange(vehicle.GetAllInChildren<MeshRenderer>().Sum(mesh => mesh.Mesh!.TriangleCount), 3000, TriangleBudget);
        Assert.All(vehicle.GetAllInChildren<MeshRenderer>(includeHidden: true),
            mesh => Assert.True(mesh.Mesh!.Positions.Concat(mesh.Mesh.Normals).All(point => point.Finite), $"{mesh}"));

        // At full lock the hands have to follow the steering, which a check with the wheel
        // straight would not show.
        VirtualInput.SetAxis(DriveControls.Steering, 1);
        RunSeconds(0.8f);
        // The hand is the point one bone length along the lower arm. It must be within 0.02 of its
        // target.
        Assert.All(figure.Arms, arm =>
            AssertNear(arm.Target.Position, arm.Lower.PointToWorld(Vector3.Forward * arm.BoneLength), 0.02f));
    }

    [Fact]
    public void TheFleetUsesEveryRigAndEveryKindOfEquipment()
    {
        // Both Selects are lazy, so each vehicle is spawned and hidden before the next one spawns
        // on the same spot. Hiding them after the list was full would leave them all standing
        // inside each other.
        List<SceneObject> fleet = [.. VehicleCatalogue.All.Select(entry => Park(entry.VehicleID, 0)).Select(Hidden)];
        var cars = fleet.ConvertAll(vehicle => vehicle.Require<CarController>());
        // The rigs are found by reflection, so a new concrete Suspension fails this test until a
        // catalogue vehicle carries it.
        IEnumerable<Type> rigs = typeof(Suspension).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Suspension)) && !type.IsAbstract);

        // The fleet is inactive by now, so the search has to include hidden objects.
        Assert.Empty(rigs.Except(fleet.SelectMany(vehicle => vehicle.GetAllInChildren<Suspension>(true))
            .Select(rig => rig.GetType())));
        Assert.Contains(cars, car => car.transmissionType == TransmissionType.Manual);
        // One and the same car must meet the whole condition: a diesel with six wheels and a
        // snorkel.
        Assert.Contains(cars, car => car.engine.Diesel && car.wheels.Count == 6 && car.HasSnorkel);
        Assert.Contains(cars, car =>
            car.engine.PurchasedTurbo && car.Require<SuspensionController>().RearWheelsControls.TankTracks);
        Assert.Contains(cars, car => car.Require<BodyPartsSwitcher>() is { WinchInstalled: true, RepairPackInstalled: true });

        static SceneObject Hidden(SceneObject vehicle)
        {
            vehicle.Active = false;
            return vehicle;
        }
    }

    [Theory]
    [InlineData(1, 4, "basalt")]
    [InlineData(5, 0, "wasp")]
    [InlineData(3, 9, "thunderhog")]
    [InlineData(-1, 0, "drover")]
    public void StoredNumbersFindTheirVehicleOrTheFirst(int family, int index, string id) =>
        Assert.Equal(id, VehicleCatalogue.Get(family, index).VehicleID);

    [Theory]
    [InlineData("", "SolidAxleRearSuspension")]
    [InlineData("ATV", "ATV1RearSuspension")]
    [InlineData("Bike", "DirtBikeRearSuspension")]
    public void EveryWheelIdThatTheLimitsAllowHasAModelOfTheRightSize(string kind, string rig)
    {
        foreach (string part in new[] { "Rim", "Tire" })
        {
            // The limit is itself a valid id, hence the `<=`.
            for (int id = 0; id <= SuspensionControlLimits.getLimit(rig, part)!.iMax; id++)
            {
                // For the kind "ATV", the part "Tire" and the id 0 the name is "Tires/ATVTire0".
                // The empty kind gives "Tires/Tire0".
                SceneObject wheel = Resources.Require<Template>($"{part}s/{kind}{part}{id}").Build();
                // The top of the mesh over the model radius gives 1 for a full-sized wheel. Tires
                // must come close to that, and rims must stay well inside it.
                float radius = wheel.GetInChildren<MeshRenderer>()!.Bounds.Max.Y / WheelsControls.ModelRadius;
                Assert.InRange(radius, part == "Tire" ? 0.95f : 0.5f, part == "Tire" ? 1.01f : 0.8f);
            }
        }
    }

    [Fact]
    public void RimsTakeTheirAxlesColourAndTiresFollowTheRimSize()
    {
        SceneObject truck = Park("drover", 0);
        var (look, wheels) = (truck.Require<BodyPartsSwitcher>(), truck.Require<SuspensionController>());
        // Measured before the rim size changes, as Bead reads whichever mesh the tire has at the
        // time of the call.
        float stockBead = Bead();
        (look.FRimsColor, look.RRimsColor, wheels.FrontWheelsControls.RimSize.FloatValue) = (Color.Red, Color.Blue, 0.5f);

        wheels.DoWheelsSize();
        look.UpdateColor(Merge: false);
        RunFrames(2);

        Assert.Equal((Color.Red, Color.Blue), (RimColor(wheels.FrontRims[1]), RimColor(wheels.RearRims[0])));
        Assert.Equal(0.5, Bead() / stockBead, 0.03);

        // The smallest distance of a point from the X axis, the wheel's axle, is the radius of the
        // hole that the rim fills. A rim size of 0.5 must halve it.
        float Bead() => wheels.FrontTires[0].GetInChildren<MeshRenderer>()!.Mesh!.Positions.Min(point => point.WithX(0).Length());

        static Color RimColor(SceneObject rim) =>
            rim.GetInChildren<MeshRenderer>()!.Properties.GetTexture("_Texture")!.Sample(RimPalette.RimUv.X, RimPalette.RimUv.Y);
    }
}
