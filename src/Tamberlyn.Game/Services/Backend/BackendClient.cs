/*
 * Turns each public call into a JSON POST made by Send, which passes the parsed reply to done or
 * an error to failed. Login stores the token from its reply, and later requests carry it as a
 * bearer header; those sent without a token have no such header. A refusal for not being logged in
 * drops the token, so IsLoggedIn turns false until another Login succeeds.
 */
using Tamberlyn.Engine.Web;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Backend;

namespace Tamberlyn.Game.Services.Backend;

/// <summary>
/// The player's account on the server. Each request ends in one of its two callbacks, later, on the main thread.
/// </summary>
public static class BackendClient
{
    private static string? token;

    static BackendClient() => Runtime.OnReset(() => (token, TitleId) = (null, ""));

    /// <summary>Names the game at the back-end; set it before logging in.</summary>
    public static string TitleId { get; set; } = "";

    public static bool IsLoggedIn => token is not null;

    public static void Login(string deviceId, bool createAccount, Action<LoginResult>? done, Action<BackendError>? failed) =>
        Send<LoginRequest, LoginResult>(
            ServerPaths.Login,
            new(TitleId, deviceId, createAccount),
            result =>
            {
                // Stored before done runs, so requests made inside that callback already carry the
                // token.
                token = result.Token;
                done?.Invoke(result);
            },
            failed);

    public static void SetDisplayName(string? name, Action<DisplayNameChange>? done, Action<BackendError>? failed) =>
        Send(ServerPaths.DisplayName, new DisplayNameChange(name), done, failed);

    /// <param name="code"><see cref="CurrencyRequest.Gold"/> or <see cref="CurrencyRequest.Money"/>.</param>
    public static void AddCurrency(string code, int amount, Action<CurrencyResult>? done, Action<BackendError>? failed) =>
        Send(ServerPaths.Currency, new CurrencyRequest(code, amount), done, failed);

    /// <summary>The server keeps each player's highest value.</summary>
    public static void UpdateStatistic(string name, int value, Action<Statistic>? done, Action<BackendError>? failed) =>
        Send(ServerPaths.Statistic, new Statistic(name, value), done, failed);

    /// <summary>Fails with <see cref="BackendError.StatisticNotFound"/> while nobody has a value.</summary>
    public static void GetLeaderboard(
        string statistic, int startPosition, int maxCount, Action<LeaderboardResult>? done, Action<BackendError>? failed) =>
        Send(ServerPaths.Leaderboard, new LeaderboardRequest(statistic, startPosition, maxCount), done, failed);

    private static void Send<TRequest, TResult>(
        string path, TRequest request, Action<TResult>? done, Action<BackendError>? failed)
        where TResult : class
    {
        var body = new ByteArrayContent(Json.Write(request)) { Headers = { ContentType = new(Json.ContentType) } };
        // Remembers which token this request went out with, for comparison when the answer
        // arrives.
        var sentToken = token;
        Dictionary<string, string>? headers = token is null ? null : new() { ["Authorization"] = $"Bearer {token}" };
        ServerLink.WithUrl(path, url => Http.Post(url, body, Answered, headers));

        void Answered(HttpCall call)
        {
            // A successful call whose body reads as null does not count as success; it falls
            // through to the error path.
            if (call.Succeeded && Json.Read<TResult>(call.Bytes) is { } result)
            {
                done?.Invoke(result);
                return;
            }

            // Only a body with a non-zero code is taken as the server's own refusal. Anything else
            // becomes Unreachable, with the call's error text if there is one.
            var error = Json.Read<BackendError>(call.Bytes) is { Code: not 0 } refusal
                ? refusal
                : new BackendError(BackendError.Unreachable, call.Error ?? "The reply could not be read.");
            // A late refusal must not log out a newer session: if a request left with token A and
            // a login has since stored B, B is kept. The token is cleared before failed runs, so
            // that callback sees IsLoggedIn as false.
            if (error.Code == BackendError.NotLoggedIn && token == sentToken)
            {
                token = null;
            }

            failed?.Invoke(error);
        }
    }
}
