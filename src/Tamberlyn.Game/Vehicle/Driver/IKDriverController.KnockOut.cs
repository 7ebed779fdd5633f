using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Drone;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Vehicle.Driver;

// Throws a rider off after a hard hit, and puts him back.
public sealed partial class IKDriverController
{
    /// <summary>Seconds after the vehicle appears, and after a knock-out begins, in which there is no other.</summary>
    private const float Grace = 5;
    private const float SecondsDown = 3;
    private const float HeadRadius = 0.2f;
    private const float PushScale = 3000;

    /// <summary>The share of the vehicle's speed that the rider keeps.</summary>
    private const float KeptSpeed = 0.7f;

    // Degrees between a hit and the vehicle's axes.
    private const float FrontalAngle = 40;
    private const float RoofAngle = 30;
    private const float WallAngle = 60;
    private const float FromBehindAngle = 45;

    private readonly List<Collider> aroundHead = [];

    /// <summary>The impulse above which a hit can knock a rider off.</summary>
    public float KnockOutForce = 3000;

    private FigureSolver? solver;
    private Ragdoll? ragdollUtility;
    private List<Collider> ragdollColliders = [];
    private (Transform? Parent, Vector3 Position, Quaternion Rotation) seat;
    private Collider? frontBumpCollider;
    private Collider? rearBumpCollider;
    private Vector3 velocityBeforeStep;

    public bool KnockedOut { get; private set; }

    /// <summary>Seconds since the vehicle appeared or the last knock-out began.</summary>
    public float KnockdownTimeout { get; private set; }

    public RigidBody? PelvisRigidbody { get; private set; }

    /// <summary>
    /// The camera that follows the rider down: none for another player's rider, or while it is filming from the side.
    /// </summary>
    private CameraController? Viewer =>
        Car is not null && CameraController.Instance is { cameraMode: not CameraMode.Cinematic } camera ? camera : null;

    /// <summary>Dropped during a knock-out and within the grace time.</summary>
    public void DoKnockOut(Vector3 force)
    {
        if (!KnockedOut && KnockdownTimeout >= Grace && ragdollUtility is not null)
        {
            StartRoutine(TurnToRagdoll(force));
        }
    }

    public void GetDriverBack()
    {
        ragdollUtility?.Recover();
        solver?.Enabled = true;
        Driver?.Transform.SetParent(seat.Parent);
        Driver?.Transform.LocalPosition = seat.Position;
        Driver?.Transform.LocalRotation = seat.Rotation;
    }

    protected override void OnPhysicsStep()
    {
        velocityBeforeStep = body?.Velocity ?? Vector3.Zero;
        CheckHeadCollision();
    }

    protected override void OnContactBegin(Collision collision)
    {
        SceneObject other = collision.Collider.Transform.Root.Object;
        if (Car is null || driverMode == DriverMode.Truck || other.Get<NetView>() is not null
            || other.Get<DroneController>() is not null)
        {
            return;
        }

        bool hard = collision.Impulse.Length() > KnockOutForce;
        if (hard && Vector3.Angle(collision.Impulse, -Transform.Forward) < FrontalAngle)
        {
            DoKnockOut((Vector3.Up * collision.RelativeVelocity.Length() - collision.RelativeVelocity) / 5);
        }
        else if ((hard && Vector3.Angle(collision.Impulse, -Transform.Up) < RoofAngle) || WheelStruckObstacle(collision))
        {
            DoKnockOut(Vector3.Zero);
        }
    }

    protected override void OnDestroy()
    {
        // A thrown rider is no longer under the vehicle, so he would be left lying in the scene.
        if (KnockedOut)
        {
            Driver.OrNull()?.Destroy();
        }
    }

    private void FindFigure()
    {
        solver = GetInChildren<FigureSolver>(includeHidden: true);
        Driver = solver?.Object;
        if (Driver is null)
        {
            return;
        }

        seat = (Driver.Transform.Parent, Driver.Transform.LocalPosition, Driver.Transform.LocalRotation);
        PelvisRigidbody = Driver.GetInChildren<RigidBody>(includeHidden: true);
        ragdollUtility = Driver.Get<Ragdoll>();
        ragdollColliders = Driver.GetAllInChildren<Collider>(includeHidden: true);
        SetRagdollColliders(false);
        foreach (Collider hull in Car?.BodyColliders ?? [])
        {
            ragdollColliders.ForEach(bone => PhysicsWorld.IgnoreCollision(bone, hull));
        }
    }

    private void AssignBumpColliders()
    {
        if (frontBumpCollider is null && bike is not null && bike.FrontWC.Exists())
        {
            frontBumpCollider = bike.FrontWC.GetInChildren<Collider>();
            rearBumpCollider = bike.RearWC.GetInChildren<Collider>();
        }
    }

    private void CheckHeadCollision()
    {
        if (driverMode == DriverMode.Truck || DriverShouldersHolder is null)
        {
            return;
        }

        aroundHead.Clear();
        PhysicsWorld.OverlapSphere(DriverShouldersHolder.Position, HeadRadius, aroundHead, Layers.AllBut(Layers.Vehicle));
        if (aroundHead.Count > 0)
        {
            DoKnockOut(Vector3.Zero);
        }
    }

    private bool WheelStruckObstacle(Collision collision)
    {
        foreach (ContactPoint contact in collision.Contacts)
        {
            if (contact.OwnCollider == frontBumpCollider || contact.OwnCollider == rearBumpCollider)
            {
                return Vector3.Angle(contact.Normal, Transform.Up) > WallAngle
                    && Vector3.Angle(contact.Normal, Transform.Forward) > FromBehindAngle;
            }
        }

        return false;
    }

    private IEnumerable<Wait> TurnToRagdoll(Vector3 force)
    {
        KnockedOut = true;
        KnockdownTimeout = 0;
        if (GameState.GameMode == GameMode.Multiplayer && Get<NetView>() is { isMine: true } view)
        {
            view.tView?.RiderKnockOut(force);
        }

        bool firstPerson = !Driver!.Active;
        ToggleDriver(ShowDriver: true, ShowHands: false);
        solver!.Solve();
        solver.Enabled = false;
        Driver.Transform.SetParent(null, keepWorldPose: true);
        ragdollUtility!.Release(velocityBeforeStep * KeptSpeed);
        SetRagdollColliders(true);
        Car?.vehicleIsActive = false;
        yield return Wait.Seconds(0.01f);

        PelvisRigidbody!.AddForce(force * PushScale);
        if (Viewer is { } camera)
        {
            camera.SetRagdollCamera();
            camera.Ragdoll = PelvisRigidbody.Transform;
        }

        yield return Wait.Seconds(SecondsDown);

        SetRagdollColliders(false);
        GetDriverBack();
        Car?.FlipCar();
        Viewer?.GetCameraBack();

        // A level that ended meanwhile has stopped the engine, and still holds the vehicle.
        Car?.vehicleIsActive = Car.engine.Enabled;
        ToggleDriver(ShowDriver: !firstPerson, ShowHands: firstPerson);
        KnockedOut = false;
    }

    private void SetRagdollColliders(bool solid) => ragdollColliders.ForEach(collider => collider.Enabled = solid);
}
