namespace Tamberlyn.Protocol.Maps;

/// <summary>
/// What a map text may ask for, and the words in which a map that asks for more is refused: by the editor when an edit would
/// pass a limit, by the game before it builds a map, and by the server before it stores one (<see cref="MapLimitCheck"/>).
/// The limits lie well beyond the maps that players make, and keep the heaviest map that they let through playable: built in
/// seconds, in steps that leave the build screen moving, and drawn at the game's frame rate (<c>bench map.fps</c>).
/// </summary>
public static class MapLimits
{
    /// <summary>Each prop costs about a tenth of a millisecond a frame on a software renderer.</summary>
    public const int MostProps = 300;

    public const int MostMudStamps = 16;
    public const int MostStamps = 4000;
    public const int MostPaths = 500;
    public const int MostPathPoints = 20_000;
    public const int MostRoutes = 64;
    public const int MostCheckpoints = 250;
    public const int MostDebris = 100;

    /// <summary>Larger props fill the screen many times over, and slow the frame by tens of times.</summary>
    public const float MostScale = 10f;

    /// <summary>Metres: the side of the terrain.</summary>
    public const float LeastSide = 50f;

    public const float MostSide = 2000f;

    /// <summary>Metres from the origin to anything that a map places, and the most that a stamp may cover.</summary>
    public const float MostMetres = 20_000f;

    public const float MostStrength = 4f;

    /// <summary>Metres, the half side of a mud pit.</summary>
    public const float MostMudReach = 200f;

    /// <summary>Metres.</summary>
    public const float MostMudDepth = 10f;

    public const float MostViscosity = 100f;

    /// <summary>Metres from a checkpoint at which a run counts it as passed.</summary>
    public const float CheckpointReach = 8f;

    // Totals over the whole map, which bound the time that a build takes: each visit costs 20 to 60 ns. Stamps and paths that
    // move the ground are replayed in one frame, and any other path in one frame of its own.
    public const long MostCellVisits = 100_000_000;
    public const long MostMovingCellVisits = 20_000_000;
    public const long MostEditCellVisits = 4_000_000;
    public const long MostAddedTrees = 40_000;
    public const long MostAddedObjects = 12_000;

    /// <summary>A map is driven from one of its spawn points; the editor asks for more before it uploads one.</summary>
    public const string NoSpawnPoint = "This map has no spawn point.";

    /// <summary>The refusal of one count too many, as "This map has 301 props; a map holds at most 300."</summary>
    public static string TooMany(long count, long most, string what, string holder = "map") =>
        $"This {holder} has {count} {what}; a {holder} holds at most {most}.";

    /// <exception cref="FormatException">The count passes its limit.</exception>
    public static void AtMost(long count, long most, string what, string holder = "map") =>
        Require(count <= most, () => TooMany(count, most, what, holder));

    /// <exception cref="FormatException">The value lies outside its range, or is not a number.</exception>
    public static void Within(float value, float least, float most, string what) => Require(
        value >= least && value <= most,
        () => $"{char.ToUpperInvariant(what[0])}{what[1..]} is {Numbers.Write(value)}; a map allows "
            + $"{Numbers.Write(least)} to {Numbers.Write(most)}.");

    /// <exception cref="FormatException">The index names nothing of the <paramref name="count"/> there are.</exception>
    public static void Index(int index, int count, string what) => Require(
        index >= 0 && index < count, () => $"This map uses an unknown {what}, number {index}; there are {count}.");

    /// <summary>Metres from the origin.</summary>
    /// <exception cref="FormatException">The point lies too far out.</exception>
    public static void Place(Vector3 point) => Within(point.Length(), 0f, MostMetres, "a position's distance from the middle");

    private static void Require(bool holds, Func<string> otherwise)
    {
        if (!holds)
        {
            throw new FormatException(otherwise());
        }
    }
}
