/*
 * Ties the HUD to the player's current vehicle, which its properties look up in PlayerVehicle at
 * the time of use, so a swap needs no rewiring here. The repair question and the charge both call
 * RepairCost, so the sum taken follows the health at the moment of repair, not the figure shown.
 * OnLateFrame passes readings to the gauges only when both car and engine exist.
 */
using CustomVP;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Hud;

public sealed partial class CarUIControl
{
    private const float FullHealth = 100;
    private const float FullRepairCost = 1000;

    public CarController? carController => PlayerVehicle.Car;

    public EngineController? engine => PlayerVehicle.Engine;

    public void SwitchCamera()
    {
        if (camController?.SwitchCamera() is { } name)
        {
            ShowNotification(name, false);
        }
    }

    public void FlipCar() => carController?.FlipCar();

    public void RespawnCar() => carController?.RespawnCar();

    public void CalculateRepairCost()
    {
        if (carController is { } car)
        {
            RepairCostText.Text = $"Repair vehicle for ${Numbers.Write(RepairCost(car))}?";
        }
    }

    public void RepairVehicle()
    {
        if (carController is not { } car)
        {
            return;
        }

        int cost = RepairCost(car);
        if (cost >= DatabaseManager.instance.GetCoins())
        {
            ShowNotification("Not enough money!", false);
            return;
        }

        car.CarHealth = FullHealth;
        DatabaseManager.instance.SubtractCoins(cost);
    }

    protected override void OnLateFrame()
    {
        if (carController is { } car && engine is { } motor)
        {
            ShowReadings(car.Speed, motor.RPM, car.CarHealth, car.LongTilt, car.LatTilt);
        }

        PointArrows(PlayerVehicle.Transform);
        if (PlayerVehicle.Transform is not null)
        {
            DoPlayerInfoBoxes();
        }
    }

    /// <summary>
    /// Ten coins for a missing point of health, with the fraction dropped: at 75 health, 25 * 1000
    /// / 100 = 250.
    /// </summary>
    private static int RepairCost(CarController car) => (int)((FullHealth - car.CarHealth) * FullRepairCost / FullHealth);
}
