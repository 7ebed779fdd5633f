namespace Tamberlyn.Game.Vehicle.Driver;

/// <summary>
/// Poses a whole figure from targets for its hips, shoulders, gaze, hands and feet. Its bones are all siblings.
/// </summary>
public sealed class FigureSolver : Component
{
    // Joints of the right side: the hip from the pelvis, and the shoulder and neck from the chest, which pivots at the pelvis.
    public static readonly Vector3 HipJoint = new(0.095f, 0, 0.02f);
    public static readonly Vector3 ShoulderJoint = new(0.19f, 0.46f, 0);
    public static readonly Vector3 NeckJoint = new(0, 0.53f, 0);

    public Transform Pelvis = null!;
    public Transform Chest = null!;
    public Transform Head = null!;
    public Transform HipsTarget = null!;
    public Transform LeftShoulderTarget = null!;
    public Transform RightShoulderTarget = null!;
    public Transform LookTarget = null!;

    /// <summary>Left, then right.</summary>
    public Limb[] Arms = [];

    /// <inheritdoc cref="Arms"/>
    public Limb[] Legs = [];

    public void Solve()
    {
        Quaternion figure = Transform.Rotation;
        Vector3 hips = HipsTarget.Position, left = LeftShoulderTarget.Position, right = RightShoulderTarget.Position;
        Vector3 spine = (left + right) / 2 - hips;
        Pelvis.SetPose(hips, figure);
        Chest.SetPose(hips, Quaternion.Aim(Vector3.Cross(right - left, spine), spine));

        Vector3 neck = Chest.PointToWorld(NeckJoint);
        Head.SetPose(neck, Quaternion.Aim(LookTarget.Position - neck, Transform.Up));
        for (int i = 0; i < 2; i++)
        {
            var side = new Vector3(i == 0 ? -1 : 1, 1, 1);
            Arms[i].Reach(Chest.PointToWorld(ShoulderJoint * side), figure);
            Legs[i].Reach(Pelvis.PointToWorld(HipJoint * side), figure);
        }
    }

    protected override void OnLateFrame() => Solve();
}
