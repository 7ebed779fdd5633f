using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Game.Maps;

/// <summary>
/// All that community maps are made of. A map text holds indexes into these lists, so their order must never change.
/// </summary>
public sealed class LevelEditorResources
{
    public const string Path = "LevelEditorResources";

    public required Template routeStartPrefab { get; init; }
    public required Template routeCheckpointPrefab { get; init; }
    public required Template routeFinishPrefab { get; init; }
    public required Template routeIndicatorPrefab { get; init; }
    public required int maxTreesCount { get; init; }
    public required Material routeMaterial { get; init; }
    public required Material waterMaterial { get; init; }
    public required Material frozenWaterMaterial { get; init; }
    public required IReadOnlyList<ExtraObjectArray> extraObjectsDictionary { get; init; }
    public required IReadOnlyList<PropTemplate> propsDictionary { get; init; }
    public required Template mudIndicatorPrefab { get; init; }

    /// <summary>On a map of the standard size.</summary>
    public required int baseCliffsCount { get; init; }

    /// <summary>The least slope on which a cliff stands, in degrees.</summary>
    public required float minHillAngle { get; init; }

    public required IReadOnlyList<Template> cliffPrefabs { get; init; }
    public required int underwaterTextureID { get; init; }
    public required int rockTextureID { get; init; }
    public required int mudTextureID { get; init; }

    /// <summary>The slopes between which the ground turns to rock, in degrees.</summary>
    public required float minRockAngle { get; init; }

    public required float maxRockAngle { get; init; }
    public required IReadOnlyList<Mask> stampTextures { get; init; }
    public required IReadOnlyList<Mask> pathPatterns { get; init; }
    public required IReadOnlyList<Mask> terrainGenerationStamps { get; init; }
    public required IReadOnlyList<Mask> mudStampTextures { get; init; }
}
