using CustomVP;

namespace Tamberlyn.Game.Workshop.Rooms;

/// <summary>Holds a vehicle on frictionless wheels while strips of rough ground slide under it, as on a treadmill.</summary>
public sealed class SuspensionTestRoomController : Component
{
    /// <summary>Metres by which a pattern's second strip starts behind its first.</summary>
    public const float StripSpacing = 50;

    /// <summary>A strip that has run further than this goes back to the start.</summary>
    public const float StripRun = 99;

    private const float DefaultSpeed = 2;

    /// <summary>Degrees a frame that the wheels are shown to turn for each metre a second.</summary>
    private const float WheelTurn = 2;

    private const float HoldingStrength = 5000;
    private const float DampingPerFrame = 1.05f;

    public Transform CarPositionPoint = null!;

    /// <summary>Metres a second.</summary>
    public float MoveSpeed;

    /// <summary>0, 1 or 2.</summary>
    public int TerrainPattern;

    /// <summary>The two strips of each pattern.</summary>
    public SceneObject[] terrains0 = [], terrains1 = [], terrains2 = [];

    private CarController car = null!;
    private RigidBody carRigidbody = null!;

    public static SuspensionTestRoomController? Instance { get => field.OrNull(); private set; }

    public bool TestStarted { get; private set; }

    public bool CarInitialized { get; private set; }

    private SceneObject[][] Patterns => field ??= [terrains0, terrains1, terrains2];

    /// <summary>The road wheels of a tracked vehicle cannot be made frictionless.</summary>
    public static bool CanRun(CarController vehicle) => vehicle.wheels.Count > 0;

    public void InitializeSuspensionTest(SceneObject Vehicle)
    {
        car = Vehicle.Require<CarController>();
        carRigidbody = Vehicle.Require<RigidBody>();
        Vehicle.Transform.SetPose(CarPositionPoint.Position, CarPositionPoint.Rotation);
        (car.Enabled, car.vehicleIsActive, car.FWD, car.RWD, car.PreventFromSideSliding) = (true, true, true, true, false);
        car.OnValidate();
        CarInitialized = true;
    }

    public void DeinitializeSuspensionTest()
    {
        StopTest();
        CarInitialized = car.vehicleIsActive = false;
    }

    public void StartTest()
    {
        car.SetZeroFriction();
        SetMoveSpeed(MoveSpeed == 0 ? DefaultSpeed : MoveSpeed);
        foreach ((int pattern, SceneObject[] strips) in Patterns.Index())
        {
            Array.ForEach(strips, strip => strip.Active = pattern == TerrainPattern);
        }

        TestStarted = true;
    }

    public void StopTest()
    {
        car.FakeRPM = 0;
        car.SetDefaultFriction();
        car.OnValidate();
        foreach (SceneObject[] strips in Patterns)
        {
            strips[0].Transform.LocalPosition = Vector3.Zero;
            strips[1].Transform.LocalPosition = Vector3.Forward * StripSpacing;
        }

        TestStarted = false;
    }

    public void SetPattern(int ID)
    {
        TerrainPattern = ID;
        if (TestStarted)
        {
            StopTest();
            StartTest();
        }
    }

    public void SetMoveSpeed(float value)
    {
        MoveSpeed = value;
        car.FakeRPM = WheelTurn * value;
        car.OnValidate();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        if (CarInitialized && TestStarted)
        {
            HoldCarAtPosition();
            MoveTerrains();
        }
    }

    private void HoldCarAtPosition()
    {
        carRigidbody.Velocity /= DampingPerFrame;
        carRigidbody.AddForce(HoldingStrength * (CarPositionPoint.Position - car.Transform.Position).WithY(0));
        carRigidbody.AngularVelocity /= DampingPerFrame;
        carRigidbody.AddTorque(HoldingStrength * Vector3.Cross(car.Transform.Forward, Vector3.Forward));
    }

    private void MoveTerrains()
    {
        foreach (SceneObject[] strips in Patterns)
        {
            foreach (SceneObject strip in strips)
            {
                strip.Transform.Position += Vector3.Back * MoveSpeed * Time.Delta;
                if (strip.Transform.LocalPosition.Z < -StripRun)
                {
                    strip.Transform.LocalPosition = Vector3.Zero;
                }
            }
        }
    }
}
