using CustomVP;

namespace Tamberlyn.Game.Rigs;

/// <summary>What a rig is posed from: its physics wheels, or ray casts with a given steering and spin.</summary>
public readonly struct RigPose
{
    private readonly Rig rig;
    private readonly float wheelRadius;
    private readonly float turn;

    private RigPose(Rig rig, bool onWheels, float steer, float wheelRadius, float turn)
    {
        this.rig = rig;
        this.wheelRadius = wheelRadius;
        this.turn = turn;
        OnWheels = onWheels;
        Steer = steer;
    }

    public bool OnWheels { get; }

    /// <summary>The front wheels' steering angle in degrees.</summary>
    public float Steer { get; }

    /// <summary>The steering of a single-track vehicle, from -1 to 1.</summary>
    public float Handlebars => OnWheels ? rig.Car?.xInput ?? 0 : Steer;

    public static RigPose FromWheels(Rig rig) => new(rig, true, rig.Car?.Steering ?? 0, 0, 0);

    public static RigPose FromRays(Rig rig, float steer, float wheelRadius, float turn) =>
        new(rig, false, steer, wheelRadius, turn);

    /// <summary>
    /// Looks for ground under a ray-cast origin, and gives the centre of a wheel that rests on it or hangs above it.
    /// </summary>
    public static bool Probe(Transform origin, float length, float radius, out Vector3 centre, out Vector3 normal)
    {
        bool touches =
            PhysicsWorld.RayCast(origin.Position, -origin.Up, out CastHit hit, length + radius, Layers.AllBut(Layers.Vehicle))
            && hit.Distance < length + radius;
        centre = touches ? hit.Point + Vector3.Up * radius : origin.Position - origin.Up * length;
        normal = touches ? hit.Normal : origin.Up;
        return touches;
    }

    /// <summary>Degrees that a wheel rolls forward in this pose.</summary>
    public float Turn(int wheel) => OnWheels ? Wheel(wheel).wheelCollider!.perFrameRotation : turn;

    /// <summary>Where a wheel's centre is. Without ground a cast wheel hangs at the full length of its travel.</summary>
    public Vector3 Centre(int wheel)
    {
        if (OnWheels)
        {
            return Wheel(wheel).GetVisualWheelPosition();
        }

        Cast(wheel, out Vector3 centre, out _);
        return centre;
    }

    /// <summary>As <see cref="Centre"/>, but where the wheel was shown in the last frame.</summary>
    public Vector3 ShownCentre(int wheel) => OnWheels && Wheel(wheel).VisualWheel is { } shown ? shown.Position : Centre(wheel);

    public bool TouchesGround(int wheel, out Vector3 normal)
    {
        if (!OnWheels)
        {
            return Cast(wheel, out _, out normal);
        }

        normal = Wheel(wheel).wheelCollider!.hitNormal;
        return Wheel(wheel).IsGrounded && normal != Vector3.Zero;
    }

    private WheelComponent Wheel(int index) => rig.wheelColliders[index]!;

    private bool Cast(int wheel, out Vector3 centre, out Vector3 normal) =>
        Probe(rig.Raycasters[wheel], rig.BaseControls.Travel.FloatValue + WheelComponent.ExtraTravel, wheelRadius, out centre,
            out normal);
}
