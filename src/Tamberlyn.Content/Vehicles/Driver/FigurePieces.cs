/*
 * Models the body parts of a driver as Pieces, which DriverBuilder fits as bones and its solvers
 * pose. Each property builds its piece from blocks, rods and turned shapes, with the limbs sharing
 * the Bone helper. The helmet colour also works as a switch: null gives a bare face with a cap,
 * skin-coloured forearms and trousers down to the ankle, and a colour gives a helmet and white
 * lower limbs. Measurements start at the piece's upper joint, or at its base for chest and head.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;

namespace Tamberlyn.Content.Vehicles.Driver;

/// <summary>
/// The parts of a driver, each about its upper joint. Limbs lie along z with the outside of their bend toward y.
/// </summary>
internal sealed class FigurePieces(Color shirt, Color? helmet)
{
    /// <summary>
    /// DriverBuilder passes these lengths to the limbs it makes, so mesh and solver must both use
    /// them or the joints would come apart.
    /// </summary>
    public const float ArmBone = 0.31f;
    public const float LegBone = 0.42f;

    private static readonly Color Skin = Color.Hex(0xDDA37A);
    private static readonly Color Hair = Color.Hex(0x4A3222);
    private static readonly Color Trousers = Color.Hex(0x2F3A52);
    private static readonly Color White = Color.Hex(0xE9E6DE);

    public Piece Pelvis { get; } = Piece.Of("Pelvis", piece =>
        piece.Mesh.Block(Trousers, default, new(0.34f, 0.2f, 0.24f), 0.06f));

    /// <summary>
    /// The neck starts at 0.5, inside the torso that ends at 0.53, so no gap shows between them.
    /// </summary>
    public Piece Chest { get; } = Piece.Of("Chest", piece => piece.Mesh
        .Round(shirt, torso => torso.Loft(
            [Slice(0.04f, 0.3f, 0.2f), Slice(0.24f, 0.33f, 0.22f), Slice(0.32f, 0.37f, 0.24f), Slice(0.47f, 0.41f, 0.22f),
                Slice(0.53f, 0.22f, 0.14f)],
            panel: (ring, _) => ring == 1 ? White : null))
        .Rod(helmet is null ? Skin : Swatch.Black, 0.052f, new(0, 0.5f, 0), new(0, 0.6f, 0.01f)));

    /// <summary>
    /// A conditional expression cannot stand alone as a statement, so the discard makes it a valid
    /// body for the lambda.
    /// </summary>
    public Piece Head { get; } = Piece.Of("Head", piece =>
        _ = helmet is { } shell ? Helmet(piece.Mesh, shell, shirt) : Face(piece.Mesh, shirt));

    public Piece UpperArm { get; } = Piece.Of("UpperArm", piece => Bone(piece.Mesh, shirt, ArmBone, 0.062f, 0.05f));

    /// <summary>
    /// The shaft is 0.25 long and the hand's block spans about 0.24 to 0.35, covering the shaft's
    /// end and the bone's end at 0.31, where the grip is.
    /// </summary>
    public Piece Forearm { get; } = Piece.Of("Forearm", piece =>
        Bone(piece.Mesh, helmet is null ? Skin : White, ArmBone - 0.06f, 0.048f, 0.034f)
        .Block(Swatch.Plastic, new(0, 0, ArmBone - 0.015f), new(0.075f, 0.075f, 0.105f), 0.022f));

    public Piece Thigh { get; } = Piece.Of("Thigh", piece => Bone(piece.Mesh, Trousers, LegBone, 0.088f, 0.066f));

    /// <summary>
    /// The upper half is trouser and the rod covers the rest; it starts at 0.168, before the half
    /// ends at 0.21, so the two overlap.
    /// </summary>
    public Piece Shin { get; } = Piece.Of("Shin", piece => Bone(piece.Mesh, Trousers, LegBone / 2, 0.066f, 0.055f)
        .Rod(helmet is null ? Trousers : White, 0.06f, new(0, 0, LegBone * 0.4f), new(0, 0, LegBone)));

    /// <summary>
    /// The origin is the ankle, with the sole 0.08 below it and the toe 0.18 ahead.
    /// </summary>
    public Piece Foot { get; } = Piece.Of("Foot", piece =>
        piece.Mesh.Slab(Swatch.Plastic, 0, 0.105f, 0, (-0.07f, -0.08f), (0.18f, -0.08f), (0.17f, -0.025f), (0.05f, 0.04f),
            (-0.065f, 0.04f)));

    /// <summary>
    /// The corners grow with the depth: a depth of 0.2 gives 0.06.
    /// </summary>
    private static Vector3[] Slice(float y, float width, float depth) => Outline.Rectangle(width, depth, depth * 0.3f).AtY(y);

    /// <summary>
    /// The shape runs past both joints so that neighbouring bones overlap and a bent limb shows no
    /// gap. The upper arm, 0.31 long, reaches from about -0.05 to 0.345.
    /// </summary>
    private static MeshBuilder Bone(MeshBuilder mesh, Color color, float length, float from, float to) =>
        mesh.Round(color, bone => bone.Lathe(default, Vector3.Forward,
            Outline.Of((from * 0.5f, -from * 0.8f), (from, 0), (to, length), (to * 0.5f, length + to * 0.7f)), 6));

    /// <summary>
    /// The cap's rim, 0.112 in radius, is wider than the head's 0.102, and its crown at 0.268
    /// clears the skull's top at 0.253, so no skin pokes through.
    /// </summary>
    private static MeshBuilder Face(MeshBuilder mesh, Color cap) => mesh
        .Round(Skin, head => head.Sphere(new(0, 0.135f, 0.015f), new Vector3(0.092f, 0.118f, 0.102f), 8))
        .Block(Hair, new(0, 0.14f, -0.04f), new(0.185f, 0.11f, 0.11f), 0.03f)
        .Block(Skin, new(0, 0.115f, 0.11f), new(0.028f, 0.04f, 0.03f), pitch: -20)
        .Block(Swatch.Black, new(0, 0.15f, 0.085f), new(0.16f, 0.036f, 0.06f))
        .Round(cap, crown => crown.Lathe(Outline.Of((0.112f, 0.18f), (0.1f, 0.235f), (0.05f, 0.268f)), 8))
        .Block(cap, new(0, 0.185f, 0.135f), new(0.15f, 0.014f, 0.11f), pitch: 6);

    /// <summary>
    /// Scaling widens the strap to about 0.145, level with the dome at its deepest and outside it
    /// at the sides, so the strap is not buried in the shell.
    /// </summary>
    private static MeshBuilder Helmet(MeshBuilder mesh, Color shell, Color trim) => mesh
        .Round(shell.In(Finish.Gloss), dome => dome.Sphere(new(0, 0.14f, 0), new Vector3(0.128f, 0.138f, 0.145f), 10))
        .Slab(shell.In(Finish.Gloss), 0, 0.15f, 0.025f, (0, 0.02f), (0.18f, 0.01f), (0.19f, 0.09f), (0, 0.13f))
        .Round(Swatch.Black, strap => strap.Lathe(Outline.Of((0.137f, 0.125f), (0.134f, 0.175f)).Scaled(1.06f, 1), 10))
        .Block(Swatch.Enamel(0xFF9D2E), new(0, 0.15f, 0.115f), new(0.17f, 0.07f, 0.085f), 0.02f)
        .Block(trim, new(0, 0.235f, 0.14f), new(0.18f, 0.014f, 0.18f), pitch: -12);
}
