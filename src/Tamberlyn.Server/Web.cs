using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server;

/// <summary>What the web services share in reading requests and writing replies.</summary>
internal static class Web
{
    public const string PlainText = "text/plain; charset=utf-8";

    public static readonly IResult Success = Text(MapProtocol.Success);

    // How long the rest of a body that took too long is still taken in, so that its reply is read before the connection ends.
    private static readonly TimeSpan ReplyGrace = TimeSpan.FromSeconds(2);

    // What the rest of a refused body may take of the server: at most 1 MB, and 1 MB/s, for each refusal.
    private const int DrainedBytes = 1024 * 1024;
    private const int DrainedPerSecond = 1024 * 1024;
    private const int DrainChunk = 16 * 1024;

    public static IResult Text(string text, int status = StatusCodes.Status200OK) => Results.Text(text, PlainText, null, status);

    /// <summary>Reasons are fixed texts: echoing a request could put the word for done into a refusal.</summary>
    public static IResult Refuse(string reason, int status = StatusCodes.Status400BadRequest) => Text(reason, status);

    public static IResult Reply<T>(T value, int status = StatusCodes.Status200OK) =>
        Results.Text(Json.Write(value), Json.ContentType, status);

    public static string Value(this HttpRequest request, string name) => request.Query[name].ToString();

    /// <summary>The host that sent the request, as <see cref="HostAddress"/> counts it, in text.</summary>
    public static string HostOf(HttpRequest request) =>
        HostAddress.Of(request.HttpContext.Connection.RemoteIpAddress).ToString();

    /// <summary>The record in the body, or null when it holds anything else.</summary>
    /// <exception cref="BadHttpRequestException">
    /// A big body has waited too long to be read, or taken too long to arrive; Kestrel answers with the status.
    /// </exception>
    public static async Task<T?> ReadJson<T>(this HttpRequest request) where T : class
    {
        using BodyGate.Slot slot = await BodyGate.Of(request).Enter(request)
            ?? throw new BadHttpRequestException("The server is busy.", StatusCodes.Status503ServiceUnavailable);
        try
        {
            using MemoryStream body = new((int)Math.Min(request.ContentLength ?? 0, BodyGate.SmallBody));
            await request.Body.CopyToAsync(body, slot.Patience);
            return Json.Read<T>(body.GetBuffer().AsSpan(0, (int)body.Length));
        }
        catch (OperationCanceledException) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            throw new BadHttpRequestException("The body took too long.", StatusCodes.Status408RequestTimeout);
        }
    }

    /// <summary>
    /// Answers a request whose body has taken too long. A connection closed with a body still coming is reset, which drops the
    /// reply on its way, so the connection stays open for a moment after the reply has left, and while a draining place is
    /// free, a little of what the client goes on sending is taken in, slowly, so that a client that reads only once it has
    /// sent can read it too. What is drained thus is bounded per refusal, per host and in all, and the bodies being read
    /// are not starved by refusals.
    /// </summary>
    /// <param name="body">The body as it comes in, not a buffer that a reader has put in its place.</param>
    /// <param name="reason">A fixed text.</param>
    public static async Task CutSlowBody(
        HttpContext context, Stream body, string reason, int status = StatusCodes.Status408RequestTimeout)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = PlainText;
        context.Response.Headers.Connection = "close";
        await context.Response.WriteAsync(reason, context.RequestAborted);
        await context.Response.CompleteAsync();
        long start = Stopwatch.GetTimestamp();
        using CancellationTokenSource grace = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        grace.CancelAfter(ReplyGrace);
        using CancellationTokenSource draining = CancellationTokenSource.CreateLinkedTokenSource(grace.Token);
        using (Pool.Place? place = BodyGate.Of(context.Request).Draining.Take(
            HostAddress.Of(context.Connection.RemoteIpAddress), () => Cancel(draining)))
        {
            if (place != null && await Drain(body, start, draining.Token))
            {
                return;
            }
        }

        try
        {
            await Task.Delay(Timeout.Infinite, grace.Token);
        }
        catch (OperationCanceledException)
        {
        }

        // Else the server would take in the rest of the body, at full speed, once the request has ended.
        context.Abort();
    }

    /// <summary>
    /// A refusal that comes before the body is read: the connection closes after it, and what the client goes on sending is
    /// taken in for a moment, so that the reply is read.
    /// </summary>
    /// <param name="reason">A fixed text.</param>
    public static IResult RefuseUnread(string reason, int status) => new UnreadRefusal(reason, status);

    /// <summary>A finite number with "." or "," as its decimal mark, or null.</summary>
    public static float? Number(string text) =>
        float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
        && float.IsFinite(value)
            ? value
            : null;

    /// <summary>
    /// Makes a text fit for one field of a reply, whose fields end at "|" and whose records end at line breaks.
    /// </summary>
    public static string Field(string text, int maxLength)
    {
        text = text.Replace('|', '/').ReplaceLineEndings(" ");
        return text.Length <= maxLength ? text : text[..(char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength)];
    }

    /// <summary>The stored form of a key or token. These are long and random, so one round is enough.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Takes in at most <see cref="DrainedBytes"/>, at <see cref="DrainedPerSecond"/> at most; whether the body ended.</summary>
    private static async Task<bool> Drain(Stream body, long start, CancellationToken ct)
    {
        byte[] chunk = ArrayPool<byte>.Shared.Rent(DrainChunk);
        try
        {
            for (long drained = 0; drained < DrainedBytes;)
            {
                double ahead = (drained / (double)DrainedPerSecond) - Stopwatch.GetElapsedTime(start).TotalSeconds;
                if (ahead > 0)
                {
                    await Task.Delay(TimeSpan.FromSeconds(ahead), ct);
                }

                int read = await body.ReadAsync(chunk.AsMemory(0, DrainChunk), ct);
                if (read == 0)
                {
                    return true;
                }

                drained += read;
            }
        }
        catch (Exception ended) when (ended is OperationCanceledException or IOException or BadHttpRequestException)
        {
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        return false;
    }

    private static void Cancel(CancellationTokenSource source)
    {
        try
        {
            source.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Its refusal has ended.
        }
    }

    private sealed class UnreadRefusal(string reason, int status) : IResult
    {
        public Task ExecuteAsync(HttpContext httpContext) =>
            CutSlowBody(httpContext, httpContext.Request.Body, reason, status);
    }
}
