namespace Tamberlyn.Game.Maps.Props;

// Joining props end to end while one of them is moved. The joins live in memory only: a map keeps just the bends.
public partial class Prop
{
    // The share of the way to its neighbour by which a prop turns and moves in one pass.
    private const float TurnShare = 0.3f;
    private const float PullShare = 1f / 3f;
    private const float RightAngle = 90f;

    private readonly List<Collider> nearby = [];
    private readonly List<SnapPoint> rejoined = [];

    public SnapPoint[] snapPoints = [];
    public float snapRadius;
    public bool snapAngle;
    public bool snapPosition;

    // The last measured bend of a joint, in degrees.
    public float Xangle;
    public float Yangle;

    // Metres by which the affectors move for a right-angled bend.
    public float maxHeightIncrement;
    public float maxSideIncrement;
    public float maxCorrectingSizeIncrement;

    /// <summary>The points of other props that are joined to this one.</summary>
    public List<SnapPoint> attachedSnapPoints { get; } = [];

    /// <summary>
    /// For each snap point, the degrees from the prop's heading to its own. None until the prop is initialised.
    /// </summary>
    public float[]? offsets { get; private set; }

    public int snappedPointsCount => snapPoints.Count(point => point.busy);

    /// <summary>
    /// Joins each point to a neighbour's point within reach, and lets go of the rest. True when the prop has moved.
    /// </summary>
    public bool DoSnapping()
    {
        if (offsets is null)
        {
            return false;
        }

        rejoined.Clear();
        bool moved = false;
        for (int i = 0; i < snapPoints.Length; i++)
        {
            SnapPoint own = snapPoints[i];
            own.Free();
            foreach (Collider collider in PhysicsWorld.OverlapSphere(own.transform.Position, snapRadius, nearby))
            {
                if (collider.GetInParents<Prop>() is { snapPoints.Length: > 0 } other && other != this
                    && other.propType == propType)
                {
                    moved |= Snap(own, offsets[i], other);
                }
            }
        }

        for (int i = attachedSnapPoints.Count - 1; i >= 0; i--)
        {
            if (!rejoined.Contains(attachedSnapPoints[i]))
            {
                Release(attachedSnapPoints[i]);
                attachedSnapPoints.RemoveAt(i);
            }
        }

        return moved;
    }

    public void ResetSnapping()
    {
        if (offsets is not null)
        {
            Array.ForEach(snapPoints, point => point.Free());
            attachedSnapPoints.ForEach(Release);
            attachedSnapPoints.Clear();
        }
    }

    public void OnPropDetached(Prop otherProp) => attachedSnapPoints.RemoveAll(otherProp.snapPoints.Contains);

    /// <summary>The first free point, unless a later one, free or not, lies closer.</summary>
    public SnapPoint? ClosestFreeSnapPoint(Vector3 toPosition) => Closest(snapPoints.SkipWhile(point => point.busy), toPosition);

    /// <summary>The first point that faces the other one, or -1.</summary>
    public int GetSuitableSnapPointID(SnapPoint otherSnapPoint) =>
        Array.FindIndex(
            snapPoints, point => Vector3.Angle(point.transform.Forward, otherSnapPoint.transform.Forward) > RightAngle);

    private static SnapPoint? Closest(IEnumerable<SnapPoint> points, Vector3 position) =>
        points.MinBy(point => Vector3.Distance(point.transform.Position, position));

    private void RecordSnapPoints()
    {
        offsets = [.. snapPoints.Select(point => Vector3.SignedAngle(Transform.Forward, point.transform.Forward, Transform.Up))];
        foreach (SnapPoint point in snapPoints)
        {
            point.leftAffectorDefPos = point.leftAffector?.LocalPosition ?? default;
            point.rightAffectorDefPos = point.rightAffector?.LocalPosition ?? default;
        }
    }

    private void Release(SnapPoint point)
    {
        point.Free();
        point.transform.Object.GetInParents<Prop>()?.OnPropDetached(this);
    }

    private bool Snap(SnapPoint own, float offset, Prop other)
    {
        SnapPoint theirs = Closest(other.snapPoints, own.transform.Position)!;
        if (Vector3.Angle(theirs.transform.Right, -own.transform.Right) > RightAngle
            || (theirs.busy && !attachedSnapPoints.Contains(theirs)))
        {
            return false;
        }

        theirs.ResetAffectors();
        rejoined.Add(theirs);
        Attach(theirs);
        other.Attach(own);
        if (snapAngle)
        {
            TurnToward(own, offset, theirs);
        }

        // A piece of road that hangs on by one end keeps its own height, so that a road can follow the ground.
        bool roadRule = propType == PropType.Road && other.snapPoints.Length == 2 && snappedPointsCount == 1;
        if (snapPosition || roadRule)
        {
            Vector3 pull = (theirs.transform.Position - own.transform.Position) * PullShare;
            Transform.Position += roadRule ? pull.WithY(0f) : pull;
        }

        if (own.Bends && theirs.Bends)
        {
            Bend(own, theirs);
        }

        return snapPosition || roadRule;
    }

    private void Attach(SnapPoint point)
    {
        point.busy = true;
        if (!attachedSnapPoints.Contains(point))
        {
            attachedSnapPoints.Add(point);
        }
    }

    private void TurnToward(SnapPoint own, float offset, SnapPoint theirs)
    {
        Vector3 pivot = own.transform.Position;
        Vector3 wanted =
            Quaternion.About(Transform.Up, -offset) * Vector3.ProjectOnPlane(-theirs.transform.Forward, Transform.Up);
        Transform.Rotation *= Quaternion.Between(Transform.Forward, Vector3.Lerp(Transform.Forward, wanted, TurnShare));
        Transform.Position += pivot - own.transform.Position;
    }

    private void Bend(SnapPoint own, SnapPoint theirs)
    {
        (Transform near, Transform far) = (own.transform, theirs.transform);
        Vector3 up = (near.Up + far.Up) / 2f;
        Vector3 across = ((near.Right - far.Right) / 2f).Normalized;
        Xangle = Vector3.SignedAngle(near.Up, far.Up, near.Right);
        Yangle = Vector3.SignedAngle(near.Right, -far.Right, up);
        Vector3 shift = (across * Yangle * maxSideIncrement - up.Normalized * Xangle * maxHeightIncrement) / RightAngle;
        Vector3 widening = across * (MathF.Abs(Yangle) / RightAngle * maxCorrectingSizeIncrement);
        Meet(own.leftAffector!, theirs.rightAffector!, shift - widening);
        Meet(own.rightAffector!, theirs.leftAffector!, shift + widening);

        static void Meet(Transform a, Transform b, Vector3 shift) =>
            a.Position = b.Position = (a.Position + b.Position) / 2f + shift;
    }
}
