/*
 * Builds an icosahedron of 20 faces and, by cutting each face into four, a rounder one of 80. Both
 * are made once and shared. Lump copies the arrays before it calls AddFaces, which overwrites
 * points and may reverse corners in place.
 */
namespace Tamberlyn.Content.Art.Modelling;

/// <summary>Unit spheres of even triangles.</summary>
internal static class Icosphere
{
    public static readonly (Vector3[] Corners, int[][] Faces) Coarse = Icosahedron();
    /// <summary>
    /// Static fields are set in textual order, so this must stay below Coarse.
    /// </summary>
    public static readonly (Vector3[] Corners, int[][] Faces) Fine = Divide(Coarse.Corners, Coarse.Faces);

    private static (Vector3[], int[][]) Icosahedron()
    {
        Vector2[] pentagon = Outline.Circle(2f, 5);
        Vector3[] corners =
        [
            .. pentagon.AtY(1f), .. pentagon.Select(point => -new Vector3(point.X, 1f, point.Y)), Vector3.UnitY, -Vector3.UnitY,
        ];
        var faces = new List<int[]>();
        for (int i = 0; i < 5; i++)
        {
            int next = (i + 1) % 5;
            // Corner 5 + k lies opposite corner k, so the lower corner midway between i and next
            // is the opposite of i + 3: for i = 0 it is 8.
            int below = 5 + (i + 3) % 5;
            int nextBelow = 5 + (i + 4) % 5;
            faces.AddRange([10, next, i], [i, next, below], [next, nextBelow, below], [11, below, nextBelow]);
        }

        return ([.. corners.Select(Vector3.Normalize)], [.. faces]);
    }

    private static (Vector3[], int[][]) Divide(Vector3[] coarse, int[][] faces)
    {
        List<Vector3> corners = [.. coarse];
        var quarters = new List<int[]>();
        foreach (int[] face in faces)
        {
            int middle = corners.Count;
            // Faces that share an edge each add its midpoint, 72 corners in all. The copies are
            // exactly equal, so AddFaces can still match them by position.
            corners.AddRange(face.Select((corner, i) => Vector3.Normalize(coarse[corner] + coarse[face[(i + 1) % 3]])));
            quarters.AddRange(face.Select((corner, i) => new[] { corner, middle + i, middle + (i + 2) % 3 }));
            quarters.Add([middle, middle + 1, middle + 2]);
        }

        return ([.. corners], [.. quarters]);
    }
}
