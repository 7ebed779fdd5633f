using CustomVP;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Setups;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Config;

// Saving and loading the set-up text. Load onto a vehicle that is in a scene, before its body is merged.
public sealed partial class VehicleDataManager
{
    /// <summary>Stands in for the components that a dummy or another player's copy has lost.</summary>
    private VehicleSetup? lastKnown;

    public VehicleData GetVehicleData() => new() { VehicleName = Object.Name };

    /// <summary>The set-up text of the vehicle as it stands, whether or not it was ever saved.</summary>
    public string GetVehicleDataString() => Capture().Write();

    /// <summary>Applies the stored set-up, if there is one. A damaged text is logged and changes nothing.</summary>
    public void LoadVehicleData()
    {
        if (Stored() is { } setup)
        {
            Apply(setup);
        }
    }

    /// <exception cref="FormatException">The text is damaged or does not fit; nothing has changed.</exception>
    public void LoadVehicleDataFromString(string vehicleDataString) => Apply(Checked(vehicleDataString));

    public void SaveVehicleData() => DataStore.SetString(VehicleID, GetVehicleDataString());

    public void SaveOnlyGlossinessData() => Amend((stored, now) => stored.Body?.GlossyPaint = now.Body?.GlossyPaint ?? false);

    public void SaveDualliesData() => Amend((stored, now) =>
    {
        if (stored.Suspension is { } saved && now.Suspension is { } fitted)
        {
            saved.FrontWheelsControls.duallyTires = fitted.FrontWheelsControls.duallyTires;
            saved.RearWheelsControls.duallyTires = fitted.RearWheelsControls.duallyTires;
        }
    });

    /// <summary>Changes one thing in the stored text. Where there is no sound text yet, the whole state is saved.</summary>
    private void Amend(Action<VehicleSetup, VehicleSetup> change)
    {
        VehicleSetup now = Capture();
        VehicleSetup stored = Stored() ?? now;
        change(stored, now);
        DataStore.SetString(VehicleID, stored.Write());
    }

    private VehicleSetup Capture()
    {
        VehicleData vehicle = GetVehicleData();
        vehicle.equippedTrailer = equipped;
        return new VehicleSetup
        {
            Vehicle = vehicle,
            Suspension = Get<SuspensionController>()?.getSuspensionControllerData() ?? lastKnown?.Suspension,
            Body = Get<BodyPartsSwitcher>()?.GetBodyPartsData(),
            Controller = Get<CarController>()?.GetCarControllerData() ?? lastKnown?.Controller,
        };
    }

    private VehicleSetup? Stored()
    {
        try
        {
            return DataStore.GetString(VehicleID) is { Length: > 0 } text ? Checked(text) : null;
        }
        catch (FormatException failure)
        {
            Log.Error($"Could not load the set-up of \"{VehicleID}\": {failure.Message}");
            return null;
        }
    }

    private VehicleSetup Checked(string text)
    {
        var setup = VehicleSetup.Read(text);
        if (setup.Suspension is not null && Get<SuspensionController>() is { } rigs)
        {
            SetupRules.Check(setup.Suspension, rigs);
        }

        if (setup.Body is not null && Get<BodyPartsSwitcher>() is { } look)
        {
            SetupRules.Check(setup.Body, look);
        }

        if (setup.Controller is not null)
        {
            SetupRules.Check(setup.Controller);
        }

        return setup;
    }

    private void Apply(VehicleSetup setup)
    {
        lastKnown = setup;
        if (vehicleType == VehicleType.Trailer)
        {
            equipped = setup.Vehicle.equippedTrailer;
        }

        if (setup.Suspension is not null)
        {
            Get<SuspensionController>()?.SetSuspensionControllerData(setup.Suspension);
        }

        if (setup.Body is not null)
        {
            Get<BodyPartsSwitcher>()?.SetBodyPartsData(setup.Body);
        }

        if (setup.Controller is { } drivetrain)
        {
            Get<CarController>()?.SetCarControllerData(drivetrain);
            Get<BodyPartsSwitcher>()?.UpdateEngineModel(
                CarController.EngineModel(drivetrain.TurboStage, drivetrain.BlowerStage, drivetrain.DieselStage));
        }
    }
}
