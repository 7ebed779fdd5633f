namespace Tamberlyn.Game.Shell.Stores;

/// <summary>The numbers are stored in the index.</summary>
public enum KeyType
{
    String = 0,
    Int = 1,
    Bool = 2,
    Long = 3,
    Float = 4,
}

/// <summary>One entry of the index that <see cref="DataStore"/> keeps of everything written through it.</summary>
public sealed class Key
{
    public string Name = "";
    public KeyType Type;

    /// <summary>The save time read back from the index, in ticks.</summary>
    public long LastRefresh;

    public bool Uploaded;
    public string String = "";

    public static Key MakeKey(string name, KeyType type) => MakeKey(name, 0, false, type);

    public static Key MakeKey(string name, long lastRefresh, bool uploaded, KeyType type) =>
        new() { Name = name, LastRefresh = lastRefresh, Uploaded = uploaded, Type = type };
}
