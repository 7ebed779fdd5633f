namespace CustomVP;

/// <summary>
/// A road wheel of a tracked vehicle, which steps itself. Its grip comes from a constant load, not from its spring.
/// </summary>
public sealed class TankWheelCollider : SprungWheel
{
    /// <summary>A track bridges steps, so no ground counts as steeper than this many degrees.</summary>
    private const float SteepestContact = 45f;
    private const float SpringFadeAngle = 135f;

    /// <summary>0 for no cap.</summary>
    public float maxSpringForce;

    /// <summary>The tire load, in newtons.</summary>
    public float constantDownforce;

    // Extremum slip and value, asymptote slip and value, tail value.
    public float fwdF0 = 0.06f, fwdF1 = 1.2f, fwdF2 = 0.065f, fwdF3 = 1.25f, fwdF4 = 0.7f;
    public float sdF0 = 0.03f, sdF1 = 1f, sdF2 = 0.04f, sdF3 = 1.05f, sdF4 = 0.7f;

    /// <summary>Makes up for the wheels of this side that are off the ground.</summary>
    public float forwardTorqueMult = 1f;

    private float lastHitOffset;

    public SphereCollider? SpherecastProtector { get; private set; }

    public void OnValidate()
    {
        fwdFrictionCurve.SetPoints(fwdF0, fwdF1, fwdF2, fwdF3, fwdF4);
        sideFrictionCurve.SetPoints(sdF0, sdF1, sdF2, sdF3, sdF4);
        SpherecastProtector?.Radius = WheelComponent.ProtectorScale * wheelRadius;
    }

    protected override void OnCreate()
    {
        rigidBody = GetInParents<RigidBody>();
        SpherecastProtector = AddBumpStop(Transform, "SpherecastProtector", WheelComponent.ProtectorScale * wheelRadius);
        OnValidate();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_hitOffsetSmooth != lastHitOffset)
        {
            lastHitOffset = _hitOffsetSmooth;
            SpherecastProtector!.Transform.LocalPosition = Vector3.Up * lastHitOffset;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (FindGround(WheelSweepType.SPHERE))
        {
            if (Vector3.Angle(Transform.Up, hitNormal) > SteepestContact)
            {
                hitNormal = (Transform.Up + Vector3.ProjectOnPlane(hitNormal, Transform.Up).Normalized).Normalized;
            }

            MeasureGroundSpeed(Transform.Forward);
            CalcSpring();
            CalcFriction();
            IntegrateForces();
        }
        else
        {
            integrateUngroundedTorques();
        }

        ClampMaxRPM();
    }

    private void CalcSpring()
    {
        var load = SpringLoad(Vector3.ProjectOnPlane(hitNormal, Transform.Right), SpringFadeAngle);
        localForce.Y = maxSpringForce > 0f ? MathF.Min(load, maxSpringForce) : load;
    }

    private void CalcFriction()
    {
        // The brake drives the spin against the direction of travel; the tire force pulls it back.
        currentAngularVelocity += SpinFrom(currentMotorTorque - currentBrakeTorque * Maths.Sign(localVelocity.Z));
        Grip(constantDownforce);
        combinatorialFriction(constantDownforce);
    }

    private void IntegrateForces()
    {
        var force = hitNormal * localForce.Y + LongForce * forwardTorqueMult + wR * localForce.X;
        if (Push(force))
        {
            PushBack(force);
        }
    }
}
