/*
 * Reads the command line as pairs of an option and its value, starting from defaults and copying
 * the record for each pair, so a repeated option takes its last value. Bad input throws a
 * StartException, whose message the program prints before it exits with 2.
 */
namespace Tamberlyn.Desktop;

/// <summary>The game's command line.</summary>
/// <param name="Server">None to host the server in this process.</param>
/// <param name="Quality">None for the one chosen in the settings.</param>
public sealed record Options(string Profile, Uri? Server, int? Quality)
{
    private const string Usage = "Options: [--profile DIR] [--server URL] [--quality 0..5]";

    public static Options Parse(IReadOnlyList<string> words)
    {
        // DoNotVerify gives the path even if the folder does not exist yet; otherwise it would
        // come back empty and the profile path would be relative.
        string data = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var options = new Options(Path.Combine(data, "Tamberlyn"), null, null);
        for (int i = 0; i < words.Count; i += 2)
        {
            // A last option without a value reads as empty and so reaches its own error message.
            string value = words.ElementAtOrDefault(i + 1) ?? "";
            options = words[i] switch
            {
                "--profile" when value != "" && !value.StartsWith("--") => options with { Profile = value },
                "--profile" => throw new StartException("--profile needs a folder."),
                "--server" => options with { Server = GameSession.ServerAddress(value) },
                "--quality" when Numbers.TryRead(value, out int quality) && quality is >= 0 and <= Display.HighestQuality =>
                    options with { Quality = quality },
                "--quality" => throw new StartException("--quality needs a number from 0 to 5."),
                var unknown => throw new StartException($"Unknown option {unknown}. {Usage}"),
            };
        }

        return options;
    }
}
