using CustomVP;

namespace Tamberlyn.Game.Vehicle.TouchControls;

/// <summary>Holds a vehicle's pedal at full throttle.</summary>
public sealed class CarRaceInput : Component
{
    public CarController button = null!;

    protected override void OnFrame() => button.yInput = 1;
}
