namespace Tamberlyn.Game.Services.Reporting;

/// <summary>One paid showing of an ad. The names are those under which it is stored.</summary>
public sealed class ImpressionRecord
{
    public string? ad_platform { get; init; }

    public string? mediation_platform { get; init; }

    public string? ad_appid { get; init; }

    public string? ad_id { get; init; }

    public int ad_type { get; init; }

    /// <summary>Revenue per thousand impressions, in units of the currency.</summary>
    public double ad_ecpm { get; init; }

    public string? currency_type { get; init; }

    public bool is_rendered { get; init; }

    public Dictionary<string, object>? customProperties { get; init; }

    public string? checkId { get; init; }
}
