namespace Tamberlyn.Content.Art.Modelling;

// Turns polygons over shared points into shaded, coloured triangles.
public partial class MeshBuilder
{
    /// <summary>Twice the area, in m², below which a face counts as collapsed.</summary>
    private const float LeastArea = 1e-10f;

    /// <summary>A flat, possibly concave face, seen from the side on which its corners run clockwise.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners) =>
        AddFaces(corners.ToArray(), [new Facet([.. Enumerable.Range(0, corners.Length)])], solid: false);

    /// <summary>A flat face that is seen from both sides: a leaf, a flag, a pane.</summary>
    public MeshBuilder Sheet(params ReadOnlySpan<Vector3> corners)
    {
        Vector3[] back = corners.ToArray();
        Array.Reverse(back);
        return Face(corners).Face(back);
    }

    private MeshBuilder AddFaces(Vector3[] points, List<Facet> faces, bool solid)
    {
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = Vector3.Transform(warp?.Invoke(points[i]) ?? points[i], placement);
        }

        bool inverted = solid ? SignedVolume(points, faces) < 0f : placement.GetDeterminant() < 0f;
        faces.RemoveAll(face => face.Hidden || Polygons.AreaVector(points, face.Corners).Length() < LeastArea);
        var faceNormals = new Vector3[faces.Count];
        for (int f = 0; f < faces.Count; f++)
        {
            if (inverted)
            {
                Array.Reverse(faces[f].Corners);
            }

            faceNormals[f] = Vector3.Normalize(Polygons.AreaVector(points, faces[f].Corners));
        }

        ILookup<Vector3, Vector3>? meeting = creaseCosine >= 1f
            ? null
            : faces.SelectMany((face, f) => face.Corners.Select(c => (Point: points[c], Normal: faceNormals[f])).Distinct())
                .ToLookup(corner => corner.Point, corner => corner.Normal);
        for (int f = 0; f < faces.Count; f++)
        {
            AddFace(points, faces[f], faceNormals[f], meeting);
        }

        return this;
    }

    private void AddFace(Vector3[] points, Facet face, Vector3 normal, ILookup<Vector3, Vector3>? meeting)
    {
        Vector3[] outline = [.. face.Corners.Select(corner => points[corner]).Distinct()];
        Color color = face.Color ?? paint(outline.Aggregate(Vector3.Add) / outline.Length, normal);
        int first = positions.Count;
        foreach (Vector3 point in outline)
        {
            positions.Add(point);
            normals.Add(meeting == null ? normal : Blend(normal, meeting[point]));
            colors.Add(color);
        }

        foreach (int corner in Polygons.Triangulate(outline, normal))
        {
            triangles.Add(first + corner);
        }
    }

    private Vector3 Blend(Vector3 own, IEnumerable<Vector3> meeting)
    {
        Vector3 sum = own * 1e-3f;
        foreach (Vector3 other in meeting)
        {
            sum += Vector3.Dot(own, other) >= creaseCosine ? other : Vector3.Zero;
        }

        return Vector3.Normalize(sum);
    }

    private static float SignedVolume(Vector3[] points, List<Facet> faces) =>
        faces.Sum(face => Vector3.Dot(points[face.Corners[0]] - points[0], Polygons.AreaVector(points, face.Corners)));

    /// <summary>A hidden facet closes a solid for telling inside from outside, but is not drawn.</summary>
    private readonly record struct Facet(int[] Corners, Color? Color = null, bool Hidden = false);
}
