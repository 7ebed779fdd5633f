using System.Text;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell;

/// <summary>Small routines that several parts of the game share.</summary>
public static partial class Utility
{
    private const int PartsPerFieldFind = 10;

    private static readonly (string Full, string Short)[] Abbreviations =
    [
        ("FloatValue", "@F"), ("IntValue", "@I"), ("SuspensionValue", "@SV"), ("ValueName", "@VN"), ("valueType", "@vT"),
    ];

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public static string MD5(string data) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(data)));

    public static string CleanBadWords(string text) => WordFilter.Standard.Clean(text);

    public static bool HasBadWord(string text) => CleanBadWords(text) != text;

    public static string CompressXMLData(string rawXMLData) =>
        Abbreviations.Aggregate(rawXMLData, (text, tag) => text.Replace(tag.Full, tag.Short, StringComparison.Ordinal));

    public static string DecompressXMLData(string compressedData) =>
        Abbreviations.Aggregate(compressedData, (text, tag) => text.Replace(tag.Short, tag.Full, StringComparison.Ordinal));

    public static bool IsXMLDataCompressed(string xmlData) => DecompressXMLData(xmlData).Length != xmlData.Length;

    /// <summary>Whether every missing part of a field find has been found.</summary>
    public static bool FoundAllParts(int id)
    {
        var found = DataStore.GetString("FoundPartsFF" + id).Split(',');
        return Enumerable.Range(0, PartsPerFieldFind).All(part => found.Contains(Numbers.Write(part)));
    }

    /// <summary>Field-find vehicles are never owned, so finding one always yields its parts.</summary>
    public static bool OwnsVehicle(string name) => false;

    /// <summary>Trailers are found in the maps, never owned, so none is equipped.</summary>
    public static string EqiuppedTrailer() => "";

    public static List<T> FindObjectsOfTypeAll<T>()
        where T : class => Stage.FindAll<T>(includeHidden: true);
}
