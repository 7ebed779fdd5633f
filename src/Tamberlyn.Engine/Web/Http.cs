using System.Net;
using System.Text;

namespace Tamberlyn.Engine.Web;

/// <summary>A request under way. Its result appears on the main thread, at the start of a frame.</summary>
public sealed class HttpCall
{
    public bool IsDone { get; internal set; }

    /// <summary>0 when no answer came.</summary>
    public int Status { get; internal set; }

    /// <summary>Why the call failed: no answer, or a status outside 200 to 299.</summary>
    public string? Error { get; internal set; }

    public bool Succeeded => IsDone && Error is null;

    public byte[] Bytes { get; internal set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>For a routine to yield.</summary>
    public Wait Finished => Wait.Until(() => IsDone);
}

/// <summary>Web requests that never block a frame and never throw.</summary>
public static class Http
{
    private const int MaxReplyBytes = 16 << 20;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(5),
        AutomaticDecompression = DecompressionMethods.All,
        UseProxy = false,
    })
    {
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    private static int unanswered;

    /// <summary>Whether any request still waits for its answer.</summary>
    public static bool IsBusy => Volatile.Read(ref unanswered) > 0;

    public static HttpCall Get(string url, Action<HttpCall>? done = null, IReadOnlyDictionary<string, string>? headers = null) =>
        Send(HttpMethod.Get, url, null, done, headers);

    /// <summary>Posts a body such as a <see cref="MultipartFormDataContent"/>, and disposes of it.</summary>
    public static HttpCall Post(
        string url, HttpContent body, Action<HttpCall>? done = null, IReadOnlyDictionary<string, string>? headers = null) =>
        Send(HttpMethod.Post, url, body, done, headers);

    private static HttpCall Send(
        HttpMethod method, string url, HttpContent? body, Action<HttpCall>? done, IReadOnlyDictionary<string, string>? headers)
    {
        var call = new HttpCall();
        var post = MainThread.CapturePost();
        Interlocked.Increment(ref unanswered);
        _ = Task.Run(async () =>
        {
            var result = await Exchange(method, url, body, headers);
            post(() =>
            {
                (call.Status, call.Bytes, call.Error) = result;
                call.IsDone = true;
                done?.Invoke(call);
            });
            Interlocked.Decrement(ref unanswered);
        });
        return call;
    }

    private static async Task<(int Status, byte[] Bytes, string? Error)> Exchange(
        HttpMethod method, string url, HttpContent? body, IReadOnlyDictionary<string, string>? headers)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = body };
            foreach (var (name, value) in headers ?? new Dictionary<string, string>())
            {
                request.Headers.Add(name, value);
            }

            using var reply = await Client.SendAsync(request);
            var status = (int)reply.StatusCode;
            var error = reply.IsSuccessStatusCode ? null : $"HTTP {status} {reply.ReasonPhrase}";
            return (status, await reply.Content.ReadAsByteArrayAsync(), error);
        }
        catch (Exception failure)
        {
            return (0, [], failure.Message);
        }
    }
}
