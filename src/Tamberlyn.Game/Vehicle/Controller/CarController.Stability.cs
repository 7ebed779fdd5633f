namespace CustomVP;

// The centre of mass, and the forces that keep the body level and at rest.
public sealed partial class CarController
{
    private const string BodyMaterialPath = "Physics/TruckCollider";
    private const float CenterOfMassTolerance = 0.1f;
    private const float LowestPointProbe = 10f;

    /// <summary>Metres per second below which an idle vehicle is held in place.</summary>
    private const float CreepSpeed = 0.5f;

    /// <summary>Newtons per m/s of creep.</summary>
    private const float CreepDamping = 100000f;

    // The hand-brake takes over this share of the creep damping in each step, up to a pull in m/s².
    private const float ParkingUptake = 0.25f;
    private const float StrongestParkingHold = 4f;

    /// <summary>The pitch stabiliser is at full strength once the up axis has lost a quarter of its height.</summary>
    private const float PitchStabiliserGain = 4f;

    /// <summary>When shown, the centre of mass sits here and not on the underside of the body.</summary>
    public Transform? monsterTruckCOM;

    /// <summary>Newtons per metre of difference in compression.</summary>
    public float LateralAntiroll = 5000f;

    /// <inheritdoc cref="LateralAntiroll"/>
    public float LongitudinalAntiroll = 5000f;

    public bool PreventFromSideSliding = true;

    /// <summary>Set while the winch pulls.</summary>
    public bool DontPreventFromSliding;

    private Vector3 lastVelocity;
    private Vector3 parkingForce;

    /// <summary>In the vehicle's own axes, m/s².</summary>
    public Vector3 acceleration { get; private set; }

    /// <summary>In the vehicle's own axes.</summary>
    public Vector3 lowestPointOfCollider { get; private set; }

    /// <summary>On the underside of the body, midway along the wheels; in the vehicle's own axes.</summary>
    public Vector3 CalculateCOMPosition()
    {
        if (monsterTruckCOM is { Object.ActiveInScene: true })
        {
            return monsterTruckCOM.LocalPosition;
        }

        if (BodyColliders.Length == 0)
        {
            return Vector3.Zero;
        }

        var along = 0f;
        foreach (var wheel in wheels)
        {
            along += Transform.PointToLocal(wheel.wc.Transform.Position).Z / wheels.Count;
        }

        return lowestPointOfCollider.WithZ(along);
    }

    /// <summary>A tracked vehicle keeps the one that its <see cref="TankController"/> set.</summary>
    public void SetCOM(Vector3 position)
    {
        if (Get<TankController>() is null)
        {
            Require<RigidBody>().CenterOfMass = position;
        }
    }

    public void SetCalculatedCOM() => SetCOM(CalculateCOMPosition());

    /// <summary>Slippery, so that a belly or a bumper slides over what it meets.</summary>
    private static PhysicsMaterial MakeBodyMaterial() => new("TruckCollider") { Friction = 0.25f };

    private void FindLowestPoint()
    {
        // Compared along the vehicle's own up axis, so that starting on a slope does not shift the balance.
        var lowest = new Vector3(0f, float.MaxValue, 0f);
        foreach (var collider in BodyColliders)
        {
            var below = collider.Transform.Position - Transform.Up * LowestPointProbe;
            var point = Transform.PointToLocal(collider.ClosestPoint(below));
            lowest = point.Y < lowest.Y ? point : lowest;
        }

        lowestPointOfCollider = BodyColliders.Length > 0 ? lowest : Vector3.Zero;
    }

    private void FollowCenterOfMass()
    {
        var wanted = tankController is null ? CalculateCOMPosition() : Vector3.Zero;
        if (wanted != Vector3.Zero && Vector3.Distance(wanted, body.CenterOfMass) > CenterOfMassTolerance)
        {
            SetCOM(wanted);
        }
    }

    private void PreventSliding()
    {
        var idle = body.Velocity.Length() < CreepSpeed && Throttle == 0f && WheelsOffTheGround == 0 && !TouchingGround;
        if (!PreventFromSideSliding || DontPreventFromSliding || !idle)
        {
            parkingForce = Vector3.Zero;
            return;
        }

        // More than would stop the body within one step throws it back faster than it came.
        var damping = -body.Velocity.WithY(0f) * MathF.Min(CreepDamping, body.Mass / Time.Step);

        // Damping alone needs some creep to act on; the hand-brake must hold a slope with none.
        parkingForce = Handbraking * (parkingForce + damping * ParkingUptake).LimitLength(body.Mass * StrongestParkingHold);
        body.AddForce(damping + parkingForce);
    }

    private void ResistRoll()
    {
        if (WheelsCount < 2 * WheelsPerAxle || !HasAllPhysicsWheels())
        {
            return;
        }

        var first = ResistRollOfAxle(0);
        var second = ResistRollOfAxle(WheelsPerAxle);
        var tilt = Maths.Clamp01((1f - Transform.Up.Y) * PitchStabiliserGain);
        var force = Transform.Up * ((first.Compression - second.Compression) * LongitudinalAntiroll * tilt);
        body.AddForceAtPosition(force, first.Middle);
        body.AddForceAtPosition(-force, second.Middle);
    }

    private (Vector3 Middle, float Compression) ResistRollOfAxle(int leftIndex)
    {
        var (left, right) = (ContactWheel(leftIndex)!, ContactWheel(leftIndex + 1)!);
        var force = (CompressionOf(left) - CompressionOf(right)) * LateralAntiroll;
        body.AddForceAtPosition(left.Transform.Up * force, left.Transform.Position);
        body.AddForceAtPosition(right.Transform.Up * -force, right.Transform.Position);
        return ((left.Transform.Position + right.Transform.Position) / 2f, (CompressionOf(left) + CompressionOf(right)) / 2f);
    }

    private static float CompressionOf(SprungWheel wheel) =>
        wheel is TankWheelCollider ? wheel.correctedSuspensionCompression : wheel.currentSuspensionCompression;
}
