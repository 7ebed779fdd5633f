using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Protocol.Maps;

/// <summary>
/// What a map text may index in the game's catalogues: how many props there are and which of them are spawn points, and how many
/// objects of each scattered kind stand on a map of the standard size at density 1. The server, which has no catalogues, holds
/// texts to <see cref="Shipped"/>.
/// </summary>
public sealed record MapCatalogue(int Props, IReadOnlyList<int> SpawnPoints, IReadOnlyList<int> ObjectCounts)
{
    /// <summary>The kind of an edit that adds trees rather than objects.</summary>
    public const int Trees = -1;

    /// <summary>No placement tries more often than this, so no edit adds more.</summary>
    public const int PlacementTries = 1000;

    /// <summary>The game's own, which a test holds to its catalogues. Both only ever grow at their ends.</summary>
    public static MapCatalogue Shipped { get; } = new(43, [0], [130, 420, 110, 130, 380]);

    /// <summary>How many trees or objects a stamp or a path sets out to add.</summary>
    public static int CountToAdd(ITerrainEdit edit, int baseObjectsCount, float terrainSize)
    {
        float extent = edit switch
        {
            TerrainPath path => PathAreaSize(path),
            TerrainStamp { stampSize: >= StampBrush.LeastSize } stamp => stamp.stampSize,
            _ => 0f,
        };
        return (int)(edit.Kind == Trees
            ? extent * 0.5f * edit.Strength
            : edit.Strength * baseObjectsCount / (terrainSize / extent));
    }

    /// <summary>Not a true area: it nears twice the width as the path grows long.</summary>
    public static float PathAreaSize(TerrainPath path)
    {
        float length = path.pathPositions.Zip(path.pathPositions.Skip(1), Vector3.Distance).Sum();
        return length > 0f ? length * path.pathWidth / ((length + path.pathWidth) * 0.5f) : 0f;
    }
}
