using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Shell;

namespace CustomVP;

// Putting the vehicle back on its wheels, where it lies or at a spawn point.
public sealed partial class CarController
{
    private const float FreezeSeconds = 0.5f;
    private const float StrandedSpeed = 2f;

    /// <summary>Below this height of its up axis the vehicle lies on its side or its roof.</summary>
    private const float OverturnedUp = 0.25f;

    /// <summary>Above this height of its forward axis the vehicle stands on its nose or tail.</summary>
    private const float OnEndForward = 0.7f;

    /// <summary>Riding on another player's trailer.</summary>
    public bool loadedOnOtherPlayerTrailer;

    private (Vector3 Position, Quaternion Rotation) home;

    /// <summary>The trailer that it last hitched, which follows it to a spawn point even when unhitched.</summary>
    public TrailerController? myTrailer { get => field.OrNull(); set; }

    /// <summary>Overturned and at rest, so that the flip button is offered.</summary>
    public bool NeedsFlip => Transform.Up.Y < OverturnedUp && MathF.Abs(Speed) < StrandedSpeed;

    /// <summary>Neither a winch cable nor another player's trailer holds it.</summary>
    public bool CanRespawn => !DontPreventFromSliding && !loadedOnOtherPlayerTrailer;

    /// <summary>Sets the vehicle upright where it lies, keeping its heading.</summary>
    public void FlipCar()
    {
        if (loadedOnOtherPlayerTrailer)
        {
            return;
        }

        RacingManager.Instance?.FlippedOver();
        var forward = Transform.Forward;
        if (MathF.Abs(forward.Y) > OnEndForward)
        {
            forward = (Transform.Up * -Maths.Sign(forward.Y)).WithY(0f);
        }

        SetDown(Transform.Position, Quaternion.Aim(forward), customMap: false);
    }

    /// <summary>Takes the vehicle to a spawn point or, in a scene that has none, back to where it started.</summary>
    public void RespawnCar()
    {
        if (!CanRespawn)
        {
            return;
        }

        RacingManager.Instance?.CancelRace();
        if (VehicleLoader.Instance is { SpawnPoints.Length: > 0 } loader)
        {
            Transform point = TrailRaceManager.Running?.RespawnPoint ?? loader.GetAvailableSpawnPoint();
            SetDown(point.Position, point.Rotation, loader.customMap || loader.levelEditor);
            if (myTrailer is { connected: false, FitsVehicle: true })
            {
                BringTrailer();
            }
        }
        else
        {
            SetDown(home.Position, home.Rotation, customMap: false);
        }
    }

    public void UnfreezeCar()
    {
        body.IsKinematic = false;
        myTrailer?.rb.IsKinematic = false;
    }

    /// <summary>Stands the vehicle on the ground at a place, and holds it still there for a moment.</summary>
    public void SetDown(Vector3 position, Quaternion rotation, bool customMap)
    {
        Transform.SetPose(position, rotation);
        Utility.AlignVehicleByGround(Transform, customMap);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        body.IsKinematic = true;
        GetAllInChildren<SprungWheel>().ForEach(static wheel => wheel.rpm = 0f);
        carUIControl?.SwitchFlipButton(false);
        CancelCalls(UnfreezeCar);
        CallAfter(FreezeSeconds, UnfreezeCar);
        if (myTrailer is { connected: true })
        {
            BringTrailer();
        }
    }

    private void BringTrailer()
    {
        myTrailer!.Attach();
        myTrailer.rb.IsKinematic = true;
    }
}
