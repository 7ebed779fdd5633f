/*
 * Checks the account requests that come over HTTP and passes them to AccountStore. Login needs no
 * token and gives one out; the other routes go through ForPlayer, which turns the bearer token
 * into a player id, reads the body and then runs the route's handler. The store is called only
 * while a turn is held, and bodies are read outside of one. Login and Submit can add rows, so they
 * also reserve from the row allowance of the asking address.
 */
using Tamberlyn.Protocol.Backend;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server.Backend;

/// <summary>The back-end's web requests: JSON in, and either a result or a <see cref="BackendError"/> out.</summary>
internal sealed class BackendEndpoints(AccountStore accounts, RowAllowance rows)
{
    private const string TokenScheme = "Bearer ";
    private const int MaxNameLength = 100;
    private const int MaxStatisticNameLength = 200;
    private const int MaxBoardLength = 100;

    public void Map(IEndpointRouteBuilder web)
    {
        web.MapPost(ServerPaths.Login, Login);
        MapForPlayer<DisplayNameChange>(web, ServerPaths.DisplayName, Rename);
        MapForPlayer<CurrencyRequest>(web, ServerPaths.Currency, AddCurrency);
        // Mapped by hand because Submit also needs the request's host, which handlers given to
        // MapForPlayer do not get.
        web.MapPost(ServerPaths.Statistic, (HttpRequest request) => ForPlayer<Statistic>(request, (player, statistic) =>
            Submit(Web.HostOf(request), player, statistic)));
        MapForPlayer<LeaderboardRequest>(web, ServerPaths.Leaderboard, Leaderboard);
    }

    private void MapForPlayer<T>(IEndpointRouteBuilder web, string path, Func<string, T, IResult> answer) where T : class =>
        web.MapPost(path, (HttpRequest request) => ForPlayer(request, answer));

    private async Task<IResult> ForPlayer<T>(HttpRequest request, Func<string, T, IResult> answer) where T : class
    {
        string header = request.Headers.Authorization.ToString();
        string? player = null;
        // A missing header or another scheme leaves the player null, so it gets the same 401 as an
        // unknown token. The turn ends with this block and is not held while the body arrives.
        if (header.StartsWith(TokenScheme, StringComparison.Ordinal))
        {
            using Turns.Turn turn = await Turns.Of(request).Take(request);
            player = accounts.PlayerOf(header[TokenScheme.Length..]);
        }

        if (player == null)
        {
            return Error(BackendError.NotLoggedIn, "Log in first.", StatusCodes.Status401Unauthorized);
        }

        if (await request.ReadJson<T>() is not { } body)
        {
            return Invalid("The request is malformed.");
        }

        // The handler is synchronous, so its store work is over before the turn is given back.
        using (await Turns.Of(request).Take(request))
        {
            return answer(player, body);
        }
    }

    private async Task<IResult> Login(HttpRequest request)
    {
        // The pattern also fails on a null body, title id or device id.
        if (await request.ReadJson<LoginRequest>() is not { TitleId.Length: 4, DeviceId.Length: > 0 } login)
        {
            return Invalid("A login needs a title id of four characters and a device id.");
        }

        // Stays null when no account is to be made, which is how an unknown device gets 404 below
        // rather than 429.
        string? refusal = null;
        using Turns.Turn turn = await Turns.Of(request).Take(request);
        using RowAllowance.Hold? row = login.CreateAccount ? rows.Reserve(Web.HostOf(request), out refusal) : null;
        // The result is tested before the refusal: a device that already has an account logs in
        // even when its address may add no more rows.
        return accounts.Login(login, row) is { } result ? Web.Reply(result)
            : refusal != null ? Error(BackendError.InvalidRequest, refusal, StatusCodes.Status429TooManyRequests)
            : Error(BackendError.NoSuchAccount, "This device has no account.", StatusCodes.Status404NotFound);
    }

    private IResult Rename(string player, DisplayNameChange change)
    {
        if (string.IsNullOrWhiteSpace(change.DisplayName))
        {
            return Invalid("A display name cannot be empty.");
        }

        string name = Web.Field(change.DisplayName, MaxNameLength);
        accounts.SetName(player, name);
        return Web.Reply(new DisplayNameChange(name));
    }

    /// <summary>
    /// The code is checked here because the store would open a balance under any code it is given.
    /// </summary>
    private IResult AddCurrency(string player, CurrencyRequest request) =>
        request.Code is CurrencyRequest.Gold or CurrencyRequest.Money
            ? Web.Reply(new CurrencyResult(request.Code, accounts.AddCurrency(player, request.Code, request.Amount)))
            : Invalid("No such currency.");

    private IResult Submit(string host, string player, Statistic statistic)
    {
        if (statistic.Name.Length is not (> 0 and <= MaxStatisticNameLength))
        {
            return Invalid("The statistic's name is empty or too long.");
        }

        // A player's later value adds no row, and is taken whatever the address has left.
        using RowAllowance.Hold? row = rows.Reserve(host, out string? refusal);
        // Null comes back only for a first value without a reservation. Otherwise the reply
        // carries the highest value: 30 sent after 50 returns 50.
        return accounts.Submit(player, statistic, row) is { } highest ? Web.Reply(statistic with { Value = highest })
            : Error(BackendError.InvalidRequest, refusal!, StatusCodes.Status429TooManyRequests);
    }

    /// <summary>
    /// Asks for the first entry to tell an unknown statistic from a page past the end: with 10
    /// entries, start 20 gives an empty list, not 404.
    /// </summary>
    private IResult Leaderboard(string player, LeaderboardRequest request) =>
        request is not { StartPosition: >= 0, MaxCount: > 0 and <= MaxBoardLength } ? Invalid("No such part of a leaderboard.")
        : accounts.Leaderboard(player, request with { StartPosition = 0, MaxCount = 1 }).Count == 0
            ? Error(BackendError.StatisticNotFound, "No such statistic.", StatusCodes.Status404NotFound)
        : Web.Reply(new LeaderboardResult(accounts.Leaderboard(player, request)));

    private static IResult Invalid(string report) => Error(BackendError.InvalidRequest, report, StatusCodes.Status400BadRequest);

    private static IResult Error(int code, string report, int status) => Web.Reply(new BackendError(code, report), status);
}
