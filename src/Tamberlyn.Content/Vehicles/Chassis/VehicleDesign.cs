using CustomVP;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;

namespace Tamberlyn.Content.Vehicles.Chassis;

/// <summary>The wheels of one axle: rim and tire ids, and the factor on their width.</summary>
public sealed record Wheelset(int Rim, int Tire, float Width = 1.2f)
{
    public bool Dually { get; init; }

    public bool TrackUnits { get; init; }
}

/// <summary>A vehicle's colours as 0xRRGGBB. The accent goes on its springs and links and on the driver's clothes.</summary>
public sealed record Colors(uint Paint, uint Accent, uint Rims = 0xC4C8CC, uint Beadlocks = 0x202226);

/// <summary>
/// The short description from which <see cref="ChassisBuilder"/> makes a drivable vehicle. The id keys stored data, so it
/// never changes.
/// </summary>
public sealed record VehicleDesign(
    string Id, string Name, VehicleType Type, int Price, Stance Stance, Func<Stance, Bodywork> Model)
{
    /// <summary>The garage's performance bars, 0 to 1.</summary>
    public required (float Speed, float Brakes, float Handling) Bars { get; init; }

    public required HandlingPreset Handling { get; init; }

    /// <summary>Names from the tuning-limits table without their ending "Suspension". The first is the one selected.</summary>
    public required string[] FrontRigs { get; init; }

    /// <inheritdoc cref="FrontRigs"/>
    public required string[] RearRigs { get; init; }

    public required Wheelset Wheels { get; init; }

    public Wheelset RearWheels { get => field ?? Wheels; init; }

    public required Colors Colors { get; init; }

    public Wrap[] Livery { get; init; } = [];

    /// <summary>The pieces that it comes with. Every other group has its first piece fitted.</summary>
    public string[] Fitted { get; init; } = [];

    public bool Winch { get; init; }

    public bool RepairPack { get; init; }

    /// <summary>Sets the upgrades that it comes with.</summary>
    public Action<CarController>? Upgrade { get; init; }
}
