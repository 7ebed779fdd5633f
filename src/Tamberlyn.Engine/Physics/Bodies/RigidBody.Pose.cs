namespace Tamberlyn.Engine.Physics.Bodies;

// The simulated pose, and how it and the transform are kept in step.
public sealed partial class RigidBody
{
    private Pose pose;
    private Pose previous;

    // What the transform read after the body last wrote it; any difference is someone else's doing.
    private Pose shown;
    private bool showsPose;
    private bool misplaced;
    private Pose? turnedFrom;

    /// <summary>Where the last step left the body; an interpolated transform lags behind it.</summary>
    public Vector3 Position
    {
        get => CurrentPose().Position;
        set => Transform.Position = value;
    }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation
    {
        get => CurrentPose().Rotation;
        set => Transform.Rotation = value;
    }

    private Pose TransformPose => new(Transform.Position, Transform.Rotation);

    /// <summary>
    /// Turns the body about its centre of mass. Within a step this is part of the step's motion, and is interpolated.
    /// </summary>
    public void TurnTo(Quaternion rotation)
    {
        SmoothNextMove();
        Transform.SetPose(WorldCenterOfMass - rotation * CenterOfMass, rotation);
    }

    /// <summary>
    /// Within a step, makes what is written to the transform from now on part of the step's motion, not a jump.
    /// </summary>
    public void SmoothNextMove()
    {
        if (Time.InPhysicsStep)
        {
            turnedFrom ??= CurrentPose();
        }
    }

    /// <summary>Adopts a pose that was written to the transform.</summary>
    internal void FollowTransform()
    {
        var now = TransformPose;
        if (now == shown || !now.Position.Finite || !now.Rotation.Finite)
        {
            return;
        }

        if (now.Position != shown.Position)
        {
            pose.Position = previous.Position = now.Position;
        }

        if (now.Rotation != shown.Rotation)
        {
            pose.Rotation = previous.Rotation = now.Rotation;
        }

        shown = now;
        misplaced = true;
    }

    /// <summary>Puts the transform that far on the way from the step before the last (0) to the last (1).</summary>
    internal void Show(float fraction)
    {
        bool settled = fraction >= 1 || !Interpolate || previous == pose;
        if (IsKinematic || (settled && showsPose && TransformPose == shown))
        {
            return;
        }

        Transform.SetPose(
            settled ? pose.Position : Vector3.Lerp(previous.Position, pose.Position, fraction),
            settled ? pose.Rotation : Quaternion.Lerp(previous.Rotation, pose.Rotation, fraction));
        shown = TransformPose;
        showsPose = settled;
    }

    private Pose CurrentPose()
    {
        if (!IsRunning || IsKinematic)
        {
            return TransformPose;
        }

        FollowTransform();
        return pose;
    }

    private void AdoptTransform()
    {
        pose = previous = shown = TransformPose;
        showsPose = misplaced = true;
    }

    private record struct Pose(Vector3 Position, Quaternion Rotation);
}
