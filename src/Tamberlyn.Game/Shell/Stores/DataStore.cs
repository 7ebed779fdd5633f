/*
 * Writes strings, ints, bools and longs to SettingsStore and keeps an index of the keys written.
 * Each setter first calls UpdateKey, which finds or adds the entry, marks it as not uploaded and
 * saves the whole index as one string. Getters go straight to SettingsStore and leave the index
 * alone. The list of entries is read from that string on first use and then held in memory.
 */
namespace Tamberlyn.Game.Shell.Stores;

/// <summary>Typed values over the settings store. Every write also records its key in the index "UsedKeys".</summary>
public static class DataStore
{
    private const string IndexKey = "UsedKeys";
    /// <summary>
    /// Finds are numbered from 1, so with 2 and 5 found LastFoundFieldFind returns 5.
    /// </summary>
    private const int FieldFinds = 9;

    private static List<Key>? usedKeys;

    /// <summary>
    /// Dropping the list on a reset makes the next use read the index again instead of keeping
    /// stale entries.
    /// </summary>
    static DataStore() => Runtime.OnReset(() => usedKeys = null);

    private static List<Key> UsedKeys => usedKeys ??= ReadIndex();

    public static void SetString(string key, string value)
    {
        UpdateKey(key, KeyType.String);
        SettingsStore.SetString(key, value);
    }

    public static void SetInt(string key, int value)
    {
        UpdateKey(key, KeyType.Int);
        SettingsStore.SetInt(key, value);
    }

    public static void SetBool(string key, bool value)
    {
        UpdateKey(key, KeyType.Bool);
        SettingsStore.SetInt(key, value ? 1 : 0);
    }

    public static void SetLong(string key, long value)
    {
        UpdateKey(key, KeyType.Long);
        SettingsStore.SetString(key, Numbers.Write(value));
    }

    public static string GetString(string key, string defaultValue = "") => SettingsStore.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => SettingsStore.GetInt(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue) => SettingsStore.GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>0 when the key is absent or its text is not a number.</summary>
    public static long GetLong(string key) => Numbers.TryRead(SettingsStore.GetString(key), out long value) ? value : 0;

    /// <summary>The highest field find that has been found, or 0.</summary>
    public static int LastFoundFieldFind() =>
        Enumerable.Range(1, FieldFinds).LastOrDefault(i => GetBool("FoundFieldFind" + i, false));

    public static void UpdateKey(string key, KeyType type)
    {
        if (key.Length == 0)
        {
            Log.Error("Exception adding key for datastore");
            return;
        }

        // Name and type together identify an entry, so one name written as Int and as String has
        // two.
        var entry = UsedKeys.Find(used => used.Name == key && used.Type == type);
        if (entry is null)
        {
            UsedKeys.Add(entry = Key.MakeKey(key, type));
        }

        entry.Uploaded = false;
        SaveKeysToDisk();
    }

    public static void SaveKeysToDisk()
    {
        // Writes name}ticks}uploaded}type and a closing bar; an Int key "A" not yet uploaded gives
        // "A}ticks}0}1|". Names must therefore contain neither "}" nor "|".
        var entries = UsedKeys.Select(key => $"{key.Name}}}{Time.LocalDate.Ticks}}}{(key.Uploaded ? 1 : 0)}}}{(int)key.Type}|");
        SettingsStore.SetString(IndexKey, string.Concat(entries));
    }

    private static List<Key> ReadIndex()
    {
        List<Key> keys = [];
        foreach (var piece in SettingsStore.GetString(IndexKey).Split('|'))
        {
            // Skips pieces that lack four fields or readable numbers, including the empty one
            // after the last bar.
            if (piece.Split('}', 4) is [var name, var time, var uploaded, var type]
                && Numbers.TryRead(time, out long ticks)
                && Numbers.TryRead(type, out int typeNumber))
            {
                keys.Add(Key.MakeKey(name, ticks, uploaded == "1", (KeyType)typeNumber));
            }
        }

        return keys;
    }
}
