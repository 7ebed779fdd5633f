using System.Text.RegularExpressions;

namespace Tamberlyn.Game.Shell;

/// <summary>Masks listed words with asterisks, ignoring case.</summary>
/// <param name="entries">Words or phrases; one that begins with "*" also matches inside longer words.</param>
public sealed class WordFilter(IEnumerable<string> entries)
{
    // Longest first, so that a derived form is masked whole.
    private readonly Regex pattern = new(
        string.Join('|', entries.OrderByDescending(entry => entry.Length).Select(ToPattern).DefaultIfEmpty("(?!)")),
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>Leaves out words that hide in harmless ones, such as "grass", "cockpit" or "raccoon".</summary>
    public static WordFilter Standard { get; set; } = new(
    [
        "*fuck", "*fucker", "*fucking", "*motherfucker", "*shit", "*shitty", "*bullshit", "*shithead",
        "*bitch", "*bitches", "*asshole", "*arsehole", "*dumbass", "*jackass", "*bastard", "*cunt",
        "*dickhead", "*cocksucker", "*pussy", "*whore", "*slut", "*wanker", "*douchebag", "*blowjob",
        "*faggot", "*nigger", "*nigga", "*retard", "*dildo", "*goddamn", "*piss off", "*jerk off",
    ]);

    public string Clean(string text) => pattern.Replace(text, match => new string('*', match.Length));

    private static string ToPattern(string entry)
    {
        var words = string.Join(@"\s+", entry.TrimStart('*').Split(' ').Select(Regex.Escape));
        return entry.StartsWith('*') ? words : $@"\b{words}\b";
    }
}
