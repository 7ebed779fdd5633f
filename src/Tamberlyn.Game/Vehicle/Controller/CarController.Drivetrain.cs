using Tamberlyn.Game.Vehicle;

namespace CustomVP;

// Which wheels are powered, steered and locked together.
public sealed partial class CarController
{
    private const int WheelsPerAxle = 2;

    public bool FWD;
    public bool RWD;
    public bool FrontDiffLock;
    public bool RearDiffLock;

    /// <summary>Holds only while both axles are locked.</summary>
    public bool InteraxleDiffLock;

    public float FrontDiffLockRatio = 1f;
    public float RearDiffLockRatio = 1f;
    public float InteraxleDiffLockRatio = 1f;
    public bool LowGear;
    public TransmissionType transmissionType;
    public float[] GearRatios = GearsManager.DefaultGears;
    public float LowGearRatio = GearsManager.DefaultLowGear;
    public int MaxGear = 5;

    /// <summary>1 when the HUD offers the hand-brake.</summary>
    public int Ebrake;

    /// <summary>Degrees per frame that the wheels are shown to turn on rollers.</summary>
    public float FakeRPM;

    /// <summary>The locks as <see cref="SetDiffLock(int)"/> numbers them.</summary>
    public int DiffLockSetting => InteraxleDiffLock ? 3 : FrontDiffLock ? 2 : RearDiffLock ? 1 : 0;

    /// <summary>The powered axles as <see cref="SetDrive"/> numbers them.</summary>
    public int DriveSetting => !FWD ? 0 : RWD ? 2 : 1;

    public float RangeRatio => LowGear ? LowGearRatio : 1f;

    /// <summary>
    /// Re-applies the drivetrain, the tires and the power to the wheels and the engine, after any change to them.
    /// </summary>
    public void OnValidate()
    {
        SetupCounterWheels();
        SetDiffLock();
        SetupFrictionValues();
        UpdateMotorPower();
        for (var i = 0; i < wheels.Count; i++)
        {
            AssignRoles(wheels[i], i);
            wheels[i].wc.OnValidate();
            wheels[i].Configured = wheels[i].wc.wheelCollider;
            wheels[i].Configured?.FakeRPM = FakeRPM;
        }

        foreach (var wheel in tankController?.allWheelColliders ?? [])
        {
            wheel.FakeRPM = FakeRPM;
        }
    }

    /// <summary>Hands the locks to the physics wheels, once all of them exist.</summary>
    public void SetDiffLock()
    {
        if (!HasAllPhysicsWheels())
        {
            return;
        }

        for (var i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i].wc.wheelCollider!;
            wheel.DiffLock = IsFront(i) ? FrontDiffLock : RearDiffLock;
            wheel.DiffLockRatio = IsFront(i) ? FrontDiffLockRatio : RearDiffLockRatio;
            wheel.InteraxleDifLock = InteraxleDiffLock;
            wheel.InteraxleDiffLockRatio = InteraxleDiffLockRatio;
        }
    }

    /// <summary>0 no lock, 1 the rear axle, 2 both axles, 3 the shaft between them too.</summary>
    public void SetDiffLock(int TypeID)
    {
        (RearDiffLock, FrontDiffLock, InteraxleDiffLock) = (TypeID > 0, TypeID > 1, TypeID > 2);
        OnValidate();
    }

    /// <summary>0 rear-, 1 front-, 2 all-wheel drive.</summary>
    public void SetDrive(int TypeID)
    {
        (RWD, FWD) = (TypeID is 0 or 2, TypeID is 1 or 2);
        OnValidate();
    }

    /// <summary>Tells each wheel which others its locks couple it to.</summary>
    public void SetupCounterWheels()
    {
        if (wheels.Count < 2 * WheelsPerAxle || !HasAllPhysicsWheels())
        {
            return;
        }

        for (var i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i].wc.wheelCollider!;
            var opposite = i ^ 1;
            wheel.OppositeWheel = opposite < wheels.Count ? wheels[opposite].wc.wheelCollider : null;
            if (i < 2 * WheelsPerAxle)
            {
                var otherLeft = IsFront(i) ? WheelsPerAxle : 0;
                wheel.AnotherAxleWheelL = wheels[otherLeft].wc.wheelCollider;
                wheel.AnotherAxleWheelR = wheels[otherLeft + 1].wc.wheelCollider;
            }
        }
    }

    private static bool IsFront(int wheel) => wheel < WheelsPerAxle;

    private bool HasAllPhysicsWheels() => wheels.TrueForAll(static wheel => wheel.wc.wheelCollider is not null);

    private void AssignRoles(_Wheel wheel, int index)
    {
        if (wheels.Count == 2)
        {
            wheel.steer |= index == 0;
            wheel.handbrake |= index == 1;
            wheel.power = index == 1;
        }
        else if (wheels.Count > 2)
        {
            wheel.steer |= IsFront(index);
            wheel.inverseSteer |= !IsFront(index);
            wheel.handbrake |= !IsFront(index);
            wheel.power = wheels.Count == 3 ? wheel.power : IsFront(index) ? FWD : RWD;
        }
    }

    /// <summary>
    /// Wheels come to life after their vehicle, and others with each change of rig; unconfigured they have no grip.
    /// </summary>
    private void AdoptNewWheels()
    {
        if (wheels.Exists(static wheel => wheel.Configured != wheel.wc.wheelCollider))
        {
            OnValidate();
        }
    }

    private void ReadDrivetrainButtons()
    {
        var before = (LowGear, DiffLockSetting, DriveSetting);
        for (var i = 0; i < DriveControls.DiffLocks.Count; i++)
        {
            if (VirtualInput.WasPressed(DriveControls.DiffLocks[i]))
            {
                SetDiffLock(i);
            }
        }

        LowGear |= VirtualInput.WasPressed(DriveControls.LowRange);
        LowGear &= !VirtualInput.WasPressed(DriveControls.HighRange);
        for (var i = 0; i < DriveControls.Drives.Count; i++)
        {
            if (VirtualInput.WasPressed(DriveControls.Drives[i]))
            {
                SetDrive(i);
            }
        }

        if (before != (LowGear, DiffLockSetting, DriveSetting))
        {
            ShowDrivetrain();
        }
    }
}
