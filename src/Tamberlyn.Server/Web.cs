using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server;

/// <summary>What the web services share in reading requests and writing replies.</summary>
internal static class Web
{
    public const string PlainText = "text/plain; charset=utf-8";

    public static readonly IResult Success = Text(MapProtocol.Success);

    private const int SmallBody = 64 * 1024;

    private static readonly SemaphoreSlim BigBodies = new(2);
    private static readonly TimeSpan QueuePatience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan ReadPatience = TimeSpan.FromSeconds(60);

    public static IResult Text(string text, int status = StatusCodes.Status200OK) => Results.Text(text, PlainText, null, status);

    /// <summary>Reasons are fixed texts: echoing a request could put the word for done into a refusal.</summary>
    public static IResult Refuse(string reason, int status = StatusCodes.Status400BadRequest) => Text(reason, status);

    public static IResult Reply<T>(T value, int status = StatusCodes.Status200OK) =>
        Results.Text(Json.Write(value), Json.ContentType, status);

    public static string Value(this HttpRequest request, string name) => request.Query[name].ToString();

    /// <summary>The record in the body, or null when it holds anything else.</summary>
    /// <exception cref="BadHttpRequestException">
    /// A big body has waited too long to be read, or taken too long to arrive; Kestrel answers with the status.
    /// </exception>
    public static async Task<T?> ReadJson<T>(this HttpRequest request) where T : class
    {
        // Most bodies are small. Big ones are read a few at a time, as each takes several times its size until it is read.
        bool big = request.ContentLength is not <= SmallBody;
        if (big && !await BigBodies.WaitAsync(QueuePatience, request.HttpContext.RequestAborted))
        {
            throw new BadHttpRequestException("The server is busy.", StatusCodes.Status503ServiceUnavailable);
        }

        try
        {
            using CancellationTokenSource patience = CancellationTokenSource.CreateLinkedTokenSource(
                request.HttpContext.RequestAborted);
            patience.CancelAfter(ReadPatience);
            using MemoryStream body = new((int)Math.Min(request.ContentLength ?? 0, SmallBody));
            await request.Body.CopyToAsync(body, patience.Token);
            return Json.Read<T>(body.GetBuffer().AsSpan(0, (int)body.Length));
        }
        catch (OperationCanceledException) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            throw new BadHttpRequestException("The body took too long.", StatusCodes.Status408RequestTimeout);
        }
        finally
        {
            if (big)
            {
                BigBodies.Release();
            }
        }
    }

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
}
