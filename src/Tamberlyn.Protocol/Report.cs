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
}
