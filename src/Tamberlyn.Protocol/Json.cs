using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamberlyn.Protocol;

/// <summary>How records travel as JSON. A missing field, or null where none is allowed, fails the reading.</summary>
public static class Json
{
    public const string ContentType = "application/json";

    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static byte[] Write<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>The record in <paramref name="utf8"/>, or null when it holds anything else.</summary>
    public static T? Read<T>(ReadOnlySpan<byte> utf8) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(utf8, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
