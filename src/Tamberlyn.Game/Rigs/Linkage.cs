namespace Tamberlyn.Game.Rigs;

/// <summary>The moves that every linkage is posed with.</summary>
public static class Linkage
{
    /// <summary>-1 for a left wheel (an even index), +1 for a right one.</summary>
    public static float Outward(int wheel) => wheel % 2 == 0 ? -1 : 1;

    public static void ShowOnly(int index, params ReadOnlySpan<Transform> variants)
    {
        for (int i = 0; i < variants.Length; i++)
        {
            variants[i].Object.Active = i == index;
        }
    }

    extension(Transform node)
    {
        public void AimAt(Transform target, Vector3 up) => node.AimAt(target.Position, up);

        /// <summary>Aims the two ends of a rod at each other.</summary>
        public void Face(Transform other, Vector3 up) => node.Face(other, up, up);

        public void Face(Transform other, Vector3 up, Vector3 otherUp)
        {
            node.AimAt(other.Position, up);
            other.AimAt(node.Position, otherUp);
        }

        public void PlaceAt(float x, float y, float z) => node.LocalPosition = new Vector3(x, y, z);

        public void SetAngles(float x, float y, float z) => node.LocalEulerAngles = new Vector3(x, y, z);

        public Vector3 InParentSpace(Vector3 point) => node.Parent!.PointToLocal(point);

        /// <summary>Takes a world point's y in the parent's space, and keeps x and z.</summary>
        public void FollowY(Vector3 point, float offset = 0) =>
            node.LocalPosition = node.LocalPosition.WithY(node.InParentSpace(point).Y + offset);

        public void FollowZ(Vector3 point, float offset = 0) =>
            node.LocalPosition = node.LocalPosition.WithZ(node.InParentSpace(point).Z + offset);

        public void FollowXZ(Vector3 point) => node.LocalPosition = node.InParentSpace(point).WithY(node.LocalPosition.Y);

        /// <summary>
        /// Pivots a beam at the height, along the parent's z, of the line between its two ends, and aims it at its right end.
        /// A beam built at the left end keeps its pivot there when the ends are spread, so its height is taken off that line.
        /// </summary>
        public void BridgeZ(Transform left, Transform right, Vector3 up) =>
            node.BridgeZ(left, right, up, left.Position, right.Position);

        /// <summary>As above, for ends whose wheels stand elsewhere across the beam, as world points.</summary>
        public void BridgeZ(Transform left, Transform right, Vector3 up, Vector3 leftWheel, Vector3 rightWheel)
        {
            (Vector3 from, Vector3 to) = (node.InParentSpace(leftWheel), node.InParentSpace(rightWheel));
            float share = Share(node.LocalPosition.WithZ(0), from.WithZ(0), to.WithZ(0));
            node.LocalPosition = node.LocalPosition.WithZ(left.LocalPosition.Z + share * (to.Z - from.Z));
            node.AimAt(right.Position, up);
        }

        /// <summary>As <see cref="BridgeZ(Transform, Transform, Vector3)"/>, with the height along the parent's y.</summary>
        public void BridgeY(Transform left, Transform right, Vector3 up)
        {
            (Vector3 from, Vector3 to) = (node.InParentSpace(left.Position), node.InParentSpace(right.Position));
            float share = Share(node.LocalPosition.WithY(0), from.WithY(0), to.WithY(0));
            node.LocalPosition = node.LocalPosition.WithY(left.LocalPosition.Y + share * (to.Y - from.Y));
            node.AimAt(right.Position, up);
        }
    }

    /// <summary>How far along the way from one end to the other a point lies, 0 at the first.</summary>
    private static float Share(Vector3 point, Vector3 from, Vector3 to)
    {
        Vector3 way = to - from;
        float length = way.LengthSquared();
        return length > 0 ? Vector3.Dot(point - from, way) / length : 0;
    }
}
