using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The record of each player route: the lowest time at or above the route's floor, and who drove it first. A time under the
/// floor is refused. Each player's best time on each route is kept, so that a time under a floor that has since risen uncovers
/// the next. A route that no stored map holds, as in a map that its editor test-drives before the upload, takes times too,
/// at the least floor; each player's first time on a route is a new row, which its address pays for.
/// </summary>
internal sealed class RouteRecords
{
    private const int MaxKeeperLength = 100;

    private readonly Database database;
    private readonly RouteFloors floors;
    private RowAllowance? rows;

    public RouteRecords(Database database, RouteFloors floors)
    {
        (this.database, this.floors) = (database, floors);

        // "since" orders equal times: who drove one first keeps the record.
        database.InTransaction(() =>
        {
            bool old = database.Query("SELECT 1 FROM sqlite_schema WHERE name = 'records'", _ => true).Count > 0;
            database.Execute("""
                CREATE TABLE IF NOT EXISTS best_times (
                    route TEXT NOT NULL, player TEXT NOT NULL, seconds REAL NOT NULL, since INTEGER NOT NULL,
                    PRIMARY KEY (route, player));
                CREATE INDEX IF NOT EXISTS best_times_by_time ON best_times (route, seconds, since)
                """);
            if (old)
            {
                database.Execute("""
                    INSERT OR IGNORE INTO best_times SELECT route, keeper, seconds, 0 FROM records;
                    DROP TABLE records
                    """);
            }
        });
    }

    /// <param name="rows">What a player's first time on a route is charged to.</param>
    public void Map(IEndpointRouteBuilder web, RowAllowance rows)
    {
        this.rows = rows;
        web.MapGet(ServerPaths.RouteRecords, Answer);
    }

    private async Task<IResult> Answer(HttpRequest request)
    {
        string route = request.Value("routeID");
        if (!MapProtocol.IsId(route))
        {
            return Web.Refuse("A route id is ten letters.");
        }

        using Turns.Turn turn = await Turns.Of(request).Take(request);
        return request.Query.ContainsKey("record") ? Record(route)
            : request.Query.ContainsKey("submit")
                ? Submit(Web.HostOf(request), route, request.Value("playerID"), Web.Number(request.Value("time")))
            : Web.Refuse("Ask for record or submit.");
    }

    private IResult Record(string route) => Web.Text(string.Concat(database.Query(
        "SELECT player, seconds FROM best_times WHERE route = $1 AND seconds >= $2 ORDER BY seconds, since LIMIT 1",
        row => FormattableString.Invariant($"{row.GetString(0)}\n{row.GetFloat(1)}"),
        route, floors.Floor(route))));

    /// <summary>A player's time takes the place of their own when it is better, or when their own no longer counts.</summary>
    private IResult Submit(string host, string route, string player, float? seconds)
    {
        float floor = floors.Floor(route);
        if (seconds is not { } time || time < floor)
        {
            return Web.Refuse("No vehicle drives the route that fast.");
        }

        using RowAllowance.Hold? row = rows!.Reserve(host, out string? refusal);
        string keeper = Web.Field(player, MaxKeeperLength);
        bool refused = false;
        database.InTransaction(() =>
        {
            // A time that replaces the player's own adds no row, and is taken whatever the address has left.
            if (database.Query("SELECT 1 FROM best_times WHERE route = $1 AND player = $2", _ => true, route, keeper).Count == 0)
            {
                if (row == null)
                {
                    refused = true;
                    return;
                }

                row.Added();
            }

            database.Execute(
                """
                INSERT INTO best_times VALUES ($1, $2, $3, $4)
                ON CONFLICT DO UPDATE SET seconds = $3, since = $4 WHERE $3 < seconds OR seconds < $5
                """,
                route, keeper, time, DateTime.UtcNow.Ticks, floor);
        });
        return refused ? Web.Refuse(refusal!, StatusCodes.Status429TooManyRequests) : Web.Success;
    }
}
