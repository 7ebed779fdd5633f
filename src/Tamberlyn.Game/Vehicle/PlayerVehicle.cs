using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Game.Vehicle;

/// <summary>
/// The vehicle that the player drives, with its components. Whoever owns it in a scene sets it; the HUD, camera, ground,
/// weather and winch read it. Everything reads as none once the vehicle is destroyed.
/// </summary>
public static class PlayerVehicle
{
    static PlayerVehicle() => Runtime.OnReset(() => Set(null));

    public static SceneObject? Object { get => field.OrNull(); private set; }

    public static Transform? Transform => Object?.Transform;

    public static RigidBody? Body { get => field.OrNull(); private set; }

    public static CarController? Car { get => field.OrNull(); private set; }

    public static EngineController? Engine { get => field.OrNull(); private set; }

    public static TankController? Tank { get => field.OrNull(); private set; }

    public static VehicleDataManager? Data { get => field.OrNull(); private set; }

    public static BodyPartsSwitcher? Parts { get => field.OrNull(); private set; }

    public static IKDriverController? Driver { get => field.OrNull(); private set; }

    public static SuspensionController? Suspension { get => field.OrNull(); private set; }

    /// <summary>While the player flies the camera drone, the vehicle stands on its brakes.</summary>
    public static bool InDroneMode { get => field && Object is not null; set; }

    public static void Set(SceneObject? vehicle)
    {
        Object = vehicle;
        Body = vehicle?.Get<RigidBody>();
        Car = vehicle?.Get<CarController>();
        Engine = vehicle?.Get<EngineController>();
        Tank = vehicle?.Get<TankController>();
        Data = vehicle?.Get<VehicleDataManager>();
        Parts = vehicle?.Get<BodyPartsSwitcher>();
        Driver = vehicle?.Get<IKDriverController>();
        Suspension = vehicle?.Get<SuspensionController>();
        InDroneMode = false;
    }
}
