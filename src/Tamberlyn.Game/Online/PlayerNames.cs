using System.Buffers;
using System.Globalization;
using System.Text;
using Tamberlyn.Engine.Interface.Text;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Online;

/// <summary>Players' names as rooms carry and show them: one short line that holds no separator and starts no markup.</summary>
public static class PlayerNames
{
    public const string Unknown = "-------";

    private const int MaxLength = 32;

    // The braille pattern of no dots, a letter that prints as a space.
    private const int BlankPattern = 0x2800;

    public static string Own => Clean(GameState.playerName);

    /// <summary>The player's "DisplayName" property, as the room shows it (see <see cref="Apart"/>).</summary>
    public static string Of(NetPlayer player) => Apart(player, member => Clean(member.Properties.GetText(RoomKeys.DisplayName)));

    /// <summary>The player's name, as the room shows it (see <see cref="Apart"/>).</summary>
    public static string NameOf(NetPlayer player) => Apart(player, member => Clean(member.Name));

    /// <summary>The name of the player as the room shows it, among the others (see <see cref="ShownApart"/>).</summary>
    public static string Apart(NetPlayer player, Func<NetPlayer, string> nameOf)
    {
        List<NetPlayer> members = [.. RoomClient.Players];
        int place = members.IndexOf(player);
        return place < 0 ? nameOf(player) : ShownApart([.. members.Select(nameOf)])[place];
    }

    /// <summary>
    /// Names in their players' order of entry, which every member's game shares, as shown: a name that looks like one
    /// shown earlier gets a number after it, "Ann 2".
    /// </summary>
    public static string[] ShownApart(IReadOnlyList<string> names)
    {
        HashSet<string> looks = [];
        string[] shown = new string[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            string apart = names[i];
            for (int number = 2; LooksOf(apart).Any(looks.Contains); number++)
            {
                apart = $"{names[i].TrimEnd()} {number}";
            }

            looks.UnionWith(LooksOf(apart));
            shown[i] = apart;
        }

        return shown;
    }

    /// <summary>Whether two names pass for each other to the eye, so that the later is shown apart.</summary>
    public static bool LookAlike(string one, string other) => LooksOf(one).Intersect(LooksOf(other)).Any();

    public static string Clean(string? name)
    {
        // Whole letters only: half of a surrogate pair is none, and the length is cut between letters.
        StringBuilder kept = new();
        ReadOnlySpan<char> rest = name;
        while (!rest.IsEmpty)
        {
            bool whole = Rune.DecodeFromUtf16(rest, out Rune letter, out int length) == OperationStatus.Done;
            rest = rest[length..];
            if (whole && !(letter.IsBmp && (letter.Value is '|' or '<' || !StaysInLine((char)letter.Value))))
            {
                if (kept.Length + length > MaxLength)
                {
                    break;
                }

                kept.Append(letter.ToString());
            }
        }

        return string.IsNullOrWhiteSpace(kept.ToString()) ? Unknown : kept.ToString();
    }

    // What a name looks like, in a few forms of which two names that look alike share one. Spaces and what is drawn as
    // nothing (marks, joiners, fillers, blank patterns) do not count, nor letters that the game's typefaces lack, since
    // they draw nothing; the rest is taken to its skeleton by Unicode's table, once as written and once in lower case,
    // as the table pairs letters of one case only: "I" with "l", yet not "I" with "i".
    private static string[] LooksOf(string name)
    {
        string held = string.Concat(name.EnumerateRunes().Where(letter => !IsBlank(letter)).Select(letter => letter.ToString()));
        string drawn = string.Concat(held.Where(letter => Typeface.All.Any(face => face.Inks(letter))));
        return [.. new[] { held, drawn }.SelectMany(form => new[] { Lower(form), Lower(Confusables.Skeleton(form)) })
            .Select(Confusables.Skeleton).Distinct()];
    }

    private static bool IsBlank(Rune letter) =>
        Rune.IsWhiteSpace(letter) || Rune.GetUnicodeCategory(letter) == UnicodeCategory.Format ||
        Confusables.IsIgnorable(letter.Value) || letter.Value == BlankPattern;

    private static string Lower(string text) =>
        string.Concat(text.EnumerateRunes().Select(letter => Rune.ToLowerInvariant(letter).ToString()));

    internal static bool StaysInLine(char letter) => !char.IsControl(letter) && letter is not ('\u2028' or '\u2029');
}
