using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>Where the driver sits and what he steers with.</summary>
/// <param name="Lean">Degrees that the back leans forward.</param>
/// <param name="Foot">The right ankle, from the hips.</param>
/// <param name="Steering">The wheel or bars, modelled about <paramref name="Pivot"/>.</param>
/// <param name="ColumnPitch">Degrees that the steering column dips, going forward from the pivot.</param>
/// <param name="Grip">The right hand, from the pivot.</param>
/// <param name="Lock">Degrees that the wheel or bars turn at full lock.</param>
public sealed record Cockpit(
    DriverMode Mode, Vector3 Hips, float Lean, Vector3 Foot, Piece Steering, Vector3 Pivot, float ColumnPitch, Vector3 Grip,
    float Lock);
