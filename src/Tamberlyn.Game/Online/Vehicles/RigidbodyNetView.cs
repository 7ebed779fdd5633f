using CustomVP;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Vehicles;

/// <summary>
/// Carries a body's velocities from its owner to the copies. A copy that never seems to move gives up its body.
/// </summary>
public sealed class RigidbodyNetView : Component, INetObserved
{
    private const float CheckAfterSeconds = 10;
    private const float AtRestSquared = 1e-10f;

    /// <summary>Metres a second; several times what a vehicle can reach.</summary>
    private const float MostSpeed = 300;

    private RigidBody? rb;

    /// <summary>As last received; the owner's stay zero.</summary>
    public Vector3 Velocity { get; private set; }

    public Vector3 AngularVelocity { get; private set; }

    public void OnNetSerializeView(NetStream stream, NetMessageInfo info)
    {
        if (stream.IsWriting)
        {
            // A paused vehicle keeps its velocity, but its copies must not run on.
            RigidBody? moving = Time.Scale > 0 ? rb.OrNull() : null;
            stream.Write(moving?.Velocity ?? Vector3.Zero);
            stream.Write(moving?.AngularVelocity ?? Vector3.Zero);
            return;
        }

        Velocity = stream.HasMore ? stream.Read<Vector3>().LimitLength(MostSpeed) : Velocity;
        AngularVelocity = stream.HasMore ? stream.Read<Vector3>().LimitLength(MostSpeed) : AngularVelocity;
    }

    public void CheckForces()
    {
        if (Velocity.LengthSquared() < AtRestSquared && AngularVelocity.LengthSquared() < AtRestSquared
            && Get<CarController>() is null)
        {
            SwitchToOldApproach();
        }
    }

    /// <summary>From now on the object is moved by its transform alone.</summary>
    public void SwitchToOldApproach()
    {
        rb.OrNull()?.Remove();
        Remove();
    }

    protected override void OnCreate() => Enabled = MultiplayerManager.IsPlaying;

    protected override void OnStart()
    {
        rb = Get<RigidBody>();
        CallAfter(CheckAfterSeconds, CheckForces);
    }

    protected override void OnFrame()
    {
        if (!rb.Exists())
        {
            Remove();
        }
    }
}
