namespace CustomVP;

// Steering in the air, and the stunts that come of it.
public sealed partial class CarController
{
    private const float AirControlScale = 0.1f;

    // Degrees.
    private const float UpsideDownTolerance = 5f;
    private const float FullSpin = 320f;

    /// <summary>When either is above 0, the body keeps its take-off spin even without air control.</summary>
    public float SelfAlignForceX, SelfAlignForceZ;

    /// <summary>How fast the spin moves toward the wanted spin, in rad/s².</summary>
    public float AlignSpeed = 5f;

    public float AirControlForce = 5f;

    /// <summary>The strength of air control over the seconds in the air.</summary>
    public Curve AirForceCurve = new();

    private Vector3 StartAngularVelocity;
    private Vector3 prevForward;
    private float AngleCounter;
    private bool PassedVerticalState;
    private bool Passed90Degrees;

    /// <summary>The player's setting, 0 to 1.</summary>
    public float airControlPower { get; private set; }

    public float FlyingTime { get; private set; }

    /// <summary>The sine of the pitch, for the inclinometer.</summary>
    public float LongTilt { get; private set; }

    /// <summary>The sine of the roll, for the inclinometer.</summary>
    public float LatTilt { get; private set; }

    /// <returns>The wanted spin, in the vehicle's own axes.</returns>
    private Vector3 ControlInAir()
    {
        var spin = Transform.DirectionToLocal(body.AngularVelocity);
        FlyingTime = Grounded ? 0f : FlyingTime + Time.Step;
        StartAngularVelocity = TouchingGround ? Vector3.Zero : Grounded ? spin : StartAngularVelocity;
        LongTilt = Transform.Forward.Y;
        LatTilt = Transform.Right.Y * Maths.Sign(Transform.Up.Y);

        var control = AirControlForce * airControlPower;
        var strength = Grounded ? 0f : AirForceCurve.Evaluate(FlyingTime) * control * AirControlScale;
        var wanted = StartAngularVelocity;
        if (TouchingGround && yInput == 0f)
        {
            (wanted.X, wanted.Z) = (spin.X, -spin.Z);
        }
        else if (control != 0f && !TouchingGround)
        {
            wanted.Y = strength * xInput;
        }

        wanted.X -= strength * yInput;
        if (!Grounded && (SelfAlignForceX > 0f || SelfAlignForceZ > 0f || control > 0f))
        {
            var target = Transform.DirectionToWorld(wanted);
            body.AngularVelocity = Vector3.MoveToward(body.AngularVelocity, target, AlignSpeed * Time.Step);
        }

        return wanted;
    }

    private void CountStunts(Vector3 wantedSpin)
    {
        if (Grounded || Driver is { KnockedOut: true })
        {
            ForgetStunt();
            return;
        }

        var up = Transform.Up;
        Passed90Degrees |= up.Y < 0f;
        PassedVerticalState |= Vector3.Angle(Vector3.Up, -up) < UpsideDownTolerance;
        if (Passed90Degrees && PassedVerticalState && up.Y > 0f)
        {
            Notify(wantedSpin.X < 0f ? "Backflip!" : "Frontflip!");
            ForgetStunt();
        }

        if (Passed90Degrees || PassedVerticalState)
        {
            AngleCounter = 0f;
        }

        var heading = Transform.Forward.WithY(0f);
        AngleCounter += Vector3.Angle(heading, prevForward) * Maths.Sign(wantedSpin.Y);
        prevForward = heading;
        if (MathF.Abs(AngleCounter) > FullSpin)
        {
            AngleCounter = 0f;
            Notify("Roll over!");
        }
    }

    private void ForgetStunt()
    {
        PassedVerticalState = Passed90Degrees = false;
        AngleCounter = 0f;
        prevForward = Vector3.Zero;
    }
}
