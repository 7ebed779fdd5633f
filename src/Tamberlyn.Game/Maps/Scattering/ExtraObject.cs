using Tamberlyn.Game.Maps.Props;

namespace Tamberlyn.Game.Maps.Scattering;

/// <summary>Marks a scattered object with its number in the order of placement, by which a map can leave it out.</summary>
public sealed class ExtraObject : Component
{
    public int ID;
}

/// <summary>One kind of scattered object. Its templates are listed props, so that each can be made into one and saved.</summary>
/// <param name="minDistanceInterval">The least metres between two that one operation places.</param>
/// <param name="baseObjectsCount">How many stand on a map of the standard size at density 1.</param>
public sealed record ExtraObjectArray(
    string displayedName, IReadOnlyList<PropTemplate> prefabs, float minDistanceInterval, int baseObjectsCount);

/// <summary>One of a map's three slots for a kind of scattered object.</summary>
public sealed class ExtraObjectReference
{
    public const int Empty = -1;

    public int arrayID = Empty;
    public float density;
    public bool onlyByEdges;

    public ExtraObjectReference DeepCopy() => (ExtraObjectReference)MemberwiseClone();
}

/// <summary>The editor's button for one slot.</summary>
public sealed class ExtraObjectButton : Component
{
    public Label extraObjectNameText = null!;
}
