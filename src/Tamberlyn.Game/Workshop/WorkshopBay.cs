using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Game.Workshop;

/// <summary>The vehicle that is being worked on. It stands on its own springs, so every change shows in its stance.</summary>
public sealed partial class WorkshopBay : Component
{
    private const float FreePitch = 30;

    private float[] stockGears = [];

    public VehicleEntry Entry { get; private set; } = null!;

    public CarController Car { get; private set; } = null!;

    public SuspensionController Rigs => Car.Require<SuspensionController>();

    public BodyPartsSwitcher Look => Car.Require<BodyPartsSwitcher>();

    public VehicleDataManager Data => Car.Require<VehicleDataManager>();

    /// <summary>All the gears against those that the vehicle came with; above 1 they are shorter.</summary>
    public float Gearing
    {
        get => Car.GearRatios[0] / stockGears[0];
        set => Car.GearRatios = Array.ConvertAll(stockGears, ratio => ratio * value);
    }

    public void Open(VehicleEntry entry)
    {
        Entry = entry;
        SceneObject vehicle = VehicleSpawner.SpawnUnmerged(entry, Transform.Position, Transform.Rotation, parked =>
        {
            Car = parked.Require<CarController>();
            Car.vehicleIsActive = parked.Require<EngineController>().Enabled = false;
            stockGears = Car.GearRatios;
        });
        vehicle.Get<IKDriverController>()?.ToggleDriver(ShowDriver: false, ShowHands: false);
        Look.AlwaysUseLOD0();
        Car.TankTracksPurchased |= Rigs.FrontWheelsControls.TankTracks || Rigs.RearWheelsControls.TankTracks;
        Tether.Tie(vehicle, slack: 0, FreePitch);
    }

    public void Save() => Data.SaveVehicleData();

    /// <summary>A purchase is saved at once, together with the Money that it cost.</summary>
    public bool Buy(Upgrade upgrade)
    {
        bool bought = upgrade.Buy(Car);
        if (bought)
        {
            Save();
        }

        return bought;
    }

    /// <summary>Saves, and makes a second vehicle from what was saved, for a room to do with as it likes.</summary>
    public SceneObject SpawnCopy(Vector3 ground)
    {
        Save();
        return VehicleSpawner.Spawn(Entry, ground, Quaternion.Identity, copy =>
        {
            copy.Require<CarController>().vehicleIsActive = false;
            copy.Get<IKDriverController>()?.KnockOutForce = float.PositiveInfinity;
        });
    }

    protected override void OnEnable() => Car?.Object.Active = true;

    protected override void OnDisable() => Car.OrNull()?.Object.Active = false;
}
