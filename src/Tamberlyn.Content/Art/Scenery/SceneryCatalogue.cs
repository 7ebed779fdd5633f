/*
 * Lists the ready-made props by family without drawing any, since a Prop draws itself only when
 * its shape is asked for.
 */
using System.Reflection;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>Every ready-made prop, by family.</summary>
public static class SceneryCatalogue
{
    public static IReadOnlyDictionary<string, Prop[]> Families { get; } = new Dictionary<string, Prop[]>
    {
        [nameof(Plants)] = PropsOf(typeof(Plants)),
        [nameof(Rocks)] = [.. Rocks.Granite.All, .. Rocks.Mossy.All, .. Rocks.Sandstone.All],
        [nameof(Buildings)] = PropsOf(typeof(Buildings)),
        [nameof(Towers)] = PropsOf(typeof(Towers)),
        [nameof(Clutter)] = PropsOf(typeof(Clutter)),
        [nameof(Traffic)] = PropsOf(typeof(Traffic)),
        [nameof(Trackside)] = PropsOf(typeof(Trackside)),
    };

    /// <summary>
    /// Picks up new public static properties of type Prop by itself; methods and fields are passed
    /// over. Rocks keeps its props on instances, so it is listed through All.
    /// </summary>
    private static Prop[] PropsOf(Type family) =>
        [.. family.GetProperties(BindingFlags.Public | BindingFlags.Static).Select(property => property.GetValue(null))
            .OfType<Prop>()];
}
