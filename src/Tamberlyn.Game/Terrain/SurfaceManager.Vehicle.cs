/*
 * Brings the data of each wheel and the state of the body up to date, once every UpdateEveryNFrame
 * frames. ProcessWheels rebuilds the data for a new vehicle, finds the surface under the body,
 * then has ProcessWheel store each wheel's surface before ruts and spray use it. Spray calls back
 * into AddDirtToCarBody and CleanBody, which meet in Splash. Drag comes last, since the surface
 * lookups also set CurrentMudTerrain.
 */
using CustomVP;
using Tamberlyn.Game.Terrain.Tracks;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Terrain;

// The pass over the player's vehicle: the surface under each wheel, and the drag, dirt and wetness of the body.
public sealed partial class SurfaceManager
{
    private const float TrackedDragShare = 0.25f;

    // Dirt per second that open water takes off for each wheel in it.
    private const float DefaultCleaningSpeed = 0.2f;

    /// <summary>Wetness lost per second.</summary>
    public float DrynessSpeed = 0.05f;

    /// <summary>Half the wetness gained per second.</summary>
    public float WetnessSpeed = 0.1f;

    /// <summary>
    /// InitializeTireFxData sets this together with m_fxData; a mismatch with the current car
    /// triggers a rebuild.
    /// </summary>
    private CarController? lastCarController;
    private TireFxData[] m_fxData = [];

    public SurfaceMaterial? SurfaceMaterialUnderCar { get; private set; }

    /// <summary>1 from a splash until the body is wet through, then 0.</summary>
    public float CarWetnessTarget { get; private set; }

    /// <summary>
    /// The casts turn a negative index into a huge number, so one comparison covers both ends.
    /// Without a surface or a fitting entry the result is 1.
    /// </summary>
    public float GetTireFriction(int wheelID, int InstalledTire) =>
        (uint)wheelID < m_fxData.Length && m_fxData[wheelID].surfaceMaterial?.TiresFriction is { } grip
        && (uint)InstalledTire < grip.Length
            ? grip[InstalledTire]
            : 1f;

    public void ProcessWheels()
    {
        if (PlayerVehicle.Car is not { WheelsCount: > 0 } car)
        {
            return;
        }

        if (car != lastCarController || car.WheelsCount != m_fxData.Length)
        {
            InitializeTireFxData();
        }

        // The first wheel's collider stands for the whole body: while that wheel touches nothing
        // the surface is null, and no dirt, washing or surface drag applies.
        SurfaceMaterialUnderCar = GetSurfaceMaterialAtPoint(car.Transform.Position, car.ContactWheel(0)?.hitCollider);
        UpdateCarWetness();
        for (int i = 0; i < m_fxData.Length; i++)
        {
            if (car.ContactWheel(i) is { } wheel)
            {
                ProcessWheel(i, wheel);
            }
        }

        float drag = car.Grounded ? SurfaceMaterialUnderCar?.AddedDrag ?? 0 : 0;
        // A mud terrain's own drag replaces the surface's, but only where the latter is above 0.
        // With 0.4 from the surface and 2 from the mud the result is 2, or 0.5 on tracks.
        drag = drag > 0 && CurrentMudTerrain is { drag: not 0 } mud ? mud.drag : drag;
        PlayerVehicle.Body?.Drag = PlayerVehicle.Tank is null ? drag : drag * TrackedDragShare;
    }

    public void AddDirtToCarBody() => Splash(SurfaceMaterialUnderCar?.DirtinessSpeed, floored: true);

    /// <summary>Washes at the rate of open water, or at that of the surface under the vehicle.</summary>
    public void CleanBody(bool useDefault) =>
        Splash(useDefault ? -DefaultCleaningSpeed : -SurfaceMaterialUnderCar?.CleaningSpeed, floored: !useDefault);

    public void UpdateCarWetness()
    {
        if (PlayerVehicle.Parts is not { } parts)
        {
            return;
        }

        // Relies on MoveToward landing exactly on its target. By default, wetting at 0.2 per
        // second takes 5 seconds from dry, and drying at 0.05 takes 20.
        CarWetnessTarget = parts.MudWetness == CarWetnessTarget ? 0 : CarWetnessTarget;
        float rate = CarWetnessTarget > parts.MudWetness ? 2 * WetnessSpeed : DrynessSpeed;
        parts.MudWetness = Maths.MoveToward(parts.MudWetness, CarWetnessTarget, rate * Time.Delta);
        // Open water can wash the value below 0, because Splash does not clamp it in that case.
        parts.Dirtiness = Maths.Clamp01(parts.Dirtiness);
        parts.UpdateDirtiness();
    }

    private void ProcessWheel(int index, SprungWheel wheel)
    {
        var surface = GetSurfaceMaterialAtPoint(wheel.Transform.Position, wheel.hitCollider);
        m_fxData[index].surfaceMaterial = surface;
        if (PlayerVehicle.Tank is null)
        {
            m_fxData[index].marksRenderer = MarksFor(surface, PlayerVehicle.Car!.wheels[index].wc);
            wheel.hitOffset = surface is { surfaceType: SurfaceMaterial.SurfaceType.Snow } ? surface.MaxDepth : 0;
        }

        if (surface is not null && ShowsEffects)
        {
            PushTerrain(index);
            DoParticles(index);
        }
    }

    private void Splash(float? dirtPerSecond, bool floored)
    {
        if (PlayerVehicle.Parts is { } parts && SurfaceMaterialUnderCar is { } surface && dirtPerSecond is { } rate)
        {
            float dirt = parts.Dirtiness + rate * Time.Delta;
            // The minimum is applied after the clamp, so a puddle cannot wash below it, and a
            // cleaner body jumps up to it.
            parts.Dirtiness = floored ? Math.Max(surface.MinimumDirtiness, Maths.Clamp01(dirt)) : dirt;
            parts.UpdateDirtiness();
            CarWetnessTarget = 1;
        }
    }
}
