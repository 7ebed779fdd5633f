using System.Diagnostics.CodeAnalysis;

namespace Tamberlyn.Protocol.Maps;

/// <summary>The small conventions of the map requests: ids, the favourites filter and the word that means done.</summary>
public static class MapProtocol
{
    public const string Success = "success";

    /// <summary>Carries the profile's random key. A map uploaded with a key answers to that key alone.</summary>
    public const string OwnerKeyHeader = "X-Owner-Key";

    public const int MaxMapBytes = 4 * 1024 * 1024;
    public const int IdLength = 10;

    private const string FilterStart = "blank";
    private const string FilterSeparator = "999";

    /// <summary>Maps and routes are named by ten letters, a-z and A-Z.</summary>
    public static bool IsId([NotNullWhen(true)] string? text) => text is { Length: IdLength } && text.All(char.IsAsciiLetter);

    /// <summary>The filter that lets only these maps through; without ids it matches nothing.</summary>
    public static string WriteFilter(IEnumerable<string>? ids) =>
        string.Concat((ids ?? []).Prepend(FilterStart).Select(id => id + FilterSeparator));

    /// <summary>The ids that a filter lets through, or null for the empty text, which is no filter.</summary>
    public static HashSet<string>? ReadFilter(string filter) =>
        filter.Length == 0 ? null : [.. filter.Split(FilterSeparator).Where(IsId)];
}
