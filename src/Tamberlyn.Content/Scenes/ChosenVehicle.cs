using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Scenes;

/// <summary>Gives the player the vehicle chosen in the garage, standing here, in a scene with no rules of its own.</summary>
public sealed class ChosenVehicle : Component
{
    protected override void OnStart()
    {
        DatabaseManager saved = DatabaseManager.instance;
        Template template = VehicleCatalogue.Get(saved.GetVehicleType(), saved.GetCurrentVehicle()).Template;
        PlayerVehicle.Set(template.Spawn(Transform.Position, Transform.Rotation));
        PlayerVehicle.Parts?.UpdateColor(true);
        CarUIControl.Instance?.ToggleGearShifter(PlayerVehicle.Car!.transmissionType == TransmissionType.Manual);
    }
}
