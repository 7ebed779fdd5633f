using System.Reflection;

namespace Tamberlyn.Server.Maps;

/// <summary>A map that a new server holds from the start. Nobody can replace or remove it.</summary>
public sealed record StarterMap(string Id, string Text)
{
    private const string ResourcePrefix = "Starters/";

    /// <summary>The texts in Maps/Starters, each in a file named by its ten-letter id and ".txt".</summary>
    public static IEnumerable<StarterMap> Shipped()
    {
        Assembly assembly = typeof(StarterMap).Assembly;
        foreach (string name in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            if (name.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            {
                using StreamReader reader = new(assembly.GetManifestResourceStream(name)!);
                yield return new StarterMap(name[ResourcePrefix.Length..], reader.ReadToEnd());
            }
        }
    }
}
