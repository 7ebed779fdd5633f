using System.Text.Json;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server;

/// <summary>
/// The sink for analytics events, crashes and ad impressions. It keeps the newest within a number of bytes, and gives the
/// space of the rest back to the file system.
/// </summary>
public sealed class ReportStore
{
    // The bytes of a row's texts, and 64 for its number, its record header and its share of the table's pages.
    private const string RowBytes = "length(CAST(kind AS BLOB)) + length(CAST(name AS BLOB)) + length(CAST(time AS BLOB))"
        + " + length(CAST(json AS BLOB)) + 64";

    // Rows looked at in one query while the oldest are dropped.
    private const int DropChunk = 1024;

    private readonly Database database;
    private readonly long bound;

    // Dropping goes below the bound by this much, so that the file is not shrunk and grown again for every batch.
    private readonly long slack;
    private long stored;

    public ReportStore(Database database, long bound)
    {
        (this.database, this.bound, slack) = (database, bound, bound / 10);
        database.Execute("""
            CREATE TABLE IF NOT EXISTS reports (
                number INTEGER PRIMARY KEY, kind TEXT NOT NULL, name TEXT NOT NULL, time TEXT NOT NULL, json TEXT NOT NULL)
            """);
        database.InTransaction(() =>
        {
            long count = database.Query($"SELECT coalesce(sum({RowBytes}), 0) FROM reports", row => row.GetInt64(0)).Single();
            (_, count) = DropOldest(count);
            database.AfterCommit(() => stored = count);
        });
        database.GiveBackFreePages();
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

        bool dropped = false;
        using (await Turns.Of(request).Take(request))
        {
            database.InTransaction(() =>
            {
                long count = stored;
                foreach (Report report in batch)
                {
                    count += database.Query(
                        $"INSERT INTO reports (kind, name, time, json) VALUES ($1, $2, $3, $4) RETURNING {RowBytes}",
                        row => row.GetInt64(0),
                        report.Kind.ToString(), report.Name, report.Time, report.Values.GetRawText()).Single();
                }

                (dropped, count) = DropOldest(count);

                // Counted once on disk: a commit that fails, as on a full disk, adds nothing.
                database.AfterCommit(() => stored = count);
            });
        }

        // Off the request's path: a trim moves pages about, and no request waits for it.
        if (dropped)
        {
            database.GiveBackFreePagesSoon();
        }

        return Web.Success;
    }

    /// <summary>Called inside a transaction, with what the table holds. Whether rows were dropped, and what it then holds.</summary>
    private (bool Dropped, long Stored) DropOldest(long held)
    {
        if (held <= bound)
        {
            return (false, held);
        }

        long last = 0;
        while (held > bound - slack)
        {
            List<(long Number, long Bytes)> oldest = database.Query(
                $"SELECT number, {RowBytes} FROM reports WHERE number > $1 ORDER BY number LIMIT {DropChunk}",
                row => (row.GetInt64(0), row.GetInt64(1)),
                last);
            if (oldest.Count == 0)
            {
                held = 0;
                break;
            }

            foreach ((long number, long bytes) in oldest.TakeWhile(_ => held > bound - slack))
            {
                (last, held) = (number, held - bytes);
            }
        }

        database.Execute("DELETE FROM reports WHERE number <= $1", last);
        return (true, held);
    }
}
