using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell;

/// <summary>The state of the running game that outlives scenes.</summary>
public static partial class GameState
{
    private const string GeneratedNameKey = "GeneratedName";
    private const string OwnNameKey = "UseFBName";

    private static readonly string[] NameAdjectives = ["Muddy", "Dusty", "Rocky", "Rusty", "Wild", "Lucky", "Gritty", "Swift"];
    private static readonly string[] NameAnimals = ["Badger", "Moose", "Coyote", "Otter", "Bison", "Lynx", "Falcon", "Marmot"];

    static GameState()
    {
        KeyPlaces.Add(KeyPlace.Online, () => GameMode == GameMode.Multiplayer);
        Runtime.OnReset(() =>
        {
            ResetRun();
            CurrentVehicleID = "";
            PlayerName = null;
        });
    }

    public static string CurrentVehicleID { get; set; } = "";

    public static GameMode GameMode { get; set; }

    public static GameType GameType { get; set; }

    public static string? RoomName { get; set; }

    public static string Password { get; set; } = "";

    /// <summary>The scene of the room to create.</summary>
    public static string? SceneName { get; set; }

    public static bool WaitingForRoom { get; set; }

    /// <summary>The name that the player chose; see <see cref="playerName"/>.</summary>
    public static string? PlayerName { get; set; }

    public static int TrailID { get; set; }

    public static int TrailRaceBet { get; set; }

    /// <summary>The id of the community map that the next map scene builds.</summary>
    public static string? mapToDownload { get; set; }

    public static bool devRights => DataStore.GetBool("DevRights", false);

    public static byte MaxPlayers => GameType == GameType.TrailRace ? (byte)2 : (byte)5;

    /// <summary>The name that other players see.</summary>
    public static string playerName =>
        DataStore.GetBool(OwnNameKey, false) && PlayerName is not null ? PlayerName : GeneratedName();

    /// <summary>Lets other players see this name in place of the generated one.</summary>
    public static void UseName(string name)
    {
        PlayerName = name;
        DataStore.SetBool(OwnNameKey, true);
    }

    /// <summary>Forgets which game was being played.</summary>
    public static void ResetRun()
    {
        GameMode = GameMode.None;
        GameType = GameType.None;
        RoomName = SceneName = mapToDownload = null;
        Password = "";
        WaitingForRoom = false;
        TrailID = TrailRaceBet = 0;
    }

    private static string GeneratedName()
    {
        if (DataStore.GetString(GeneratedNameKey).Length == 0)
        {
            // Not the shared generator: a map's seed would give every player the same name.
            var random = new SeededRandom(Random.Shared.Next());
            DataStore.SetString(GeneratedNameKey, random.Pick(NameAdjectives) + random.Pick(NameAnimals) + random.Range(10, 100));
        }

        return DataStore.GetString(GeneratedNameKey);
    }
}
