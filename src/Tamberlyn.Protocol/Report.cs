using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamberlyn.Protocol;

[JsonConverter(typeof(JsonStringEnumConverter<ReportKind>))]
public enum ReportKind
{
    Event,
    Crash,
    Revenue,
}

/// <summary>An analytics event, a crash or an ad impression, with its values as a JSON object. Posted in batches.</summary>
public sealed record Report(ReportKind Kind, string Name, DateTimeOffset Time, JsonElement Values)
{
    public const int MaxBatch = 100;

    private const int MaxNameLength = 256;
    private const int MaxValuesLength = 32 * 1024;

    /// <summary>The server refuses a batch that holds any other.</summary>
    public bool IsSound() =>
        Enum.IsDefined(Kind)
        && Name is { Length: > 0 and <= MaxNameLength }
        && Values.ValueKind == JsonValueKind.Object
        && Values.GetRawText().Length <= MaxValuesLength;
}
