using Tamberlyn.Game.Vehicle;

namespace CustomVP;

// From the pedal and the wheel to each road wheel's torque, angle and brake.
public sealed partial class CarController
{
    /// <summary>The share of full lock that is left at any speed.</summary>
    public const float LeastSteeringShare = 0.1f;

    /// <summary>Miles per hour above which the reverse pedal brakes.</summary>
    private const float RollingSpeed = 1f;

    private const float BrakeRate = 50f;
    private const float HandbrakeFactor = 3f;
    private const float SteeringDegreesPerSecond = 100f;
    private const float SteeringWheelResponse = 5f;

    public Transform? SteeringWheel;
    public float SteeringWheelMaxAngle;
    public float maxSteeringAngle = 30f;

    /// <summary>How strongly speed narrows the steering; at 1 only a tenth is left at top speed.</summary>
    public float SteerLimitOnSpeed = 0.5f;

    /// <summary>The rear wheels' share of the steering angle, set by the rear rig.</summary>
    public float InverseSteerMultiplier;

    /// <summary>Per wheel.</summary>
    public float BrakeTorque = 1000f;

    public float RollingResistance = 0.2f;

    /// <summary>The least braking, set by the winch.</summary>
    public float ExtremeBraking;

    public float xInput { get; set; }

    public float yInput { get; set; }

    public float Throttle { get; private set; }

    public float Braking { get; private set; }

    public float Handbraking { get; private set; }

    /// <summary>The front wheels' angle in degrees, positive to the right.</summary>
    public float Steering { get; set; }

    /// <summary>Per powered wheel, before the throttle.</summary>
    public float CurrentTorque { get; private set; }

    public float currentBrakeTorque { get; private set; }

    /// <summary>Sets the steering input toward a world point, until the next frame reads the player's.</summary>
    public void SteerTowards(Vector3 position)
    {
        var local = Transform.DirectionToLocal(position - Transform.Position);
        xInput = Maths.Clamp(MathF.Atan2(local.X, local.Z) * Maths.RadToDeg / maxSteeringAngle, -1f, 1f);
    }

    private void ReadInput()
    {
        xInput = VirtualInput.CombinedAxis(DriveControls.Steering);
        yInput = VirtualInput.CombinedAxis(DriveControls.Pedal);
        ReadDrivetrainButtons();
        if (VirtualInput.WasPressed(DriveControls.Repair))
        {
            RepairVehicle();
        }

        if (VirtualInput.WasPressed(DriveControls.Flip) && NeedsFlip)
        {
            FlipCar();
        }
    }

    private void Handle()
    {
        WorkPedals();
        CurrentTorque = Throttle == 0f || engine.NeutralGear ? 0f : AvailableTorque();
        currentBrakeTorque = BrakeTorque * Braking;
        Steer();
        foreach (var wheel in wheels)
        {
            if (wheel.wc.wheelCollider is null)
            {
                break;
            }

            Drive(wheel);
        }
    }

    private void WorkPedals()
    {
        var manual = transmissionType == TransmissionType.Manual;
        var rolling = Speed > RollingSpeed;
        Handbraking = VirtualInput.IsHeld(DriveControls.Handbrake) ? 1f : 0f;
        var brake = rolling || manual ? Maths.Clamp01(-yInput) : 0f;
        Braking = MathF.Max(Maths.MoveToward(Braking, brake, BrakeRate * Time.Delta), ExtremeBraking);
        var pedal = (rolling && Grounded) || manual ? Maths.Clamp01(yInput) : yInput;
        Throttle = manual && engine.ReverseGear ? -pedal : pedal;
    }

    private float AvailableTorque()
    {
        var atCrank = DynoCurve.Evaluate(engine.RPM / EngineController.maxRpm) * LeveledMaxTorque;
        var ratio = GearRatios[engine.Gear] * engine.TopGear * RangeRatio;
        var headroom = Maths.Clamp01(1f - MathF.Abs(Speed) / LeveledMaxSpeed);

        // Shared between the powered axles.
        var torque = atCrank * ratio * headroom * (FWD && RWD ? 0.5f : 1f);
        return float.IsNaN(torque) ? 0f : torque;
    }

    private void Steer()
    {
        var share = Maths.Lerp(LeastSteeringShare, 1f, 1f - Speed / LeveledMaxSpeed * SteerLimitOnSpeed);
        Steering = Maths.MoveToward(Steering, maxSteeringAngle * xInput * share, SteeringDegreesPerSecond * Time.Delta);
        if (SteeringWheel is not null)
        {
            var turned = Quaternion.Euler(0f, 0f, -SteeringWheelMaxAngle * Steering / maxSteeringAngle);
            SteeringWheel.LocalRotation =
                Quaternion.LerpClamped(SteeringWheel.LocalRotation, turned, SteeringWheelResponse * Time.Delta);
        }
    }

    private void Drive(_Wheel wheel)
    {
        var torque = CurrentTorque * Throttle;
        wheel.wc.MotorTorque = wheel.power ? torque : 0f;
        if (wheel.steer || wheel.inverseSteer)
        {
            wheel.wc.Steer = wheel.inverseSteer ? -Steering * InverseSteerMultiplier : Steering;
        }

        var coasting = torque == 0f && Braking == 0f && Handbraking == 0f;
        var share = wheel.handbrake ? MathF.Max(Braking, HandbrakeFactor * Handbraking) : Braking;
        wheel.wc.BrakeTorque = BrakeTorque * (coasting ? RollingResistance / 2f : share);
    }

    private void HoldWheels()
    {
        // Or the exhaust and the engine's note would stay at the throttle of the last frame driven.
        (Throttle, Handbraking) = (0f, 1f);
        foreach (var wheel in wheels)
        {
            wheel.wc.MotorTorque = 0f;
            wheel.wc.BrakeTorque = BrakeTorque;
        }
    }
}
