using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>The record of each player route: the lowest time, and who drove it first.</summary>
internal sealed class RouteRecords
{
    private const int MaxKeeperLength = 100;

    private readonly Database database;

    public RouteRecords(Database database)
    {
        this.database = database;
        database.Execute(
            "CREATE TABLE IF NOT EXISTS records (route TEXT PRIMARY KEY, keeper TEXT NOT NULL, seconds REAL NOT NULL)");
    }

    public void Map(IEndpointRouteBuilder web) => web.MapGet(ServerPaths.RouteRecords, Answer);

    private IResult Answer(HttpRequest request)
    {
        string route = request.Value("routeID");
        return !MapProtocol.IsId(route) ? Web.Refuse("A route id is ten letters.")
            : request.Query.ContainsKey("record") ? Record(route)
            : request.Query.ContainsKey("submit") ? Submit(route, request.Value("playerID"), Web.Number(request.Value("time")))
            : Web.Refuse("Ask for record or submit.");
    }

    private IResult Record(string route) => Web.Text(string.Concat(database.Query(
        "SELECT keeper, seconds FROM records WHERE route = $1",
        row => FormattableString.Invariant($"{row.GetString(0)}\n{row.GetFloat(1)}"),
        route)));

    private IResult Submit(string route, string player, float? seconds)
    {
        if (seconds is not > 0)
        {
            return Web.Refuse("A time is a number above 0.");
        }

        database.Execute(
            "INSERT INTO records VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET keeper = $2, seconds = $3 WHERE $3 < seconds",
            route, Web.Field(player, MaxKeeperLength), seconds);
        return Web.Success;
    }
}
