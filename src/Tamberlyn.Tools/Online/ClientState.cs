using System.Text.Json;
using CustomVP;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Flags;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Terrain.Weather;
using Tamberlyn.Game.Vehicle.Lamps;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Play;

namespace Tamberlyn.Tools.Online;

/// <summary>What one client shows and knows at a moment.</summary>
/// <param name="Texts">Of every label that is shown.</param>
/// <param name="Controls">The names of those that a click would reach.</param>
/// <param name="Cables">Those of other players' winches.</param>
/// <param name="Notice">The HUD's notice line while it can be seen, or nothing.</param>
/// <param name="Room">The name of the room it is in, if any.</param>
public sealed record ClientState(
    string Scene, float Seconds, string[] Texts, string Notice, string[] Controls, string[] Errors, long Money, Team Team,
    bool IsMaster, bool Rainy, int Cables, float Jolt, VehicleState[] Vehicles, FlagState[] Flags, TrailRaceManager.TrailRaceState? Race,
    string? Room)
{
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    public static ClientState Capture(Orders orders) => new(
        Stage.Current.Name,
        Time.RealNow,
        [.. Stage.FindAll<Label>().Select(label => label.Text)],
        Stage.FindAll<Label>().FirstOrDefault(label => label == CarUIControl.Instance?.NotificationText)
            is { Opacity: > 0 } notice ? notice.Text : "",
        [.. Stage.FindAll<Control>().Where(Visitor.CanClick).Select(control => control.Object.Name)],
        [.. orders.Errors],
        GameState.LoadStatsData().Money,
        RoomClient.LocalPlayer.Team,
        RoomClient.IsMasterClient,
        WeatherController.Instance is { rainy: true },
        WinchManager.Instance?.OtherPlayersCables.Count ?? 0,
        orders.Watch?.Jolt ?? 0,
        [.. RoomClient.Views.Select(view => VehicleState.Of(view.tView!))],
        [.. CaptureTheFlagManager.Instance?.FlagPoints.Select(flag => new FlagState(flag.Transform.Position, flag.CurrentColor))
            ?? []],
        TrailRaceManager.Running?.trailRaceState,
        RoomClient.Room?.Name);

    public static ClientState FromJson(string json) => JsonSerializer.Deserialize<ClientState>(json, Format)!;

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text));

    public VehicleState? VehicleOf(string player) => Vehicles.FirstOrDefault(vehicle => vehicle.Player == player);
}

public sealed record FlagState(Vector3 Position, Color Color);

/// <summary>A player's vehicle, or its copy.</summary>
/// <param name="Steering">Degrees by which the first wheel is seen to be turned.</param>
/// <param name="Hub">That wheel's middle, in the vehicle's space.</param>
public sealed record VehicleState(
    string Player, Vector3 Position, Color Paint, float Steering, Vector3 Hub, bool LightsOn, bool IsSolid, bool IsRiding,
    Vector3? Trailer, Vector3? Drone)
{
    public static VehicleState Of(VehicleNetView view)
    {
        Transform place = view.Transform;
        Transform wheel = view.Require<SuspensionController>().CurrentFrontSuspension!.WheelHolders[0];
        Vector3 axle = place.DirectionToLocal(wheel.Right);
        CarController? own = view.Get<CarController>();
        return new VehicleState(
            PlayerNames.Of(view.m_NetView.owner),
            place.Position,
            view.Require<BodyPartsSwitcher>().BodyColor,
            MathF.Atan(-axle.Z / axle.X) * Maths.RadToDeg,
            place.PointToLocal(wheel.Position),
            view.Require<LightsController>().LightsOn,
            view.GetAllInChildren<BoxCollider>().Any(hull => hull.Enabled),
            own?.loadedOnOtherPlayerTrailer ?? view.onOtherPlayerTrailer,
            (own?.myTrailer ?? view.trailer)?.Transform.Position,
            view.drone is { Object.Active: true } drone ? drone.Transform.Position : null);
    }
}
