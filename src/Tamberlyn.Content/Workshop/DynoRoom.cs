/*
 * Builds the dyno room's scenery and wires its moving parts into a DynoRoomController. The
 * constructor raises the hall, hangs the signs, lays the deck, and then makes the stands, straps
 * and power curves that the controller holds. Stand also collects its rollers in a list that the
 * controller receives. Once a vehicle is in place, FitTo scales the stands to its wheels and moves
 * the strap eyes to suit its length.
 */
using CustomVP;
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Workshop;
using Tamberlyn.Game.Workshop.Rooms;

namespace Tamberlyn.Content.Workshop;

/// <summary>The dyno room: two roller stands sunk in the floor, four straps, a cooling fan, and the engines' curves.</summary>
internal sealed class DynoRoom
{
    private const float RollerLength = 3.9f;
    private const float RollerRadius = 0.19f;

    /// <summary>The radius of the wheel for which the stands are modelled.</summary>
    private const float UsualWheel = 0.45f;

    /// <summary>Metres from the vehicle's ends to the eyes of its straps.</summary>
    private const float StrapReach = 1.1f;

    /// <summary>
    /// Stand appends two rollers at each call, so the front pair comes before the rear pair.
    /// </summary>
    private readonly List<Transform> rollers = [];

    public DynoRoom()
    {
        // Each arm is evaluated only for the props it adds to that wall's model; the discard makes
        // the switch expression a valid statement.
        Object = Hall.Build("Dyno room", Color.Hex(0x8A2C26), (model, wall) => _ = wall switch
        {
            0 => model.RollerDoor(Paints.Steel).Drums(-7).Lockers(7.2f, Paints.Steel),
            1 => model.Console(2.5f).Drawers(-0.2f, 1.5f, Paints.Slate).Drums(-3).Shelves(-7.5f).Lockers(7.4f, Paints.Steel),
            2 => model.Bench(-7.4f).Compressor(-2.5f).Drums(2.6f).TireRack(7.5f),
            _ => model.Console(-2.5f).Shelves(2.5f).Drums(7.5f).Compressor(-7.5f),
        });
        Texture sign = Hall.Signboard("DYNO CELL", Theme.Accent);
        Hall.Hang(Object, wall: 1, new(2.5f, 3.2f), 4.2f, sign);
        Hall.Hang(Object, wall: 2, new(0, 3.2f), 5, sign);
        Hall.Show(Object, "Deck", Deck());
        // Initialisers run from top to bottom, so both stands must come before Rollers, which
        // copies the list as it is at that moment.
        Controller = Object.Add(new DynoRoomController
        {
            graph = Graph = Object.Add(new DynoGraph()),
            CarPos = Object.Transform.CreateChild("CarPos"),
            FrontDynoStand = Stand(),
            RearDynoStand = Stand(),
            Rollers = [.. rollers],
            FStraps = [Strap(), Strap()],
            RStraps = [Strap(), Strap()],
            GasTruckCurve = Shape(14, 36, 60, 83, 100, 93),
            DieselTruckCurve = Shape(19, 54, 85, 100, 93, 76),
            CrawlersCurve = Shape(20, 46, 72, 92, 100, 88),
            UtvCurve = Shape(12, 30, 55, 80, 97, 100),
            AtvCurve = Shape(13, 33, 58, 84, 100, 96),
            BikeCurve = Shape(9, 22, 42, 70, 95, 100),
            TorqueCurveMultiplier = 0.7f,
        });
    }

    public SceneObject Object { get; }

    public DynoRoomController Controller { get; }

    public DynoGraph Graph { get; }

    /// <summary>Sizes the rollers for the vehicle's wheels, and hooks the straps in beyond its ends.</summary>
    public void FitTo(CarController car)
    {
        // The first and last wheels stand for their axles. The winch points' world positions are
        // read once, so call this after the vehicle is placed, and again if it moves or changes.
        // It needs a body parts switcher and throws without one.
        Fit(Controller.FrontDynoStand, car.wheels[0].wc, Controller.FStraps,
            car.bodyPartsSwitcher!.FrontWinchPoint.Position.Z + StrapReach);
        Fit(Controller.RearDynoStand, car.wheels[^1].wc, Controller.RStraps,
            car.bodyPartsSwitcher.RearWinchPoint.Position.Z - StrapReach);

        static void Fit(Transform stand, WheelComponent wheel, LineRenderer[] straps, float z)
        {
            // A wheel of 0.54 m gives 1.2. Height and depth scale alike, which keeps the rollers
            // round and their cradle in proportion, while their length stays 3.9 m.
            float scale = wheel.wheelRadius / UsualWheel;
            stand.LocalScale = new Vector3(1, scale, scale);
            foreach ((int side, LineRenderer strap) in straps.Index())
            {
                // Sides 0 and 1 become x = -1 and 1. The eye and the line's first point move
                // together; the second point is not touched here.
                strap.Transform.Position = strap.Points[0] = new Vector3(side * 2 - 1, 0.04f, z);
            }
        }
    }

    /// <summary>Relative power at each thousand rpm.</summary>
    private static Curve Shape(params float[] power) => Curve.Smooth([.. power.Select((value, i) => ((i + 1) * 1000f, value))]);

    private static MeshBuilder Deck()
    {
        MeshBuilder deck = new MeshBuilder().Patch(Paints.Slate, default, new(5, 9.2f));
        // The numbers are half the patch's 5 by 9.2. The scope must close before the fan is added,
        // or the fan would be mirrored too.
        using (deck.Mirrored())
        {
            Hall.HazardLine(deck, 2.5f, 4.6f);
        }

        // The fan stands off the corner, where the camera seldom is.
        using MeshBuilder.Scope fan = deck.At(new Vector3(3.6f, 1.05f, 4.6f), new(0, 50, 0));
        // The fan's placement holds until the method returns, so anything added below is placed
        // relative to the fan. Its foot reaches down to -0.93 - 0.12 = -1.05, which meets the
        // floor from a height of 1.05.
        return deck.Paint(Paints.Yellow)
            .Lathe(default, Vector3.Forward, Outline.Of((0.72f, 0.4f), (0.72f, 0), (0.82f, 0), (0.82f, 0.4f)), 16, caps: false)
            .Paint(Paints.Rubber).Cylinder(Vector3.Forward * 0.3f, Vector3.Forward * 0.42f, 0.8f, 16)
            .Box(new(0, -0.93f, 0.2f), new(1.2f, 0.24f, 0.7f), 0.03f)
            .Paint(Paints.White).Sphere(Vector3.Forward * 0.15f, 0.15f, 8)
            .Around(Vector3.Forward, 6, _ => deck.Box(new(0, 0.4f, 0.18f), new(0.28f, 0.56f, 0.02f), euler: new(0, 25, 0)));
    }

    private Transform Stand()
    {
        MeshBuilder frame = new MeshBuilder().Patch(Paints.Rubber, default, new(RollerLength, 1.1f), coat: 3);
        // The rails are modelled from the middle to one end, and mirroring completes them.
        using (frame.Mirrored())
        {
            frame.Paint(Paints.Red).Box(new(RollerLength / 2 + 0.15f, 0.05f, 0), new(0.34f, 0.2f, 1.3f), 0.04f)
                .Box(new(RollerLength / 4, 0.01f, 0.58f), new(RollerLength / 2, 0.06f, 0.14f))
                .Box(new(RollerLength / 4, 0.01f, -0.58f), new(RollerLength / 2, 0.06f, 0.14f));
        }

        SceneObject stand = Hall.Show(Object, "Stand", frame).Object;
        // The drum is turned to lie along its own z axis, and the -90 degrees given to each roller
        // below bring it across the room.
        MeshBuilder drum = new();
        using (drum.Turned(90, 0, 0))
        {
            // Sides 0 and 7 of the 14 are dark, which leaves two opposite stripes that show the
            // drum turning.
            drum.Lathe(
                Outline.Of((RollerRadius, -RollerLength / 2), (RollerRadius, RollerLength / 2)), 14,
                panel: (_, side) => side % 7 == 0 ? Paints.Slate : Paints.Concrete.Shade(side % 2 == 0 ? 1 : 0.85f));
        }

        // A usual wheel touching both rollers has its lowest point about 0.045 m above the stand's
        // origin.
        foreach (float z in (float[])[-0.27f, 0.27f])
        {
            MeshRenderer roller = Hall.Show(stand, "Roller", drum);
            roller.Material = Material.Glossy;
            (roller.Transform.LocalPosition, roller.Transform.LocalEulerAngles) = (new(0, -0.085f, z), new(0, -90, 0));
            rollers.Add(roller.Transform);
        }

        return stand.Transform;
    }

    /// <summary>
    /// The eye and its line share one object; FitTo gives them their place.
    /// </summary>
    private LineRenderer Strap() =>
        Hall.Show(Object, "Strap", new MeshBuilder().Paint(Paints.Concrete).Torus(default, Vector3.Right, 0.08f, 0.025f, 8, 4))
            .Object.Add(new LineRenderer { PointCount = 2, Width = 0.06f, Color = Paints.Orange });
}
