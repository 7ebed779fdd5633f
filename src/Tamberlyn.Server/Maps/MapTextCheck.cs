using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// Refuses a text that the game would refuse to load or to drive, with the game's own reading and in its words, so that no
/// stored map fails every player who opens it. Records are read one at a time and not kept, so that a block of millions of
/// lines costs no more than its text.
/// </summary>
internal static class MapTextCheck
{
    /// <summary>Null when the game can load and drive the map; the text is then read.</summary>
    public static string? Refusal(byte[] utf8, out MapText? text)
    {
        text = MapText.Read(utf8, out string? unread);
        return unread ?? Refusal(text!);
    }

    /// <summary>Null when the game can load and drive the map.</summary>
    public static string? Refusal(MapText text)
    {
        try
        {
            return text.Reading.Check(MapCatalogue.Shipped) ? null : MapLimits.NoSpawnPoint;
        }
        catch (FormatException refusal)
        {
            return MapReading.Sentence(refusal);
        }
    }
}
