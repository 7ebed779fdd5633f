/*
 * Builds a hall with a belt along z that ends in hatches at walls 0 and 2, and gives a controller
 * two strips of bumps for each of three patterns. The order in the constructor matters: the
 * strips' parent has to exist before the strips, and the controller before the belt. In each frame
 * the belt's runner asks the controller whether a test is on and how fast it moves, and shifts the
 * belt's texture to match.
 */
using CustomVP;
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Workshop.Rooms;

namespace Tamberlyn.Content.Workshop;

/// <summary>The suspension test room: a belt that runs from a hatch in one wall to a hatch in the other.</summary>
internal sealed class TestRoom
{
    /// <summary>The radius of the wheel for which the bumps are modelled.</summary>
    private const float UsualWheel = 0.45f;

    /// <summary>
    /// Sets the scale of the belt's texture and also turns metres into texture offset in OnFrame.
    /// The two have to agree, or the slats would not keep pace with MoveSpeed.
    /// </summary>
    private const float SlatsPerMetre = 2;

    /// <summary>
    /// Parent of the strips of all three patterns, so that one scale set in FitTo reaches them all.
    /// A wheel radius of 0.36 gives 0.36 / 0.45, which lowers the bumps to 0.8 of their height.
    /// </summary>
    private readonly Transform strips;

    public TestRoom()
    {
        Object = Hall.Build("Test room", Color.Hex(0x2A5586), (model, wall) => _ = wall switch
        {
            0 or 2 => Hatch(model).TireRack(-7.5f).Drums(4).Shelves(7.5f),
            1 => model.Console(2.5f).Compressor(-0.6f).Drawers(-3.4f, 1.5f, Paints.Yellow).Rims(7.5f).Bench(-7.4f),
            _ => model.Bench(2.5f).Lockers(-2.5f, Paints.Yellow).Drums(7.5f).Console(-7.5f),
        });
        Texture sign = Hall.Signboard("FLEX TEST", Theme.Info);
        Hall.Hang(Object, wall: 1, new(2.5f, 3.2f), 4.2f, sign);
        Hall.Hang(Object, wall: 2, new(0, 3.2f), 5, sign);
        strips = Object.Transform.CreateChild("Strips");
        Controller = Object.Add(new SuspensionTestRoomController
        {
            CarPositionPoint = Object.Transform.CreateChild("CarPositionPoint"),
            MoveSpeed = 2.5f,
            terrains0 = Strips(0),
            terrains1 = Strips(1),
            terrains2 = Strips(2),
        });
        AddBelt();
    }

    public SceneObject Object { get; }

    public SuspensionTestRoomController Controller { get; }

    /// <summary>Small wheels get small bumps.</summary>
    public void FitTo(CarController car) => strips.LocalScale = new Vector3(1, car.wheels[0].wc.wheelRadius / UsualWheel, 1);

    /// <summary>A low tunnel that hides the ends of the strips.</summary>
    private static MeshBuilder Hatch(MeshBuilder model)
    {
        // Reaches from the wall to where the bumps begin, 10 - 6.6 = 3.4, so it follows when
        // either changes. The shapes below are one half, and the mirror adds the other.
        const float Depth = Hall.HalfSize - TestStrips.FirstBump, Height = 0.95f, Half = TestStrips.HalfWidth;
        using MeshBuilder.Scope sides = model.Mirrored();
        model.Paint(Paints.Steel).Box(new(Half + 0.2f, Height / 2, -Depth / 2), new(0.4f, Height, Depth), 0.04f)
            .Paint(Paints.Yellow).Box(new(Half / 2 + 0.22f, Height, -Depth / 2), new(Half + 0.44f, 0.14f, Depth + 0.1f));
        for (int flap = 0; flap < 5; flap++)
        {
            model.Paint(Paints.Rubber.Shade(1 + flap % 2 * 0.3f))
                .Box(new((flap + 0.5f) * Half / 5, Height / 2, 0.1f - Depth), new(Half / 5, Height, 0.04f));
        }

        return model;
    }

    private SceneObject[] Strips(int pattern)
    {
        // One mesh serves both strips, for drawing and for collision, so wheels meet the very
        // bumps that are seen. Both strips start inactive.
        Mesh mesh = TestStrips.Build(pattern);
        return [Strip(0), Strip(SuspensionTestRoomController.StripSpacing)];

        SceneObject Strip(float z)
        {
            SceneObject strip = strips.Object.CreateChild("Strip", Vector3.Forward * z);
            strip.Add(new MeshRenderer { Mesh = mesh });
            strip.Add(new MeshCollider { Mesh = mesh });
            strip.Active = false;
            return strip;
        }
    }

    private void AddBelt()
    {
        var rails = new MeshBuilder();
        using (rails.Mirrored())
        {
            rails.Paint(Paints.Steel).Box(new(TestStrips.HalfWidth + 0.1f, 0.03f, 0), new(0.2f, 0.1f, 2 * Hall.HalfSize), 0.02f);
            // The hazard line ends at the mouths of the hatches, while the rails run on through
            // them to the walls.
            Hall.HazardLine(rails, TestStrips.HalfWidth + 0.3f, TestStrips.FirstBump);
        }

        Hall.Show(Object, "Rails", rails);
        MeshRenderer belt = Hall.Show(
            Object, "Belt", new MeshBuilder().Patch(Color.White, default, new(2 * TestStrips.HalfWidth, 2 * Hall.HalfSize)));
        belt.Material = new Material
        {
            MainTexture = Texture.FromFunction(4, 32, (_, v) => Paints.Slate.Shade(v < 0.14f ? 0.6f : 1.05f)),
            TextureScale = new Vector2(SlatsPerMetre),
        };
        belt.Object.Add(new BeltRunner(Controller, belt.Material));
    }

    private sealed class BeltRunner(SuspensionTestRoomController test, Material belt) : Component
    {
        protected override void OnFrame()
        {
            // A speed of 2.5 and a frame of 0.02 s move the belt by 0.1 of a slat. The pattern
            // repeats after 1, so the remainder keeps the offset small without a visible jump.
            // With no test on, the belt stays where it stopped.
            float run = test.TestStarted ? test.MoveSpeed * Time.Delta * SlatsPerMetre : 0;
            belt.TextureOffset = new Vector2(0, (belt.TextureOffset.Y + run) % 1);
        }
    }
}
