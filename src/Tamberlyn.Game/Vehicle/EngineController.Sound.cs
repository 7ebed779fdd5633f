using Tamberlyn.Game.Config;
using Tamberlyn.Game.Vehicle.Effects;

namespace Tamberlyn.Game.Vehicle;

// Choosing the engine's sound and feeding it.
public sealed partial class EngineController
{
    private const float LoadRate = 50f;

    /// <summary>Seconds for which the throttle is heard to lift during a shift.</summary>
    private const float ShiftLiftSeconds = 0.3f;

    /// <summary>Shifts that follow each other faster than this many seconds are silent.</summary>
    private const float AudibleShiftSeconds = 1f;

    /// <summary>The engine is heard with a turbo.</summary>
    public bool Turbo { get; private set; }

    public EngineSoundProcessor? engineSoundProcessor { get => field.OrNull(); private set; }

    /// <summary>Uses the sound that the template brings, or else loads the one for this kind of engine.</summary>
    public void LoadEngineSounds()
    {
        if (carController is not { vehicleDataManager: { } data } car)
        {
            return;
        }

        engineSoundProcessor = GetInChildren<EngineSoundProcessor>();
        if (engineSoundProcessor is not null)
        {
            return;
        }

        (var path, Turbo) = data.vehicleType switch
        {
            _ when Diesel => ("Sounds/DieselTruck", true),
            VehicleType.Crawler => ("Sounds/Crawler", false),
            VehicleType.SideBySide => ("Sounds/SideBySide", false),
            VehicleType.Truck => (car.EngineBlockStage > 1 ? "Sounds/GasTruckBigBlock" : "Sounds/GasTruck", PurchasedTurbo),
            _ => ("Sounds/ATV", false),
        };
        var sound = Resources.Require<Template>(path).Build();
        engineSoundProcessor = sound.Require<EngineSoundProcessor>();
        engineSoundProcessor.Turbo = Turbo;
        Object.AddChild(sound);
    }

    protected override void OnEnable() => engineSoundProcessor?.Enabled = true;

    protected override void OnDisable() => engineSoundProcessor?.Enabled = false;

    private void FeedSound()
    {
        if (engineSoundProcessor is not { } sound)
        {
            return;
        }

        var lifting = TimeSinceGearSwitching < ShiftLiftSeconds && !Skidding && FakeRPMTarget == 0f;
        sound.RevLimiterAllowed = Skidding || NeutralGear || !CarGrounded || FakeRPMTarget > 0f;
        sound.RPM = RPM;
        sound.load = Maths.MoveToward(sound.load, lifting ? 0f : smoothThrottle, LoadRate * Time.Delta);
        sound.Turbo = Turbo;
    }
}
