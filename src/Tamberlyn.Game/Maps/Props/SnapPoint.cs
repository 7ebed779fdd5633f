namespace Tamberlyn.Game.Maps.Props;

/// <summary>
/// A place where a prop joins another. Its forward axis points out of the prop and its right axis across the joint.
/// </summary>
public sealed class SnapPoint
{
    private const float UnrecordedWithinSquared = 1e-10f;

    public Transform transform = null!;

    // Markers beside the point, which bend the prop's shape at the joint.
    public Transform? leftAffector;
    public Transform? rightAffector;
    public Vector3 leftAffectorDefPos;
    public Vector3 rightAffectorDefPos;

    /// <summary>Joined to a point of another prop.</summary>
    public bool busy;

    public bool Bends => leftAffector is not null && rightAffector is not null;

    public void ResetAffectors()
    {
        Reset(leftAffector, leftAffectorDefPos);
        Reset(rightAffector, rightAffectorDefPos);
    }

    internal void Free()
    {
        ResetAffectors();
        busy = false;
    }

    private static void Reset(Transform? affector, Vector3 rest)
    {
        if (rest.LengthSquared() >= UnrecordedWithinSquared)
        {
            affector?.LocalPosition = rest;
        }
    }
}
