using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Shell;

namespace CustomVP;

// What the vehicle shows its driver.
public sealed partial class CarController
{
    private CarUIControl? shownOn;

    static CarController() => KeyPlaces.Add(KeyPlace.Drivetrain, () => PlayerVehicle.Car is { HasDrivetrainChoice: true });

    /// <summary>None in a scene without a HUD, and for any vehicle but the player's.</summary>
    public CarUIControl? carUIControl => PlayerVehicle.Car == this ? CarUIControl.Instance : null;

    /// <summary>Whether the driver chooses the range, the locks and the driven axles: not on a bike, nor on tracks.</summary>
    public bool HasDrivetrainChoice => tankController is null && vehicleDataManager?.vehicleType != VehicleType.Bike;

    private void Notify(string text) => carUIControl?.ShowNotification(text, false);

    /// <summary>The vehicle may become the player's, or get its HUD, some time after it was made.</summary>
    private void TakeOverHud()
    {
        if (shownOn != carUIControl)
        {
            shownOn = carUIControl;
            ShowDrivetrain();
            engine.ShowGear();
        }
    }

    private void ShowDrivetrain()
    {
        if (carUIControl is not { } hud)
        {
            return;
        }

        hud.SetupGearButton(LowGear ? 0 : 1);
        hud.SetupDiffLockButton(DiffLockSetting);
        hud.SetupDriveButton(DriveSetting);
        if (!HasDrivetrainChoice)
        {
            hud.HideAllDrivetrainOptions();
        }
    }
}
