/*
 * Ties each remote call's name to the types of its arguments, so that the sender and the listener
 * in VehicleNetView share one object and cannot disagree about them. The parts of that class send
 * through NetView.Call and subscribe in their ListenFor methods. A name or a type argument is a
 * contract between clients: change one, and clients that differ in it no longer understand each
 * other. Several calls pack more than one value into a string, whose layout is made by the sending
 * method and taken apart by the listener.
 */
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Vehicles;

/// <summary>
/// Every remote call that a <see cref="VehicleNetView"/> carries. A player in a text is their number in decimal.
/// </summary>
public static class VehicleCalls
{
    /// <summary>
    /// The text comes from VehicleStatus.Serialize. It is sent again every few frames and is not
    /// buffered, so an unreadable one is merely skipped.
    /// </summary>
    public static readonly RemoteCall<string> Status = new("UpdateVehicleStatus");
    public static readonly RemoteCall<string> SetUp = new("UpdateVehicleData");
    public static readonly RemoteCall<string> Lights = new("UpdateLights");
    public static readonly RemoteCall<Vector3> KnockedOut = new("OtherPlayerKnockedOut");
    public static readonly RemoteCall DisableColliders = new("DisableMyColliders");
    public static readonly RemoteCall<string> Chat = new("ReceiveChatMessage");

    // The int is the view that asks.
    public static readonly RemoteCall<bool> WeatherChanged = new("ChangeWeatherRPC");
    public static readonly RemoteCall<int> WeatherAsked = new("RequestCurrentWeatherRPC");
    /// <summary>
    /// Whether it rains comes first, then the view that asked. The call goes to all, and the
    /// listener drops it unless that view is its own.
    /// </summary>
    public static readonly RemoteCall<bool, int> WeatherAnswered = new("SendCurrentWeatherResponseRPC");

    // The int is the view that asks, then the view that tows.
    public static readonly RemoteCall<int> RideAsked = new("SendTraileringRequestRPC");
    /// <summary>
    /// The answers carry no argument, because the view they arrive on is the towing vehicle's.
    /// </summary>
    public static readonly RemoteCall RideAccepted = new("AcceptTraileringRequestRPC");
    public static readonly RemoteCall RideDeclined = new("DeclineTraileringRequestRPC");
    public static readonly RemoteCall<int> OnTrailer = new("TellEveryoneImOnTrailerRPC");
    public static readonly RemoteCall<int> OffTrailer = new("TellEveryoneImOuttaTrailerRPC");

    public static readonly RemoteCall<string> TrailerSpawned = new("SpawnTrailerRpc");
    public static readonly RemoteCall<bool> TrailerHitched = new("ChangeTrailerMpConnectedStateRPC");

    /// <summary>The carried vehicle's id and set-up; an empty id clears the deck.</summary>
    public static readonly RemoteCall<string, string> TrailerLoaded = new("SpawnTraileredCarRPC");

    public static readonly RemoteCall<int> DroneSpawned = new("SpawnDroneRPC");
    public static readonly RemoteCall<bool> DroneMode = new("SendDroneModeChangedRPC");

    public static readonly RemoteCall<string> WinchAsked = new("GetWinchRequest");
    public static readonly RemoteCall<string> WinchAccepted = new("WinchRequestAccepted");
    /// <summary>
    /// Declining and detaching carry no number; the listener compares the carrying view with the
    /// one its winch deals with.
    /// </summary>
    public static readonly RemoteCall WinchDeclined = new("WinchRequestDeclined");
    public static readonly RemoteCall<string> WinchAttached = new("OtherCarAttachedToUs");
    public static readonly RemoteCall WinchDetached = new("OtherCarDetachedFromUs");

    /// <summary>"cable|sender|target".</summary>
    public static readonly RemoteCall<string> CableToCar = new("DynamicCableCreated");

    /// <summary>"cable|sender|x?y?z".</summary>
    public static readonly RemoteCall<string> CableToPoint = new("StaticCableCreated");

    public static readonly RemoteCall<string> CableDestroyed = new("CableDestroyed");

    public static readonly RemoteCall RacerReady = new("OtherPlayerReadyToRace");
    /// <summary>
    /// The text is the sender's name, which the listener ignores in favour of the name the room
    /// gives.
    /// </summary>
    public static readonly RemoteCall<string> RacerLoaded = new("OtherPlayerTotallyLoaded");
    public static readonly RemoteCall<float> RacerFinished = new("OpponentFinishedTrailRace");
    public static readonly RemoteCall RestartOffered = new("RestartOffered");
    public static readonly RemoteCall RestartAccepted = new("RestartAccepted");

    /// <summary>
    /// The flag calls go to all players, the sender included, and are buffered for those who join
    /// later.
    /// </summary>
    public static readonly RemoteCall FlagGameOn = new("CTFGameOn");
    public static readonly RemoteCall FlagGameOver = new("ReportGameOver");
    public static readonly RemoteCall<int> FlagBlue = new("SetFlagCapturedBlue");
    public static readonly RemoteCall<int> FlagRed = new("SetFlagCapturedRed");
}
