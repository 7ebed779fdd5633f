using System.Text.RegularExpressions;

namespace Tamberlyn.Tools.Commands;

/// <summary>A mistake on the command line, reported in one line.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>The words after a command's name, checked against its usage line.</summary>
public sealed partial class Arguments
{
    private readonly List<string> positional = [];
    private readonly Dictionary<string, string> options = [];

    public Arguments(IReadOnlyList<string> words, string usage)
    {
        var takesValue = OptionInUsage().Matches($"{usage} --profile DIR")
            .DistinctBy(match => match.Groups[1].Value)
            .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Success);
        for (var i = 0; i < words.Count; i++)
        {
            var word = words[i];
            if (!word.StartsWith("--", StringComparison.Ordinal))
            {
                positional.Add(word);
            }
            else if (!takesValue.TryGetValue(word, out var hasValue))
            {
                throw new UsageException($"Unknown option {word}.");
            }
            else
            {
                options[word] = !hasValue ? ""
                    : ++i < words.Count ? words[i]
                    : throw new UsageException($"{word} needs a value.");
            }
        }
    }

    public string Required(int index) => Optional(index) ?? throw new UsageException("An argument is missing.");

    public string? Optional(int index) => positional.ElementAtOrDefault(index);

    public bool Flag(string option) => options.ContainsKey(option);

    public string? Text(string option) => options.GetValueOrDefault(option);

    public int? Int(string option) => Text(option) is not { } text
        ? null
        : Numbers.TryRead(text, out int value) ? value : throw new UsageException($"{option} needs a whole number.");

    public float? Float(string option) => Text(option) is not { } text
        ? null
        : Numbers.TryRead(text, out float value) ? value : throw new UsageException($"{option} needs a number.");

    [GeneratedRegex("(--[a-z-]+)( [A-Z0-9])?")]
    private static partial Regex OptionInUsage();
}
