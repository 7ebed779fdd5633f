/*
 * Stands a two-sided light tree ahead of a trail's start and wires its lamps to a LightTree. The
 * Lamps table drives both halves of the work: Model paints dark lenses from it into one cached
 * mesh, and Lane puts a Glow in front of each lens. Lane then deals the glows out by their place
 * in the table, so its order is part of the contract.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Play.Events;

namespace Tamberlyn.Content.Online;

/// <summary>The start lights between a trail's two lanes. The racers may drive through them.</summary>
internal static class StartTree
{
    // Metres.
    private const float Ahead = 8;
    private const float LaneX = 0.36f;
    /// <summary>
    /// The front of the lenses, toward -z, which is the side the waiting racers see.
    /// </summary>
    private const float Face = -0.17f;

    /// <summary>
    /// These colours must stay above Lamps: static fields are set in the order they are written,
    /// and Lamps copies their values.
    /// </summary>
    private static readonly Color Housing = Color.Hex(0x23272B);
    private static readonly Color White = Color.Hex(0xCFE6FF);
    private static readonly Color Amber = Color.Hex(0xFFA51E);
    private static readonly Color Green = Color.Hex(0x3CFF6A);

    /// <summary>
    /// One lane's lamps from the top, about the lane's middle: two pre-stage, two stage, three amber, the green.
    /// </summary>
    private static readonly (float X, float Y, float Radius, Color Color)[] Lamps =
    [
        (-0.12f, 3.75f, 0.09f, White), (0.12f, 3.75f, 0.09f, White), (-0.12f, 3.47f, 0.09f, White), (0.12f, 3.47f, 0.09f, White),
        (0, 3.05f, 0.19f, Amber), (0, 2.58f, 0.19f, Amber), (0, 2.11f, 0.19f, Amber), (0, 1.64f, 0.19f, Green),
    ];

    /// <summary>
    /// Both start positions must be set. The tree takes its heading from the first alone, and the
    /// first player's lamps go on its left, at -LaneX.
    /// </summary>
    public static LightTree Stand(Route trail, Func<Vector3, Vector3> ground)
    {
        (Transform left, Transform right) = (trail.Player1StartPos!, trail.Player2StartPos!);
        SceneObject tree = trail.Object.CreateChild("Light tree");
        tree.Transform.SetPose(ground((left.Position + right.Position) / 2 + left.Forward * Ahead), left.Rotation);
        tree.Add(new MeshRenderer { Mesh = Resources.LoadOrMake("Online/StartTree", Model), Material = Material.Satin });
        return tree.Add(new LightTree
        {
            Brightness = 3.2f,
            Player1Lights = Lane(tree, -LaneX),
            Player2Lights = Lane(tree, LaneX),
        });
    }

    private static LightSet Lane(SceneObject tree, float x)
    {
        // The glow floats 0.12 in front of the lens and starts dark. White lamps get half the
        // alpha of the others.
        Glow[] lamps = [.. Lamps.Select(lamp => tree.CreateChild("Lamp", new(x + lamp.X, lamp.Y, Face - 0.12f))
            .Add(new Glow { Color = lamp.Color.WithAlpha(lamp.Color == White ? 0.5f : 1), Brightness = 0, FadeSpeed = 10 }))];
        return new LightSet
        {
            PreStageLights = lamps[..2],
            StageLights = lamps[2..4],
            Countdown3Light = lamps[4],
            Countdown2Light = lamps[5],
            Countdown1Light = lamps[6],
            StartLight = lamps[7],
        };
    }

    private static Mesh Model()
    {
        MeshBuilder mesh = new MeshBuilder()
            .Paint(Theme.Silver).Cylinder(Vector3.Down, Vector3.Up * 1.5f, 0.07f, 8)
            .Paint(Theme.Accent).Cone(Vector3.Down * 0.2f, Vector3.Up * 0.5f, 0.4f, 0.1f, 8)
            .Box(new(0, 2.66f, 0.06f), new(1.44f, 2.74f, 0.1f), 0.03f);
        // Mirroring matches the glows of the left lane only because each row of Lamps is
        // symmetric: the lens at 0.36 + 0.12 mirrors to -0.48, where Lane puts its lamp at -0.36 -
        // 0.12.
        using (mesh.Mirrored())
        {
            mesh.Paint(Housing).Box(new(LaneX - 0.03f, 2.66f, -0.03f), new(0.62f, 2.6f, 0.2f), 0.03f);
            foreach ((float x, float y, float radius, Color color) in Lamps)
            {
                // Shaded down so that a lens looks unlit until its glow comes on.
                mesh.Paint(color.Shade(0.38f)).Cylinder(new(LaneX + x, y, 0), new(LaneX + x, y, Face), radius, 10);
            }
        }

        return mesh.ToMesh("Start tree");
    }
}
