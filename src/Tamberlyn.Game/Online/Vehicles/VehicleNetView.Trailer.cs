/*
 * Builds and moves the copy of the owner's trailer and its cargo. On the owner, AnnounceTrailer
 * compares what is hitched and loaded with what the room was last told, and sends only the
 * differences. On a copy, MakeTrailer and MakeTraileredCar build the objects, the stream fills
 * trailerPos and trailerRot, and MoveTrailer places the trailer from them or from the vehicle's
 * mount. DropTrailer resets all of this together before a new trailer takes over.
 */
using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Online.Vehicles;

// The copy of the owner's trailer, and of the vehicle that it carries.
public sealed partial class VehicleNetView
{
    private readonly NetPositionControl trailerPos = new();
    private readonly NetRotationControl trailerRot = new();
    /// <summary>
    /// False until a streamed pose has placed the present trailer; MoveTrailer waits for it.
    /// </summary>
    private bool trailerHeard;

    // On the owner: what the room has been told.
    private TrailerController? announcedTrailer;
    /// <summary>
    /// Cleared whenever another trailer is announced, because the new copy starts out empty.
    /// </summary>
    private VehicleDataManager? announcedLoad;

    public TrailerController? trailer { get => field.OrNull(); private set; }

    public SceneObject? carOnTrailer { get => field.OrNull(); private set; }

    public void SpawnTrailer(string trailerName) =>
        m_NetView.Call(VehicleCalls.TrailerSpawned, CallTarget.OthersBuffered, trailerName);

    public void SpawnTraileredCar(VehicleDataManager? load) =>
        m_NetView.Call(VehicleCalls.TrailerLoaded, CallTarget.OthersBuffered,
            load?.VehicleID ?? "", load is null ? "" : SetUpOf(load));

    public void ChangeTrailerMpConnectedState(bool connected)
    {
        // The trailer is announced first, since the hitching call acts on a copy that must already
        // exist.
        AnnounceTrailer();
        m_NetView.Call(VehicleCalls.TrailerHitched, CallTarget.OthersBuffered, connected);
    }

    private void ListenForTrailer()
    {
        OnOwners(VehicleCalls.TrailerSpawned, MakeTrailer);
        OnOwners(VehicleCalls.TrailerLoaded, MakeTraileredCar);
        OnOwners(VehicleCalls.TrailerHitched, hitched =>
        {
            trailer?.mpConnected = hitched;
            // The support holds up a trailer standing alone; a hitched one rests on the vehicle.
            trailer?.supportCollider.Object.Active = !hitched;
        });
        ListenForRides();
    }

    private void AnnounceTrailer()
    {
        if (carController?.myTrailer is not { } own)
        {
            return;
        }

        if (own != announcedTrailer)
        {
            (announcedTrailer, announcedLoad) = (own, null);
            SpawnTrailer(own.Require<VehicleDataManager>().VehicleID);
        }

        // If car X moves with its owner from trailer A to trailer B, the load was just reset to
        // null, so X is announced again for B. If B is empty, null equals null and no call is
        // made.
        if (own.loadedVehicle != announcedLoad)
        {
            SpawnTraileredCar(announcedLoad = own.loadedVehicle);
        }
    }

    private void MakeTrailer(string trailerName)
    {
        // A name that yields no trailer ends here, before the old trailer is dropped.
        if (Resources.Load<Template>(VehicleCatalogue.Folder + trailerName)?.Build().Get<TrailerController>() is not { } made)
        {
            return;
        }

        DropTrailer();
        (trailer, made.multiplayerTrailer, made.playerView, made.rb.IsKinematic) = (made, true, m_NetView, true);
        made.Transform.SetPose(Transform.Position, Transform.Rotation);
        // Spawned only after the fields above are set, so that it enters the scene already marked
        // as a copy and kinematic.
        made.Object.Spawn();
        made.Get<VehicleDataManager>()?.RemoveNow();
        // The stream and the mount decide where the copy stands, so it needs no wheel physics.
        made.GetAllInChildren<TrailerWheelCollider>().ForEach(static wheel => wheel.RemoveNow());

        // Every client has the map's parked trailers to itself, so the copy sets out from inside one of them.
        IEnumerable<Component?> passed = Stage.FindAll<TrailerController>().Where(other => other != made)
            .SelectMany(static other => new Component?[] { other, other.loadedVehicle }).Append(this);
        foreach (Collider other in passed.SelectMany(static part => part?.GetAllInChildren<Collider>(includeHidden: true) ?? []))
        {
            // Besides the parked trailers and their loads, this vehicle is passed through as well,
            // since the copy is made right where it stands.
            made.GetAllInChildren<Collider>().ForEach(own => PhysicsWorld.IgnoreCollision(own, other));
        }
    }

    private void MakeTraileredCar(string vehicleID, string setUp)
    {
        // The old cargo goes before anything is checked, so an id that finds no vehicle leaves the
        // deck clear.
        carOnTrailer?.DestroyNow();
        if (trailer is not { } deck || VehicleCatalogue.Find(vehicleID) is not { } entry)
        {
            return;
        }

        carOnTrailer = entry.Template.Spawn(deck.Transform.Position, deck.Transform.Rotation);
        var load = carOnTrailer.Require<VehicleDataManager>();
        Dress(load, setUp);
        // The result is not needed here: the parenting below keeps the aligned pose, and later
        // only SerializeTrailer changes the height.
        load.AlignOnTrailer(deck);
        load.TurnIntoCargoCopy();
        load.Transform.SetParent(deck.Transform, keepWorldPose: true);
    }

    private void DropTrailer()
    {
        // A rider's copy hangs under the trailer, and must not go with it.
        trailer?.mpCarOnMe.OrNull()?.Get<VehicleNetView>()?.LeaveTrailer();
        // The cargo copy is a child of the trailer and goes with it, so its reference is cleared
        // too.
        trailer?.Object.Destroy();
        (trailer, carOnTrailer, trailerHeard) = (null, null, false);
    }

    /// <summary>A hitched copy hangs on the vehicle's mount: eased by itself, it would trail by metres at speed.</summary>
    private void MoveTrailer()
    {
        if (trailer is not { Transform: var place } towed || !trailerHeard)
        {
            return;
        }

        // The rotation comes from the stream even when hitched, because the mount fixes only a
        // point.
        Quaternion rotation = trailerRot.GetRotation(place.Rotation);
        // Placed so that the connect point meets the mount: with the mount at (0, 1, 0), a connect
        // point of (0, 0, 4) and no turn, the trailer stands at (0, 1, -4). With no mount to be
        // had, the streamed position is used.
        Vector3 position = towed.mpConnected && partsSwitcher?.TrailerMountPos(towed.gooseneck) is { } mount
            ? mount.Position - rotation * towed.connectPoint
            : trailerPos.UpdatePosition(place.Position);

        // Nothing pushes a kinematic deck's passenger along, so the player's own vehicle is moved with it.
        if (PlayerVehicle.Car is { Transform: var rider } car && car.RiddenTrailer == towed)
        {
            // The deck must still have its old pose here, as the rider's place on it is measured
            // from that. If the deck goes from Z 10 to 12 unturned, a rider at 11 goes to 13.
            rider.SetPose(position + rotation * place.PointToLocal(rider.Position), rotation);
        }

        place.SetPose(position, rotation);
    }
}
