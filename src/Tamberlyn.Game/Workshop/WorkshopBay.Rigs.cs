using CustomVP;
using Tamberlyn.Game.Config.Setups;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Workshop;

// Changing the rigs and the wheels.
public sealed partial class WorkshopBay
{
    /// <summary>Metres a second at which the body is pushed down to show its dampers.</summary>
    private const float BounceSpeed = 1.6f;

    private const float SecondsBetweenBounces = 1.2f;
    private const float ShownSteering = 0.8f;

    private float nextBounce;

    /// <summary>Track units would collide on a tandem axle.</summary>
    public bool TakesTracks =>
        Rigs.getAllSuspensions().TrueForAll(rig => rig is { TakesWheelOptions: true, wheelColliders.Length: 2 });

    public List<Suspension> RigsOf(Side side) => side == Side.Front ? Rigs.FrontSuspensions : Rigs.RearSuspensions;

    public Suspension RigOf(Side side) => (side == Side.Front ? Rigs.CurrentFrontSuspension : Rigs.CurrentRearSuspension)!;

    public WheelsControls WheelsOf(Side side) => side == Side.Front ? Rigs.FrontWheelsControls : Rigs.RearWheelsControls;

    /// <summary>The limits of a value on the rig that is fitted; none when the player may not change it.</summary>
    public SuspensionControlLimit? LimitOf(Side side, SuspensionValue value) =>
        SuspensionControlLimits.getLimit(RigOf(side).Object.Name, value.ValueName) is { ModifiableByPlayer: true } limit
            ? limit
            : null;

    /// <summary>The limits of a wheel value on the axle's rig; none when the rig takes no wheels of that kind.</summary>
    public SuspensionControlLimit? WheelLimitOf(Side side, SuspensionValue value) =>
        SuspensionControlLimits.getLimit(RigOf(side).Object.Name, value.ValueName);

    public void SelectRig(Side side, int index) => Refit(() =>
    {
        (side == Side.Front ? Rigs.SetFrontSuspension : (Action<int>)Rigs.SetRearSuspension)(index);
        Rigs.FitWheelSizes();
    });

    /// <summary>Sets a value of the fitted rig. Those that a standing vehicle would not show are acted out.</summary>
    public void Adjust(Side side, SuspensionValue value, float to)
    {
        Restance(() =>
        {
            Set(value, to);
            RigOf(side).OnValidate();
        });
        TurnWheels(value.ValueName == "Rear steering");
        if (value.ValueName == "Damping" && Time.Now >= nextBounce)
        {
            nextBounce = Time.Now + SecondsBetweenBounces;
            Car.Require<RigidBody>().Velocity = Vector3.Down * BounceSpeed;
        }
    }

    /// <summary>Sets a model or a size on each of these axles, as far as its rig allows.</summary>
    public void AdjustWheels(Side[] sides, Func<WheelsControls, SuspensionValue> pick, float to)
    {
        Array.ForEach(sides, side => Set(pick(WheelsOf(side)), to));
        if (pick(WheelsOf(sides[0])).IsChoice)
        {
            Refit(Rigs.LoadWheels);
        }
        else
        {
            Restance(Rigs.FitWheelSizes);
        }
    }

    public void SetDuals(Side[] sides, bool on)
    {
        Array.ForEach(sides, side => WheelsOf(side).duallyTires = on);
        Car.frontDuallyPurchased |= Rigs.FrontWheelsControls.duallyTires;
        Car.rearDuallyPurchased |= Rigs.RearWheelsControls.duallyTires;
        Refit(Rigs.LoadWheels);
        Data.SaveDualliesData();
    }

    public void SetTracks(Side[] sides, bool on)
    {
        Array.ForEach(sides, side => WheelsOf(side).TankTracks = on && Car.TankTracksPurchased);
        Refit(Rigs.LoadWheels);
    }

    /// <summary>Every value that the player may change goes back to the table's stock, the front drive included.</summary>
    public void SetStockSuspension() => Refit(Rigs.SetStockSuspensionsValues);

    public void SetStockWheels() => Refit(Rigs.SetStockWheels);

    /// <summary>The rigs and wheels as a text that another player can import, abbreviated as for sending.</summary>
    public string ExportSetup() => Utility.CompressXMLData(
        new VehicleSetup { Vehicle = Data.GetVehicleData(), Suspension = Rigs.getSuspensionControllerData() }.Write());

    /// <summary>Takes on the rigs and wheels of an exported text, and saves them.</summary>
    /// <returns>Why the text was refused, or none when it was taken.</returns>
    public string? ImportSetup(string text)
    {
        if (SetupVehicle(text) is { } other && other != Data.GetVehicleData().VehicleName)
        {
            return "This set-up is for another vehicle.";
        }

        string? problem = null;
        Refit(() => problem = Rigs.ImportData(text));
        if (problem is null)
        {
            Save();
        }

        return problem;
    }

    public void SetRandomWheels() => Refit(Rigs.SetRandomWheels);

    /// <summary>Steers the standing vehicle, or straightens it.</summary>
    public void TurnWheels(bool turned)
    {
        Car.Steering = turned ? Car.maxSteeringAngle * ShownSteering : 0;
        foreach (_Wheel wheel in Car.wheels)
        {
            wheel.wc.Steer = Car.Steering * (wheel.inverseSteer ? -Car.InverseSteerMultiplier : 1);
        }
    }

    /// <summary>The vehicle that a set-up text was made on; none when the text does not say.</summary>
    private static string? SetupVehicle(string text)
    {
        try
        {
            return VehicleSetup.Read(Utility.DecompressXMLData(text.Trim())).Vehicle.VehicleName;
        }
        catch (FormatException)
        {
            // The import says what is wrong with it.
            return null;
        }
    }

    private static void Set(SuspensionValue value, float to)
    {
        if (value.IsChoice)
        {
            value.IntValue = Maths.RoundToInt(to);
        }
        else
        {
            value.FloatValue = to;
        }
    }

    /// <summary>For a change that loads new wheels, which come unpainted.</summary>
    private void Refit(Action change)
    {
        Restance(change);
        Look.GenerateRimsTexture();
    }

    /// <summary>Moves the body by as much as the change will raise it, so that it is not thrown.</summary>
    private void Restance(Action change)
    {
        float before = Rigs.RestHeight();
        change();
        Car.Require<RigidBody>().Position += Vector3.Up * (Rigs.RestHeight() - before);
    }
}
