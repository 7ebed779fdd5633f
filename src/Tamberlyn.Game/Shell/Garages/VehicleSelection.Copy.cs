/*
 * Holds the showroom copy of the shown vehicle and references to its components, so that other
 * code need not search for them. Show destroys the old copy, spawns the next and calls
 * CachePlayerComponents, which replaces the component references together. Closing the garage
 * destroys the copy without resetting them, so they are of use only while it is open.
 */
using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Game.Shell.Garages;

// The live copy of the shown vehicle.
public sealed partial class VehicleSelection
{
    public SceneObject? carobj { get => field.OrNull(); private set; }

    public CarController? playerCarController { get; private set; }

    public BodyPartsSwitcher? playerPartsSwitcher { get; private set; }

    public SuspensionController? playerSuspensionController { get; private set; }

    public RigidBody? playerRigidbody { get; private set; }

    public VehicleNetView? playerTView { get; private set; }

    public IKDriverController? playerDriver { get; private set; }

    public EngineController? playerEngine { get; private set; }

    public VehicleDataManager? playerDataManager { get; private set; }

    private void CachePlayerComponents(SceneObject copy)
    {
        playerCarController = copy.Get<CarController>();
        playerPartsSwitcher = copy.Get<BodyPartsSwitcher>();
        playerSuspensionController = copy.Get<SuspensionController>();
        playerRigidbody = copy.Get<RigidBody>();
        playerTView = copy.Get<VehicleNetView>();
        playerDriver = copy.Get<IKDriverController>();
        playerEngine = copy.Get<EngineController>();
        playerDataManager = copy.Get<VehicleDataManager>();
        // Goes through the reference cached above, so it must follow it. Show raises Changed only
        // after this method, so listeners find the new vehicle's components.
        playerPartsSwitcher?.WashVehicle();
    }
}
