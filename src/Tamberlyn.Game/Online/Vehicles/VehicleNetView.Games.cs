/*
 * Passes the events of a trail race and of capture the flag between players, on the view of the
 * player's vehicle. The public methods only send; ListenForGames hands what arrives to the running
 * TrailRaceManager or to the CaptureTheFlagManager, and does nothing where there is none. Race
 * calls go to the others alone, while flag calls go to all, so the sender's own game changes
 * through the same listener as everybody else's.
 */
using Tamberlyn.Game.Online.Flags;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Online.Vehicles;

// The calls of the trail race and of capture the flag.
public sealed partial class VehicleNetView
{
    /// <summary>
    /// Lets one game-over report through for this vehicle, however often the call comes. Another
    /// vehicle has its own flag, so its report still reaches the manager.
    /// </summary>
    private bool reportedGameOver;

    public void ImReadyToRace() => m_NetView.Call(VehicleCalls.RacerReady, CallTarget.Others);

    /// <summary>
    /// Buffered, unlike the other race calls, so that a rival who enters the room later still
    /// learns of it.
    /// </summary>
    public void ImTotallyLoaded() => m_NetView.Call(VehicleCalls.RacerLoaded, CallTarget.OthersBuffered, PlayerNames.Own);

    public void iFinishedTrailRace(float raceTime) => m_NetView.Call(VehicleCalls.RacerFinished, CallTarget.Others, raceTime);

    public void SendRestartOffering() => m_NetView.Call(VehicleCalls.RestartOffered, CallTarget.Others);

    public void SendRestartAcceptation() => m_NetView.Call(VehicleCalls.RestartAccepted, CallTarget.Others);

    public void SendGameOverReport() => m_NetView.Call(VehicleCalls.FlagGameOver, CallTarget.AllBuffered);

    public void SendFlagCapturedBlue(int flagID) => m_NetView.Call(VehicleCalls.FlagBlue, CallTarget.AllBuffered, flagID);

    public void SendFlagCapturedRed(int flagID) => m_NetView.Call(VehicleCalls.FlagRed, CallTarget.AllBuffered, flagID);

    public void SendCTFGameOn() => m_NetView.Call(VehicleCalls.FlagGameOn, CallTarget.AllBuffered);

    /// <summary>
    /// The managers are looked up when a call arrives, not here, so a race that starts after the
    /// listeners are registered is still reached.
    /// </summary>
    private void ListenForGames()
    {
        OnOwners(VehicleCalls.RacerReady, () => TrailRaceManager.Running?.OnOtherPlayerReady());
        // Shown as the room shows its sender, whatever name the call carries.
        OnOwners(VehicleCalls.RacerLoaded, _ => TrailRaceManager.Running?.OnOtherPlayerTotallyLoaded(
            PlayerNames.NameOf(m_NetView.owner)));
        OnOwners(VehicleCalls.RacerFinished, time => TrailRaceManager.Running?.OnOtherPlayerFinished(time));
        OnOwners(VehicleCalls.RestartOffered, () => TrailRaceManager.Running?.OnRestartOfferingReceived());
        OnOwners(VehicleCalls.RestartAccepted, () => TrailRaceManager.Running?.OnRestartAccepted());

        OnOwners(VehicleCalls.FlagBlue, flag => CaptureTheFlagManager.Instance?.SetFlagCaptured(flag, Team.Blue));
        OnOwners(VehicleCalls.FlagRed, flag => CaptureTheFlagManager.Instance?.SetFlagCaptured(flag, Team.Red));
        OnOwners(VehicleCalls.FlagGameOn, () => CaptureTheFlagManager.Instance?.GameOn());
        OnOwners(VehicleCalls.FlagGameOver, () =>
        {
            if (!reportedGameOver)
            {
                reportedGameOver = true;
                CaptureTheFlagManager.Instance?.ReportGameOver();
            }
        });
    }
}
