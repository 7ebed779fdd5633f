namespace Tamberlyn.Tools.Commands;

/// <summary>Finds the commands, benchmarks and shots of this program, so that adding one means adding one file.</summary>
public static class Discovery
{
    public static IEnumerable<T> All<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
