using CustomVP;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Game.Vehicle;

/// <summary>
/// Keeps a two-wheeler upright and turning where it is steered, leans its visible body, and lets the rider pitch it in
/// the air. On another player's copy it only leans the body.
/// </summary>
public sealed class MotorcycleAssistant : Component
{
    private const float KilometresPerHour = 3.6f;
    private const float InputRate = 5f;
    private const float InputResponse = 4f;
    private const float LeanResponse = 5f;

    /// <summary>Degrees by which a standing bike rests on the rider's foot.</summary>
    private const float RestLean = -10f;

    // In the unit of the speed.
    private const float RestSpeed = 2f;
    private const float FullLeanSpeed = 20f;
    private const float ReversingSpeed = -1f;

    // Radians per second at full input.
    private const float TurnRate = 2f;
    private const float ReverseTurnRate = 1f;
    private const float AirTurnRate = 4f;
    private const float AirPitchRate = 3f;

    public WheelComponent FrontWC = null!;
    public WheelComponent RearWC = null!;

    /// <summary>The body's angular drag while a wheel is down.</summary>
    public float angularDrag = 10f;

    public float MaxLean = 30f;
    public Transform BikeBody = null!;
    public bool multiplayer;

    /// <summary>On a copy, the owner's steering.</summary>
    public float lastSteerInput;

    private RigidBody? rb;
    private IKDriverController? ikDriver;
    private Vector3 lastPos;
    private float smoothxInput;
    private float smoothyInput;
    private bool touchingGround;

    /// <summary>Degrees about the forward axis, negative to the right.</summary>
    public float lean { get; private set; }

    /// <summary>Seconds since both wheels were down, at most 1.</summary>
    public float flyingTime { get; private set; }

    /// <summary>Signed km/h; on a copy, unsigned m/s.</summary>
    public float speed { get; private set; }

    public float xInput { get; private set; }

    public float yInput { get; private set; }

    /// <summary>Whether the bike was held upright in the last step.</summary>
    public bool stabilization { get; private set; }

    public bool fullyGrounded { get; private set; }

    public bool halfGrounded { get; private set; }

    public void UpdateMpValues(float steerInput) => lastSteerInput = steerInput;

    protected override void OnCreate()
    {
        rb = Get<RigidBody>();
        ikDriver = Get<IKDriverController>();
    }

    protected override void OnContactBegin(Collision collision) => touchingGround = true;

    protected override void OnContactEnd(Collision collision) => touchingGround = false;

    protected override void OnFrame()
    {
        if (!multiplayer)
        {
            flyingTime = fullyGrounded ? 0f : MathF.Min(flyingTime + Time.Delta, 1f);
            return;
        }

        if (Time.Delta > 0f)
        {
            speed = Vector3.Distance(lastPos, Transform.Position) / Time.Delta;
        }

        lastPos = Transform.Position;
        LeanToward((speed < RestSpeed ? RestLean : 0f) - TurnShare(lastSteerInput) * MaxLean);
    }

    protected override void OnPhysicsStep()
    {
        if (multiplayer)
        {
            return;
        }

        fullyGrounded = FrontWC.IsGrounded && RearWC.IsGrounded;
        halfGrounded = FrontWC.IsGrounded || RearWC.IsGrounded;
        speed = Vector3.Dot(rb?.Velocity ?? Vector3.Zero, Transform.Forward) * KilometresPerHour;
        rb?.AngularDrag = halfGrounded ? angularDrag : 0f;
        ReadInput();
        var resting = MathF.Abs(speed) < RestSpeed && ikDriver is { Enabled: true };
        LeanToward(fullyGrounded ? (resting ? RestLean : 0f) - TurnShare(xInput) * MaxLean : 0f);
        stabilization = ikDriver is not { KnockedOut: true };
        if (stabilization && rb is not null)
        {
            HoldUpright(rb);
        }
    }

    private void ReadInput()
    {
        var steer = VirtualInput.CombinedAxis(DriveControls.Steering);
        var pedal = VirtualInput.CombinedAxis(DriveControls.Pedal);
        xInput = Maths.MoveToward(xInput, steer, InputRate * Time.Step);
        yInput = Maths.MoveToward(yInput, pedal, InputRate * Time.Step);
        smoothxInput = Maths.Lerp(smoothxInput, steer, InputResponse * Time.Step);
        smoothyInput = Maths.Lerp(smoothyInput, pedal, InputResponse * Time.Step);
    }

    private float TurnShare(float steer) => steer * Maths.Clamp01(speed / FullLeanSpeed);

    private void LeanToward(float target)
    {
        lean = Maths.Lerp(lean, target, LeanResponse * Time.Delta);
        BikeBody.LocalEulerAngles = new Vector3(0f, 0f, lean);
    }

    private void HoldUpright(RigidBody body)
    {
        var (right, up, forward) = (Transform.Right, Transform.Up, Transform.Forward);
        var yawRate = !fullyGrounded ? smoothxInput * AirTurnRate
            : speed < ReversingSpeed ? -xInput * ReverseTurnRate
            : TurnShare(xInput) * TurnRate;

        // The throttle pitches the bike only with both wheels off the ground, the more so the longer it flies.
        var pitchRate = halfGrounded ? 0f : smoothyInput * flyingTime * AirPitchRate;
        var heading = forward + (right * yawRate + up * pitchRate) * Time.Step;

        var side = fullyGrounded ? right : touchingGround ? Vector3.Cross(Vector3.Up, forward) : Vector3.Zero;
        side = side.WithY(0f).Normalized;
        var upright = Vector3.ProjectOnPlane(up, side);
        if (upright.Y < 0f && !halfGrounded && touchingGround)
        {
            upright = -upright;
        }

        // The further it leans, the harder it is righted. The lean is measured across the bike, so any heading works alike.
        var weight = MathF.Abs(Vector3.Dot(up, side));
        body.TurnTo(Quaternion.LerpClamped(Quaternion.Aim(heading, up), Quaternion.Aim(heading, upright), weight));
        body.AngularVelocity = Vector3.Project(body.AngularVelocity, Transform.Right);
    }
}
