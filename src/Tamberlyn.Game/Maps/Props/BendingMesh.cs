namespace Tamberlyn.Game.Maps.Props;

/// <summary>
/// Bends the mesh of its object's renderer after four markers, one at each corner. The object and the markers are children
/// of the prop, and the object stays at its origin.
/// </summary>
public sealed class BendingMesh : Component
{
    /// <summary>Rear left, rear right, front left, front right.</summary>
    public Transform[] Corners = [];

    private Vector3[] rest = [];
    private Vector3[] shown = [];
    private Mesh straight = null!;

    public MeshRenderer Renderer => field ??= Require<MeshRenderer>();

    /// <summary>The shape for where the markers are now.</summary>
    public Mesh Bake()
    {
        Vector3[] shifts = [.. Corners.Select((corner, i) => corner.LocalPosition - rest[i])];
        if (Array.TrueForAll(shifts, shift => shift == Vector3.Zero))
        {
            return straight;
        }

        Mesh bent = straight.Clone();
        foreach (ref Vector3 vertex in bent.Positions.AsSpan())
        {
            Vector2 share = (vertex - rest[0]).XZ / (rest[3] - rest[0]).XZ;
            vertex += Vector3.Lerp(
                Vector3.Lerp(shifts[0], shifts[1], share.X), Vector3.Lerp(shifts[2], shifts[3], share.X), share.Y);
        }

        bent.RecalculateNormals();
        bent.Apply();
        return bent;
    }

    protected override void OnCreate()
    {
        straight = Renderer.Mesh!;
        rest = [.. Corners.Select(corner => corner.LocalPosition)];
        shown = [.. rest];
    }

    protected override void OnLateFrame()
    {
        bool moved = false;
        for (int i = 0; i < Corners.Length; i++)
        {
            moved |= shown[i] != Corners[i].LocalPosition;
            shown[i] = Corners[i].LocalPosition;
        }

        if (moved)
        {
            Renderer.Mesh = Bake();
        }
    }
}
