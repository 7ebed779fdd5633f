namespace Tamberlyn.Engine.Rendering;

/// <summary>Merges scenery that never moves, so that it costs a few draws and no work per frame.</summary>
public static class StaticBatch
{
    /// <summary>
    /// Replaces the mesh renderers shown under <paramref name="root"/> by one for each material and square of
    /// <paramref name="cellSize"/> metres. The old renderers are switched off; their objects and colliders stay.
    /// </summary>
    public static void Merge(SceneObject root, float cellSize = 48)
    {
        List<MeshRenderer> found = [];
        Collect(root, found);
        Matrix4x4.Invert(root.Transform.WorldMatrix, out Matrix4x4 toRoot);
        foreach (var group in found.GroupBy(r => (r.Material, r.CastsShadows, r.DrawDistance, Cell(r.Bounds.Center / cellSize))))
        {
            var merged = root.CreateChild("Merged").Add(new MeshRenderer());
            (merged.Material, merged.CastsShadows, merged.DrawDistance, _) = group.Key;
            merged.Mesh = Mesh.Combine(group.Select(r => (r.Mesh!, r.Transform.WorldMatrix * toRoot)));
        }

        found.ForEach(renderer => renderer.Enabled = false);
    }

    private static (int, int) Cell(Vector3 position) => ((int)MathF.Floor(position.X), (int)MathF.Floor(position.Z));

    private static void Collect(SceneObject item, List<MeshRenderer> found)
    {
        if (item.Get<MeshRenderer>() is { Enabled: true, Mesh: not null, DistantMesh: null, Overrides: null } renderer)
        {
            found.Add(renderer);
        }

        foreach (Transform child in item.Transform.Children)
        {
            if (child.Object.Active)
            {
                Collect(child.Object, found);
            }
        }
    }
}
