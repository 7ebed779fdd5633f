/*
 * Keeps three lists in the settings store, each as one text with # between entries. Every change
 * reads the whole text, edits the list and writes it all back. The forms differ: favourites are
 * joined as a#b, uploads end each id with a mark as in a#b#, and votes add an amount as in
 * a/1#b/-1#. A map id must therefore hold no #, and no / if it is voted on.
 */
namespace Tamberlyn.Game.Maps;

// This profile's own lists of community maps: favourites, uploads and votes. The server knows nothing of them.
public static partial class LevelEditorTools
{
    private const string FavMapsKey = "FavMaps";
    private const string MyMapsKey = "MyMaps";
    private const string VotedMapsKey = "VotedMaps";

    /// <summary>None when nothing is stored.</summary>
    public static List<string>? FavMapsList => ReadMapList(FavMapsKey);

    /// <summary>None when nothing is stored; otherwise it ends with an empty entry.</summary>
    public static List<string>? MyMapsList => ReadMapList(MyMapsKey);

    /// <summary>
    /// An empty list is stored as empty text, which reads back as none.
    /// </summary>
    public static void WriteFavMaps(List<string> maps) => SettingsStore.SetString(FavMapsKey, string.Join('#', maps));

    public static void AddMapToFavs(string mapID) => WriteFavMaps(WithMap(FavMapsList, mapID));

    public static void RemoveFromFavs(string mapID) => RemoveMap(FavMapsList, mapID, WriteFavMaps);

    public static bool IsMapInFavs(string mapID) => FavMapsList?.Contains(mapID) == true;

    /// <summary>
    /// Skips empty ids because the list read back ends with one. Adding b to the stored a# gives a,
    /// an empty entry and b, which is written as a#b#.
    /// </summary>
    public static void WriteMyMaps(List<string> maps) =>
        SettingsStore.SetString(MyMapsKey, string.Concat(maps.Where(id => !string.IsNullOrEmpty(id)).Select(id => id + "#")));

    public static void AddMapToMyMaps(string mapID) => WriteMyMaps(WithMap(MyMapsList, mapID));

    public static void RemoveFromMyMaps(string mapID) => RemoveMap(MyMapsList, mapID, WriteMyMaps);

    public static bool IsMapMadeMyMe(string mapID) => MyMapsList?.Contains(mapID) == true;

    /// <summary>
    /// The lists run side by side: amounts[i] belongs to maps[i].
    /// </summary>
    public static void GetVotedMaps(out List<string> maps, out List<int> amounts)
    {
        (maps, amounts) = ([], []);
        foreach (var entry in ReadMapList(VotedMapsKey) ?? [])
        {
            // Passes over entries that are not an id and a number, among them the empty one after
            // the last #.
            if (entry.Split('/') is [var mapID, var amountText] && Numbers.TryRead(amountText, out int amount))
            {
                maps.Add(mapID);
                amounts.Add(amount);
            }
        }
    }

    /// <summary>
    /// Zip stops at the shorter list, so an id without an amount would be lost.
    /// </summary>
    public static void WriteVotedMaps(List<string> maps, List<int> amounts) =>
        SettingsStore.SetString(VotedMapsKey, string.Concat(maps.Zip(amounts, (id, amount) => $"{id}/{Numbers.Write(amount)}#")));

    /// <param name="amount">1 or -1 for the stored vote, else 0.</param>
    public static bool DidIVoteForMap(string mapID, out int amount)
    {
        GetVotedMaps(out var maps, out var amounts);
        var index = maps.IndexOf(mapID);
        amount = index < 0 ? 0 : amounts[index];
        return index >= 0;
    }

    public static void AddMapToVoted(string mapID, bool up)
    {
        GetVotedMaps(out var maps, out var amounts);
        if (!maps.Contains(mapID))
        {
            maps.Add(mapID);
            // Only holds the place, so that the assignment below serves new and known maps alike.
            amounts.Add(0);
        }

        // A new vote replaces the old one and is not added to it: up and then down leaves -1.
        amounts[maps.IndexOf(mapID)] = up ? 1 : -1;
        WriteVotedMaps(maps, amounts);
    }

    /// <summary>
    /// Empty text counts as nothing stored; splitting it would give a list with one empty entry.
    /// </summary>
    private static List<string>? ReadMapList(string key) =>
        SettingsStore.GetString(key) is { Length: > 0 } text ? [.. text.Split('#')] : null;

    /// <summary>
    /// Keeps ids from being listed twice. A known id gives back the same list, a new one a longer
    /// copy.
    /// </summary>
    private static List<string> WithMap(List<string>? maps, string mapID) =>
        maps?.Contains(mapID) == true ? maps : [.. maps ?? [], mapID];

    /// <summary>
    /// Takes out the first match only, and writes the list even when the id was not in it. With
    /// nothing stored, nothing is written.
    /// </summary>
    private static void RemoveMap(List<string>? maps, string mapID, Action<List<string>> write)
    {
        if (maps is not null)
        {
            maps.Remove(mapID);
            write(maps);
        }
    }
}
