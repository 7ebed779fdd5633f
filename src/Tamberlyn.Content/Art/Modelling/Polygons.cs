/*
 * Finds the area normal of a polygon in space and cuts an outline into triangles. AreaVector reads
 * its corners as indices into shared points, while Triangulate takes the outline itself and
 * returns indices into it. Triangulate asks IsEar about one corner after another, against a normal
 * that must agree with the outline's winding.
 */
namespace Tamberlyn.Content.Art.Modelling;

/// <summary>Geometry of polygons in space.</summary>
internal static class Polygons
{
    /// <summary>The polygon's normal, as long as twice its area.</summary>
    public static Vector3 AreaVector(Vector3[] points, int[] corners)
    {
        Vector3 origin = points[corners[0]];
        Vector3 sum = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
        {
            // Shares of the fan are signed, so triangles that a notch folds back subtract and a
            // concave polygon keeps its true area.
            sum += Vector3.Cross(points[corners[i - 1]] - origin, points[corners[i]] - origin);
        }

        return sum;
    }

    /// <summary>Cuts a polygon into triangles by clipping ears, so concave outlines keep their notches.</summary>
    public static List<int> Triangulate(Vector3[] outline, Vector3 normal)
    {
        List<int> left = [.. Enumerable.Range(0, outline.Length)];
        var triangles = new List<int>();
        while (left.Count >= 3)
        {
            int ear = 0;
            // The last corner is taken untested, so something is clipped even when no ear is
            // found, and the loop ends after outline.Length - 2 triangles.
            while (ear < left.Count - 1 && !IsEar(outline, left, ear, normal))
            {
                ear++;
            }

            triangles.AddRange(left[(ear + left.Count - 1) % left.Count], left[ear], left[(ear + 1) % left.Count]);
            left.RemoveAt(ear);
        }

        return triangles;
    }

    private static bool IsEar(Vector3[] outline, List<int> left, int at, Vector3 normal)
    {
        Vector3 a = outline[left[(at + left.Count - 1) % left.Count]];
        Vector3 b = outline[left[at]];
        Vector3 c = outline[left[(at + 1) % left.Count]];
        if (Turn(a, b, c) <= 0f)
        {
            return false;
        }

        // Offsets 2 to Count - 2 pass over the ear's own corners. A corner lying on the ear's edge
        // blocks it too.
        for (int i = 2; i < left.Count - 1; i++)
        {
            Vector3 other = outline[left[(at + i) % left.Count]];
            if (Turn(a, b, other) >= 0f && Turn(b, c, other) >= 0f && Turn(c, a, other) >= 0f)
            {
                return false;
            }
        }

        return true;

        float Turn(Vector3 from, Vector3 via, Vector3 to) => Vector3.Dot(Vector3.Cross(via - from, to - from), normal);
    }
}
