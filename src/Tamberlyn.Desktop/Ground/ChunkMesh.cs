using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.Ground;

/// <summary>
/// One level of detail of a chunk. Its quads lie sorted by the paint layers that show on them, so that from close by each run
/// can be drawn with its own few layers: most ground has one or two, and every layer costs a texture read in each pixel.
/// </summary>
internal sealed class ChunkMesh : IDisposable
{
    // Fewer quads than this are not worth a draw, and join the run that has all the layers.
    private const int FewestQuads = 6;

    private static readonly List<(int Set, int A, int B, int C, int D)> Quads = [];

    public GpuMesh Mesh { get; } = new();

    public List<(int Set, int FirstIndex, int IndexCount)> Runs { get; } = [];

    /// <summary>Notes a quad for the next <see cref="Write"/>.</summary>
    public static void Join(int set, int a, int b, int c, int d) => Quads.Add((set, a, b, c, d));

    /// <summary>Uploads the noted quads, with the vertices of <paramref name="geometry"/>.</summary>
    public void Write(Geometry geometry)
    {
        Span<int> counts = stackalloc int[ChunkPaint.Sets];
        foreach (var quad in Quads)
        {
            counts[quad.Set]++;
        }

        Runs.Clear();
        for (int set = 0; set < counts.Length; set++)
        {
            int first = geometry.Indices.Count;
            for (int i = 0; i < Quads.Count && (counts[set] >= FewestQuads || set == ChunkPaint.AllLayers); i++)
            {
                (int own, int a, int b, int c, int d) = Quads[i];
                if ((counts[own] < FewestQuads ? ChunkPaint.AllLayers : own) == set)
                {
                    geometry.Join(a, b, c, d);
                }
            }

            if (geometry.Indices.Count > first)
            {
                Runs.Add((set, first, geometry.Indices.Count - first));
            }
        }

        Quads.Clear();
        Mesh.Write(geometry);
    }

    public void Dispose() => Mesh.Dispose();
}
