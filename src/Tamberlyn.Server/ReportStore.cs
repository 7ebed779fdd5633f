using System.Text.Json;

namespace Tamberlyn.Server;

/// <summary>The sink for analytics events, crashes and ad impressions. It keeps the newest and forgets the rest.</summary>
public sealed class ReportStore
{
    private const int MaxKept = 200_000;

    private readonly Database database;

    public ReportStore(Database database)
    {
        this.database = database;
        database.Execute("""
            CREATE TABLE IF NOT EXISTS reports (
                number INTEGER PRIMARY KEY, kind TEXT NOT NULL, name TEXT NOT NULL, time TEXT NOT NULL, json TEXT NOT NULL)
            """);
    }

    /// <summary>Oldest first.</summary>
    public List<Report> Read(ReportKind kind) => database.Query(
        "SELECT name, time, json FROM reports WHERE kind = $1 ORDER BY number",
        row => new Report(kind, row.GetString(0), row.GetDateTimeOffset(1), JsonElement.Parse(row.GetString(2))),
        kind.ToString());

    internal void Map(IEndpointRouteBuilder web) => web.MapPost(ServerPaths.Reports, Receive);

    private async Task<IResult> Receive(HttpRequest request)
    {
        if (await request.ReadJson<Report[]>() is not { Length: <= Report.MaxBatch } batch
            || !batch.All(report => report?.IsSound() == true))
        {
            return Web.Refuse("Not a batch of reports.");
        }

        database.InTransaction(() =>
        {
            foreach (Report report in batch)
            {
                database.Execute(
                    "INSERT INTO reports (kind, name, time, json) VALUES ($1, $2, $3, $4)",
                    report.Kind.ToString(), report.Name, report.Time, report.Values.GetRawText());
            }

            database.Execute("DELETE FROM reports WHERE number <= (SELECT max(number) FROM reports) - $1", MaxKept);
        });
        return Web.Success;
    }
}
