using System.Security.Cryptography;
using Tamberlyn.Protocol.Backend;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server.Backend;

/// <summary>
/// Player accounts with their currencies and statistics. Device ids and tokens are kept only as hashes. A new account and a
/// player's first value of a statistic are new rows, which the asking address pays for.
/// </summary>
internal sealed class AccountStore
{
    // Several, because two copies of the game may share a profile.
    private const int TokensPerPlayer = 8;
    private const string OfSameTitle = "players.title = (SELECT title FROM players WHERE id = $1)";

    private readonly Database database;

    public AccountStore(Database database)
    {
        this.database = database;
        database.Execute("""
            CREATE TABLE IF NOT EXISTS players (
                id TEXT PRIMARY KEY, title TEXT NOT NULL, device TEXT NOT NULL, name TEXT NOT NULL, UNIQUE (title, device));
            CREATE TABLE IF NOT EXISTS tokens (number INTEGER PRIMARY KEY, hash TEXT NOT NULL UNIQUE, player TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS tokens_by_player ON tokens (player);
            CREATE TABLE IF NOT EXISTS balances (
                player TEXT NOT NULL, code TEXT NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (player, code));
            CREATE TABLE IF NOT EXISTS statistics (
                name TEXT NOT NULL, player TEXT NOT NULL, value INTEGER NOT NULL, reached INTEGER NOT NULL,
                PRIMARY KEY (name, player))
            """);
    }

    /// <summary>Null when the device has no account and none is to be made.</summary>
    /// <param name="row">What a new account is charged to; null when the account may only be found.</param>
    public LoginResult? Login(LoginRequest request, RowAllowance.Hold? row)
    {
        string device = Web.Hash(request.DeviceId);
        bool created = false;
        if (request.CreateAccount && row != null)
        {
            database.InTransaction(() =>
            {
                created = database.Execute(
                    "INSERT OR IGNORE INTO players VALUES ($1, $2, $3, '')",
                    RandomNumberGenerator.GetHexString(16), request.TitleId, device) > 0;
                if (created)
                {
                    row.Added();
                }
            });
        }

        List<string> players = database.Query(
            "SELECT id FROM players WHERE title = $1 AND device = $2", row => row.GetString(0), request.TitleId, device);
        if (players is not [string player])
        {
            return null;
        }

        string token = RandomNumberGenerator.GetHexString(48);
        database.Execute(
            """
            INSERT INTO tokens (hash, player) VALUES ($1, $2);
            DELETE FROM tokens WHERE number IN (
                SELECT number FROM tokens WHERE player = $2 ORDER BY number DESC LIMIT -1 OFFSET $3)
            """,
            Web.Hash(token), player, TokensPerPlayer);
        return new LoginResult(player, token, created);
    }

    public string? PlayerOf(string token) =>
        database.Query("SELECT player FROM tokens WHERE hash = $1", row => row.GetString(0), Web.Hash(token)).SingleOrDefault();

    public void SetName(string player, string name) =>
        database.Execute("UPDATE players SET name = $2 WHERE id = $1", player, name);

    /// <summary>Returns the new balance.</summary>
    public long AddCurrency(string player, string code, int amount) => database.Query(
        "INSERT INTO balances VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET amount = amount + $3 RETURNING amount",
        row => row.GetInt64(0),
        player, code, amount).Single();

    /// <summary>Returns the player's highest value of the statistic.</summary>
    /// <param name="row">What a first value is charged to; null when none may be added, and then the result is null.</param>
    public int? Submit(string player, Statistic statistic, RowAllowance.Hold? row)
    {
        int? highest = null;
        database.InTransaction(() =>
        {
            if (database.Query(
                "SELECT 1 FROM statistics WHERE name = $1 AND player = $2", _ => true, statistic.Name, player).Count == 0)
            {
                if (row == null)
                {
                    return;
                }

                row.Added();
            }

            highest = database.Query(
                """
                INSERT INTO statistics VALUES ($2, $1, $3, $4)
                ON CONFLICT DO UPDATE SET reached = iif($3 > value, $4, reached), value = max(value, $3) RETURNING value
                """,
                r => r.GetInt32(0),
                player, statistic.Name, statistic.Value, DateTime.UtcNow.Ticks).Single();
        });
        return highest;
    }

    /// <summary>The board among the players of the asker's title. A statistic exists once somebody has a value in it.</summary>
    public List<LeaderboardEntry> Leaderboard(string asker, LeaderboardRequest request)
    {
        int position = request.StartPosition;
        return database.Query(
            $"""
            SELECT player, players.name, value FROM statistics JOIN players ON id = player
            WHERE statistics.name = $2 AND {OfSameTitle} ORDER BY value DESC, reached LIMIT $3 OFFSET $4
            """,
            row => new LeaderboardEntry(position++, row.GetString(0), row.GetString(1), row.GetInt32(2)),
            asker, request.StatisticName, request.MaxCount, request.StartPosition);
    }
}
