/*
 * Makes track belts and their wheels. Round turns an arc into points tied to a node, and Belt
 * joins such points, in the order given, into one mesh with a renderer. The belts share one
 * material, made on first use, whose texture Tread colours from a position across and along it.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Game.Rigs.Tracks;

namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>Rubber tracks and the wheels that they run on.</summary>
internal static class Belts
{
    public const float Thickness = 0.045f;

    /// <summary>
    /// A whole number, so that the pattern meets itself where the texture repeats.
    /// </summary>
    private const int LugsPerTexture = 14;

    private static readonly Lazy<Material> Shared = new(() => new Material(Shaders.DiffuseDirt)
    {
        Name = "Track",
        MainTexture = Texture.FromFunction(32, 256, Tread),
    });

    public static Material Material => Shared.Value;

    /// <summary>Points round a wheel on a node, from one angle to another: 0 is the top and 90 the front.</summary>
    public static IEnumerable<BeltPoint> Round(Transform node, Vector3 centre, float radius, float from, float to)
    {
        // Steps are at most 36 degrees: 0 to 90 gives three steps and points at 0, 30, 60 and 90.
        // Equal angles give no steps and one point, hence the check below against dividing by
        // zero.
        int steps = (int)MathF.Ceiling(MathF.Abs(to - from) / 36);
        return Enumerable.Range(0, steps + 1)
            .Select(step => steps == 0 ? from : float.Lerp(from, to, (float)step / steps))
            .Select(angle => new BeltPoint(node,
                node.PointToLocal(centre + new Vector3(0, Maths.CosDeg(angle), Maths.SinDeg(angle)) * radius)));
    }

    public static MeshRenderer Belt(Transform parent, float width, IEnumerable<BeltPoint> points)
    {
        Transform node = parent.CreateChild("Track");
        TrackBelt belt = node.Add(new TrackBelt(node, [.. points], width, Thickness));
        // The alpha carries the mud exposure, one colour for each vertex, so the mesh must be
        // built first.
        belt.Mesh.Colors = Array.ConvertAll(belt.Mesh.Positions, _ => Color.White.WithAlpha(Finishes.MudExposure));
        return node.Add(new MeshRenderer { Mesh = belt.Mesh, Material = Material });
    }

    /// <summary>A tired wheel with spokes to show it turning. Its x points left, as the track animations expect.</summary>
    public static Transform Roller(this RigKit kit, Transform parent, Vector3 at, float radius, float width, Color color)
    {
        Transform roller = kit.Node(parent, "Roller", at, Axes.ZBack);
        Vector3 half = Vector3.Right * width / 2;
        MeshBuilder mesh = kit.Draw(roller, Finishes.Rubber).Cylinder(at - half, at + half, radius, radius > 0.15f ? 12 : 8)
            .Paint(color).Cylinder(at - half * 1.04f, at + half * 1.04f, radius * 0.78f, radius > 0.15f ? 12 : 8);
        using MeshBuilder.Scope hub = mesh.At(at);
        // Each spoke runs from the hub to 0.72 of the radius, inside the 0.78 rim, and is wider
        // than the rim so that it shows.
        mesh.Paint(Finishes.Frame).Around(
            Vector3.Right, 3, _ => mesh.Box(Vector3.Up * radius * 0.36f, new(width * 1.1f, radius * 0.72f, radius * 0.24f)));
        return roller;
    }

    private static Color Tread(float across, float along)
    {
        // The offset from the middle bends the lugs into chevrons: the edges run 0.45 of a lug
        // ahead.
        float phase = Maths.Wrap(along * LugsPerTexture + MathF.Abs(across - 0.5f) * 0.9f, 1);
        return Color.Hex(phase < 0.4f ? 0x55585Cu : phase < 0.55f ? 0x101113u : 0x26282Bu);
    }
}
