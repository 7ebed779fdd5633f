/*
 * Builds a vehicle's object tree from a VehicleDesign and the PieceFitter of its bodywork. The
 * constructor makes the root and its core components, and Assemble then adds hull, bodywork,
 * lamps, running gear, driver and views in a fixed order. The steps share root, frame and car, and
 * later ones read what earlier ones stored there. Handling, paint and layers come last because
 * they work on the finished tree.
 */
using CustomVP;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Content.Vehicles.Driver;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Vehicles.Chassis;

/// <summary>Assembles one drivable vehicle from its design. The origin is on the ground, midway between the axles.</summary>
internal sealed partial class ChassisBuilder
{
    private const string PlayerTag = "Player";
    private const float SeatedHeight = 0.8f;

    private readonly VehicleDesign design;
    private readonly PieceFitter fitter;
    private readonly SceneObject root;

    /// <summary>Carries all that is seen: the root, or the part of a bike that leans.</summary>
    private readonly SceneObject frame;

    private readonly CarController car;
    private readonly EngineController engine;
    private readonly BodyPartsSwitcher look;

    private ChassisBuilder(VehicleDesign design, PieceFitter fitter)
    {
        this.design = design;
        this.fitter = fitter;
        root = new SceneObject(design.Name) { Tag = PlayerTag };
        // Except on a bike, frame and root are the same object, so whatever is hung on the frame
        // then sits directly on the root.
        frame = design.Type == VehicleType.Bike ? root.CreateChild("BikeBody") : root;
        root.Add(new RigidBody());
        // The trailer factor is 1 up to the heaviest load and falls beyond it: a vehicle of twice
        // that mass gets 0.5.
        root.Add(new VehicleDataManager
        {
            vehicleType = design.Type,
            VehicleID = design.Id,
            massOnTrailerModifier = MathF.Min(1, Trailers.Trailers.HeaviestLoad / design.Handling.Mass),
        });
        car = root.Add(new CarController());
        engine = root.Add(new EngineController());
        look = root.Add(new BodyPartsSwitcher());
        root.Add(new NetView());
        root.Add(new VehicleNetView());
        root.Add(new RigidbodyNetView());
        root.Add(new RammingChecker());
    }

    private Bodywork Body => fitter.Body;

    /// <summary>
    /// Each call makes a new builder and a new tree. Passing the same fitter again reuses the
    /// meshes it has cached.
    /// </summary>
    public static SceneObject Build(VehicleDesign design, PieceFitter fitter) => new ChassisBuilder(design, fitter).Assemble();

    /// <summary>A soft, oblong patch; the projector's picture is square.</summary>
    private static Texture ShadowPicture() => Texture.FromFunction(64, 64, (u, v) =>
    {
        // Distance outside a core rectangle of half-size 0.2 by 0.62, with the picture running
        // from -1 to 1. At the middle of the top edge it is 1 - 0.62 = 0.38, past the 0.34 where
        // the shadow ends, so no hard edge shows.
        Vector2 outside = Vector2.Max(Vector2.Abs(new Vector2(u, v) * 2 - Vector2.One) - new Vector2(0.2f, 0.62f), Vector2.Zero);
        return Color.Black.WithAlpha(0.6f * Maths.SmoothRamp(0.34f, 0.05f, outside.Length()));
    });

    private SceneObject Assemble()
    {
        design.Upgrade?.Invoke(car);
        AddHull();
        AddBodywork();
        AddLamps();
        AddRunningGear();
        DriverBuilder.Seat(root, frame, design, fitter);
        AddViews();
        root.CreateChild("Sounds");
        root.Add(new CarEffects { ExhaustPoints = Marked(Mark.Exhaust) });
        // Must follow AddRunningGear: the wheel tuning counts car.wheels, reads their springs and
        // looks for the MotorcycleAssistant to tell a bike.
        design.Handling.Apply(root, design.Stance.WheelRadius);
        Paint();
        // Runs last so that it reaches the children made above; an object added afterwards would
        // keep its own layer.
        root.SetLayerOfTree(Layers.Vehicle);
        return root;
    }

    private void AddHull()
    {
        // Hangs on the root and not on the frame, so a bike's hull boxes do not lean with its
        // body.
        SceneObject hull = root.CreateChild("Hull");
        hull.Tag = PlayerTag;
        car.BodyColliders = [.. Body.Hull.Select(box => hull.Add(new BoxCollider { Center = box.Center, Size = box.Size }))];
        car.DamageWaterline = root.Transform.CreateChild("Waterline", Vector3.Up * Body.Waterline);
    }

    private void AddViews()
    {
        // The height is the higher of the hull's top and the seated driver's head, so that an open
        // vehicle's camera also allows for the driver.
        Vector3 size = fitter.Extent.Size.WithY(MathF.Max(Body.Hull.Max(box => box.Max.Y), Body.Cockpit.Hips.Y + SeatedHeight));
        // A length of 4 and a height of 2 give 1.6 + 2.4 + 1.4 = 5.4, from which the follow
        // distance becomes about 7.3 and the garage range about 3.8 to 7.6.
        car.SideDistance = 1.6f + size.Z * 0.6f + size.Y * 0.7f;

        // Far enough back to show the ruts behind the wheels.
        car.FollowDistance = car.SideDistance * 1.36f;
        car.FollowYAngle = 17;
        car.GarageMinDistance = car.SideDistance * 0.7f;
        car.GarageMaxDistance = car.SideDistance * 1.4f;
        car.Shadow = root.Transform.CreateChild("Shadow", Vector3.Up);
        // The wheelbase counts as well as the body, so a short body with wheels standing out
        // beyond it still gets a long enough shadow.
        var blob = car.Shadow.Add(
            new Projector { Size = MathF.Max(size.Z, design.Stance.Wheelbase + design.Stance.TireTop) * 0.6f });
        blob.Material.MainTexture = Resources.LoadOrMake("Vehicles/Art/Shadow", ShadowPicture);
    }
}
