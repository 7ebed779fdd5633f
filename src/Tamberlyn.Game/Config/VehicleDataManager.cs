using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Config;

/// <summary>
/// Says what a vehicle is and under which key its data is stored. It sits on the root of every vehicle and trailer.
/// </summary>
public sealed partial class VehicleDataManager : Component
{
    public VehicleType vehicleType;

    /// <summary>The key of the vehicle's data in the settings store.</summary>
    public string VehicleID = "";

    /// <summary>The vehicle's side in capture the flag.</summary>
    public Team Team = Team.Blue;

    /// <summary>For a trailer: it is the one that the player tows.</summary>
    public bool equipped;
}
