using CustomVP;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Tools.Driving;

/// <summary>
/// Drives the player's vehicle along a route with a player's controls, and stops at its end. It never moves the vehicle
/// or calls the rules.
/// </summary>
public sealed partial class Autopilot : Component
{
    // The point that it steers for lies this far ahead: metres, and seconds at the present speed.
    private const float LookAhead = 3.5f;
    private const float LookAheadSeconds = 0.4f;

    /// <summary>Degrees off the aim at which it steers at full lock.</summary>
    private const float FullLockAngle = 25f;

    /// <summary>Seconds by which it anticipates the vehicle's own turning.</summary>
    private const float Anticipation = 0.15f;

    // It slows to this many mph as its aim swings out to that many degrees.
    private const float TurningSpeed = 7f;
    private const float SharpTurnAngle = 50f;

    private const float RestingSpeed = 0.3f;

    private Waypoint[] route = [];
    private Course? course;
    private bool stopping;

    /// <summary>The waypoint that it is heading for.</summary>
    public int Index => course?.Index ?? 0;

    /// <summary>It has come to rest at the end of its route.</summary>
    public bool Finished => course?.Finished ?? false;

    /// <summary>Puts an autopilot into the running scene. It waits until there is a player's vehicle, free to drive.</summary>
    public static Autopilot Engage(IEnumerable<Waypoint> route)
    {
        var pilot = Stage.Current.Create(nameof(Autopilot)).Add(new Autopilot());
        pilot.Follow(route);
        return pilot;
    }

    /// <summary>Replaces the route, starting from where the vehicle is.</summary>
    public void Follow(IEnumerable<Waypoint> waypoints)
    {
        route = [.. waypoints];
        course = null;
        stopping = false;
    }

    protected override void OnDisable() => Controls.LetGo();

    protected override void OnFrame()
    {
        if (PlayerVehicle.Car is not { IsDriving: true } car)
        {
            Controls.LetGo();
            return;
        }

        var position = car.Transform.Position;
        if (course is null)
        {
            course = new Course(position, route);
            NoteProgress(position);
        }

        PassWaypoints(course, car);
        if (course.Finished || stopping)
        {
            Controls.Steer(0f);
            Controls.HoldSpeed(car, 0f);
            NoteProgress(position);
            return;
        }

        var direction = course.Next.Reverse ? -1f : 1f;
        var angle = AngleToAim(course, car, direction);
        if (!Recover(course, car, direction, angle))
        {
            var allowed = course.AllowedSpeed(position.XZ) * CarController.MphPerMetrePerSecond;
            var sharpness = Maths.SmoothRamp(0f, SharpTurnAngle, MathF.Abs(angle));
            var speed = Maths.Lerp(allowed, MathF.Min(allowed, TurningSpeed), sharpness);
            Turn(car, angle, direction);
            Controls.HoldSpeed(car, speed * direction);
        }
    }

    /// <summary>
    /// Swings the vehicle to the right, seen from above, by that many degrees. Tracks turn one way in either gear.
    /// </summary>
    private static void Turn(CarController car, float angle, float direction)
    {
        var yawRate = PlayerVehicle.Body!.AngularVelocity.Y * Maths.RadToDeg;
        Controls.Steer((angle - yawRate * Anticipation) / FullLockAngle * (car.tankController is null ? direction : 1f));
    }

    private void PassWaypoints(Course course, CarController car)
    {
        while (!course.Finished && (stopping || course.HasReachedNext(car.Transform.Position.XZ)))
        {
            stopping = course.Next.Stop && MathF.Abs(car.Speed) > RestingSpeed;
            if (stopping)
            {
                return;
            }

            course.Advance();
            NoteProgress(car.Transform.Position);
        }
    }

    private float AngleToAim(Course course, CarController car, float direction)
    {
        var position = car.Transform.Position.XZ;
        var reach = LookAhead + LookAheadSeconds * MathF.Abs(car.Speed) / CarController.MphPerMetrePerSecond;
        var aim = course.Ahead(position, reach) + Detour(position) - position;
        return Vector3.SignedAngle((car.Transform.Forward * direction).WithY(0f), aim.AtHeight(0f), Vector3.Up);
    }
}
