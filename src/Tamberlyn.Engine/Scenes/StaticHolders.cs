using System.Collections.Concurrent;
using System.Reflection;

namespace Tamberlyn.Engine.Scenes;

/// <summary>
/// Empties the static fields in which a destroyed component's own class still holds it. Such an <c>Instance</c> already reads as
/// none, but it would keep its whole scene in memory.
/// </summary>
internal static class StaticHolders
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ByClass = [];

    public static void Release(Component component)
    {
        foreach (FieldInfo holder in ByClass.GetOrAdd(component.GetType(), HoldersIn))
        {
            if (holder.GetValue(null) == component)
            {
                holder.SetValue(null, null);
            }
        }
    }

    private static FieldInfo[] HoldersIn(Type type) => type == typeof(Component)
        ? []
        : [.. type.GetFields(Statics).Where(CanHold), .. HoldersIn(type.BaseType!)];

    private static bool CanHold(FieldInfo field) => !field.IsInitOnly && field.FieldType.IsSubclassOf(typeof(Component));
}
