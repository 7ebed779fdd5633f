using CustomVP;

namespace Tamberlyn.Game.Vehicle.Driver;

/// <summary>Makes the driver lean with the vehicle's acceleration and steering, and throws a rider off in a crash.</summary>
public sealed partial class IKDriverController : Component
{
    /// <summary>The acceleration in m/s² that would move the shoulders a metre.</summary>
    private const float LeanAcceleration = 50;
    private const float LeanSmoothTime = 0.2f;
    private const float FootSpeed = 2;
    private const float FootTurnRate = 100;

    /// <summary>Below 2 km/h a biker puts his foot down.</summary>
    private const float StandingSpeed = 2 / 3.6f;

    public DriverMode driverMode;
    public float LeanPower = 1;

    /// <summary>Metres per second at which the shoulders follow.</summary>
    public float LeanSpeed = 1;

    public float MaxShoulderLongitudinalOffset;
    public float MaxShoulderLateralOffset;
    public float MaxShoulderVerticalOffset;
    public float HipsMaxOffset = 0.3f;
    public float MaxLookOffset;

    // Targets of the figure's solver. Each rests at its parent's origin.
    public Transform? DriverShouldersHolder;
    public Transform? DriverBody;
    public Transform? LeftShoulder;
    public Transform? RightShoulder;
    public Transform? DriverLookTarget;

    // A biker's feet, and their poses on the ground, on the pegs and held out into a turn.
    public Transform RightLegEffector = null!;
    public Transform LeftLegEffector = null!;
    public Transform RightLeg_StandTarget = null!;
    public Transform RightLeg_RideTarget = null!;
    public Transform RightLeg_TurnTarget = null!;
    public Transform LeftLeg_RideTarget = null!;
    public Transform LeftLeg_TurnTarget = null!;

    private RigidBody? body;
    private MotorcycleAssistant? bike;
    private Vector3 refVel = Vector3.One;

    public SceneObject? Driver { get; private set; }

    /// <summary>The arms that are shown in place of the figure in the first-person view.</summary>
    public SceneObject? Hands { get; private set; }

    public Vector3 WantedShouldersPos { get; private set; }

    /// <summary>None on another player's copy.</summary>
    private CarController? Car { get => field.OrNull(); set; }

    /// <summary>-1 at full left lock to 1 at full right.</summary>
    private float Steering => Car is { } car ? car.Steering / car.maxSteeringAngle : 0;

    public void ToggleDriver(bool ShowDriver, bool ShowHands)
    {
        if (Driver is not null && Hands is not null)
        {
            Driver.Active = ShowDriver;
            Hands.Active = ShowHands;
        }
    }

    protected override void OnCreate()
    {
        Car = Get<CarController>();
        body = Get<RigidBody>();
        bike = Get<MotorcycleAssistant>();
        Hands = GetInChildren<LimbSolver>(includeHidden: true)?.Object;
        FindFigure();
    }

    protected override void OnFrame()
    {
        DoDriver();
        KnockdownTimeout += Time.Delta;
        AssignBumpColliders();
    }

    private void DoDriver()
    {
        if (DriverShouldersHolder is null)
        {
            return;
        }

        Vector3 lean = -(Car?.acceleration ?? Vector3.Zero) / LeanAcceleration * LeanPower;
        Vector3 limit = driverMode == DriverMode.Truck
            ? new(MaxShoulderLateralOffset, MaxShoulderVerticalOffset, MaxShoulderLongitudinalOffset)
            : new(0, MaxShoulderVerticalOffset, 0);
        Vector3 eased = Vector3.Damp(WantedShouldersPos, lean, ref refVel, LeanSmoothTime, Time.Delta);
        WantedShouldersPos = Vector3.Clamp(eased, -limit, limit);
        DriverShouldersHolder.LocalPosition =
            Vector3.MoveToward(DriverShouldersHolder.LocalPosition, WantedShouldersPos, LeanSpeed * Time.Delta);
        switch (driverMode)
        {
            case DriverMode.Truck:
                DoTruck();
                break;
            case DriverMode.ATV:
                DoATV();
                break;
            default:
                DoBike();
                break;
        }
    }

    private void DoTruck() => DriverLookTarget?.LocalPosition = Vector3.Right * (MaxLookOffset * Steering);

    private void DoATV()
    {
        float steering = Steering;
        if (LeftShoulder is not null && RightShoulder is not null)
        {
            float sideways = MaxShoulderLateralOffset * steering;
            LeftShoulder.LocalPosition = new(sideways, 0, MaxShoulderLongitudinalOffset * Maths.Clamp01(steering));
            RightShoulder.LocalPosition = new(sideways, 0, MaxShoulderLongitudinalOffset * Maths.Clamp01(-steering));
        }

        DriverBody?.LocalPosition = Vector3.Right * (HipsMaxOffset * steering);
    }

    private void DoBike()
    {
        if (bike is null)
        {
            return;
        }

        float lean = bike.lean / bike.MaxLean;
        bool standing = bike.fullyGrounded
            && MathF.Abs(Vector3.Dot(body?.Velocity ?? Vector3.Zero, Transform.Forward)) < StandingSpeed;
        MoveFoot(RightLegEffector, standing ? RightLeg_StandTarget : RightLeg_RideTarget, RightLeg_TurnTarget,
            standing ? 0 : -lean);
        MoveFoot(LeftLegEffector, LeftLeg_RideTarget, LeftLeg_TurnTarget, lean);
    }

    private static void MoveFoot(Transform foot, Transform from, Transform to, float share) => foot.SetPose(
        Vector3.MoveToward(foot.Position, Vector3.LerpClamped(from.Position, to.Position, share), FootSpeed * Time.Delta),
        Quaternion.TurnToward(foot.Rotation, Quaternion.LerpClamped(from.Rotation, to.Rotation, share),
            FootTurnRate * Time.Delta));
}
