/*
 * Sends the owner's poses and takes them in on the copies. OnNetSerializeView runs on both sides:
 * the vehicle's pose first, then the optional groups for trailer, ride and drone, each behind a
 * flag that Carry writes or reads. Received poses are mostly kept as goals, toward which
 * FollowOwner moves the vehicle; MoveTrailer and MoveDrone do the same for the rest. Writer and
 * reader must pass through the same values in the same order, or everything after the difference
 * is misread.
 */
using Tamberlyn.Game.Play.Drone;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Vehicles;

// The stream of poses, and the copy's easing toward them. A flag heads each optional group, because the calls that make a
// trailer or a drone travel apart from the stream; a copy skips a group for which it has no use yet.
public sealed partial class VehicleNetView : INetObserved
{
    /// <summary>
    /// True until the first pose arrives, which is taken over whole; easing would drag the copy
    /// across the map from where it was created.
    /// </summary>
    private bool m_firstTake = true;

    public NetPositionControl m_PositionControl { get; } = new();

    public NetRotationControl m_RotationControl { get; } = new();

    public void OnNetSerializeView(NetStream stream, NetMessageInfo info)
    {
        m_PositionControl.OnNetSerializeView(Transform.LocalPosition, stream);
        m_RotationControl.OnNetSerializeView(Transform.LocalRotation, stream);
        if (!stream.IsWriting && m_firstTake)
        {
            m_firstTake = false;
            if (!onOtherPlayerTrailer)
            {
                Transform.SetPose(m_PositionControl.m_NetworkPosition, m_RotationControl.m_NetworkRotation);
            }
        }

        SerializeTrailer(stream);
        SerializeRide(stream);
        SerializeDrone(stream);
    }

    public void UpdatePosition() => Transform.LocalPosition = m_PositionControl.UpdatePosition(Transform.LocalPosition);

    public void UpdateRotation() => Transform.LocalRotation = m_RotationControl.GetRotation(Transform.LocalRotation);

    /// <summary>
    /// The owner's velocity carries the copy on between packets, so that the easing has only the error to make up.
    /// </summary>
    public void UpdateRigidbody()
    {
        // Without a rigidbodyView the copy stands still between packets and is moved by the easing
        // alone.
        rb?.Velocity = rigidbodyView?.Velocity ?? Vector3.Zero;
        rb?.AngularVelocity = rigidbodyView?.AngularVelocity ?? Vector3.Zero;
    }

    private static float HeightOn(TrailerController deck, Transform load) => deck.Transform.PointToLocal(load.Position).Y;

    /// <summary>
    /// The height is another player's number, so it is held between the deck and the snap distance:
    /// -2 becomes 0.
    /// </summary>
    private static float ReadHeight(NetStream stream) => Maths.Clamp(stream.Read<float>(), 0, NetPositionControl.SnapDistance);

    private void FollowOwner()
    {
        // Before the first packet there is no goal to follow, and on a trailer SerializeRide
        // places the vehicle.
        if (!m_firstTake && !onOtherPlayerTrailer)
        {
            rb?.SmoothNextMove();
            UpdatePosition();
            UpdateRotation();
            UpdateRigidbody();
        }
    }

    private void SerializeTrailer(NetStream stream)
    {
        TrailerController? own = carController?.myTrailer;
        if (!stream.Carry(own is not null))
        {
            return;
        }

        // The default is passed only when reading, since a writer gets past the flag only with a
        // trailer of its own.
        trailerPos.OnNetSerializeView(own?.Transform.Position ?? default, stream);
        trailerRot.OnNetSerializeView(own?.Transform.Rotation ?? default, stream);
        // A pose may come before the call that makes the trailer. It is read all the same, and the
        // flag stays false until there is a trailer to put in place.
        if (!trailerHeard && trailer is { } placed)
        {
            trailerHeard = true;
            placed.Transform.SetPose(trailerPos.m_NetworkPosition, trailerRot.m_NetworkRotation);
        }

        // This flag lies inside the trailer's group, so it is absent from the stream when there is
        // no trailer.
        if (!stream.Carry(own?.loadedVehicle is not null))
        {
            return;
        }

        if (stream.IsWriting)
        {
            stream.Write(HeightOn(own!, own!.loadedVehicle!.Transform));
        }
        else
        {
            // Read even when no cargo copy exists yet, to keep the stream in step.
            float height = ReadHeight(stream);
            carOnTrailer?.Transform.LocalPosition = carOnTrailer.Transform.LocalPosition.WithY(height);
        }
    }

    private void SerializeRide(NetStream stream)
    {
        TrailerController? deck = carController?.RiddenTrailer;
        if (!stream.Carry(deck is not null))
        {
            return;
        }

        if (stream.IsWriting)
        {
            stream.Write(HeightOn(deck!, Transform));
        }
        else if (ReadHeight(stream) is var height && onOtherPlayerTrailer)
        {
            // Only the height is live: a wanted place of (0, 0.4, -0.2) and a received 0.6 give
            // (0, 0.6, -0.2).
            Transform.LocalPosition = wantedPosOnTrailer.WithY(height);
            Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private void SerializeDrone(NetStream stream)
    {
        // Null on every reader, where the flag from the stream decides instead, and on an owner
        // who is not flying.
        DroneController? own = stream.IsWriting && VehicleLoader.Instance is { droneMode: true } loader
            ? loader.playerDrone
            : null;
        if (!stream.Carry(own is not null))
        {
            return;
        }

        lastDronePos.OnNetSerializeView(own?.Transform.Position ?? default, stream);
        // Packs three angles into one vector: heading, side tilt, forward tilt.
        Vector3 attitude =
            stream.Carry(own is null ? default : new Vector3(own.Transform.EulerAngles.Y, own.sideTilt, own.forwardTilt));
        // Only the heading turns the body. The tilts go to the drone itself, limited to 2 either
        // way, so that 3.5 arrives as 2.
        lastDroneRot = new Vector3(0, attitude.X, 0);
        drone?.UpdateMpTilt(Maths.Clamp(attitude.Y, -MostTilt, MostTilt), Maths.Clamp(attitude.Z, -MostTilt, MostTilt));
    }
}
