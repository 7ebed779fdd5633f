/*
 * Converts a mesh on demand and repeats the work only when its version changes, with separate
 * versions for the copy in memory and the one on the card.
 */
namespace Tamberlyn.Desktop.Gpu;

/// <summary>
/// An engine mesh in the shaders' layout: in memory for batching, and on the graphics card if it is drawn alone.
/// </summary>
internal sealed class MeshCopy(Mesh mesh) : IDisposable
{
    /// <summary>
    /// Shared by the uploads of all meshes, so its content is good only until the next Refresh into
    /// it.
    /// </summary>
    private static readonly Geometry Scratch = new();

    private Geometry? geometry;
    private GpuMesh? uploaded;
    private int geometryVersion = -1, uploadedVersion = -1;

    public static GpuCache<Mesh, MeshCopy> Cache { get; } = new(mesh => new MeshCopy(mesh));

    public Geometry Geometry
    {
        get
        {
            geometry ??= new Geometry();
            Refresh(geometry, ref geometryVersion);
            return geometry;
        }
    }

    public GpuMesh Uploaded
    {
        get
        {
            uploaded ??= new GpuMesh();
            if (Refresh(Scratch, ref uploadedVersion))
            {
                uploaded.Write(Scratch);
            }

            return uploaded;
        }
    }

    /// <summary>
    /// The copy in memory is left to the garbage collector.
    /// </summary>
    public void Dispose() => uploaded?.Dispose();

    private bool Refresh(Geometry target, ref int version)
    {
        if (version == mesh.Version)
        {
            return false;
        }

        version = mesh.Version;
        target.Clear();
        target.Add(mesh);
        return true;
    }
}
