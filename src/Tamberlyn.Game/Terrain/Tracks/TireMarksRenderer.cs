namespace Tamberlyn.Game.Terrain.Tracks;

/// <summary>Draws strips of flat marks as one mesh in world space. The oldest marks fade and make room for new ones.</summary>
public sealed class TireMarksRenderer : Component
{
    public const int NoMark = -1;

    // In metres. A standing wheel must not use up the marks, nor a vehicle that is put elsewhere draw a line there.
    private const float ShortestMark = 0.25f;
    private const float LongestMark = 4f;
    private const float Lift = 0.025f;
    private const int FadingMarks = 120;

    public Material material = null!;
    public int maxMarks = 1200;

    /// <summary>Metres after which the texture repeats along a strip.</summary>
    public float TreadLength = 0.6f;

    private Mark[] marks = [];
    private int next;

    public Mesh Mesh { get; } = new();

    /// <summary>
    /// Adds a point to the strip that ends at a mark, or starts a strip. Returns the mark that now ends the strip.
    /// </summary>
    public int AddMark(Vector3 pos, Vector3 normal, float width, int lastIndex)
    {
        var mark = new Mark(pos + normal * Lift, Vector3.Zero, 0);
        var start = lastIndex == NoMark ? mark : marks[lastIndex];
        var travel = mark.Centre - start.Centre;
        if (lastIndex != NoMark && travel.Length() < ShortestMark)
        {
            return lastIndex;
        }

        if (lastIndex == NoMark || travel.Length() > LongestMark)
        {
            start = mark;
        }
        else
        {
            mark = mark with
            {
                Side = Vector3.Cross(normal, travel).Normalized * width / 2,
                Along = start.Along + travel.Length() / TreadLength,
            };
        }

        int index = next;
        next = (next + 1) % maxMarks;
        marks[index] = mark;

        // A strip's first mark has no direction yet, and a wheel that reverses would twist the strip.
        WriteEdge(4 * index, Vector3.Dot(start.Side, mark.Side) > 0 ? start : start with { Side = mark.Side });
        WriteEdge(4 * index + 2, mark);
        for (int age = 0; age < Math.Min(FadingMarks, maxMarks - 1); age++)
        {
            Mesh.Colors.AsSpan((next + age) % maxMarks * 4, 4).Fill(Color.White.WithAlpha((float)age / FadingMarks));
        }

        Mesh.Apply();
        return index;

        void WriteEdge(int vertex, Mark edge)
        {
            (Mesh.Positions[vertex], Mesh.Positions[vertex + 1]) = (edge.Centre - edge.Side, edge.Centre + edge.Side);
            (Mesh.Uvs[vertex], Mesh.Uvs[vertex + 1]) = (new Vector2(0, edge.Along), new Vector2(1, edge.Along));
            Mesh.Normals[vertex] = Mesh.Normals[vertex + 1] = normal;
            Mesh.Colors[vertex] = Mesh.Colors[vertex + 1] = Color.White.WithAlpha(edge.Along == 0 ? 0 : 1);
        }
    }

    protected override void OnCreate()
    {
        int[] quad = [0, 2, 3, 0, 3, 1];
        marks = new Mark[maxMarks];
        Mesh.Positions = new Vector3[4 * maxMarks];
        Mesh.Normals = new Vector3[4 * maxMarks];
        Mesh.Uvs = new Vector2[4 * maxMarks];
        Mesh.Colors = new Color[4 * maxMarks];
        Mesh.Triangles = [.. Enumerable.Range(0, 6 * maxMarks).Select(i => i / 6 * 4 + quad[i % 6])];
        Object.Add(new MeshRenderer { Mesh = Mesh, Material = material, CastsShadows = false });
    }

    /// <param name="Side">From the centre to the right edge.</param>
    /// <param name="Along">Repeats of the texture since the strip began.</param>
    private readonly record struct Mark(Vector3 Centre, Vector3 Side, float Along);
}
