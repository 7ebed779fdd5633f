using CustomVP;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Tools.Fleet;

/// <summary>One vehicle on the proving ground: sets it down at stations, drives it, and keeps its figures and faults.</summary>
public sealed class TestDrive(SceneObject vehicle)
{
    /// <summary>Below this height of its up axis, some 45 degrees over, a vehicle on level ground counts as rolling.</summary>
    private const float UprightEnough = 0.7f;

    private const float SettlingSeconds = 1.5f;
    private const float LaneGain = 2f;

    private readonly List<string> figures = [];
    private readonly List<string> faults = [];
    private Pose station;
    private float lowestUp;

    public CarController Car { get; } = vehicle.Require<CarController>();

    public RigidBody Body { get; } = vehicle.Require<RigidBody>();

    public bool Passed => faults.Count == 0;

    public string Report => $"{string.Join("  ", figures)}  {(Passed ? "ok" : $"{string.Join("; ", faults)}  FAILED")}";

    /// <summary>The position as seen from the station: x to the right, z ahead.</summary>
    public Vector3 Offset => station.Rotation.Inverted * (Body.Position - station.Position);

    /// <summary>Degrees to the right of the station's direction.</summary>
    public float Heading => Vector3.SignedAngle(station.Rotation * Vector3.Forward, Car.Transform.Forward.WithY(0f), Vector3.Up);

    /// <summary>It has neither rolled nor lost its rider since it was set down.</summary>
    public bool StayedUp => lowestUp > UprightEnough;

    public void Note(FormattableString figure) => figures.Add(FormattableString.Invariant(figure));

    public void Expect(bool sound, FormattableString fault)
    {
        if (!sound)
        {
            faults.Add(FormattableString.Invariant(fault));
        }
    }

    /// <summary>Sets the repaired vehicle down and lets it settle on its hand-brake.</summary>
    public void StartAt(Pose pose)
    {
        Controls.LetGo();
        GameLoop.RunUntil(() => Car.vehicleIsActive, maxSeconds: 5f);
        station = pose;
        lowestUp = 1f;
        Car.RepairVehicle();
        Car.SetDown(pose.Position, pose.Rotation, customMap: false);
        Drive(SettlingSeconds, speed: 0f, steer: 0f);
    }

    /// <summary>
    /// Drives at a speed, in the station's lane unless steered. Returns the seconds taken, or infinity when they ran out.
    /// </summary>
    public float Drive(float seconds, float speed, float? steer = null, Func<bool>? until = null) => Run(seconds, until, () =>
    {
        var correction = -(Heading + Offset.X * LaneGain) / Car.maxSteeringAngle;
        Controls.Steer(steer ?? (speed > 0f ? correction : 0f));
        Controls.HoldSpeed(Car, speed);
    });

    /// <summary>Lets time pass with hands and feet off the controls, but for the steering.</summary>
    public void Coast(float seconds, float steer = 0f, Action? watch = null) => Run(seconds, null, () =>
    {
        Controls.LetGo();
        Controls.Steer(steer);
        watch?.Invoke();
    });

    private float Run(float seconds, Func<bool>? until, Action work)
    {
        var start = Time.Now;
        while (Time.Now - start < seconds)
        {
            if (until?.Invoke() == true)
            {
                return Time.Now - start;
            }

            work();
            GameLoop.RunFrame();
            lowestUp = MathF.Min(lowestUp, PlayerVehicle.Driver is { KnockedOut: true } ? 0f : Car.Transform.Up.Y);
        }

        return float.PositiveInfinity;
    }
}
