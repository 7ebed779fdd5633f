namespace CustomVP;

/// <summary>Skid steering: turns the <see cref="CarController"/>'s input into the torques of two rows of road wheels.</summary>
public sealed class TankController : Component
{
    private const float PedalRate = 2f;

    /// <summary>The track that is held back gets this much more of the steering torque than the other.</summary>
    private const float InnerTrackFactor = 1.5f;

    // Miles per hour.
    private const float RollingSpeed = 0.1f;
    private const float CoastingBrakeRamp = 0.7f;
    private const float ReversalSpeed = 3f;

    public Transform? centerOfMass;

    /// <summary>Front to back.</summary>
    public TankWheelCollider[] leftWheels = [];

    /// <summary>Front to back.</summary>
    public TankWheelCollider[] rightWheels = [];

    public float maxSteerTorque;

    /// <summary>The torque factor over the share of the top speed.</summary>
    public Curve torqueCurve = Curve.Linear((0f, 1f), (1f, 0f));

    private RigidBody? rb;

    public CarController cc => field ??= Require<CarController>();

    /// <summary>The corners that stand in for four wheels: last left, last right, first left, first right.</summary>
    public TankWheelCollider[] borderWheelColliders => field ??= [leftWheels[^1], rightWheels[^1], leftWheels[0], rightWheels[0]];

    public TankWheelCollider[] allWheelColliders => field ??= [.. leftWheels, .. rightWheels];

    public float brakeInput { get; private set; }

    public float gasInput { get; private set; }

    protected override void OnCreate()
    {
        rb = Get<RigidBody>();
        if (centerOfMass is not null)
        {
            rb?.CenterOfMass = centerOfMass.LocalPosition;
        }
    }

    protected override void OnFrame()
    {
        if (rb is null)
        {
            return;
        }

        var pedal = cc.IsDriving ? cc.yInput : 0f;
        var steer = cc.IsDriving ? cc.xInput : 0f;
        var speed = cc.Speed;
        brakeInput = Maths.MoveToward(brakeInput, WantedBrake(pedal, steer, speed), PedalRate * Time.Delta);

        // Changing direction at speed needs the brake first.
        var upper = speed < 0f ? Maths.Clamp01(ReversalSpeed + speed) : 1f;
        var lower = speed > ReversalSpeed ? 0f : -1f;
        gasInput = Maths.MoveToward(gasInput, Maths.Clamp(pedal, lower, upper), PedalRate * Time.Delta);

        var drive = cc.LeveledMaxTorque * torqueCurve.Evaluate(MathF.Abs(speed) / cc.LeveledMaxSpeed) * gasInput;
        var right = Maths.Clamp01(steer) * maxSteerTorque;
        var left = Maths.Clamp01(-steer) * maxSteerTorque;
        var (gain, loss) = speed < 0f ? (InnerTrackFactor, 1f) : (1f, InnerTrackFactor);
        DriveSide(leftWheels, drive + right * gain - left * loss);
        DriveSide(rightWheels, drive + left * gain - right * loss);
    }

    private float WantedBrake(float pedal, float steer, float speed)
    {
        var pace = MathF.Abs(speed);
        var demand = pace > RollingSpeed ? Maths.Clamp01(-pedal * Maths.Sign(speed)) : 0f;
        var idle = 1f - MathF.Abs(gasInput) - MathF.Abs(steer);
        var coasting = Maths.Clamp01(idle * cc.RollingResistance * Maths.Clamp01((pace - RollingSpeed) / CoastingBrakeRamp));
        return MathF.Max(demand * Maths.Clamp01(pace - 1f), cc.Handbraking * Maths.Clamp01(pace)) + coasting;
    }

    private void DriveSide(TankWheelCollider[] side, float torque)
    {
        var grounded = 0;
        foreach (var wheel in side)
        {
            grounded += wheel.grounded ? 1 : 0;
        }

        foreach (var wheel in side)
        {
            wheel.currentMotorTorque = torque;
            wheel.currentBrakeTorque = cc.BrakeTorque * brakeInput;
            if (grounded > 0)
            {
                wheel.forwardTorqueMult = side.Length / (float)grounded;
            }
        }
    }
}
