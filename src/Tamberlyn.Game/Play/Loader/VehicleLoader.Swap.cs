/*
 * Exchanges the driven vehicle with the one on a trailer, and locks the swap button for ten
 * seconds afterwards. SwapTrailerVehicles saves the driven vehicle, loads the carried one in its
 * place through LoadVehicle, and then has the trailer carry the former. It does nothing unless the
 * carried vehicle is jointed to a trailer.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Play.Loader;

// Changing places with the vehicle on the trailer.
public sealed partial class VehicleLoader
{
    public const string VehicleOnTrailerKey = "VehicleOnTrailer";

    private const float SwapLockSeconds = 10;

    /// <summary>What the hitched trailer carries or, with none hitched, the nearest.</summary>
    public SceneObject? carOnTrailer { get => field.OrNull(); set; }

    /// <summary>Seconds until the next swap is allowed.</summary>
    public float swapTimer { get; private set; }

    private float TailLength => -playerVehicle!.Transform.PointToLocal(playerPartsSwitcher!.RearWinchPoint.Position).Z;

    public void SwapTrailerVehicles()
    {
        if (carOnTrailer?.Get<VehicleDataManager>() is not { } carried || playerDataManager is not { } driven
            || carried.joint?.ConnectedBody?.Get<TrailerController>() is not { } trailer)
        {
            return;
        }

        swapTimer = SwapLockSeconds;
        driven.SaveVehicleData();
        // Must precede LoadVehicle, which looks up the vehicle to make by this ID.
        GameState.CurrentVehicleID = carried.VehicleID;
        DataStore.SetString(VehicleOnTrailerKey, driven.VehicleID);
        // Measured before loading, which destroys the old vehicle. If the tail grows from 2.5 to
        // 3.2 m, the new one moves 0.7 m forward; a null tail fails the comparison below and moves
        // nothing.
        float? tail = TrailerController.IsBeingApproached ? TailLength : null;
        LoadVehicle(true);
        if (TailLength - tail is > 0 and float longer)
        {
            // Or it would appear with its tail inside the trailer.
            playerVehicle!.Transform.Position += playerVehicle.Transform.Forward * longer;
        }

        trailer.Carry(VehicleCatalogue.Find(driven.VehicleID)!);
        carOnTrailer = trailer.loadedVehicle?.Object;
    }

    private void WorkSwapButton()
    {
        if (VirtualInput.WasReleased("SwapVehicles"))
        {
            SwapTrailerVehicles();
        }

        if (!levelEditor || playerVehicle is { Active: true })
        {
            swapTimer = Maths.MoveToward(swapTimer, 0, Time.Delta);
            ui?.UpdateSwapButtonText(swapTimer);
        }
    }
}
