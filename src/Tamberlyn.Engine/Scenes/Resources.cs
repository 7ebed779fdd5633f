using System.Collections.Concurrent;

namespace Tamberlyn.Engine.Scenes;

/// <summary>
/// Templates, pictures, clips and other assets by path. Each is made on first use and kept; safe on any thread.
/// </summary>
public static class Resources
{
    private static readonly ConcurrentDictionary<string, Lazy<object>> Entries = [];

    public static IEnumerable<string> Paths => Entries.Keys.Order();

    public static void Register<T>(string path, Func<T> make)
        where T : class => Entries[path] = new Lazy<object>(make);

    /// <summary>Registers a <see cref="Template"/> named after the last part of the path.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> build) =>
        Register(path, () => new Template(path[(path.LastIndexOf('/') + 1)..], build));

    public static bool Has(string path) => Entries.ContainsKey(path);

    /// <summary>None when the path is unknown or holds another kind of asset.</summary>
    public static T? Load<T>(string path)
        where T : class => Entries.GetValueOrDefault(path)?.Value as T;

    public static T Require<T>(string path)
        where T : class => Load<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at \"{path}\".");

    /// <summary>A shared cache: loads the asset, and registers it first if the path is new.</summary>
    public static T LoadOrMake<T>(string path, Func<T> make)
        where T : class => (T)Entries.GetOrAdd(path, static (_, make) => new Lazy<object>(make), make).Value;
}
