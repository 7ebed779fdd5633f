using System.Globalization;

namespace Tamberlyn.Protocol.Rooms;

/// <summary>
/// A game open to whoever asks for it, whose rooms the server makes and holds: its type, scene and community map, and for
/// a race its trail and bet. No client can close, hide, rename, resize or give a password to such a room, beyond the
/// game's own rule of closing once it starts.
/// </summary>
public sealed record PublicGame(int Type, string Scene, string MapId, int TrailId, int Bet)
{
    public const string SceneProperty = "Scene";
    public const string TypeProperty = "GameType";
    public const string MapProperty = "CustomMapID";
    public const string TrailProperty = "TrailID";
    public const string BetProperty = "TrailRaceBet";
    public const string HostProperty = "HostPlayerName";

    /// <summary>Listed as 1 by every room that the server holds, and by no other: no client may set it.</summary>
    public const string HeldProperty = "Public";

    public const int FreeRoam = 1;
    public const int CaptureTheFlag = 2;
    public const int TrailRace = 3;

    /// <summary>
    /// The places that one address may hold in one such room, so that one address cannot fill the room that a newcomer is
    /// in and send the next one elsewhere; two players behind one address still meet.
    /// </summary>
    public const int PlacesPerAddress = 2;

    /// <summary>Players who ask for one such game within this many seconds of each other are put in one room.</summary>
    public const int TogetherSeconds = 2;

    // A scene or map id is a word; these leave a held room's listing far below what a room may list.
    private const int MaxSceneLength = 64;
    private const int MaxHostLength = 64;

    private static readonly string[] TypeNames = ["None", "FreeRoam", "CaptureTheFlag", "TrailRace"];

    private static readonly string[] ListedOfRoam = [SceneProperty, TypeProperty, RoomProtocol.PasswordProperty, MapProperty, HeldProperty];

    private static readonly string[] ListedOfRace =
    [
        SceneProperty, TypeProperty, RoomProtocol.PasswordProperty, TrailProperty, HostProperty, BetProperty, MapProperty,
        HeldProperty,
    ];

    /// <summary>
    /// Whether the game starts as its room fills, as capture the flag and a race do, so that its last place is worth
    /// taking to whoever asks.
    /// </summary>
    public bool StartsWhenFull => Type != FreeRoam;

    /// <summary>The properties that make the game, which nobody changes in its rooms.</summary>
    public static readonly IReadOnlySet<string> GameProperties = new HashSet<string>
    {
        SceneProperty, TypeProperty, RoomProtocol.PasswordProperty, MapProperty, TrailProperty, BetProperty, HeldProperty,
    };

    public int MaxPlayers => Type == TrailRace ? 2 : 5;

    /// <summary>The players at which the game starts and its room may close: capture the flag for four, a race for two.</summary>
    public int ClosesAt => Type switch
    {
        CaptureTheFlag => 4,
        TrailRace => 2,
        _ => MaxPlayers,
    };

    /// <summary>The game that a room's properties describe, or none when they describe no public game.</summary>
    public static PublicGame? Of(PropertyTable properties)
    {
        int type = properties.GetInt(TypeProperty) ?? 0;
        string scene = properties.GetText(SceneProperty) ?? "";
        string map = properties.GetText(MapProperty) ?? "";
        bool race = type == TrailRace;
        int trail = race ? properties.GetInt(TrailProperty) ?? 0 : 0;
        int bet = race ? properties.GetInt(BetProperty) ?? 0 : 0;
        bool valid = type is FreeRoam or CaptureTheFlag or TrailRace
            && scene.Length is > 0 and <= MaxSceneLength && map.Length <= MaxSceneLength
            && !scene.Contains(' ') && !map.Contains(' ')
            && string.IsNullOrEmpty(properties.GetText(RoomProtocol.PasswordProperty))
            && trail >= 0 && bet >= 0;
        return valid ? new PublicGame(type, scene, map, trail, bet) : null;
    }

    /// <summary>Whether a name is of the form that only the server's rooms take.</summary>
    public static bool IsReserved(string name) =>
        TypeNames.Skip(1).Any(type => name.StartsWith(type + " ", StringComparison.OrdinalIgnoreCase));

    /// <summary>The name of the game's room of that number: the first is 1, the next for when it is full or playing 2.</summary>
    public string RoomName(int number)
    {
        string map = MapId.Length > 0 ? $" {MapId}" : "";
        string race = Type == TrailRace ? $" {TrailId} {Bet}" : "";
        return string.Create(CultureInfo.InvariantCulture, $"{TypeNames[Type]} {Scene}{map}{race} {number}");
    }

    /// <summary>What the server makes the game's room with; <paramref name="host"/> is the name of its first player.</summary>
    public RoomOptions Options(string host) => new(
        MaxPlayers,
        new PropertyTable
        {
            [SceneProperty] = Scene,
            [TypeProperty] = Type,
            [RoomProtocol.PasswordProperty] = "",
            [TrailProperty] = TrailId,
            [HostProperty] = host.Length > MaxHostLength ? host[..MaxHostLength] : host,
            [BetProperty] = Bet,
            [MapProperty] = MapId,
            [HeldProperty] = 1,
        },
        Type == TrailRace ? ListedOfRace : ListedOfRoam);
}
