using System.Text.RegularExpressions;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Chat;

/// <summary>The two kinds of chat message, which travel with their markup.</summary>
public static partial class ChatLines
{
    public const int MaxLength = 160;

    public static IReadOnlyList<string> Colors { get; } =
        ["#00ffffff", "#ff00ffff", "#a52a2aff", "#00ff00ff", "#add8e6ff", "#ffa500ff", "#ffff00ff"];

    public static string Line(string color, string name, string text) => $"\n<color={color}>[{name}] </color>{text}";

    public static string Joined(string name) => $"\n<i>{name} has joined </i>";

    /// <summary>
    /// Writes a received message anew, under its true sender's name and with its text as one plain line. None when it is
    /// of neither kind.
    /// </summary>
    public static string? MadeSafe(string message, NetPlayer sender)
    {
        string name = PlayerNames.NameOf(sender);
        if (LinePattern().Match(message) is { Success: true, Groups: var parts } && Colors.Contains(parts[1].Value))
        {
            string text = string.Concat(parts[2].Value.Where(PlayerNames.StaysInLine).Take(MaxLength));
            return Line(parts[1].Value, name, RichText.Escape(text));
        }

        return message == Joined(sender.Name) ? Joined(name) : null;
    }

    [GeneratedRegex(@"^\n<color=(#\w{8})>\[[^<]*\] </color>(.*)", RegexOptions.Singleline)]
    private static partial Regex LinePattern();
}
