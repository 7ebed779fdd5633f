using CustomVP;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Winch;

// The cable's pull on the player's vehicle.
public sealed partial class WinchManager
{
    /// <summary>Metres from the target within which the cable stops pulling.</summary>
    private const float ShortestCable = 2;

    /// <summary>
    /// Miles per hour at which a slack cable stops helping, and a taut one pulls only along the vehicle's plane.
    /// </summary>
    private const float HaulingSpeed = 10;

    // Multiples of the rope force.
    private const float StaticGain = 2;
    private const float StaticTowingGain = 6;
    private const float CarTowingGain = 5;

    /// <summary>Newtons for each metre of stretch.</summary>
    public float ropeForce = 3000;

    /// <summary>Newtons for each metre per second along the cable.</summary>
    public float ropeDamping = 5000;

    /// <summary>The cable's length when it was hooked on, in metres.</summary>
    public float MinCableLength { get; private set; }

    public CableType myCableType { get; private set; }

    // The cable, the tow on top of it, and the cable of a vehicle that winches onto this one.
    private readonly (Vector3 Force, Vector3 Point)[] tugs = new (Vector3, Vector3)[3];
    private int tugCount;

    /// <summary>What one tug adds to the player's vehicle. Towing is a second tug on top of the cable's own.</summary>
    public Vector3 RopeForce(Vector3 targetPos, Vector3 winchPos, bool ManualTowing)
    {
        CarController car = PlayerVehicle.Car!;
        float length = Vector3.Distance(winchPos, targetPos);
        float stretch = MathF.Max(0, length - MinCableLength);
        if (length < ShortestCable || (myCableType == CableType.CarToCar && stretch == 0 && !ManualTowing))
        {
            return Vector3.Zero;
        }

        Vector3 along = (targetPos - winchPos).Normalized;
        Vector3 flat = Vector3.ProjectOnPlane(along, car.Transform.Up).Normalized;
        Vector3 pull = Vector3.LerpClamped(flat, along, 1 - MathF.Abs(car.Speed) / HaulingSpeed);
        Vector3 damping = stretch > 0 ? -Vector3.Project(PlayerVehicle.Body!.Velocity, pull) * ropeDamping : Vector3.Zero;
        float towing = ManualTowing ? 1 : 0;
        if (myCableType == CableType.CarToCar)
        {
            return damping + TireForces(car) + pull * (ropeForce * (stretch + towing * CarTowingGain));
        }

        Vector3 force = pull * (ropeForce * (stretch + Maths.Clamp01(car.Throttle) + towing))
            * (ManualTowing ? StaticTowingGain : StaticGain);
        return stretch > 0 ? force + damping : force * Maths.Clamp01(1 - car.Speed / HaulingSpeed);
    }

    private static Vector3 TireForces(CarController car)
    {
        Vector3 sum = Vector3.Zero;
        TankWheelCollider[]? tracks = car.tankController?.allWheelColliders;
        for (int i = 0; i < (tracks?.Length ?? car.WheelsCount); i++)
        {
            sum += (tracks?[i] ?? car.ContactWheel(i))?.LongForce ?? Vector3.Zero;
        }

        return sum;
    }

    private void Pull(CarController car)
    {
        if (WinchAttached && CurrentWinchTarget is null)
        {
            ToggleWinch();
        }
        else if (WinchAttached)
        {
            (Vector3 target, Vector3 winch) = (CurrentWinchTarget!.Position, car.bodyPartsSwitcher!.FrontWinchPoint.Position);
            lineRenderer.Enabled = true;
            WinchCable.Stretch(lineRenderer, winch, target);
            ApplyTug(target, winch, false);
            if (WinchTowing)
            {
                ApplyTug(target, winch, true);
            }
        }

        if (BeingWinchTarget && CarAttachedToUs is null)
        {
            StopBeingWinchTarget();
        }
        else if (BeingWinchTarget)
        {
            ApplyTug(WinchOfCarAttachedToUs!.Position, MyCurrentWinchPoint!.Position, false);
        }
    }

    /// <summary>Frames outnumber steps, so a frame's tugs wait for the steps, which take the latest ones.</summary>
    private void ApplyTug(Vector3 targetPos, Vector3 winchPos, bool ManualTowing) =>
        tugs[tugCount++] = (RopeForce(targetPos, winchPos, ManualTowing), winchPos);

    private void ApplyLatestTugs()
    {
        for (int i = 0; i < tugCount; i++)
        {
            PlayerVehicle.Body?.AddForceAtPosition(tugs[i].Force, tugs[i].Point);
        }
    }
}
