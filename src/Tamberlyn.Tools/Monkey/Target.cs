using System.Text.RegularExpressions;

namespace Tamberlyn.Tools.Monkey;

/// <summary>A control that a click at a point would reach just now.</summary>
public sealed record Target(Control Control, Vector2 Point)
{
    /// <summary>Shares of a control's rectangle; its middle may lie under a badge or outside a list.</summary>
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.15f, 0.15f), new(0.85f, 0.85f)];

    /// <summary>The names of its ancestors and its own, with slashes between.</summary>
    public string Path { get; } = Control.Object.ToString();

    public static List<Target> InReach() =>
    [
        .. Pointer.Reachable(Spots).Select(found => new Target(found.Control, found.Point)),
    ];

    /// <summary>Whether its path ends in names that fit a regular expression.</summary>
    public bool Is(string pattern) => Regex.IsMatch(Path, $"(^|/)({pattern})$");
}
