using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Play.Towing;

/// <summary>A trailer: its wheels and brakes, the vehicle strapped to its deck, and its hitch to the player's vehicle.</summary>
public sealed partial class TrailerController : Component
{
    static TrailerController() =>
        KeyPlaces.Add(KeyPlace.Trailers, () => Stage.FindAll<TrailerController>(includeHidden: true).Any(trailer => trailer.FitsVehicle));

    private const float Drag = 0.4f;
    private const float ParkingBrakeTorque = 1000;
    private const float BodyStrapHeight = 0.7f;

    /// <summary>Left before right. A left wheel's model has its own right axis to the trailer's left.</summary>
    public TrailerWheelCollider[] wc = [];

    public Transform[] wheels = [];
    public LineRenderer[] straps = [];
    public Transform[] strapsMounts = [];

    /// <summary>Where the middle of a carried vehicle's wheels goes, in the trailer's space.</summary>
    public Vector3 center;

    /// <summary>Metres from the hitch to the tail, which the camera stays back by.</summary>
    public float length;

    /// <summary>This is a copy of another player's trailer, posed from outside.</summary>
    public bool multiplayerTrailer;

    /// <summary>On a copy: the owner's vehicle.</summary>
    public NetView? playerView;

    /// <summary>On a copy: the owner has it hitched.</summary>
    public bool mpConnected;

    /// <summary>Another player's vehicle that rides on it.</summary>
    public SceneObject? mpCarOnMe;

    private List<WheelComponent> loadedVehicleWheelColliders = [];

    public RigidBody rb => field ??= Require<RigidBody>();

    public VehicleDataManager? loadedVehicle { get => field.OrNull(); private set; }

    public void VehicleLoadedOnMe(SceneObject vehicle)
    {
        loadedVehicle = vehicle.Get<VehicleDataManager>();
        loadedVehicleWheelColliders = vehicle.GetAllInChildren<WheelComponent>();
    }

    /// <summary>Makes a vehicle on the deck, as a dummy, in place of any that stands there.</summary>
    public void Carry(VehicleEntry entry)
    {
        loadedVehicle?.Object.DestroyNow();
        VehicleSpawner.Spawn(entry, Transform.Position, Transform.Rotation).Require<VehicleDataManager>()
            .LoadOnTrailer(this, true);
    }

    protected override void OnStart() => rb.Drag = Drag;

    protected override void OnFrame()
    {
        if (multiplayerTrailer)
        {
            if (!playerView.Exists())
            {
                Object.Destroy();
            }

            return;
        }

        DrawStraps();
        WorkHitch();
        TurnWheels();
    }

    /// <summary>A strap for which there is no wheel, as with a bike or tracks, goes to the middle of the vehicle.</summary>
    private void DrawStraps()
    {
        for (int i = 0; i < straps.Length; i++)
        {
            straps[i].Enabled = loadedVehicle is not null;
            if (loadedVehicle is { } load)
            {
                straps[i].Points[0] = strapsMounts[i].Position;
                straps[i].Points[1] = loadedVehicleWheelColliders.Count >= straps.Length
                    ? loadedVehicleWheelColliders[i].GetVisualWheelPosition()
                    : load.Transform.Position + load.Transform.Up * BodyStrapHeight;
            }
        }
    }

    private void TurnWheels()
    {
        float brake = connected ? PlayerVehicle.Car?.currentBrakeTorque ?? 0 : ParkingBrakeTorque;
        for (int i = 0; i < wc.Length; i++)
        {
            wheels[i].Position = wc[i].GetVisualWheelPosition();
            wheels[i].Rotate(i % 2 == 0 ? -wc[i].perFrameRotation : wc[i].perFrameRotation, 0, 0);
            wc[i].currentBrakeTorque = brake;
        }
    }
}
