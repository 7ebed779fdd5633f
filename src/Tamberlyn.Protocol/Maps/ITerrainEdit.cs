using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Protocol.Maps;

/// <summary>What stamps and paths have in common.</summary>
public interface ITerrainEdit
{
    ModAction Action { get; }

    float Strength { get; }

    /// <summary>The paint layer, or the kind of object to add with -1 for trees.</summary>
    int Kind { get; }

    /// <param name="masks">The stamp shapes for a stamp, the patterns for a path.</param>
    Brush BrushOf(IReadOnlyList<Mask> masks);

    string Serialize();

    void Deserialize(string data);
}
