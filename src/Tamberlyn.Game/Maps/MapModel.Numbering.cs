using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps;

// Scattered objects are numbered in the order in which the land is made: those of the generation first, then those of each
// adding stamp and then of each adding path, in the order of their lists. So an adding stamp kept after an adding path takes
// numbers before the path's objects, and every later number moves. The map's text keeps the numbers of its own making; the
// editor keeps each object made a prop as the edit that made its twin and the place among that edit's objects, and numbers
// it again whenever the land is made again.
public abstract partial class MapModel
{
    /// <summary>The numbers that one edit gave its objects, or the generation with no edit.</summary>
    public readonly record struct IdRange(ITerrainEdit? Source, int First, int Count);

    /// <summary>An object made a prop: the edit that made its twin, or none for the generation, and its place among them.</summary>
    public readonly record struct Twin(ITerrainEdit? Source, int Index);

    /// <summary>How the land as it was last made numbered its scattered objects.</summary>
    public List<IdRange> numbering = [];

    /// <summary>The twins of the objects made props, which <see cref="ignoredExtraObjectIDs"/> numbers.</summary>
    public List<Twin> twins = [];

    /// <summary>The object that a number names in the land as it was last made.</summary>
    public Twin TwinOf(int id) =>
        numbering.FirstOrDefault(range => id >= range.First && id < range.First + range.Count) is { Count: > 0 } range
            ? new Twin(range.Source, id - range.First)
            : new Twin(null, id);

    /// <summary>The numbers of the twins in the land as it was last made, leaving out those that it does not make.</summary>
    public List<int> NumbersOfTwins() =>
    [
        .. twins.Select(twin => numbering.FindIndex(range => range.Source == twin.Source) is var at
                && at >= 0 && numbering[at].Count > twin.Index
                ? numbering[at].First + twin.Index
                : -1)
            .Where(id => id >= 0),
    ];

    /// <summary>Takes the twins from the numbers, as a map's text gives them.</summary>
    protected void FindTwins() => twins = ignoredExtraObjectIDs.ConvertAll(TwinOf);
}
