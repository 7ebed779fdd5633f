namespace Tamberlyn.Game.Shell;

/// <summary>Where a line of the list of keys holds.</summary>
public enum KeyPlace
{
    Everywhere,
    Drivetrain,
    RepairKit,
    Winch,
    Offline,
    Missions,
    OutsideMissions,
    Trailers,
    OpenMaps,
    Races,
    Drone,
    Online,
    CommunityMaps,
}

/// <summary>
/// When each place of the keys holds. Every part of the game says so for its own places, from its static constructor, so
/// that the table of keys knows none of them: a place holds while any of the conditions named for it does, and a place that
/// nothing has named, such as the winch before there is one, holds nowhere.
/// </summary>
public static class KeyPlaces
{
    private static readonly Lock Adding = new();
    private static (KeyPlace Place, Func<bool> Holds)[] conditions = [];
    private static Func<bool>[] questions = [];

    /// <summary>Lets a place hold while the condition does. It must read statics alone, which outlive no scene.</summary>
    public static void Add(KeyPlace place, Func<bool> holds)
    {
        lock (Adding)
        {
            conditions = [.. conditions, (place, holds)];
        }
    }

    /// <summary>A question that waits for the player, and so holds back the keys that act on the vehicle or the scene.</summary>
    public static void AddQuestion(Func<bool> waits)
    {
        lock (Adding)
        {
            questions = [.. questions, waits];
        }
    }

    public static bool QuestionWaits => Array.Exists(questions, waits => waits());

    public static bool Holds(KeyPlace place) => place switch
    {
        KeyPlace.Everywhere => true,
        KeyPlace.Offline => !Named(KeyPlace.Online),
        KeyPlace.OutsideMissions => !Named(KeyPlace.Missions),
        _ => Named(place),
    };

    private static bool Named(KeyPlace place) =>
        Array.Exists(conditions, condition => condition.Place == place && condition.Holds());
}
