namespace Tamberlyn.Game.Config.Look;

// Joins the base mesh and the installed parts into one object, with one renderer for each material.
public sealed partial class BodyPartsSwitcher
{
    /// <summary>The body without its parts. The merged body is put beside it.</summary>
    public SceneObject BaseMesh = null!;

    /// <summary>The body renderers, once the body is merged.</summary>
    public Renderer[] AllRenderers { get; private set; } = [];

    public bool MeshesMerged { get; private set; }

    public void MergeBodyParts()
    {
        if (MeshesMerged)
        {
            return;
        }

        MeshesMerged = true;
        CombineParts();
        AllRenderers = GetAllRenderers(IncludeInactive: false);
        UpdateBodyColorMerged();
        UpdateMudValuesMerged();
    }

    public void CombineParts()
    {
        List<SceneObject> sources = [BaseMesh];
        sources.AddRange(partGroups.Where(group => !group.dontBake).Select(group => group.Installed).OfType<SceneObject>()
            .Where(part => part.Transform.IsShown()));
        sources.ForEach(ReleaseOtherChildren);

        SceneObject merged = BaseMesh.Transform.Parent!.Object.CreateChild("MergedBody");
        Matrix4x4.Invert(merged.Transform.WorldMatrix, out Matrix4x4 toMerged);
        foreach (var alike in sources.SelectMany(source => source.GetAllInChildren<MeshRenderer>())
            .GroupBy(mesh => mesh.Material))
        {
            merged.CreateChild(alike.Key.Name).Add(new MeshRenderer
            {
                Material = alike.Key,
                CastsShadows = alike.First().CastsShadows,
                Mesh = Mesh.Combine(alike.Select(source => (source.Mesh!, source.Transform.WorldMatrix * toMerged))),
            });
        }

        merged.SetLayerOfTree(BaseMesh.Layer);
        sources.ForEach(source => source.Active = false);
    }

    /// <summary>Lamps, mounts and hidden children move up beside their owner, which is about to be switched off.</summary>
    private static void ReleaseOtherChildren(SceneObject owner)
    {
        foreach (Transform child in owner.Transform.Children.ToArray())
        {
            if (!owner.Active || !child.Object.Active || child.Object.Get<MeshRenderer>() is null)
            {
                child.SetParent(owner.Transform.Parent, keepWorldPose: true);
            }
        }
    }
}
