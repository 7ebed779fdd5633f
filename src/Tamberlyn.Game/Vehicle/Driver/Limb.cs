namespace Tamberlyn.Game.Vehicle.Driver;

/// <summary>
/// An arm or a leg of two equally long bones, each with its origin at its upper joint and its z axis along it. The middle
/// joint points toward <paramref name="Bend"/>, a direction in the figure's axes.
/// </summary>
public sealed record Limb(Transform Upper, Transform Lower, float BoneLength, Transform Target, Vector3 Bend)
{
    /// <summary>A foot, which takes the target's rotation.</summary>
    public Transform? End { get; init; }

    /// <summary>Bends the limb from its root to its target. A target out of reach is pointed at.</summary>
    public void Reach(Vector3 root, Quaternion figure)
    {
        Vector3 span = (Target.Position - root).LimitLength(BoneLength * 2);
        Vector3 outward = Vector3.ProjectOnPlane(figure * Bend, span).Normalized;
        float height = MathF.Sqrt(MathF.Max(0, BoneLength * BoneLength - span.LengthSquared() / 4));
        Vector3 middle = root + span / 2 + outward * height;
        Upper.SetPose(root, Quaternion.Aim(middle - root, outward));
        Lower.SetPose(middle, Quaternion.Aim(root + span - middle, outward));
        End?.SetPose(root + span, Target.Rotation);
    }
}
