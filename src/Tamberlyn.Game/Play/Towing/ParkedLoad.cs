using Tamberlyn.Game.Config;

namespace Tamberlyn.Game.Play.Towing;

/// <summary>Puts a vehicle on the trailer of its object when the scene starts.</summary>
public sealed class ParkedLoad(VehicleEntry vehicle) : Component
{
    protected override void OnStart() => Require<TrailerController>().Carry(vehicle);
}
