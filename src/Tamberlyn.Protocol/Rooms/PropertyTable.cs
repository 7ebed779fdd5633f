using System.Globalization;

namespace Tamberlyn.Protocol.Rooms;

/// <summary>The custom properties of a room or a player: texts and ints by name. Setting null removes a name.</summary>
public sealed class PropertyTable
{
    public const int MaxCount = 32;
    public const int MaxTextLength = 256;

    private readonly Dictionary<string, object> values = [];

    public IReadOnlyCollection<string> Names => values.Keys;

    public object? this[string name]
    {
        get => values.GetValueOrDefault(name);
        set
        {
            switch (value)
            {
                case null:
                    values.Remove(name);
                    break;
                case int or string { Length: <= MaxTextLength }:
                    values[name] = value;
                    break;
                default:
                    throw new ArgumentException($"Property \"{name}\" must be an int or at most {MaxTextLength} characters.");
            }
        }
    }

    /// <summary>The value as text, or null when it is missing.</summary>
    public string? GetText(string name) => this[name] is int number
        ? number.ToString(CultureInfo.InvariantCulture)
        : (string?)this[name];

    /// <summary>The value, or null when it is missing or no int.</summary>
    public int? GetInt(string name) => this[name] as int?;

    public void Merge(PropertyTable changes)
    {
        foreach ((string name, object value) in changes.values)
        {
            values[name] = value;
        }
    }

    public void Write(WireWriter writer)
    {
        writer.Put(values.Count);
        foreach ((string name, object value) in values)
        {
            writer.Put(name).Put(value is int);
            _ = value is int number ? writer.Put(number) : writer.Put((string)value);
        }
    }

    public static PropertyTable Read(WireReader reader)
    {
        PropertyTable table = new();
        for (int left = reader.GetCount(MaxCount); left > 0; left--)
        {
            string name = reader.GetText(RoomProtocol.MaxNameLength);
            table[name] = reader.GetBool() ? reader.GetInt() : reader.GetText(MaxTextLength);
        }

        return table;
    }
}
