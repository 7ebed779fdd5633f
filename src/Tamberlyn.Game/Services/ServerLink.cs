using Tamberlyn.Engine.Web;

namespace Tamberlyn.Game.Services;

/// <summary>The one server that maps, records, rooms, the back-end and analytics all go to, and the way to ask it.</summary>
public static class ServerLink
{
    public const int MaxAttempts = 10;

    // Nothing can listen on port 0: without a server every request fails at once, as if it were down.
    private static readonly Task<Uri> NoServer = Task.FromResult(new Uri("http://127.0.0.1:0/"));

    static ServerLink() => Runtime.OnReset(() => (Address, DeveloperAddress) = (NoServer, null));

    /// <summary>The base address. It is pending while a server hosted in the game starts, and requests wait for it.</summary>
    public static Task<Uri> Address { get; set; } = NoServer;

    /// <summary>The server of the stamp pictures and the developer's map list; when unset, the same one.</summary>
    public static Uri? DeveloperAddress { get; set; }

    public static void Use(Uri address) => Address = Task.FromResult(address);

    /// <summary>Appends a path with its query to a base address, keeping the address's own path.</summary>
    public static string Url(Uri address, string path) => $"{address.AbsoluteUri.TrimEnd('/')}/{path}";

    /// <summary>Percent-encodes one query value or path segment.</summary>
    public static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>Calls back with the path's full address: at once when that is known, else later on the main thread.</summary>
    public static void WithUrl(string path, Action<string> use)
    {
        if (Address.IsCompleted)
        {
            use(Url(Address.Result, path));
            return;
        }

        var post = MainThread.CapturePost();
        Address.ContinueWith(address => post(() => use(Url(address.Result, path))), TaskScheduler.Default);
    }

    /// <inheritdoc cref="WithUrl"/>
    public static void WithDeveloperUrl(string path, Action<string> use)
    {
        if (DeveloperAddress is null)
        {
            WithUrl(path, use);
        }
        else
        {
            use(Url(DeveloperAddress, path));
        }
    }

    /// <summary>
    /// A routine that sends a request until it succeeds, up to <see cref="MaxAttempts"/> times without a pause.
    /// </summary>
    /// <param name="send">Starts one attempt at the full address.</param>
    /// <param name="accept">A further test of a reply that came without an error.</param>
    /// <param name="untilAnswered">
    /// Whether any reply ends the attempts, an error status too, so that only a request that no server answered is sent again.
    /// </param>
    public static IEnumerable<Wait> Attempts(
        string path,
        Func<string, HttpCall> send,
        Action<HttpCall>? succeeded,
        Action<HttpCall>? failed = null,
        Func<HttpCall, bool>? accept = null,
        bool untilAnswered = false)
    {
        while (!Address.IsCompleted)
        {
            yield return Wait.Frame;
        }

        for (var attempt = 1; ; attempt++)
        {
            var call = send(Url(Address.Result, path));
            yield return call.Finished;

            var success = call.Succeeded && accept?.Invoke(call) != false;
            if (success || attempt == MaxAttempts || (untilAnswered && call.Status != 0))
            {
                (success ? succeeded : failed)?.Invoke(call);
                yield break;
            }
        }
    }

    public static HttpCall Get(string url) => Http.Get(url);

    /// <summary>Like <see cref="Get"/>, and writes the address to the log.</summary>
    public static HttpCall GetLogged(string url) => GetLogged(url, null);

    /// <inheritdoc cref="GetLogged(string)"/>
    public static HttpCall GetLogged(string url, IReadOnlyDictionary<string, string>? headers)
    {
        Log.Info(url);
        return Http.Get(url, headers: headers);
    }
}
