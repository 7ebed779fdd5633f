using System.Reflection;

namespace Tamberlyn.Game.Vehicle.TouchControls;

/// <summary>A diagnostic: knows the hidden fields of the engine's touch record, and logs their names when first used.</summary>
public static class TouchCreator
{
    static TouchCreator()
    {
        Fields = typeof(Touch).GetFields(BindingFlags.Instance | BindingFlags.NonPublic).ToDictionary(member => member.Name);
        foreach (string name in Fields.Keys)
        {
            Log.Info($"name: {name}");
        }
    }

    public static IReadOnlyDictionary<string, FieldInfo> Fields { get; }
}
