/*
 * Keeps the ground as shape 0 and packs one upright rod per trunk behind it, rebuilding the list
 * whenever the collider is outdated.
 */
using Tamberlyn.Engine.Physics.Geometry;

namespace Tamberlyn.Engine.Physics.Colliders;

/// <summary>The ground and the tree trunks of the <see cref="HeightTerrain"/> on the same object. Edits count at once.</summary>
public sealed class TerrainCollider : Collider
{
    public HeightTerrain Terrain => field ??= Require<HeightTerrain>();

    private protected override void Shape()
    {
        ShapeAt(0, static owner => new GroundShape(owner)).Place(Terrain);
        int count = 1;
        for (int i = 0; i < Terrain.Trees.Count; i++)
        {
            var tree = Terrain.Trees[i];
            // A prototype number out of range, or a kind without a trunk, is skipped without using
            // up an index, so the list stays free of gaps.
            if (Terrain.TreePrototypes.ElementAtOrDefault(tree.Prototype) is { TrunkRadius: > 0 } kind)
            {
                var foot = Terrain.FootOf(tree);
                var top = foot + Vector3.Up * kind.TrunkHeight * tree.HeightScale;
                ShapeAt(count++, static owner => new ConvexShape(owner))
                    .Place([foot, top], Matrix4x4.Identity, kind.TrunkRadius * tree.WidthScale);
            }
        }

        // After trees are removed, the shapes past the last trunk must also leave their index, or
        // casts would still meet them.
        KeepShapes(count);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Terrain.GroundChanged += Outdate;
    }

    protected internal override void OnDisable()
    {
        Terrain.GroundChanged -= Outdate;
        base.OnDisable();
    }
}
