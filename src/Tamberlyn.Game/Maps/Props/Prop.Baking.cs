/*
 * Turns the prop's bent parts into fixed meshes with colliders, either beside the originals or in
 * place of them. The pre-bake hides the bending renderers behind solid copies, which the cancel
 * destroys before showing the originals again. The permanent bake replaces the parts themselves,
 * then destroys the editing aids and finally this component. Both bakes make the new colliders and
 * put the placement collider out of action before dropping debris, because the rays that find its
 * support hit whatever colliders are there.
 */
namespace Tamberlyn.Game.Maps.Props;

// Making a prop fit to drive on: for the length of a test drive, or for good.
public partial class Prop
{
    private const float DebrisRaise = 1f;
    private const float DebrisFall = 1000f;

    /// <summary>For the colliders that baking gives the bending parts.</summary>
    public PhysicsMaterial physicMaterial = PhysicsMaterial.Default;

    /// <summary>
    /// Filled by the pre-bake and emptied by its cancel; a second pre-bake without a cancel between
    /// would add another set of copies.
    /// </summary>
    public List<MeshRenderer> preBakedMeshes { get; } = [];

    public void PreBakeProp()
    {
        foreach (BendingMesh part in GetAllInChildren<BendingMesh>())
        {
            SceneObject copy = Object.CreateChild($"PreBakedMesh:{part.Object.Name}");
            preBakedMeshes.Add(copy.Add(new MeshRenderer { Mesh = Solidify(part, copy), Material = part.Renderer.Material }));
            part.Renderer.Enabled = false;
        }

        placementCollider?.Enabled = false;
        DropDebris(keepUnsupported: true);
    }

    /// <summary>
    /// Debris stays where the pre-bake dropped it.
    /// </summary>
    public void CancelPreBake()
    {
        preBakedMeshes.ForEach(copy => copy.Object.DestroyNow());
        preBakedMeshes.Clear();
        GetAllInChildren<BendingMesh>().ForEach(part => part.Renderer.Enabled = true);
        placementCollider?.Enabled = true;
    }

    /// <summary>Leaves plain static geometry, without this component.</summary>
    public void BakeProp()
    {
        foreach (BendingMesh part in GetAllInChildren<BendingMesh>(includeHidden: true))
        {
            if (part.Object.ActiveInScene)
            {
                part.Renderer.Mesh = Solidify(part, part.Object);
                part.RemoveNow();
            }
            else
            {
                // Only parts active in the scene survive, so hidden ones go with their objects.
                part.Object.DestroyNow();
            }
        }

        Transform?[] aids =
        [
            frontSupport, rearSupport, highlightedObject?.Transform,
            .. snapPoints.SelectMany(point => new[] { point.leftAffector, point.rightAffector, point.transform }),
        ];
        Array.ForEach(aids, aid => aid?.Object.DestroyNow());
        placementCollider?.RemoveNow();
        DropDebris(keepUnsupported: false);
        RemoveNow();
    }

    private Mesh Solidify(BendingMesh part, SceneObject holder) =>
        holder.Add(new MeshCollider { Mesh = part.Bake(), Material = physicMaterial }).Mesh!;

    private void DropDebris(bool keepUnsupported)
    {
        List<CastHit> hits = [];
        // Iterates over a copy, since destroying a piece changes the parent's children.
        foreach (Transform piece in debrisParent?.Children.ToArray() ?? [])
        {
            // Debris is no support, or pieces would climb on each other with every test drive.
            int ground = PhysicsWorld.RayCastAll(piece.Position + Vector3.Up * DebrisRaise, Vector3.Down, hits, DebrisFall)
                .FindIndex(hit => !hit.Collider.Transform.IsWithin(debrisParent!));
            if (ground >= 0)
            {
                piece.Position = hits[ground].Point;
            }
            else if (!keepUnsupported)
            {
                // With no support in reach, a piece keeps its place in a pre-bake but is destroyed
                // in a permanent one.
                piece.Object.DestroyNow();
            }
        }
    }
}
