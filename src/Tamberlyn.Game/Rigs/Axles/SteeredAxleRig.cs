using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of an axle that steers at either end of the vehicle.</summary>
public class SteeredAxleControls : SuspensionControls
{
    public readonly SuspensionValue AxisWidth = Number("Axis width");
    public readonly SuspensionValue RearSteering = Number("Rear steering");
}

/// <summary>A steered beam axle for either end. At the rear it is turned about, so it steers and spins the other way.</summary>
public abstract class SteeredAxleRig<TControls, TWheel>() : AxleRig<TControls, TWheel>(2)
    where TControls : SteeredAxleControls, new()
    where TWheel : RigWheel, new()
{
    public Side SuspensionSide;
    public Transform AxleDummy = null!;

    public TWheel LWheel => Wheels[0];

    public TWheel RWheel => Wheels[1];

    protected sealed override Side AxleSide => SuspensionSide;

    protected sealed override bool ValidatesOnStart => true;

    private bool IsRear => SuspensionSide == Side.Rear;

    protected float Steer(in RigPose pose) =>
        IsRear ? -pose.Steer * (pose.OnWheels ? Car?.InverseSteerMultiplier ?? 0 : Controls.RearSteering.FloatValue) : pose.Steer;

    protected float Turn(in RigPose pose, int wheel) => IsRear ? -pose.Turn(wheel) : pose.Turn(wheel);

    protected override void Shape()
    {
        base.Shape();
        if (IsRear)
        {
            ApplyRearSteering(Controls.RearSteering);
        }
    }
}
