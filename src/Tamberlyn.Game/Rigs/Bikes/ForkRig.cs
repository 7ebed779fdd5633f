using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs.Bikes;

/// <summary>The front end of a single-track vehicle: a telescopic fork that eases after the rider's steering.</summary>
public abstract class ForkRig<TControls> : Rig<TControls>
    where TControls : SuspensionControls, new()
{
    private const float DegreesAtFullInput = 30;
    private const float SteeringRatePerSecond = 5;

    /// <summary>Its z axis points down the steering axis.</summary>
    public Transform? fork;

    protected sealed override Side AxleSide => Side.Front;

    protected void SteerFork(in RigPose pose) => fork?.LocalRotation = Quaternion.LerpClamped(
        fork.LocalRotation, Quaternion.Euler(0, 0, -DegreesAtFullInput * pose.Handlebars), SteeringRatePerSecond * Time.Delta);
}
