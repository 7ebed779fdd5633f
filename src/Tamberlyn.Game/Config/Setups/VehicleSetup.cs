using CustomVP;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Config.Setups;

/// <summary>A vehicle's own record.</summary>
public sealed class VehicleData
{
    public string VehicleName = "";

    /// <summary>For a trailer: it is the one that the player has equipped.</summary>
    public bool equippedTrailer;
}

/// <summary>All that is stored and sent of one vehicle. A record is absent when the vehicle has no such component.</summary>
public sealed class VehicleSetup
{
    public VehicleData Vehicle = new();
    public SuspensionControllerData? Suspension;
    public BodyPartsData? Body;
    public CarControllerData? Controller;

    /// <exception cref="FormatException">The text is not a set-up.</exception>
    public static VehicleSetup Read(string text) => RecordText.Read<VehicleSetup>(text);

    public string Write() => RecordText.Write(this);
}
