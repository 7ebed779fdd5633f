/*
 * Sends the owner's pose by remote calls and moves the copies on other clients. In each physics
 * step the owner runs sendInfo, which hands off looks and pose once per cycle, while a copy runs
 * recontiliation. RpcReceivePosition stores an accepted pose as the goal and derives a direction
 * per step from it, and recontiliation uses both until the next pose arrives. OnNetSerializeView
 * is a second way for the pose, which sets it directly without blending.
 */
using CustomVP;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Vehicles;

/// <summary>
/// Keeps a networked object in step by prediction, for objects without a <see cref="VehicleNetView"/>. The owner hands its pose
/// off every few steps; a copy carries on in the last direction and blends toward the last pose.
/// </summary>
public sealed class NetworkMovement : Component, INetObserved
{
    // Steering, dirt and wetness go ahead of the pose, which completes the hand-off.
    private static readonly RemoteCall<Vector3> Looks = new("RpcReceiveLooks");
    private static readonly RemoteCall<Vector3, Quaternion> Pose = new("RpcReceivePosition");

    /// <summary>Steps counted between hand-offs; a whole cycle takes two more.</summary>
    public int SendRate = 2;

    // Metres and degrees.
    public float distanceBeforeSnap = 4;
    public float angleBeforeSnap = 40;
    /// <summary>
    /// Metres per step. A larger move is not carried on, and the copy then only blends toward the
    /// last pose.
    /// </summary>
    public float thresholdMovementPrediction = 0.7f;
    public float thresholdRotationPrediction = 15;

    // Shares of the way, in each step.
    public float movementInterpolation = 0.1f;
    public float rotationInterpolation = 0.1f;

    private Quaternion lastRotationSent = Quaternion.Identity;
    private Quaternion lastRotationDirectionPerFrame = Quaternion.Identity;
    private Vector3 lastLooks;
    private bool heard;
    private bool send;
    private int count;

    public Transform? target { get; private set; }

    public Vector3 lastDirectionPerFrame { get; private set; }

    /// <summary>
    /// Despite the name, written when a pose is received: the goal that a copy blends toward.
    /// </summary>
    public Vector3 lastPositionSent { get; private set; }

    private NetView view => field ??= Require<NetView>();

    public void sendInfo()
    {
        // With a SendRate of 2, the first step arms send, the next two raise count to 2, and the
        // fourth sends and resets both.
        if (!send)
        {
            checkIfSend();
        }
        else if (count != SendRate)
        {
            count++;
        }
        else
        {
            (count, send) = (0, false);
            BodyPartsSwitcher? parts = Get<BodyPartsSwitcher>();
            CmdSendPosition(
                target!.Position, target.Rotation, Get<CarController>()?.Steering ?? 0, parts?.Dirtiness ?? 0,
                parts?.MudWetness ?? 0);
        }
    }

    public void checkIfSend() => send = true;

    public void CmdSendPosition(Vector3 newPos, Quaternion newRot, float steeringAngle, float dirtiness, float wetness)
    {
        // The receiver applies the looks it holds when the pose arrives, so in the other order
        // each pose would be paired with the looks of the hand-off before it.
        view.Call(Looks, CallTarget.All, new Vector3(steeringAngle, dirtiness, wetness));
        view.Call(Pose, CallTarget.All, newPos, newRot);
    }

    public void RpcReceivePosition(Vector3 newPos, Quaternion newRot, float steeringAngle, float dirtiness, float wetness)
    {
        int steps = SendRate + 1;
        // With the default 3 steps, a move of 1.5 m gives 0.5 m a step and is kept; 3 m gives 1 m,
        // above the 0.7 limit, and becomes zero. The first pose is measured from the origin.
        Vector3 move = (newPos - lastPositionSent) / steps;
        lastDirectionPerFrame = move.Length() > thresholdMovementPrediction ? Vector3.Zero : move;
        lastRotationDirectionPerFrame = Quaternion.Angle(newRot, lastRotationDirectionPerFrame) < thresholdRotationPrediction
            ? Quaternion.Euler((newRot.EulerAngles - lastRotationSent.EulerAngles) / steps)
            : Quaternion.Identity;
        (lastPositionSent, lastRotationSent, heard) = (newPos, newRot, true);
        if (Get<BodyPartsSwitcher>() is { } parts)
        {
            (parts.MudWetness, parts.Dirtiness) = (wetness, dirtiness);
            parts.UpdateDirtiness();
        }
    }

    /// <summary>Does nothing before the first hand-off, which would draw the copy to the origin.</summary>
    public void recontiliation()
    {
        if (!heard)
        {
            return;
        }

        (Vector3 position, Quaternion rotation) = (target!.Position, target.Rotation);
        // A copy that has drifted more than 4 m by default starts this step from the last pose
        // instead of sliding back to it.
        position = Vector3.Distance(position, lastPositionSent) > distanceBeforeSnap ? lastPositionSent : position;
        rotation = Vector3.Angle(lastRotationSent.EulerAngles, rotation.EulerAngles) > angleBeforeSnap
            ? lastRotationSent
            : rotation;
        // The predicted step is added first, then the blend pulls back a share of the rest. At 10
        // m, with a direction of 0.5 and a last pose at 11, the copy goes to 10.5 and then a tenth
        // of the way on, to 10.55.
        target.SetPose(
            Vector3.LerpClamped(position + lastDirectionPerFrame, lastPositionSent, movementInterpolation),
            Quaternion.LerpClamped(rotation * lastRotationDirectionPerFrame, lastRotationSent, rotationInterpolation));
    }

    public void OnNetSerializeView(NetStream stream, NetMessageInfo info)
    {
        // The tuple is built before IsWriting is tested, so position and rotation pass through the
        // stream in both directions, in the same order, and only a reader applies them. Before
        // OnStart has set target, nothing is carried.
        if (target is not null && (stream.Carry(target.Position), stream.Carry(target.Rotation)) is var pose && !stream.IsWriting)
        {
            target.SetPose(pose.Item1, pose.Item2);
        }
    }

    protected override void OnStart()
    {
        target = Transform;
        view.Receive(Looks, (looks, sender) => lastLooks = sender == view.owner ? looks : lastLooks);
        view.Receive(Pose, (position, rotation, sender) =>
        {
            // A pose from anyone but the owner is dropped, so another player cannot move this
            // object; the looks above are filtered in the same way.
            if (sender == view.owner)
            {
                RpcReceivePosition(position, rotation, lastLooks.X, lastLooks.Y, lastLooks.Z);
            }
        });
        // A copy has its pose set by recontiliation in each step, so its own car controller is
        // switched off and does not drive it as well.
        if (!view.isMine)
        {
            Get<SuspensionController>()?.TurnToMultiplayerCar();
            Get<CarController>()?.Enabled = false;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (view.isMine)
        {
            sendInfo();
        }
        else
        {
            recontiliation();
        }
    }
}
