/*
 * Steps one wheel: updateWheel finds the ground, measures the speed along the steered heading,
 * loads the spring, works out the tire forces and pushes the body. In the air just the motor, drag
 * and brake act on the spin. Both paths end in the coupling to linked wheels and then the spin
 * limit. Linked wheels read each other's current spin, so the order in which they step affects the
 * result.
 */
namespace CustomVP;

/// <summary>The physics of a driven, steered wheel. Its <see cref="WheelComponent"/> adds it, fills it in and steps it.</summary>
public sealed partial class WheelCollider : SprungWheel
{
    /// <summary>Extra tire load, in newtons, while the suspension is bottomed out; the body does not feel it.</summary>
    private const float BottomOutLoad = 10000f;

    public WheelSweepType currentSweepType;

    /// <summary>Degrees, positive to the right.</summary>
    public float currentSteeringAngle;

    /// <summary>How far ahead of the contact point the sideways force of a steered wheel acts.</summary>
    public float bias;

    /// <summary>
    /// Newtons added to the tire load through springForce; the push on the body and the rolling
    /// resistance leave it out.
    /// </summary>
    public float extSpringForce;
    public float rollingResistanceCoefficient = 0.005f;

    public WheelCollider? OppositeWheel;
    public WheelCollider? AnotherAxleWheelL;
    public WheelCollider? AnotherAxleWheelR;
    public bool DiffLock;
    public float DiffLockRatio;
    public bool InteraxleDifLock;
    public float InteraxleDiffLockRatio;

    private bool automaticUpdates;
    private Action<Vector3>? onImpactCallback;
    private Action<WheelCollider>? preUpdateCallback;
    private Action<WheelCollider>? postUpdateCallback;

    /// <summary>One physics step: contact, spring, tire, then the coupling to the other wheels.</summary>
    public void updateWheel()
    {
        var wasGrounded = grounded;
        if (FindGround(currentSweepType))
        {
            MeasureGroundSpeed(Quaternion.About(Transform.Up, currentSteeringAngle) * Transform.Forward);
            var springLoad = SpringLoad(hitNormal);
            // With length 1, radius 0.5 and a ray hit at 0.4 the compression is 1.1, past the
            // travel, so the extra load applies.
            localForce.Y = springLoad + (correctedSuspensionCompression > suspensionLength ? BottomOutLoad : 0f);
            calcFrictionStandard();
            integrateForces(springLoad);
            if (!wasGrounded)
            {
                onImpactCallback?.Invoke(localVelocity);
            }
        }
        else
        {
            integrateUngroundedTorques();
        }

        CoupleSpin();
        ClampMaxRPM();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (automaticUpdates)
        {
            preUpdateCallback?.Invoke(this);
            updateWheel();
            postUpdateCallback?.Invoke(this);
        }
    }

    private void calcFrictionStandard()
    {
        currentAngularVelocity += SpinFrom(currentMotorTorque);
        SlowSpin(SpinFrom(localForce.Y * rollingResistanceCoefficient * wheelRadius));
        currentAngularVelocity -= SpinFrom(currentAngularVelocity * rotationalResistanceCoefficient / wheelRadius);
        GripWithBrake(springForce);
        combinatorialFriction(springForce);
    }

    private void integrateForces(float springLoad)
    {
        var force = hitNormal * springLoad + LongForce + SlopeHold(wR, springLoad, currentSideFrictionCoef);
        // The wheel is held along its heading on a slope just while the brake outweighs the motor:
        // 500 against 300 holds, but with both at 0 it can roll.
        if (MathF.Abs(currentMotorTorque) < currentBrakeTorque)
        {
            force += SlopeHold(wF, springLoad, currentFwdFrictionCoef);
        }

        if (Push(force))
        {
            var lever = currentSteeringAngle != 0f ? Transform.Forward * bias : Vector3.Zero;
            rigidBody!.AddForceAtPosition(wR * localForce.X, hitPoint + lever);
            PushBack(force);
        }
    }

    private void CoupleSpin()
    {
        if (OppositeWheel is null)
        {
            return;
        }

        if (DiffLock)
        {
            // Moves this wheel alone. At ratio 1, spins of 10 and 20 give 15 here, then 17.5 for
            // the other if it is locked alike, so the gap shrinks over steps.
            currentAngularVelocity -= DiffLockRatio * (currentAngularVelocity - OppositeWheel.currentAngularVelocity) / 2f;
        }

        if (InteraxleDifLock && AnotherAxleWheelL is { } left && AnotherAxleWheelR is { } right)
        {
            var ownAxle = (currentAngularVelocity + OppositeWheel.currentAngularVelocity) / 2f;
            var otherAxle = (left.currentAngularVelocity + right.currentAngularVelocity) / 2f;
            // With radius 0.5, ratio 1 and axle means of 12 and 8, this takes off 0.25 * 4 / 2 =
            // 0.5.
            currentAngularVelocity -= left.wheelRadius * left.wheelRadius * InteraxleDiffLockRatio * (ownAxle - otherAxle) / 2f;
        }
    }
}
