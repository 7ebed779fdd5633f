/*
 * Models a V engine as separate pieces that share one origin at the bottom of the sump, so block
 * and intake fit together without being moved. The pulley and the throttle lever are modelled
 * about their own axes instead, and the two positions say where those axes lie on the engine.
 */
namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>A V engine and the three intakes that stand on it, about the bottom of its sump. Stock, it is 0.56 m high.</summary>
public static class Engines
{
    /// <summary>The axis of the belt pulley.</summary>
    public static readonly Vector3 PulleyPosition = new(0, 0.2f, 0.31f);

    /// <summary>The spindle of the throttle lever, beside the intake.</summary>
    public static readonly Vector3 ThrottlePosition = new(0.17f, 0.47f, -0.24f);

    /// <summary>
    /// The block's top is at 0.44, so the air filter starts just above it at 0.47.
    /// </summary>
    public static Piece Stock() => Piece.Of("StockEngine", piece => piece.Mesh
        .Rod(Swatch.Red, 0.15f, new(0, 0.47f, 0), new(0, 0.53f, 0), 10)
        .Round(Swatch.Chrome, lid => lid.Cone(new(0, 0.53f, 0), new(0, 0.56f, 0), 0.16f, 0.08f)));

    /// <summary>
    /// The red discs end at z 0.228, 8 mm ahead of the scoop's last section at 0.22, so that they
    /// show in its mouth.
    /// </summary>
    public static Piece Blower() => Piece.Of("BlowerEngine", piece => piece.Mesh
        .Block(Swatch.Alloy, new(0, 0.56f, 0), new(0.24f, 0.2f, 0.42f), 0.05f)
        .Block(Swatch.Black, new(0, 0.42f, 0.25f), new(0.1f, 0.4f, 0.05f), 0.02f)
        .Pod(Swatch.Chrome, (-0.2f, 0.08f, 0.66f, 0.72f), (0, 0.15f, 0.66f, 0.8f), (0.22f, 0.17f, 0.68f, 0.81f))
        .Row(-0.1f, 0.1f, 3, x => piece.Mesh.Rod(Swatch.Red, 0.043f, new(x, 0.74f, 0.2f), new(x, 0.74f, 0.228f), 8)));

    /// <summary>
    /// The fins are centred on the top face of the box at 0.6, half sunk into it. The blue pipe
    /// shares the snail's height and depth and so runs into its middle.
    /// </summary>
    public static Piece Turbo() => Piece.Of("TurboEngine", piece => piece.Mesh
        .Block(Swatch.Black, new(0, 0.53f, -0.02f), new(0.46f, 0.14f, 0.56f), 0.035f)
        .Row(-0.2f, 0.02f, 4, z => piece.Mesh.Block(Swatch.Alloy, new(0, 0.6f, z), new(0.36f, 0.025f, 0.04f)))
        .Round(Swatch.Chrome, snail => snail.Torus(new(0.05f, 0.63f, 0.17f), Vector3.Right, 0.055f, 0.04f, 8, 5))
        .Rod(Swatch.Enamel(0x2A6FD6), 0.052f, new(-0.17f, 0.63f, 0.17f), new(0.02f, 0.63f, 0.17f), 8));

    /// <summary>
    /// Blades reach from 0.04 to 0.16 off the axis and so overlap the hub, whose radius is 0.06.
    /// </summary>
    public static Piece Pulley() => Piece.Of("Pulley", piece => piece.Mesh
        .Rod(Swatch.Alloy, 0.06f, new(0, 0, -0.03f), new(0, 0, 0.02f), 8)
        .Around(Vector3.Forward, 4, _ => piece.Mesh.Block(Swatch.Steel, new(0, 0.1f, 0.015f), new(0.06f, 0.12f, 0.008f))));

    /// <summary>
    /// The spindle lies along x through the origin, so a turn about x swings the arm at its end.
    /// </summary>
    public static Piece ThrottleLever() => Piece.Of("ThrottleLever", piece => piece.Mesh
        .Rod(Swatch.Steel, 0.012f, new(-0.08f, 0, 0), new(0.1f, 0, 0), 4)
        .Block(Swatch.Chrome, new(0.1f, 0.04f, 0), new(0.012f, 0.11f, 0.03f)));

    /// <summary>
    /// Only the right side is described. Its bank leans 42 degrees, which with the mirrored one
    /// makes a V of 84.
    /// </summary>
    public static Piece Block() => Piece.Of("EngineBlock", piece => piece.Mesh
        .Block(Swatch.Steel, new(0, 0.22f, 0), new(0.28f, 0.44f, 0.56f), 0.04f)
        .BothSides(side => side
            .Placed(new(0.16f, 0.32f, 0), new(0, 0, -42), bank => bank
                .Block(Swatch.Steel, default, new(0.18f, 0.2f, 0.52f))
                .Block(Swatch.Red, new(0, 0.12f, 0), new(0.15f, 0.07f, 0.5f), 0.02f))
            .Row(-0.17f, 0.17f, 3, z => side.Rod(Swatch.Chrome, 0.024f, new(0.24f, 0.3f, z), new(0.36f, 0.14f, z - 0.08f), 5))
            .Rod(Swatch.Chrome, 0.036f, new(0.36f, 0.14f, 0.12f), new(0.36f, 0.12f, -0.36f))));
}
