using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Towing;

// Hitching to the player's vehicle.
public sealed partial class TrailerController
{
    // Degrees that the hitch allows to either side.
    private const float PitchLimit = 30;
    private const float YawLimit = 60;
    private const float RollLimit = 30;

    /// <summary>The stand that holds an unhitched trailer up; its object is hidden with it.</summary>
    public Collider supportCollider = null!;

    /// <summary>The hitch, in the trailer's space.</summary>
    public Vector3 connectPoint;

    /// <summary>It hitches to the mount in a truck's bed, not to the bumper.</summary>
    public bool gooseneck;

    public bool connected { get; private set; }

    public Joint? joint { get => field.OrNull(); private set; }

    /// <summary>Whether the player's vehicle can tow this trailer at all.</summary>
    public bool FitsVehicle =>
        Mount is not null && PlayerVehicle.Data is not { vehicleType: VehicleType.ATV or VehicleType.Bike };

    private Transform? Mount => PlayerVehicle.Parts?.TrailerMountPos(gooseneck);

    public void Attach()
    {
        if (Mount is not null)
        {
            ConnectToCar();
        }
    }

    public void ConnectToCar()
    {
        if (connected)
        {
            Detach();
        }

        AlignByVehicle();
        loadedVehicle?.AlignOnTrailer(this);
        joint = Joint.Ball(PlayerVehicle.Body, PitchLimit, YawLimit, RollLimit);
        joint.Anchor = connectPoint;
        joint.ConnectedAnchor = PlayerVehicle.Transform!.PointToLocal(Mount!.Position);
        Object.Add(joint);
        Halt(rb);
        Halt(loadedVehicle?.Get<RigidBody>());
        PlayerVehicle.Car?.myTrailer = this;
        SetConnected(true);
    }

    public void Detach()
    {
        joint?.RemoveNow();
        SetConnected(false);
    }

    /// <summary>Lines the trailer up behind the vehicle, with its hitch on the mount.</summary>
    public void AlignByVehicle()
    {
        Transform vehicle = PlayerVehicle.Transform!;
        Transform.SetPose(Mount!.Position - vehicle.VectorToWorld(connectPoint * Transform.LocalScale.X), vehicle.Rotation);
    }

    private static void Halt(RigidBody? body)
    {
        if (body is not null)
        {
            (body.IsKinematic, body.Velocity, body.AngularVelocity) = (false, Vector3.Zero, Vector3.Zero);
        }
    }

    private void SetConnected(bool hitched)
    {
        connected = hitched;
        supportCollider.Object.Active = !hitched;
        CarUIControl.Instance?.detachTrailerButton.Active = hitched;
        if (RoomClient.InRoom)
        {
            PlayerVehicle.Object?.Get<VehicleNetView>()?.ChangeTrailerMpConnectedState(hitched);
        }
    }
}
