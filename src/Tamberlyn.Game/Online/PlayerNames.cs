using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Online;

/// <summary>Players' names as rooms carry and show them: one short line that holds no separator and starts no markup.</summary>
public static class PlayerNames
{
    public const string Unknown = "-------";

    private const int MaxLength = 32;

    public static string Own => Clean(GameState.playerName);

    public static string Of(NetPlayer player) => Clean(player.Properties.GetText(RoomKeys.DisplayName));

    public static string Clean(string? name)
    {
        string kept =
            string.Concat((name ?? "").Where(letter => letter is not ('|' or '<') && StaysInLine(letter)).Take(MaxLength));
        return string.IsNullOrWhiteSpace(kept) ? Unknown : kept;
    }

    internal static bool StaysInLine(char letter) => !char.IsControl(letter) && letter is not ('\u2028' or '\u2029');
}
