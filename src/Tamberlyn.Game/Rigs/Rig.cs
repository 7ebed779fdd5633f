using CustomVP;
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs;

/// <summary>
/// The visible suspension of one axle. A rig computes no forces: it hands its values to the physics wheels, shapes its parts
/// by them, and poses its linkage from the wheels, or from ray casts on a vehicle that has none.
/// </summary>
public abstract class Rig : Suspension
{
    public CarController? carController;

    /// <summary>Set for good once a physics wheel is found missing.</summary>
    public bool NoWheelColliders;

    private bool failureLogged;

    public abstract SuspensionControls BaseControls { get; }

    /// <summary>The vehicle's controller, unless it has none or has lost it.</summary>
    internal CarController? Car => carController.OrNull();

    protected abstract Side AxleSide { get; }

    protected virtual bool ValidatesOnStart => false;

    protected virtual bool HasWheels => Array.TrueForAll(wheelColliders, static wheel => wheel.Exists());

    protected Vector3 Right => Transform.Right;

    protected Vector3 Up => Transform.Up;

    protected Vector3 Forward => Transform.Forward;

    protected float WorldScale => Transform.WorldScale.X;

    public sealed override void SetControlValues(IReadOnlyList<SuspensionValue> values)
    {
        foreach (SuspensionValue own in GetControlValues())
        {
            if (values.LastOrDefault(given => given.ValueName == own.ValueName) is { } match)
            {
                own.ReceiveValues(match);
            }
        }

        OnValidate();
    }

    public sealed override void OnValidate()
    {
        if (IsActiveAndEnabled)
        {
            ApplyValues();
        }
    }

    public sealed override void ApplyValues()
    {
        FindController();
        side = AxleSide;
        Shape();
        DoWheelColliderParameters();
    }

    public override void UpdateSuspension(float SteerAngle, float WheelRadius, float rpm) =>
        TryPose(RigPose.FromRays(this, SteerAngle, WheelRadius, rpm));

    /// <summary>Moves, scales, shows and hides the parts that the values describe.</summary>
    protected virtual void Shape()
    {
    }

    /// <summary>Notes where the parts rest, before the first pose.</summary>
    protected virtual void RecordRest()
    {
    }

    protected abstract void Pose(in RigPose pose);

    protected void FindController() => carController = Car ?? GetInParents<CarController>();

    protected override void OnCreate()
    {
        FindController();
        RecordRest();
    }

    protected override void OnStart()
    {
        FindController();
        if (ValidatesOnStart)
        {
            OnValidate();
        }
    }

    protected override void OnPhysicsStep()
    {
        NoWheelColliders |= !HasWheels;

        // A wheel that cannot say where it is would send its parts to the world's origin.
        if (!NoWheelColliders && Array.TrueForAll(wheelColliders, static wheel => wheel!.wheelCollider.Exists()))
        {
            TryPose(RigPose.FromWheels(this));
        }
    }

    /// <summary>
    /// Slides a rack from its rest to <paramref name="atFullLock"/> at full right lock, and as far back at full left.
    /// </summary>
    protected void SlideRack(Transform rack, Vector3 atFullLock, float steer, bool stopsAtLock = true)
    {
        if (Car is { } car)
        {
            float share = car.maxSteeringAngle > 0 ? steer / car.maxSteeringAngle : 0;
            rack.LocalPosition = atFullLock * (stopsAtLock ? Maths.Clamp(share, -1, 1) : share);
        }
    }

    protected void ApplyRearSteering(SuspensionValue factor) => Car?.InverseSteerMultiplier = factor.FloatValue;

    protected void SizeShock(Transform upper, Transform lower)
    {
        float size = BaseControls.ShocksSize.FloatValue;
        upper.LocalScale = lower.LocalScale = new Vector3(size, size, 1);
    }

    protected void ChangeShocks(Transform[] variants) => Linkage.ShowOnly(BaseControls.ShocksGroup.IntValue, variants);

    private void DoWheelColliderParameters()
    {
        if (!HasWheels)
        {
            return;
        }

        foreach (WheelComponent? wheel in wheelColliders)
        {
            wheel!.suspensionLength = BaseControls.Travel.FloatValue;
            wheel.spring = BaseControls.Stiffness.FloatValue;
            wheel.damper = BaseControls.Damping.FloatValue;
            wheel.OnValidate();
        }
    }

    private void TryPose(in RigPose pose)
    {
        try
        {
            Pose(pose);
        }
        catch (Exception failure)
        {
            // A faulty template fails alike in every step; once is enough for the log.
            if (!failureLogged)
            {
                Log.Error(failure, $"{this} cannot be posed");
            }

            failureLogged = true;
        }
    }
}

/// <summary>A rig with its own value set.</summary>
public abstract class Rig<TControls> : Rig
    where TControls : SuspensionControls, new()
{
    public readonly TControls Controls = new();

    public sealed override SuspensionControls BaseControls => Controls;
}
