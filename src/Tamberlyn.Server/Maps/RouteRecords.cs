using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The record of each player route: the lowest time that a vehicle could drive, and who drove it first. A time is refused below
/// <see cref="LeastSeconds"/>, and below the route's length at <see cref="MostMetresPerSecond"/> when a stored map holds it;
/// a record kept from before that floor rose is no record.
/// </summary>
internal sealed class RouteRecords(Database database, RouteLengths lengths)
{
    public const float LeastSeconds = 1f;

    /// <summary>288 km/h: far beyond the fastest vehicle of the game, fully tuned and downhill.</summary>
    public const float MostMetresPerSecond = 80f;

    private const int MaxKeeperLength = 100;

    public void Map(IEndpointRouteBuilder web)
    {
        database.Execute(
            "CREATE TABLE IF NOT EXISTS records (route TEXT PRIMARY KEY, keeper TEXT NOT NULL, seconds REAL NOT NULL)");
        web.MapGet(ServerPaths.RouteRecords, Answer);
    }

    private IResult Answer(HttpRequest request)
    {
        string route = request.Value("routeID");
        return !MapProtocol.IsId(route) ? Web.Refuse("A route id is ten letters.")
            : request.Query.ContainsKey("record") ? Record(route)
            : request.Query.ContainsKey("submit") ? Submit(route, request.Value("playerID"), Web.Number(request.Value("time")))
            : Web.Refuse("Ask for record or submit.");
    }

    private IResult Record(string route) => Web.Text(string.Concat(database.Query(
        "SELECT keeper, seconds FROM records WHERE route = $1 AND seconds >= $2",
        row => FormattableString.Invariant($"{row.GetString(0)}\n{row.GetFloat(1)}"),
        route, Floor(route))));

    private IResult Submit(string route, string player, float? seconds)
    {
        float floor = Floor(route);
        if (seconds is not { } time || time < floor)
        {
            return Web.Refuse("No vehicle drives the route that fast.");
        }

        database.Execute(
            """
            INSERT INTO records VALUES ($1, $2, $3)
            ON CONFLICT DO UPDATE SET keeper = $2, seconds = $3 WHERE $3 < seconds OR seconds < $4
            """,
            route, Web.Field(player, MaxKeeperLength), time, floor);
        return Web.Success;
    }

    private float Floor(string route) => Math.Max(LeastSeconds, lengths.Least(route) / MostMetresPerSecond);
}
