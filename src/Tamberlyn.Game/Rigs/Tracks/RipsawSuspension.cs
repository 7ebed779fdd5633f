/*
 * Animates a tracked vehicle along one of two paths. With physics wheels, the physics step calls
 * Pose to place the road wheels, and OnFrame scrolls the tracks by the wheels' mean turn. Once a
 * physics step finds a wheel missing, NoWheelColliders stays set and OnFrame does it all through
 * AnimateReplica, from ray casts and the vehicle's own movement. Both paths share PlaceRoadWheel,
 * DoShocks and Run, and the lists are paired by index.
 */
using CustomVP;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Axles;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Rigs.Tracks;

/// <summary>
/// The running gear of a tracked vehicle. It tunes nothing, and only animates arms, road wheels and tracks: from the physics
/// wheels, or on a copy without them from ray casts and its own motion. In every list the left half comes first.
/// </summary>
public sealed class RipsawSuspension : Rig<MonsterControls>
{
    /// <summary>Metres; a copy without physics wheels takes its road wheels to be this size, on this much travel.</summary>
    public const float ReplicaWheelRadius = 0.23f, ReplicaTravel = 0.5f;

    /// <summary>Texture lengths.</summary>
    public const float ScrollPerDegree = -0.002f;

    private const float ScrollPerSpeed = -0.008f;
    private const float ScrollPerTurnRate = 0.0001f;
    private const float ScrollWrap = 3;
    private const float SpinPerDegree = -1.2f;
    /// <summary>
    /// Degrees of wheel spin per texture length on a copy, where no wheel's turn can be read.
    /// </summary>
    private const float SpinPerScroll = 500;

    public Side SuspensionSide;
    public TankWheel[] wheels = [];
    public TankWheelCollider?[] tankWheelColliders = [];
    public Transform[] visualWheels = [];
    public Transform[] shockUps = [];
    public Transform[] shockDowns = [];
    public Renderer leftTrackMesh = null!;
    public Renderer rightTrackMesh = null!;
    public Material leftTrackMaterial = null!;
    public Material rightTrackMaterial = null!;
    public float leftTrackOffset;
    public float rightTrackOffset;

    /// <summary>Degrees a frame.</summary>
    public float lastLeftTrackRpm, lastRightTrackRpm;

    /// <summary>
    /// Null until the first replica frame, which has no earlier position to measure from.
    /// </summary>
    private Vector3? lastPos;
    private Vector3 lastForward;

    protected override Side AxleSide => SuspensionSide;

    protected override bool ValidatesOnStart => true;

    /// <summary>
    /// Looks at the tank wheels instead of the base's wheelColliders; a single missing one is
    /// enough to switch to the replica path.
    /// </summary>
    protected override bool HasWheels => Array.TrueForAll(tankWheelColliders, static wheel => wheel.Exists());

    public override SuspensionValue[] GetControlValues() => [Controls.Damping, Controls.Stiffness, Controls.Travel];

    /// <summary>
    /// Left empty so that a ray-cast pose never reaches Pose, which reads the tank wheels directly.
    /// Copies are animated in OnFrame.
    /// </summary>
    public override void UpdateSuspension(float SteerAngle, float WheelRadius, float rpm)
    {
    }

    protected override void RecordRest()
    {
        leftTrackMaterial = leftTrackMesh.OwnMaterial;
        rightTrackMaterial = rightTrackMesh.OwnMaterial;
    }

    protected override void Pose(in RigPose pose)
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            // The pose argument is not used: centre and radius come from the tank wheel at the
            // same index, so that list must be at least as long as wheels.
            PlaceRoadWheel(wheels[i], tankWheelColliders[i]!.visualWheelPos, tankWheelColliders[i]!.wheelRadius);
        }

        DoShocks();
    }

    protected override void OnFrame()
    {
        if (NoWheelColliders)
        {
            AnimateReplica();
            return;
        }

        int half = tankWheelColliders.Length / 2;
        // A side with no wheel on the ground gives null and keeps its last turn, so its track runs
        // on in the air.
        lastLeftTrackRpm = MeanTurn(tankWheelColliders.AsSpan(0, half)) ?? lastLeftTrackRpm;
        lastRightTrackRpm = MeanTurn(tankWheelColliders.AsSpan(half, half)) ?? lastRightTrackRpm;
        // The remembered turn is not scaled by time, so without this check the tracks would go on
        // running while time stands still.
        if (Time.Delta > 0)
        {
            // The quotient is 600 degrees per texture length: a turn of 10 degrees scrolls the
            // track by -0.02 and spins the visible wheels by -12.
            Run(new Vector2(lastLeftTrackRpm, lastRightTrackRpm) * ScrollPerDegree, SpinPerDegree / ScrollPerDegree);
        }
    }

    private static float? MeanTurn(ReadOnlySpan<TankWheelCollider?> side)
    {
        float sum = 0;
        int count = 0;
        foreach (TankWheelCollider? wheel in side)
        {
            if (wheel is { grounded: true })
            {
                sum += wheel.perFrameRotation;
                count++;
            }
        }

        return count > 0 ? sum / count : null;
    }

    /// <summary>
    /// Shifts by a whole number of texture lengths, so a repeating texture shows no jump: 3.1
    /// becomes 0.1. It takes off one wrap only, which is enough while a single scroll stays below
    /// 3.
    /// </summary>
    private static float Wrapped(float offset) =>
        offset <= -ScrollWrap ? offset + ScrollWrap : offset >= ScrollWrap ? offset - ScrollWrap : offset;

    private void AnimateReplica()
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            RigPose.Probe(Raycasters[i], ReplicaTravel, ReplicaWheelRadius, out Vector3 centre, out _);
            PlaceRoadWheel(wheels[i], centre, ReplicaWheelRadius);
        }

        DoShocks();
        if (lastPos is { } before && Time.Delta > 0)
        {
            // Speed along the vehicle's forward axis, so sliding sideways adds nothing: 5 m/s
            // forward gives -0.04, which Run turns into -20 degrees of wheel spin.
            float run = Vector3.Dot(Transform.Position - before, Forward) / Time.Delta * ScrollPerSpeed;
            float skid = Vector3.SignedAngle(Forward, lastForward, Up) / Time.Delta * ScrollPerTurnRate;
            // Turning adds to one track what it takes from the other, so a vehicle turning on the
            // spot runs them in opposite directions.
            Run(new Vector2(run + skid, run - skid), SpinPerScroll);
        }

        lastPos = Transform.Position;
        lastForward = Forward;
    }

    /// <summary>Scrolls the left track by x and the right one by y, and spins their wheels to match.</summary>
    private void Run(Vector2 scroll, float degreesPerScroll)
    {
        leftTrackOffset = Wrapped(leftTrackOffset + scroll.X);
        rightTrackOffset = Wrapped(rightTrackOffset + scroll.Y);
        leftTrackMaterial.TextureOffset = new Vector2(0, leftTrackOffset);
        rightTrackMaterial.TextureOffset = new Vector2(0, rightTrackOffset);
        for (int i = 0; i < visualWheels.Length; i++)
        {
            // Uses the scroll itself and not the wrapped offset, so a wrap does not throw the
            // wheels back.
            visualWheels[i].Rotate((i < visualWheels.Length / 2 ? scroll.X : scroll.Y) * degreesPerScroll, 0, 0);
        }
    }

    private void PlaceRoadWheel(TankWheel wheel, Vector3 centre, float radius)
    {
        Vector3 pivot = wheel.arm.Position;
        // Dropping the sideways part of the centre's direction keeps the arm swinging in its own
        // upright plane, even if the wheel's centre lies to one side of the pivot.
        wheel.arm.AimAt(pivot + Vector3.ProjectOnPlane(centre - pivot, Right), Up);
        // The track segment goes to the wheel's lowest point, one radius below its centre, and
        // moves only along its parent's z.
        wheel.trackSegment.FollowZ(centre - Up * radius);
    }

    private void DoShocks()
    {
        for (int i = 0; i < shockUps.Length; i++)
        {
            shockUps[i].Face(shockDowns[i], Forward);
        }
    }
}
