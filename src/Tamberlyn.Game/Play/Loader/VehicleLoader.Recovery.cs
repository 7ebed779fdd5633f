using CustomVP;

namespace Tamberlyn.Game.Play.Loader;

// The way back to full power that needs neither a repair pack nor coins. Its price is the player's place on the map.
public sealed partial class VehicleLoader
{
    public const string TowInButton = "TowIn";

    private void WorkTowInButton()
    {
        bool offered = !droneMode && playerCarController is { CarHealth: <= CarController.BurningHealth, CanRespawn: true };
        ui?.towInButton.Active = offered;
        if (offered && VirtualInput.WasReleased(TowInButton))
        {
            playerCarController!.RespawnCar();
            playerCarController.RepairVehicle();
            ui?.ShowNotification("Towed in and repaired", false);
        }
    }
}
