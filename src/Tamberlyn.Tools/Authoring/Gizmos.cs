/*
 * Builds small coloured meshes and shows each on a new object in the current stage. The public
 * methods differ only in geometry and material, and end in Show, which returns the object so that
 * the caller can destroy it.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Tools.Authoring;

/// <summary>Unlit marks in the running scene, by which a tool shows what it works on.</summary>
public static class Gizmos
{
    private const float LineWidth = 0.08f;

    private static readonly Material Look = new(Shaders.Unlit) { Blend = Blend.Alpha };
    /// <summary>
    /// A lone triangle has no back, so it must be drawn from both sides.
    /// </summary>
    private static readonly Material TwoSided = new(Shaders.Unlit) { DoubleSided = true };

    public static SceneObject Box(Vector3 centre, Vector3 size, Color color) =>
        Show(new MeshBuilder().Paint(color).Box(centre, size).ToMesh("Box"), Look);

    public static SceneObject WireBox(Bounds box, Color color)
    {
        MeshBuilder edges = new MeshBuilder().Paint(color);
        // Four edges run along each axis, and the remainder picks their corner. Edge 5 has axis 1,
        // so it is upright, at the greatest z (5 % 2 is 1) and the least x (5 % 4 is 1).
        for (int edge = 0; edge < 12; edge++)
        {
            (Vector3 centre, Vector3 size, int axis) = (box.Center, new Vector3(LineWidth), edge / 4);
            size[axis] = box.Size[axis];
            centre[(axis + 1) % 3] = (edge % 2 == 0 ? box.Min : box.Max)[(axis + 1) % 3];
            centre[(axis + 2) % 3] = (edge % 4 < 2 ? box.Min : box.Max)[(axis + 2) % 3];
            edges.Box(centre, size);
        }

        return Show(edges.ToMesh("Wire box"), Look);
    }

    /// <summary>A spike from each point, one triangle apiece.</summary>
    public static SceneObject Rays(IEnumerable<Vector3> origins, Vector3 reach, Color color)
    {
        // Half the width of a spike's foot, which is thus 0.16 m wide.
        Vector3 foot = Vector3.Right * LineWidth;
        Vector3[] corners = [.. origins.SelectMany(origin => new[] { origin - foot, origin + reach, origin + foot })];
        var spikes = new Mesh
        {
            Positions = corners,
            Colors = Array.ConvertAll(corners, _ => color),
            Triangles = [.. Enumerable.Range(0, corners.Length)],
        };
        return Show(spikes, TwoSided);
    }

    /// <summary>
    /// Casts no shadow, so that a mark does not darken the scene it explains.
    /// </summary>
    private static SceneObject Show(Mesh mesh, Material material) =>
        Stage.Current.Create("Gizmo").Add(new MeshRenderer { Mesh = mesh, Material = material, CastsShadows = false }).Object;
}
