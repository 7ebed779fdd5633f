using System.Text.RegularExpressions;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Chat;

/// <summary>The two kinds of chat message, which travel with their markup.</summary>
public static partial class ChatLines
{
    public const int MaxLength = 160;

    public static IReadOnlyList<string> Colors { get; } =
        ["#00ffffff", "#ff00ffff", "#a52a2aff", "#00ff00ff", "#add8e6ff", "#ffa500ff", "#ffff00ff"];

    /// <summary>The least relative luminance that a name keeps on the dark panel: 4.5 times the contrast of its ink.</summary>
    private const float LeastLuminance = 0.22f;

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
            return Line(Readable(parts[1].Value), name, RichText.Escape(text));
        }

        return message == Joined(sender.Name) ? Joined(name) : null;
    }

    /// <summary>A sender's colour as the panel shows it: lightened toward white where the dark would swallow it.</summary>
    public static string Readable(string color)
    {
        Color chosen = Color.Hex(Convert.ToUInt32(color[1..7], 16)), shown = chosen;
        for (int step = 1; Luminance(shown) < LeastLuminance; step++)
        {
            shown = Color.Lerp(chosen, Color.White, step / 20f);
        }

        return shown == chosen ? color : $"#{shown.Packed & 0xFF:x2}{shown.Packed >> 8 & 0xFF:x2}{shown.Packed >> 16 & 0xFF:x2}ff";
    }

    /// <summary>The share of white light that a display colour gives, 0 to 1.</summary>
    public static float Luminance(Color color)
    {
        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

        return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
    }

    [GeneratedRegex(@"^\n<color=(#\w{8})>\[[^<]*\] </color>(.*)", RegexOptions.Singleline)]
    private static partial Regex LinePattern();
}
