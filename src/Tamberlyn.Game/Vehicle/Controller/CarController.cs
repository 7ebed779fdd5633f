using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Driver;

namespace CustomVP;

/// <summary>
/// The centre of every drivable vehicle: reads the player's input, drives, steers and brakes the wheels, steadies the
/// body and keeps the vehicle's health. Another player's copy has none.
/// </summary>
public sealed partial class CarController : Component
{
    public const float MphPerMetrePerSecond = 2.23f;

    /// <summary>From this quality level up, real shadows replace the blob.</summary>
    private const int ShadowQuality = 3;

    /// <summary>Front pair, rear pair, then any second rear pair; left before right.</summary>
    public List<_Wheel> wheels = [];

    public Collider[] BodyColliders = [];
    public Transform? Shadow;
    public Transform FirstPersonPoint = null!;
    public float FollowDistance = 4f;
    public float FollowYAngle = 20f;
    public float SideDistance = 4f;
    public float GarageMaxDistance = 6f;
    public float GarageMinDistance = 3f;

    /// <summary>Seconds between refreshes of power, grip, heat and water damage.</summary>
    public float SurfaceManagerDataUpdateInterval = 1f;

    /// <summary>While false the vehicle stands on its brakes.</summary>
    public bool vehicleIsActive = true;

    private RigidBody body = null!;
    private float nextSurfaceManagerDataUpdateTime;

    public EngineController engine => field ??= Require<EngineController>();

    public VehicleDataManager? vehicleDataManager => field ??= Get<VehicleDataManager>();

    public BodyPartsSwitcher? bodyPartsSwitcher => field ??= Get<BodyPartsSwitcher>();

    public IKDriverController? Driver { get; private set; }

    /// <summary>The scene's ground, which keeps track of the player's vehicle only.</summary>
    public SurfaceManager? surfaceManager => PlayerVehicle.Car == this ? SurfaceManager.Instance : null;

    /// <summary>Only on a tracked vehicle.</summary>
    public TankController? tankController { get => field.OrNull(); private set; }

    /// <summary>Miles per hour, positive forward.</summary>
    public float Speed { get; private set; }

    /// <summary>Radians per second.</summary>
    public float AngularSpeed { get; private set; }

    public int WheelsOffTheGround { get; private set; }

    /// <summary>At least one wheel is on the ground.</summary>
    public bool Grounded { get; private set; }

    /// <summary>The body itself touches something.</summary>
    public bool TouchingGround { get; private set; }

    /// <summary>The player prefers a sliding pedal.</summary>
    public bool IsSlideThrottle { get; private set; }

    public bool IsDriving => vehicleIsActive && !PlayerVehicle.InDroneMode;

    public int WheelsCount => tankController?.borderWheelColliders.Length ?? wheels.Count;

    /// <summary>The wheels' mean turn in this frame, in degrees.</summary>
    public float AverageRPM
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < WheelsCount; i++)
            {
                sum += ContactWheel(i)?.perFrameRotation ?? 0f;
            }

            return sum / Math.Max(WheelsCount, 1);
        }
    }

    /// <summary>The physics of a wheel, or of a tracked vehicle's corner wheel; none before that wheel is first shown.</summary>
    public SprungWheel? ContactWheel(int index) =>
        tankController is { } tank ? tank.borderWheelColliders[index] : wheels[index].wc.wheelCollider;

    /// <summary>Lays a vehicle's blob on the ground beneath it; a copy, which has no controller, needs this too.</summary>
    public static void PlaceShadow(Transform? blob)
    {
        blob?.Object.Active = Display.Quality < ShadowQuality;
        blob?.Rotation = Quaternion.Aim(Vector3.Down, blob.Parent!.Forward);
    }

    public int NotGroundedWheels()
    {
        var count = 0;
        for (var i = 0; i < WheelsCount; i++)
        {
            count += tankController?.borderWheelColliders[i].grounded ?? wheels[i].wc.IsGrounded ? 0 : 1;
        }

        return count;
    }

    protected override void OnCreate()
    {
        body = Require<RigidBody>();
        tankController = Get<TankController>();
        Driver = Get<IKDriverController>();
        home = (Transform.Position, Transform.Rotation);
        FindLowestPoint();
        SetCalculatedCOM();
        airControlPower = Maths.Clamp01((DataStore.GetInt("AirControl", 0) + 2) / 2f);
        IsSlideThrottle = DataStore.GetBool("SlideAccelerator", false);
        OnValidate();
        NoteEquipment();
        foreach (var collider in BodyColliders)
        {
            collider.Material = Resources.LoadOrMake(BodyMaterialPath, MakeBodyMaterial);
            collider.Object.Layer = Layers.Vehicle;
        }
    }

    protected override void OnDisable() => HoldWheels();

    protected override void OnFrame()
    {
        WatchNearbyTrailers();
        InteraxleDiffLock &= FrontDiffLock && RearDiffLock;
        FollowCenterOfMass();
        WheelsOffTheGround = NotGroundedWheels();
        Grounded = WheelsOffTheGround < WheelsCount;
        PlaceShadow(Shadow);
        Speed = Vector3.Dot(body.Velocity, Transform.Forward) * MphPerMetrePerSecond;
        AngularSpeed = body.AngularVelocity.Length();
        ReadInput();
        AdoptNewWheels();
        TakeOverHud();
        if (!IsDriving)
        {
            HoldWheels();
            return;
        }

        if (Time.Now >= nextSurfaceManagerDataUpdateTime)
        {
            RefreshSurfaceData();
        }

        Handle();
    }

    protected override void OnPhysicsStep()
    {
        if (!vehicleIsActive)
        {
            // Road wheels cannot lock, so brakes alone would let a held tracked vehicle creep downhill.
            if (tankController is not null)
            {
                PreventSliding();
            }

            return;
        }

        PreventSliding();
        if (!PlayerVehicle.InDroneMode)
        {
            CountStunts(ControlInAir());
        }

        ResistRoll();
        acceleration = Transform.DirectionToLocal((body.Velocity - lastVelocity) / Time.Step);
        lastVelocity = body.Velocity;
    }

    protected override void OnContactBegin(Collision collision)
    {
        TouchingGround = true;
        GotHit(collision);
    }

    protected override void OnContactStay(Collision collision) => TouchingGround = true;

    protected override void OnContactEnd(Collision collision) => TouchingGround = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<Checkpoint>() is not { } checkpoint)
        {
            return;
        }

        if (TrailRaceManager.Running is { } race)
        {
            race.CollidedWithCheckpoint(checkpoint);
        }
        else
        {
            RacingManager.Instance?.CollidedWithCheckpoint(checkpoint);
        }
    }

    private void RefreshSurfaceData()
    {
        carUIControl?.SwitchFlipButton(NeedsFlip);
        nextSurfaceManagerDataUpdateTime = Time.Now + SurfaceManagerDataUpdateInterval;
        UpdateMotorPower();
        CheckOverheating();
        if (surfaceManager is { } ground)
        {
            CheckWater(ground);
            UpdateFriction();
        }
    }

}
