namespace Tamberlyn.Game.Rigs.Wishbones;

/// <summary>The values of a <see cref="YamahaATVFrontSuspension"/>.</summary>
public sealed class YamahaATVFrontSuspensionControls : ATVFrontControls;

/// <summary>One corner of a <see cref="YamahaATVFrontSuspension"/>.</summary>
public sealed class YamahaATVFrontWheel : ATVFrontWheel;

/// <summary>
/// Double A-arms whose dummies swing on the arms' own circle: the left one step by step, the right one at once.
/// </summary>
public sealed class YamahaATVFrontSuspension : ATVFrontRig<YamahaATVFrontSuspensionControls, YamahaATVFrontWheel>
{
    /// <summary>Metres from a physics wheel's centre down to its dummy.</summary>
    private const float DummyDrop = 0.09f;

    protected override bool ValidatesOnStart => true;

    protected override (Vector3, Vector3) ShockHints(int wheel) => (-Right, -Right);

    protected override void SpinDisc(in RigPose pose, int wheel) => Wheels[wheel].BrakeDisk.Rotate(0, pose.Turn(wheel), 0);

    protected override Vector3 TieRodHint(in RigPose pose, int wheel) =>
        wheel == 1 ? Forward : base.TieRodHint(pose, wheel);

    protected override void PlaceDummy(in RigPose pose, int wheel)
    {
        if (!pose.OnWheels)
        {
            base.PlaceDummy(pose, wheel);
        }
        else if (Wheels[wheel] == FLWheel)
        {
            FLWheel.Dummy.LocalPosition = FLWheel.Dummy.LocalPosition.WithY(-MathF.Abs(FLWheel.Knuckle.LocalPosition.Y));
            FLWheel.Dummy.FollowZ(pose.Centre(wheel), -DummyDrop);
        }
        else
        {
            PlaceAtArmsLength(pose.Centre(wheel));
        }
    }

    /// <summary>A wheel beyond the arm's reach leaves the dummy where it was.</summary>
    private void PlaceAtArmsLength(Vector3 centre)
    {
        Transform arm = FRWheel.LowerArm;
        Vector3 pivot = arm.LocalPosition;
        float height = arm.InParentSpace(centre).Z - DummyDrop;
        float length = Vector3.Distance(arm.Position, FRWheel.KnucklePosition.Position);
        float across = MathF.Sqrt(length * length - (height - pivot.Z) * (height - pivot.Z));
        if (float.IsFinite(across))
        {
            FRWheel.Dummy.Position = arm.Parent!.PointToWorld(new Vector3(pivot.X, (across + pivot.Y) / WorldScale, height));
        }
    }
}
