namespace Tamberlyn.Tools.Authoring;

/// <summary>Logs the size of all meshes under its object, hidden ones included, whenever it is enabled.</summary>
public sealed class ListMeshVertCount : Component
{
    protected override void OnEnable()
    {
        Mesh[] meshes = [.. GetAllInChildren<MeshRenderer>(includeHidden: true).Select(part => part.Mesh).OfType<Mesh>()];
        int vertices = meshes.Sum(mesh => mesh.Positions.Length), triangles = meshes.Sum(mesh => mesh.TriangleCount);
        Log.Info($"{Object.Name} Vertices {vertices}  Triangles {triangles}");
    }
}
