using CustomVP;
using Tamberlyn.Content.Levels;

namespace Tamberlyn.Tools.Driving;

/// <summary>
/// A world point on the autopilot's route, and the speed in miles per hour at which to drive the leg that leads to it.
/// </summary>
public readonly record struct Waypoint(Vector3 Position, float Speed = 20f)
{
    /// <summary>Metres within which the vehicle must come, on the ground plan. At 0 the point only shapes the route.</summary>
    public float Within { get; init; }

    /// <summary>Come to rest here before going on.</summary>
    public bool Stop { get; init; }

    /// <summary>Drive the leg backward.</summary>
    public bool Reverse { get; init; }

    /// <summary>The route of a mission level, which ends at rest in the middle of its finish.</summary>
    public static IEnumerable<Waypoint> Along(Level level) =>
        level.Line.Select(point => new Waypoint(point.Position, point.Speed * CarController.MphPerMetrePerSecond));
}
