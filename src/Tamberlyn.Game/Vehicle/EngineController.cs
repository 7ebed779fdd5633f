using CustomVP;

namespace Tamberlyn.Game.Vehicle;

/// <summary>
/// The engine: works out its speed from the throttle and the powered wheels, limits their spin, and runs the gearbox,
/// the sound and the visible engine parts. On another player's copy, which has no controller, it follows the movement.
/// </summary>
public sealed partial class EngineController : Component
{
    public const float minRpm = 800f;
    public const float maxRpm = 6000f;
    public const float throttleRpmBoost = 500f;

    /// <summary>The tread's speed limit in m/s, times the overall ratio.</summary>
    public const float SpinLimitFactor = 275f;

    private const float ThrottleRate = 10f;
    private const float FakeFullThrottleRpm = 1000f;

    // Frames that the engine speed takes to follow its target.
    private const float NeutralLag = 40f;
    private const float RevvingLag = 25f;
    private const float FallingLag = 5f;

    // The tread's rpm × radius over 2.5 × mph is about 1.7 when the tires grip.
    private const float SpinRatioScale = 2.5f;
    private const float SkiddingRatio = 2f;
    private const float HeavySkiddingRatio = 4f;

    // The estimate on a copy: mph per m/s, mph per second, and rpm per mph.
    private const float CopyMph = 2.33f;
    private const float CopyAcceleration = 20f;
    private const float CopyRpmPerMph = 5f;

    public Pulley[] pulleys = [];
    public Pulley? ThrottleValve;
    public bool PurchasedTurbo;
    public bool Diesel;

    /// <summary>The final drive, set by the controller from the engine's power.</summary>
    public float TopGear = 9f;

    /// <summary>When above 0 the engine runs at this speed, whatever the wheels do.</summary>
    public float FakeRPMTarget;

    private Vector3 ThrottleValveDefaultRotation;
    private Vector3 lastPos;
    private float revvingSpeed;
    private float throttle;

    public float RPM { get; private set; }

    /// <summary>Miles per hour, unsigned.</summary>
    public float Speed { get; private set; }

    public float smoothThrottle { get; private set; }

    public bool CarGrounded { get; private set; }

    public bool Skidding { get; private set; }

    public bool SkiddingReallyMuch { get; private set; }

    private CarController? carController { get => field.OrNull(); set; }

    public void SetDiesel(bool isDiesel) => Diesel = isDiesel;

    protected override void OnCreate()
    {
        carController = Get<CarController>();
        ThrottleValveDefaultRotation = ThrottleValve?.t.LocalEulerAngles ?? Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (engineSoundProcessor is null)
        {
            LoadEngineSounds();
        }

        if (Time.Delta <= 0f)
        {
            return;
        }

        MeasureSpeed();
        Simulate();
        ShiftGears();
        FeedSound();
        TurnVisibleParts();
    }

    private void MeasureSpeed()
    {
        if (carController is { } car)
        {
            Speed = MathF.Abs(car.Speed);
            return;
        }

        var moved = Vector3.ProjectOnPlane(Transform.Position - lastPos, Transform.Up).Length();
        Speed = Maths.MoveToward(Speed, moved / Time.Delta * CopyMph, CopyAcceleration * Time.Delta);
        lastPos = Transform.Position;
    }

    private void Simulate()
    {
        var car = carController;
        throttle = FakeRPMTarget > FakeFullThrottleRpm ? 1f : MathF.Abs(car?.Throttle ?? 0f);
        smoothThrottle = Maths.MoveToward(smoothThrottle, throttle, ThrottleRate * Time.Delta);
        Skidding = SkiddingReallyMuch = false;
        CarGrounded = car?.Grounded ?? true;
        var target = car is null ? Speed * CopyRpmPerMph * Gears[Gear] * TopGear + minRpm : DrivenRpm(car);
        if (FakeRPMTarget > 0f)
        {
            target = FakeRPMTarget;
        }

        var lag = NeutralGear ? NeutralLag : RPM < target ? RevvingLag : FallingLag;
        RPM = Maths.Damp(RPM, target, ref revvingSpeed, lag * Time.Delta, Time.Delta);
    }

    private float DrivenRpm(CarController car)
    {
        if (!car.vehicleIsActive)
        {
            // Held at a start line, the player can still rev.
            throttle = VirtualInput.CombinedAxis(DriveControls.Pedal);
        }

        var boost = NeutralGear || !car.vehicleIsActive ? maxRpm - minRpm : throttleRpmBoost;
        var ratio = Gears[Gear] * TopGear * car.RangeRatio;
        var tread = MathF.Abs(LimitWheels(car, ratio));
        var spinRatio = tread / SpinRatioScale / Speed;
        Skidding = spinRatio > SkiddingRatio && CarGrounded && car.WheelsCount != 2;
        SkiddingReallyMuch = spinRatio > HeavySkiddingRatio && CarGrounded;
        return Maths.Clamp(boost * throttle + 2f * tread * ratio + minRpm, minRpm, maxRpm);
    }

    /// <summary>Sets every wheel's spin limit, and returns the powered wheels' mean rpm times radius.</summary>
    private static float LimitWheels(CarController car, float ratio)
    {
        var sum = 0f;
        var powered = 0;
        if (car.tankController is { } tank)
        {
            foreach (var wheel in tank.allWheelColliders)
            {
                wheel.rpmLimit = SpinLimitFactor / wheel.wheelRadius / ratio;
                sum += wheel.rpm * wheel.wheelRadius;
            }

            return sum / tank.allWheelColliders.Length;
        }

        foreach (var wheel in car.wheels)
        {
            if (wheel.wc.wheelCollider is { } physics)
            {
                physics.rpmLimit = SpinLimitFactor / wheel.wc.wheelRadius / ratio;
                sum += wheel.power ? wheel.wc.rpm * wheel.wc.wheelRadius : 0f;
                powered += wheel.power ? 1 : 0;
            }
        }

        return sum / Math.Max(powered, 1);
    }

    private void TurnVisibleParts()
    {
        foreach (var pulley in pulleys)
        {
            var turn = pulley.Rotation * (1f + smoothThrottle);
            pulley.t.Rotate(turn.X, turn.Y, turn.Z);
        }

        ThrottleValve?.t.LocalEulerAngles = ThrottleValveDefaultRotation + ThrottleValve.Rotation * Maths.Clamp01(smoothThrottle);
    }
}
