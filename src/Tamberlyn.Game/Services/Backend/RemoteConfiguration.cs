using System.Globalization;
using System.Text;
using System.Text.Json;
using Tamberlyn.Engine.Web;
using Tamberlyn.Protocol;

namespace Tamberlyn.Game.Services.Backend;

public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}

public enum FetchFailure
{
    None,
    Throttled,
    Error,
}

/// <summary>How the last fetch went. <paramref name="FetchTime"/> is that of the last success.</summary>
public sealed record FetchInfo(FetchStatus Status, FetchFailure Failure, DateTime FetchTime, DateTime ThrottledUntil);

/// <summary>
/// Switches and numbers from the server. Fetched values reach readers only once activated, and then stay active across runs.
/// Fetch on the main thread; activate and read on any. The tasks continue on a worker thread.
/// </summary>
public static class RemoteConfiguration
{
    public static readonly TimeSpan DefaultCacheAge = TimeSpan.FromHours(12);

    private const string ActiveKey = "RemoteConfiguration";
    private const int TooManyRequests = 429;

    private static readonly TimeSpan ThrottlePause = TimeSpan.FromMinutes(1);
    private static readonly FetchInfo NeverFetched = new(FetchStatus.Pending, FetchFailure.None, default, default);

    private static volatile Dictionary<string, string>? active;
    private static volatile Dictionary<string, string> defaults = [];
    private static string? fetched;

    static RemoteConfiguration() =>
        Runtime.OnReset(() => (active, defaults, fetched, LastFetch) = (null, [], null, NeverFetched));

    public static FetchInfo LastFetch { get; private set; } = NeverFetched;

    private static Dictionary<string, string> Active =>
        active ??= Parse(SettingsStore.GetString(ActiveKey)) ?? Parse(ShippedConfiguration.Text)!;

    /// <summary>The values of the keys that the active set lacks.</summary>
    public static void SetDefaults(IReadOnlyDictionary<string, string> values) => defaults = new(values);

    /// <summary>
    /// Asks the server, unless this run has values younger than the cache age. The task faults when the fetch fails.
    /// </summary>
    public static Task FetchAsync(TimeSpan? cacheAge = null)
    {
        if (LastFetch.Status == FetchStatus.Success && Time.LocalDate - LastFetch.FetchTime < (cacheAge ?? DefaultCacheAge))
        {
            return Task.CompletedTask;
        }

        if (Time.LocalDate < LastFetch.ThrottledUntil)
        {
            return Task.FromException(new IOException("The server has asked for a pause."));
        }

        var fetch = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ServerLink.WithUrl(ServerPaths.Configuration, url => Http.Get(url, call => Complete(call, fetch)));
        return fetch.Task;
    }

    /// <summary>Makes the last fetched values the active ones; false when there are none that are new.</summary>
    public static Task<bool> ActivateAsync()
    {
        if (Interlocked.Exchange(ref fetched, null) is not { } text)
        {
            return Task.FromResult(false);
        }

        active = Parse(text);
        SettingsStore.SetString(ActiveKey, text);
        return Task.FromResult(true);
    }

    /// <summary>The empty text for an unknown key.</summary>
    public static string GetText(string key) => Active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key) ?? "";

    public static bool GetBool(string key) => GetText(key).ToLowerInvariant() is "true" or "1";

    public static bool TryGetNumber(string key, out double value) =>
        double.TryParse(GetText(key), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    private static void Complete(HttpCall call, TaskCompletionSource fetch)
    {
        if (call.Succeeded && Parse(call.Text) is not null)
        {
            fetched = call.Text;
            LastFetch = new(FetchStatus.Success, FetchFailure.None, Time.LocalDate, default);
            fetch.SetResult();
            return;
        }

        LastFetch = call.Status == TooManyRequests
            ? new(FetchStatus.Failure, FetchFailure.Throttled, LastFetch.FetchTime, Time.LocalDate + ThrottlePause)
            : new(FetchStatus.Failure, FetchFailure.Error, LastFetch.FetchTime, default);
        fetch.SetException(new IOException(call.Error ?? "The configuration could not be read."));
    }

    private static Dictionary<string, string>? Parse(string json) =>
        Json.Read<Dictionary<string, JsonElement>>(Encoding.UTF8.GetBytes(json))
            ?.ToDictionary(entry => entry.Key, entry => entry.Value.ToString());
}
