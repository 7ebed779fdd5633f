using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;

namespace Tamberlyn.Content.Levels;

/// <summary>One mission as plain data, in world space.</summary>
/// <param name="Seconds">The time limit.</param>
/// <param name="Price">The coins that a win pays.</param>
/// <param name="Line">The way to drive it, from the start to the middle of the finish, always forward.</param>
/// <param name="Scenery">Signs, cones and obstacles that stand only in this level; see <see cref="SceneryGroup"/>.</param>
public sealed record Level(
    string Objective,
    int Seconds,
    int Price,
    Pose Start,
    IReadOnlyList<LinePoint> Line,
    IReadOnlyList<LevelItem> Items,
    IReadOnlyList<Placement> Scenery);

/// <summary>A point of a level's drive line, and a safe speed there in metres a second.</summary>
public readonly record struct LinePoint(Vector3 Position, float Speed);

public enum ItemKind
{
    Checkpoint,
    Coin,
    Timer,
    Barrel,
    Respawner,
    Finish,
    RedPaint,
    GreenPaint,
    BluePaint,
    YellowPaint,

    /// <summary>Where the gear objective opens, at the foot of a climb.</summary>
    GearObjective,

    /// <summary>Where it is put away again.</summary>
    GearObjectiveEnd,
}

/// <summary>Something that the vehicle meets. It stands on the ground, facing the way that the level is driven.</summary>
/// <param name="Size">Of a gate, zone or bay: the box that rises from the pose. Zero for pickups and barrels.</param>
public readonly record struct LevelItem(ItemKind Kind, Pose Pose, Vector3 Size = default);
