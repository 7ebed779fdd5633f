using Tamberlyn.Server.Maps;

namespace Tamberlyn.Tools.Community;

/// <summary>A well-stocked server's maps: the starter maps, and copies of them under other names.</summary>
public static class MapLibrary
{
    private const int NameLine = 0, AuthorLine = 4;

    private static readonly string[] Kinds = ["Badger", "Copper", "Granite", "Juniper", "Marmot", "Thunder", "Willow"];
    private static readonly string[] Places = ["Basin", "Creek", "Gulch", "Hollow", "Pass", "Ridge"];
    private static readonly string[] Authors = ["MuddyOtter41", "RustyLynx17", "WildBison88", "DustyMoose23", "SwiftFalcon60"];

    /// <summary>45 maps, which is two full pages and a short one.</summary>
    public static IReadOnlyList<StarterMap> Maps()
    {
        StarterMap[] shipped = [.. StarterMap.Shipped()];
        return [.. Kinds.SelectMany(kind => Places.Select(place => $"{kind} {place}")).Select(Copy), .. shipped];

        StarterMap Copy(string name, int index)
        {
            string[] lines = shipped[index % shipped.Length].Text.Split('\n');
            (lines[NameLine], lines[AuthorLine]) = (name, Authors[index % Authors.Length]);
            return new StarterMap(name.Replace(" ", "")[..10], string.Join('\n', lines));
        }
    }
}
