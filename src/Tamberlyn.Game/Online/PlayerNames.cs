using System.Globalization;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Online;

/// <summary>Players' names as rooms carry and show them: one short line that holds no separator and starts no markup.</summary>
public static class PlayerNames
{
    public const string Unknown = "-------";

    private const int MaxLength = 32;

    public static string Own => Clean(GameState.playerName);

    /// <summary>The player's "DisplayName" property, as the room shows it (see <see cref="Apart"/>).</summary>
    public static string Of(NetPlayer player) => Apart(player, member => Clean(member.Properties.GetText(RoomKeys.DisplayName)));

    /// <summary>The player's name, as the room shows it (see <see cref="Apart"/>).</summary>
    public static string NameOf(NetPlayer player) => Apart(player, member => Clean(member.Name));

    /// <summary>
    /// A name that no other player of the room shows: a player whose name looks like that of one who entered earlier
    /// gets a number after it, "Ann 2", from the order of entry that every member's game shares.
    /// </summary>
    public static string Apart(NetPlayer player, Func<NetPlayer, string> nameOf)
    {
        HashSet<string> shown = [];
        foreach (NetPlayer member in RoomClient.Players)
        {
            string name = nameOf(member);
            string apart = name;
            for (int number = 2; !shown.Add(LooksOf(apart)); number++)
            {
                apart = $"{name.TrimEnd()} {number}";
            }

            if (member == player)
            {
                return apart;
            }
        }

        return nameOf(player);
    }

    public static string Clean(string? name)
    {
        string kept =
            string.Concat((name ?? "").Where(letter => letter is not ('|' or '<') && StaysInLine(letter)).Take(MaxLength));
        return string.IsNullOrWhiteSpace(kept) ? Unknown : kept;
    }

    // Case, spaces and invisible letters do not tell two names apart to the eye, nor do letters of other scripts that look
    // the same, such as the "А" of Cyrillic and "A". The case is folded first: the table keeps cases apart.
    private static string LooksOf(string name) => Confusables.Skeleton(string.Concat(name
        .Where(letter => !char.IsWhiteSpace(letter) && char.GetUnicodeCategory(letter) != UnicodeCategory.Format)
        .Select(char.ToUpperInvariant)));

    internal static bool StaysInLine(char letter) => !char.IsControl(letter) && letter is not ('\u2028' or '\u2029');
}
