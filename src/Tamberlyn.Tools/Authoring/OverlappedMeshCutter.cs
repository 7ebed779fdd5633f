namespace Tamberlyn.Tools.Authoring;

/// <summary>One object of a cut, with the convex collider that it has for the time.</summary>
public sealed record CutObject(SceneObject GO, MeshCollider meshCollider, MeshRenderer meshFilter);

/// <summary>Takes out the triangles that nobody can see, inside other objects or under the ground, and merges meshes.</summary>
public sealed class OverlappedMeshCutter : Component
{
    /// <summary>Metres from a collider within which a corner counts as buried.</summary>
    private const float Touching = 0.01f;

    public SceneObject?[]? GameobjectsToProcess;

    /// <summary>Also cuts an object that stands over no terrain.</summary>
    public HeightTerrain? currentTerrain;

    /// <summary>Gives the new object and its mesh.</summary>
    public event Action<SceneObject, Mesh>? Merged;

    public void CutOverlappingMeshes()
    {
        CutObject[] parts =
        [
            .. Renderers().Select(part =>
                new CutObject(part.Object, part.Object.Add(new MeshCollider { Mesh = part.Mesh, Convex = true }), part)),
        ];
        foreach (CutObject part in parts)
        {
            foreach (CutObject other in parts.Where(other =>
                other.GO != part.GO && other.meshCollider.Bounds.Overlaps(part.meshCollider.Bounds)))
            {
                CutMesh(part.meshFilter, other.meshCollider);
            }
        }

        Array.ForEach(parts, part => part.meshCollider.RemoveNow());
    }

    public void CutMeshesUnderTerrains()
    {
        MeshRenderer[] parts = Renderers();
        if (parts.Length > 0 && HeightTerrain.Active.Count == 0)
        {
            Log.Error("No terrains in scene");
            return;
        }

        foreach (MeshRenderer part in parts)
        {
            currentTerrain = HeightTerrain.Active.LastOrDefault(terrain => terrain.Covers(part.Transform.Position))
                ?? currentTerrain;
            if (currentTerrain is not null)
            {
                CutMeshByHeight(part, currentTerrain);
            }
        }
    }

    /// <summary>Makes a new object, in the first one's material, and leaves the others as they are.</summary>
    public void MergeMeshes()
    {
        if (Renderers() is [var first, ..] parts)
        {
            var mesh = Mesh.Combine(parts.Select(part => (part.Mesh!, part.Transform.WorldMatrix)));
            SceneObject whole = Stage.Current.Create("Merged");
            whole.Add(new MeshRenderer { Mesh = mesh, Material = first.Material });
            Merged?.Invoke(whole, mesh);
        }
    }

    private static void CutMesh(MeshRenderer meshFilterToBeCut, MeshCollider meshColliderThatOverlaps) =>
        Keep(meshFilterToBeCut, corner => Vector3.Distance(corner, meshColliderThatOverlaps.ClosestPoint(corner)) > Touching);

    private static void CutMeshByHeight(MeshRenderer meshFilterToBeCut, HeightTerrain terrain) =>
        Keep(meshFilterToBeCut, corner => corner.Y > terrain.HeightAt(corner));

    // On a copy of the mesh, which other objects may share.
    private static void Keep(MeshRenderer part, Func<Vector3, bool> isInTheOpen)
    {
        Mesh mesh = part.Mesh!.Clone();
        Matrix4x4 toWorld = part.Transform.WorldMatrix;
        mesh.Triangles =
        [
            .. mesh.Triangles.Chunk(3)
                .Where(triangle => triangle.Any(corner => isInTheOpen(Vector3.Transform(mesh.Positions[corner], toWorld))))
                .SelectMany(triangle => triangle),
        ];
        part.Mesh = mesh;
    }

    /// <summary>None, with an error, when the list is not fit to work on.</summary>
    private MeshRenderer[] Renderers()
    {
        string? fault = GameobjectsToProcess is null or [] ? "Fill the -Gameobjects To Process- array"
            : !GameobjectsToProcess.All(item => item.Exists()) ? "One of objects in -Gameobjects To Process- array is null"
            : GameobjectsToProcess.FirstOrDefault(item => item!.Get<MeshRenderer>()?.Mesh is null) is { } bare
                ? $"{bare} has no mesh"
            : null;
        if (fault is not null)
        {
            Log.Error(fault);
            return [];
        }

        return Array.ConvertAll(GameobjectsToProcess!, item => item!.Require<MeshRenderer>());
    }
}
