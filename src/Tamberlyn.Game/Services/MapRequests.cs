using Tamberlyn.Engine.Web;
using Tamberlyn.Protocol;

namespace Tamberlyn.Game.Services;

/// <summary>The requests made while a community map is played: its rating, and its routes' records.</summary>
public static class MapRequests
{
    /// <summary>Sends one vote, once, in the player's name; nobody hears of the outcome.</summary>
    public static void Rate(string mapId, bool up) => ServerLink.WithUrl(
        $"{ServerPaths.MapRating}?ID={ServerLink.Escape(mapId)}&amount={(up ? "1" : "-1")}",
        url => Http.Get(url, headers: ProfileKeys.MapOwnerHeader));

    /// <summary>
    /// A routine that fetches a route's record: keeper and seconds on two lines, or the empty text for none. A refusal is
    /// final, as asking again would be refused again; only an unanswered request is sent again.
    /// </summary>
    public static IEnumerable<Wait> LoadRecord(string routeId, Action<string> loaded, Action? failed = null) =>
        ServerLink.Attempts(
            $"{ServerPaths.RouteRecords}?record&routeID={ServerLink.Escape(routeId)}",
            ServerLink.Get,
            call => loaded(call.Text),
            _ => failed?.Invoke(),
            untilAnswered: true);

    /// <summary>
    /// A routine that submits a run. The server keeps it if it is the fastest. It is sent again only when no answer came: a
    /// time that the server refused stays refused.
    /// </summary>
    public static IEnumerable<Wait> SubmitTime(string routeId, string? playerName, float seconds) => ServerLink.Attempts(
        $"{ServerPaths.RouteRecords}?submit&playerID={ServerLink.Escape(playerName)}&routeID={ServerLink.Escape(routeId)}"
        + $"&time={ServerLink.Escape(Numbers.Write(seconds))}",
        ServerLink.GetLogged,
        succeeded: null,
        untilAnswered: true);
}
