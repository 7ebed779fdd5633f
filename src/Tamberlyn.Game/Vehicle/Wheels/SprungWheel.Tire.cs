namespace CustomVP;

// The tire: spin, slip and the forces along the ground.
public abstract partial class SprungWheel
{
    /// <summary>What is left of a tire force in the step in which it changes sign; this keeps it from chattering.</summary>
    private const float ReversalDamping = 0.1f;

    protected CustomWheelFrictionCurve fwdFrictionCurve = new FrictionSettings().ForwardCurve();
    protected CustomWheelFrictionCurve sideFrictionCurve = new FrictionSettings().SidewaysCurve();

    private float prevFLong;
    private float prevFLat;

    /// <summary>Slip along the wheel, 0 to 1.</summary>
    public float sLong { get; private set; }

    /// <summary>Slip across the wheel, 0 to 1.</summary>
    public float sLat { get; private set; }

    /// <summary>The speed of the tread before the ground reacted on it.</summary>
    protected float vWheel { get; private set; }

    public static float calcLongSlip(float vLong, float vWheel)
    {
        var high = MathF.Max(vLong, vWheel);
        var gap = high - MathF.Min(vLong, vWheel);
        return gap == 0f ? 0f : MathF.Min(gap / MathF.Abs(high), 1f);
    }

    public static float calcLatSlip(float vLong, float vLat) => MathF.Atan2(MathF.Abs(vLat), MathF.Abs(vLong)) / (MathF.PI / 2f);

    protected void ClampMaxRPM()
    {
        if (rpmLimit != 0f && MathF.Abs(currentAngularVelocity) > rpmLimit)
        {
            currentAngularVelocity = rpmLimit * Maths.Sign(currentAngularVelocity);
        }
    }

    /// <summary>The change of spin that a torque makes in one step.</summary>
    protected float SpinFrom(float torque) => torque / currentMomentOfInertia * Time.Step;

    /// <summary>Takes spin away without ever reversing the wheel.</summary>
    protected void SlowSpin(float by) => currentAngularVelocity = Maths.MoveToward(currentAngularVelocity, 0f, by);

    protected void integrateUngroundedTorques()
    {
        currentAngularVelocity += SpinFrom(currentMotorTorque);
        SlowSpin(MathF.Abs(SpinFrom(currentAngularVelocity * rotationalResistanceCoefficient)));
        SlowSpin(SpinFrom(currentBrakeTorque));
    }

    /// <summary>
    /// Sets the slips and both tire forces, lets the ground react on the spin, and returns the grip along the wheel.
    /// </summary>
    protected float Grip(float load)
    {
        vWheel = wheelRadius * currentAngularVelocity;
        sLong = calcLongSlip(localVelocity.Z, vWheel);
        sLat = calcLatSlip(localVelocity.Z, localVelocity.X);
        var longMax = load * fwdFrictionCurve.evaluate(sLong) * currentFwdFrictionCoef * currentSurfaceFrictionCoef;
        var latMax = load * sideFrictionCurve.evaluate(sLat) * currentSideFrictionCoef * currentSurfaceFrictionCoef;
        localForce.X = -Maths.Sign(localVelocity.X) * MathF.Min(latMax, load * MathF.Abs(localVelocity.X));

        // The force that would bring the tread to the speed of the ground within this step.
        var matching = (vWheel - localVelocity.Z) * currentMomentOfInertia / (wheelRadius * wheelRadius * Time.Step);
        localForce.Z = Maths.Clamp(matching, -longMax, longMax);
        currentAngularVelocity -= SpinFrom(wheelRadius * localForce.Z);
        return longMax;
    }

    /// <summary>
    /// <see cref="Grip"/> for a wheel with a friction brake, which locks it when it outweighs the ground's pull.
    /// </summary>
    protected void GripWithBrake(float load)
    {
        var brake = SpinFrom(currentBrakeTorque);
        var spareBrake = MathF.Max(brake - MathF.Abs(currentAngularVelocity), 0f);
        SlowSpin(brake);
        var longMax = Grip(load);
        if (MathF.Abs(currentAngularVelocity) < spareBrake)
        {
            var spareGrip = MathF.Min(longMax, load * MathF.Abs(localVelocity.Z)) - MathF.Abs(localForce.Z);
            localForce.Z -= Maths.Sign(localVelocity.Z) * MathF.Max(spareGrip, 0f);
        }

        SlowSpin(spareBrake);
    }

    /// <summary>Holds the two tire forces within the friction circle, then damps whichever has just changed sign.</summary>
    protected void combinatorialFriction(float load)
    {
        var limit = load * (fwdFrictionCurve.max + sideFrictionCurve.max) / 2f;
        var force = localForce.XZ.LimitLength(limit);
        prevFLat = localForce.X = force.X * prevFLat < 0f ? force.X * ReversalDamping : force.X;
        prevFLong = localForce.Z = force.Y * prevFLong < 0f ? force.Y * ReversalDamping : force.Y;
    }

    /// <summary>Pushes the vehicle at the contact point; false when it has no body or the force is not a number.</summary>
    protected bool Push(Vector3 force)
    {
        if (rigidBody is null || !force.Finite)
        {
            return false;
        }

        rigidBody.AddForceAtPosition(force, hitPoint);
        return true;
    }

    /// <summary>Gives a movable body under the wheel the opposite of a push.</summary>
    protected void PushBack(Vector3 force) => hitCollider?.Body?.AddForceAtPosition(-force, hitPoint);
}
