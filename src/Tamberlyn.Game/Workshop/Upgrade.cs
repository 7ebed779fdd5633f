using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Parts;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Workshop;

/// <summary>One kind of upgrade as the workshop sells it: stage after stage from the catalogue, for Money.</summary>
/// <param name="Fitted">The stage that is on the vehicle.</param>
public sealed record Upgrade(PowerPartType Kind, Func<CarController, int> Fitted, Action<CarController, int> Fit)
{
    private const int PetrolStage = CarController.DieselEngineStage - 1;

    public static readonly IReadOnlyList<Upgrade> All =
    [
        new(PowerPartType.EngineBlock, car => car.EngineBlockStage, (car, stage) => car.EngineBlockStage = stage),
        new(PowerPartType.Head, car => car.HeadStage, (car, stage) => car.HeadStage = stage),
        new(PowerPartType.Valvetrain, car => car.ValvetrainStage, (car, stage) => car.ValvetrainStage = stage),

        // An engine takes a turbo or a blower, not both.
        new(PowerPartType.Turbo, car => car.TurboStage, (car, stage) => (car.TurboStage, car.BlowerStage) = (stage, 0))
        {
            Purchased = car => car.PurchasedTurboStage,
            Record = (car, stage) => car.PurchasedTurboStage = stage,
        },
        new(PowerPartType.Blower, car => car.BlowerStage, (car, stage) => (car.BlowerStage, car.TurboStage) = (stage, 0))
        {
            Purchased = car => car.PurchasedBlowerStage,
            Record = (car, stage) => car.PurchasedBlowerStage = stage,
        },
        new(PowerPartType.Diesel, car => car.DieselStage, (car, stage) => car.DieselStage = stage)
        {
            Stock = PetrolStage,
            Purchased = car => car.DieselPurchased ? CarController.DieselEngineStage : PetrolStage,
            Record = (car, stage) => car.DieselPurchased = stage == CarController.DieselEngineStage,
        },
        new(PowerPartType.Weight, car => car.WeightStage, (car, stage) => car.WeightStage = stage),
        new(PowerPartType.Grip, car => car.GripStage, (car, stage) => car.GripStage = stage),
        new(PowerPartType.Durability, car => car.DurabilityStage, (car, stage) => car.DurabilityStage = stage),
        new(PowerPartType.Gearing, car => car.GearingStage, (car, stage) => car.GearingStage = stage),
        new(PowerPartType.Gearbox, car => (int)car.transmissionType,
            (car, stage) => car.transmissionType = (TransmissionType)stage)
        {
            Purchased = car => car.ManualTransmissionPurchased ? 1 : 0,
            Record = (car, stage) => car.ManualTransmissionPurchased = stage > 0,
        },
        new(PowerPartType.Ebrake, car => car.Ebrake, (car, stage) => car.Ebrake = stage),
    ];

    /// <summary>The right to fit track units, which then go on axle by axle.</summary>
    public static readonly Upgrade TankTracks =
        new(PowerPartType.TankTracks, car => car.TankTracksPurchased ? 1 : 0,
            (car, stage) => car.TankTracksPurchased = stage > 0);

    /// <summary>The stage of a vehicle without it.</summary>
    public int Stock { get; private init; }

    /// <summary>It can be taken off and put on again without paying twice.</summary>
    public bool Removable => Purchased is not null;

    private Func<CarController, int>? Purchased { get; init; }

    private Action<CarController, int>? Record { get; init; }

    public PowerPart? Row(CarController car, int stage) =>
        PowerParts.GetPart(car.vehicleDataManager?.vehicleType ?? VehicleType.Any, Kind, stage);

    /// <summary>A tracked vehicle's tires and gearbox are not of the kind that the catalogue improves.</summary>
    public bool Suits(CarController car) =>
        Row(car, Stock) is not null && (car.tankController is null || Kind is not (PowerPartType.Grip or PowerPartType.Gearbox));

    public int Owned(CarController car) => Math.Max(Fitted(car), Purchased?.Invoke(car) ?? Stock);

    /// <summary>What is for sale; none at the top stage.</summary>
    public PowerPart? Next(CarController car) => Row(car, Owned(car) + 1);

    /// <summary>Pays for the next stage and fits it. False, and no change, when there is none or the Money falls short.</summary>
    public bool Buy(CarController car)
    {
        if (Next(car) is not { } part || GameState.LoadStatsData().Money < part.partCost)
        {
            return false;
        }

        GameState.AddCurrency(-part.partCost, Currency.Money);
        Install(car, part.Stage);
        return true;
    }

    public void Switch(CarController car, bool on) => Install(car, on ? Owned(car) : Stock);

    private void Install(CarController car, int stage)
    {
        // What the vehicle came with counts as bought, and stays owned when it makes way.
        RecordOwned(car);
        Fit(car, stage);
        RecordOwned(car);
        car.SetCarControllerData(car.GetCarControllerData());
    }

    private static void RecordOwned(CarController car)
    {
        foreach (Upgrade upgrade in All)
        {
            upgrade.Record?.Invoke(car, upgrade.Owned(car));
        }
    }
}
