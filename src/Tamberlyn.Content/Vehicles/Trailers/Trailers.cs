using CustomVP;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Play.Towing;
using static Tamberlyn.Content.Vehicles.Trailers.TrailerDesign;

namespace Tamberlyn.Content.Vehicles.Trailers;

/// <summary>The trailers' templates, and the way to park one in a scene.</summary>
public static class Trailers
{
    /// <summary>Kilograms that a vehicle weighs at most while it is carried, so that anything can tow anything.</summary>
    public const float HeaviestLoad = 800;

    /// <summary>Vehicles' wheels stand on this layer, and trailers' wheels do not.</summary>
    private const int DeckLayer = 27;

    private const float Mass = 200;

    // Metres, and the newtons of all the springs and dampers together.
    private const float Travel = 0.3f;
    private const float Sag = 0.09f;
    private const float Spring = 90_000;
    private const float Damper = 6000;

    private static readonly Material Webbing = new() { Color = Color.Hex(0xFFB020), DoubleSided = true };

    private static readonly TrailerDesign[] Designs =
    [
        new(TrailerKind.Bumper, DeckLength: 5.6f, Reach: 1.7f, HitchHeight: 0.7f, Axles: 2, Color.Hex(0x2F6FA8)),
        new(TrailerKind.Gooseneck, DeckLength: 6.6f, Reach: 2.7f, HitchHeight: 1.1f, Axles: 3, Color.Hex(0xB5382A)),
    ];

    public static string PathOf(TrailerKind kind) => VehicleCatalogue.Folder + IdOf(kind);

    public static void Register()
    {
        foreach (TrailerDesign design in Designs)
        {
            Resources.RegisterTemplate(PathOf(design.Kind), () => Build(design));
        }
    }

    /// <summary>The pose is on the ground under the middle of the deck, facing the hitch.</summary>
    public static TrailerController Park(Scene scene, Pose pose, TrailerKind kind, VehicleEntry? load = null)
    {
        SceneObject trailer = Resources.Require<Template>(PathOf(kind)).Build();
        trailer.Transform.SetPose(pose.Position, pose.Rotation);
        if (load is not null)
        {
            trailer.Add(new ParkedLoad(load));
        }

        return scene.Add(trailer).Require<TrailerController>();
    }

    private static string IdOf(TrailerKind kind) => kind + "Trailer";

    private static SceneObject Build(TrailerDesign design)
    {
        string path = PathOf(design.Kind);
        var root = new SceneObject(design.Kind + " trailer") { Layer = Layers.Vehicle };

        // Far more inertia than the mass gives, or the springs would shake an empty trailer.
        root.Add(new RigidBody
        {
            Mass = Mass,
            AngularDrag = 1,
            CenterOfMass = Vector3.Up * WheelRadius,
            InertiaTensor = new Vector3(1500, 1500, 700),
        });
        root.Add(new VehicleDataManager { vehicleType = VehicleType.Trailer, VehicleID = IdOf(design.Kind) });
        root.Add(Model(path + "/Body", () => TrailerModel.Body(design)));
        SceneObject deck = root.CreateChild("Deck");
        deck.Layer = DeckLayer;
        deck.Add(Slab(new(0, DeckHeight - 0.11f, 0), new(2 * HalfWidth, 0.22f, design.DeckLength)));

        // Stops a vehicle that backs up while it is still within reach of the hitch.
        (float reach, float width) = design.Kind == TrailerKind.Bumper ? (design.Reach - 0.1f, 0.4f) : (0.95f, 1.8f);
        root.Add(Slab(new(0, 1, design.Front + reach / 2), new(width, 0.8f, reach)));

        SceneObject stand = root.CreateChild("Stand", design.Stand);
        stand.Layer = Layers.Vehicle;
        stand.Add(Model(path + "/Stand", () => TrailerModel.Stand(design)));
        Vector3[] hubs =
            [.. from z in design.AxlePlaces from side in new[] { -1, 1 } select new Vector3(side * WheelX, WheelRadius, z)];
        root.Add(new TrailerController
        {
            wc = [.. hubs.Select(hub => Suspend(root, hub, hubs.Length))],
            wheels = [.. hubs.Select(hub => Wheel(root, hub))],
            strapsMounts = [.. design.StrapRings.Select(ring => root.Transform.CreateChild("StrapMount", ring))],
            straps = [.. design.StrapRings.Select(_ => root.CreateChild("Strap")
                .Add(new LineRenderer { Material = Webbing, PointCount = 2, Width = 0.06f, Enabled = false }))],
            supportCollider = stand.Add(new BoxCollider { Center = Vector3.Up * 0.25f, Size = new Vector3(0.26f, 0.5f, 0.26f) }),
            connectPoint = design.Hitch,
            center = Vector3.Up * (DeckHeight + WheelRadius),
            length = design.DeckLength + design.Reach,
            gooseneck = design.Kind == TrailerKind.Gooseneck,
        });
        return root;
    }

    private static MeshRenderer Model(string path, Func<Mesh> make) =>
        new() { Mesh = Resources.LoadOrMake(path, make), Material = Material.Satin };

    /// <summary>Slippery, so that a tail that grounds on a bump drags along.</summary>
    private static BoxCollider Slab(Vector3 centre, Vector3 size) =>
        new() { Center = centre, Size = size, Material = new PhysicsMaterial("Trailer") { Friction = 0.05f } };

    private static TrailerWheelCollider Suspend(SceneObject root, Vector3 hub, int wheels) =>
        root.CreateChild("WheelCollider", hub + Vector3.Up * (Travel - Sag)).Add(new TrailerWheelCollider
        {
            wheelRadius = WheelRadius,
            wheelMass = 12,
            suspensionLength = Travel,
            suspensionSpring = Spring / wheels,
            suspensionDamper = Damper / wheels,
            springcurve = Curve.Linear((0, 0), (0.3f, 0.28f), (1, 1.6f)),
            currentRaycastMask = Layers.AllBut(Layers.Vehicle) & Layers.AllBut(DeckLayer),
        });

    /// <summary>Its right axis points outward; the models have their outer face on the left.</summary>
    private static Transform Wheel(SceneObject root, Vector3 hub)
    {
        Transform wheel = root.Transform.CreateChild("Wheel", hub, new Vector3(0, hub.X < 0 ? 180 : 0, 0));
        Transform carrier = wheel.CreateChild("Carrier", default, new Vector3(0, 180, 0));
        carrier.LocalScale = new Vector3(WheelRadius / WheelsControls.ModelRadius);
        carrier.Object.AddChild(Resources.Require<Template>("Rims/Rim1").Build());
        carrier.Object.AddChild(Resources.Require<Template>("Tires/Tire4").Build());
        return wheel;
    }
}
