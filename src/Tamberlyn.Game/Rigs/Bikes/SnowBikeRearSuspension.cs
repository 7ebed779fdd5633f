/*
 * Poses a snowmobile's drive track from wheel 0 alone. A pose brings the lower run to the wheel's
 * height, eases its tilt toward the ground through Runner, then turns the wheel and scrolls the
 * track's texture by the same turn, so that the two stay in step. The shocks are aimed last, once
 * the lower run has moved.
 */
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs.Bikes;

/// <summary>The values of a <see cref="SnowBikeRearSuspension"/>.</summary>
public sealed class SnowBikeRearSuspensionControls : SuspensionControls;

/// <summary>A snowmobile's drive track.</summary>
public sealed class SnowBikeRearSuspension : Rig<SnowBikeRearSuspensionControls>
{
    public Transform wheel = null!;

    /// <summary>Metres from the wheel's centre up to the lower run.</summary>
    public float offset;

    public Transform trackBottom = null!;
    public Transform[] ShockUps = [];
    public Transform[] ShockDowns = [];
    public Renderer renderer = null!;
    public Material trackMat = null!;
    public float currentOffset;

    /// <summary>Texture lengths per degree of the wheel's turn.</summary>
    public float offsetSpeed;

    protected override Side AxleSide => Side.Rear;

    public override SuspensionValue[] GetControlValues() => [Controls.Damping, Controls.Stiffness, Controls.Travel];

    /// <summary>
    /// Pose writes its scroll to this material, so it has to be fetched before the first pose.
    /// </summary>
    protected override void RecordRest() => trackMat = renderer.OwnMaterial;

    protected override void Shape() => DoShocks();

    protected override void Pose(in RigPose pose)
    {
        trackBottom.FollowY(pose.Centre(0), offset);
        Runner.Settle(trackBottom, pose, Transform, Right, Forward);
        wheel.Rotate(pose.Turn(0), 0, 0);
        currentOffset -= pose.Turn(0) * offsetSpeed;
        trackMat.TextureOffset = new Vector2(0, currentOffset);
        DoShocks();
    }

    private void DoShocks()
    {
        // Shocks are paired by index, so ShockDowns needs at least as many entries as ShockUps.
        for (int i = 0; i < ShockUps.Length; i++)
        {
            ShockDowns[i].Face(ShockUps[i], -Forward);
        }
    }
}
