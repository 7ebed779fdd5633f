using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Workshop.Rooms;

/// <summary>
/// Revs a strapped-down vehicle on rollers and draws its power and torque. The curves are shapes for each kind of engine,
/// scaled to the vehicle's tuned peak.
/// </summary>
public sealed partial class DynoRoomController : Component
{
    // The share of full revs gained and lost in a frame.
    private const float RevUpStep = 0.01f;
    private const float RevDownStep = 0.005f;

    private const float FullRevsSeconds = 3;

    // Degrees a frame, times the run's ratio plus its idle share.
    private const float WheelTurn = 15;
    private const float RollerTurn = 20;
    private const float IdleShare = 0.3f;

    /// <summary>Newton metres that lift the nose at full revs.</summary>
    private const float SquatTorque = 5000;

    public Transform CarPos = null!;
    public LineRenderer[] RStraps = [], FStraps = [];
    public Transform FrontDynoStand = null!, RearDynoStand = null!;
    public Transform[] Rollers = [];

    private RigidBody carRigidbody = null!;
    private EngineController engineController = null!;
    private Routine? dynoRoutine;

    public static DynoRoomController? Instance { get => field.OrNull(); private set; }

    /// <summary>0 at idle, 1 at full revs.</summary>
    public float DynoRatio { get; private set; }

    public CarController? car { get => field.OrNull(); private set; }

    public bool IsRunUnderWay => dynoRoutine is { IsDone: false };

    /// <summary>Tracks cannot stand on the rollers, and some types have no curve.</summary>
    public static bool CanRun(CarController vehicle) => vehicle is
    {
        wheels.Count: > 0,
        vehicleDataManager.vehicleType: not (VehicleType.Any or VehicleType.TurnKey or VehicleType.Trailer),
    };

    public void InitializeDyno(SceneObject Vehicle)
    {
        dynoRoutine?.Stop();
        DynoRatio = 0;
        CarController tested = car = Vehicle.Require<CarController>();
        carRigidbody = Vehicle.Require<RigidBody>();
        engineController = Vehicle.Require<EngineController>();
        engineController.Enabled = true;
        Vehicle.Transform.SetPose(CarPos.Position, CarPos.Rotation);
        FrontDynoStand.Position = FrontDynoStand.Position with { Z = tested.wheels[0].wc.Transform.Position.Z };
        RearDynoStand.Position = RearDynoStand.Position with { Z = tested.wheels[^1].wc.Transform.Position.Z };
        (tested.Enabled, tested.FWD, tested.RWD, tested.PreventFromSideSliding) = (true, true, true, false);
        tested.OnValidate();

        // The wheels spin on the rollers without pulling the vehicle off them.
        tested.SetZeroFriction();
    }

    public void StartDyno()
    {
        dynoRoutine?.Stop();
        dynoRoutine = StartRoutine(DoDyno());
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        if (car is not { } tested)
        {
            return;
        }

        foreach (_Wheel wheel in tested.wheels)
        {
            wheel.wc.wheelCollider?.FakeRPM = (DynoRatio + IdleShare) * WheelTurn;
        }

        if (tested.wheels[0].wc.IsGrounded)
        {
            carRigidbody.AddRelativeTorque(Vector3.Right * -SquatTorque * DynoRatio);
        }

        engineController.FakeRPMTarget = Maths.Lerp(EngineController.minRpm, EngineController.maxRpm, DynoRatio);
        foreach (Transform roller in Rollers)
        {
            roller.Rotate(0, 0, (DynoRatio + IdleShare) * RollerTurn);
        }

        Fasten(RStraps, tested.bodyPartsSwitcher?.RearWinchPoint?.Position ?? AxleMiddle(tested, axle: 1));
        Fasten(FStraps, tested.bodyPartsSwitcher?.FrontWinchPoint?.Position ?? AxleMiddle(tested, axle: 0));
    }

    private static Vector3 AxleMiddle(CarController car, int axle) => car.wheels.Count switch
    {
        4 => (car.wheels[2 * axle].wc.Transform.Position + car.wheels[2 * axle + 1].wc.Transform.Position) / 2,
        2 => car.wheels[axle].wc.Transform.Position,
        _ => Vector3.Zero,
    };

    private static void Fasten(LineRenderer[] straps, Vector3 point)
    {
        foreach (LineRenderer strap in straps)
        {
            strap.Points[1] = point;
        }
    }

    private IEnumerable<Wait> DoDyno()
    {
        for (float f = 0; f <= 1; f += RevUpStep)
        {
            DynoRatio = f;
            yield return Wait.Frame;
        }

        DynoRatio = 1;
        yield return Wait.Seconds(FullRevsSeconds);
        BuildCurve(car!.GetMaxTorque());
        for (float f = 1; f >= 0; f -= RevDownStep)
        {
            DynoRatio = f;
            yield return Wait.Frame;
        }

        dynoRoutine = null;
        DynoRatio = 0;
    }
}
