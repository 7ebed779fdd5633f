namespace CustomVP;

/// <summary>
/// A trailer's wheel, which steps itself: sprung and braked, neither driven nor steered. In the air it keeps its spin.
/// </summary>
public sealed class TrailerWheelCollider : SprungWheel
{
    private const float BumpStopRadius = 0.1f;

    public SphereCollider BumpStopCollider { get; private set; } = null!;

    public SphereCollider SpherecastProtector { get; private set; } = null!;

    public Vector3 GetVisualWheelPosition() => visualWheelPos;

    protected override void OnCreate()
    {
        rigidBody = GetInParents<RigidBody>();
        BumpStopCollider = AddBumpStop(Transform, "BumpStop", BumpStopRadius);
        SpherecastProtector = AddBumpStop(Transform, "SpherecastProtector", wheelRadius);
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        // Its lowest point is where the tire's is at full compression.
        var place = Vector3.Down * ((wheelRadius - hitOffset - BumpStopRadius) / Transform.WorldScale.Y);
        if (Vector3.Distance(place, BumpStopCollider.Transform.LocalPosition) > 0.001f)
        {
            BumpStopCollider.Transform.LocalPosition = place;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!FindGround(WheelSweepType.SPHERE))
        {
            return;
        }

        MeasureGroundSpeed(Transform.Forward);
        var load = localForce.Y = SpringLoad(hitNormal);
        GripWithBrake(load);
        combinatorialFriction(load);
        Push(hitNormal * load + SlopeHold(wR, load, currentSideFrictionCoef) + LongForce + wR * localForce.X);
    }
}
