using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Towing;

// The HUD has one set of trailer buttons. They belong to the hitched trailer or, with none hitched, to the nearest.
public sealed partial class TrailerController
{
    // Metres: level from the mount to the hitch, and from the vehicle to the trailer.
    private const float AttachReach = 1;
    private const float ApproachReach = 4;
    private const float SwapReach = 10;

    private static readonly List<TrailerController> All = [];

    /// <summary>The player's vehicle is close to the hitch of a trailer that it could tow.</summary>
    public static bool IsBeingApproached =>
        All.Exists(static trailer => !trailer.multiplayerTrailer && trailer.HitchIsWithin(ApproachReach));

    private float DistanceToPlayer => Vector3.Distance(Transform.Position, PlayerVehicle.Transform?.Position ?? Vector3.Zero);

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    private bool HitchIsWithin(float reach) =>
        FitsVehicle && Vector2.Distance(Mount!.Position.XZ, Transform.PointToWorld(connectPoint).XZ) < reach;

    private bool OwnsButtons()
    {
        foreach (TrailerController other in All)
        {
            if (other != this && !other.multiplayerTrailer && (other.connected || other.DistanceToPlayer < DistanceToPlayer))
            {
                return connected;
            }
        }

        return true;
    }

    private void WorkHitch()
    {
        if (connected && (joint is null || WorldKeys.WasPressed(KeyCode.Digit2) || VirtualInput.WasReleased("DetachTrailer")))
        {
            Detach();
        }

        if (PlayerVehicle.Car is not { } car || !OwnsButtons())
        {
            return;
        }

        if (VirtualInput.WasReleased("AttachTrailer"))
        {
            Attach();
        }

        bool available = !connected && Transform.Up.Y > 0 && !car.loadedOnOtherPlayerTrailer && !PlayerVehicle.InDroneMode
            && WinchManager.Instance is not ({ WinchMode: true } or { BeingWinchTarget: true });
        VehicleLoader.Instance?.carOnTrailer = loadedVehicle?.Object;
        if (CarUIControl.Instance is { } ui)
        {
            ui.detachTrailerButton.Active = connected && !PlayerVehicle.InDroneMode;
            ui.attachTrailerButton.Active = available && HitchIsWithin(AttachReach);
            ui.swapVehiclesButton.Object.Active = available && loadedVehicle is not null && DistanceToPlayer < SwapReach;
        }
    }
}
