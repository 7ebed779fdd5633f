using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Engine.Input.KeyCode;
using static Tamberlyn.Engine.Input.KeyRoute;

namespace Tamberlyn.Content.Screens;

/// <summary>
/// Every key of the game. Most work an on-screen button, so one key can serve buttons that are never shown together.
/// </summary>
public static class KeyBindings
{
    public const string Back = "Back";
    public const string Confirm = "Confirm";
    public const string Previous = "Previous";
    public const string Next = "Next";
    public const string Accept = "Accept";
    public const string Decline = "Decline";

    /// <summary>Of a window whose only answer closes it: the confirming key, or the back key.</summary>
    public const string Dismiss = "Dismiss";
    public const string Chat = "Chat";
    public const string Checkpoint = "Checkpoint";
    public const KeyCode SlowMotion = O;

    private const KeyRoute Shown = KeyRoute.Control;

    private static readonly AxisBinding[] Axes =
    [
        new(DriveControls.Steering, [A, Left], [D, Right]),
        new(DriveControls.Pedal, [S, Down], [W, Up]),
    ];

    private static readonly ButtonBinding[] Buttons =
    [
        new(Back, Shown, Escape),
        new(Confirm, Shown, Enter),
        new(Previous, Shown, Left, A),
        new(Next, Shown, Right, D),
        new(Accept, Shown, Y),
        // The back key answers no, since it closes what is open before it pauses.
        new(Decline, Shown, N, Escape),
        new(Dismiss, Shown, Enter, Escape),

        new(DriveControls.Handbrake, Direct, Space),
        new(DriveControls.ShiftUp, Direct, E),
        new(DriveControls.ShiftDown, Direct, Q),
        new("NextRange", Shown, Z),
        new("NextDiffLock", Shown, X),
        new("NextDrive", Shown, V),
        new("ToggleLights", Shown, L),
        new("Flip", Shown, F),
        new("Respawn", Shown, R),
        new("OfferRepair", Shown, H),
        new(VehicleLoader.TowInButton, Shown, Digit6),

        new("Pause", Shown, Escape, P),
        new("SwitchCamera", Shown, C),
        new("RearView", Shown, B),
        new("Map", Shown, Tab),
        new("NameTags", Shown, I),
        new("RateMap", Shown, Digit5),
        new(Chat, Shown, M),
        new("CancelRace", Shown, Backspace),
        new("SlowMotion", Hint, SlowMotion),
        new(Checkpoint, Hint, M_CarController.RespawnKey),

        new("ToggleWinch", Shown, G),
        new("TowWinch", Shown, T),
        new("LeftArrow", Shown, Left, A),
        new("RightArrow", Shown, Right, D),
        new("Attach", Shown, Enter),
        new("SendWinchRequest", Shown, Enter),
        new("LandAnchor", Shown, K),
        new("Detach", Shown, J),

        new("AttachTrailer", Shown, Digit1),
        new("DetachTrailer", Hint, Digit2),
        new("SwapVehicles", Shown, Digit3),
        new("LoadOnOtherTrailer", Shown, Digit4),
        new("UnloadFromOtherTrailer", Shown, Digit4),

        new("Drone", Shown, U),
        new("DroneUp", Hint, Space),
        new("DroneDown", Hint, LeftShift),
    ];

    /// <summary>
    /// The list of keys that the pause window shows, a line for each thing to do, with where it holds. The README's table
    /// of controls is made from it, and a key acts only where its line holds.
    /// </summary>
    public static IReadOnlyList<KeyLine> Lines { get; } =
    [
        new("Drive, steer", [DriveControls.Pedal, DriveControls.Steering]),
        new("Hand-brake", [DriveControls.Handbrake]),
        new("Shift down, up", [DriveControls.ShiftDown, DriveControls.ShiftUp]),
        new("Range, locks, drive", ["NextRange", "NextDiffLock", "NextDrive"], KeyPlace.Drivetrain),
        new("Lights", ["ToggleLights"]),
        new("Flip, reset", ["Flip", "Respawn"], Waits: true),
        new("Repair", ["OfferRepair"], KeyPlace.RepairKit, Waits: true),
        new("Winch, pull", ["ToggleWinch", "TowWinch"], KeyPlace.Winch, Waits: true),
        new("Camera, rear view", ["SwitchCamera", "RearView"]),
        new("Slow motion", ["SlowMotion"], KeyPlace.Offline),
        new("Pause", ["Pause"]),
        new("Back to the last checkpoint", [Checkpoint], KeyPlace.Missions, Waits: true),
        new("Tow a wreck in and repair it", [VehicleLoader.TowInButton], KeyPlace.OutsideMissions, Waits: true),
        new("Trailer on, off", ["AttachTrailer", "DetachTrailer"], KeyPlace.Trailers, Waits: true),
        new("Swap with the trailer's load", ["SwapVehicles"], KeyPlace.Trailers, Waits: true),
        new("Map", ["Map"], KeyPlace.OpenMaps),
        new("Give up the race", ["CancelRace"], KeyPlace.Races),
        new("Drone, up, down", ["Drone", "DroneUp", "DroneDown"], KeyPlace.Drone),
        new("Chat, name tags", [Chat, "NameTags"], KeyPlace.Online),
        new("Star and rate the map", ["RateMap"], KeyPlace.CommunityMaps),
    ];

    private static readonly Dictionary<string, KeyLine> LineOf =
        Lines.SelectMany(line => line.Actions.Select(action => (action, line))).ToDictionary();

    /// <summary>The names of every bound action.</summary>
    public static IEnumerable<string> Actions => Buttons.Select(binding => binding.Name).Distinct();

    public static void Register() => InputBindings.Use(Buttons, Axes, Holds);

    /// <summary>Whether the keys of an action act just now: those that no line lists, always.</summary>
    public static bool Holds(string action) => !LineOf.TryGetValue(action, out KeyLine? line) || line.Holds;

    /// <summary>
    /// The keys of a line: for each thing that it names, the keys that do it. Axes go forward, left, back and right.
    /// </summary>
    public static IEnumerable<string[]> KeyChoices(KeyLine line)
    {
        AxisBinding[] axes = [.. line.Actions.SelectMany(action => Axes.Where(axis => axis.Name == action))];
        IEnumerable<KeyCode[]> slots = axes switch
        {
            [] => line.Actions.Select(action => Buttons.Single(binding => binding.Name == action).Keys),
            [var only] => [only.Positive, only.Negative],
            _ => [axes[0].Positive, axes[1].Negative, axes[0].Negative, axes[1].Positive],
        };
        return slots.Select(keys => keys.Select(Name).ToArray());
    }

    /// <summary>What is printed on the key of an action.</summary>
    public static string KeyName(string action) => Name(Buttons.Single(binding => binding.Name == action).Keys[0]);

    public static string KeyName(string axis, float direction)
    {
        AxisBinding binding = Axes.Single(candidate => candidate.Name == axis);
        return Name((direction < 0 ? binding.Negative : binding.Positive)[0]);
    }

    private static string Name(KeyCode key) => key switch
    {
        Escape => "Esc",
        Backspace => "Bksp",
        LeftShift => "Shift",
        _ => key.ToString().Replace("Digit", ""),
    };
}

/// <summary>
/// One line of the list of keys: what they do, the actions whose keys they are, and where. A line that
/// <paramref name="Waits"/> acts on the vehicle or the scene, and so holds back while a question of the HUD waits.
/// </summary>
public sealed record KeyLine(string Does, string[] Actions, KeyPlace Where = KeyPlace.Everywhere, bool Waits = false)
{
    /// <summary>How the README says where a line holds.</summary>
    public string Place => Where switch
    {
        KeyPlace.Everywhere => "",
        KeyPlace.Drivetrain => "vehicles that have them",
        KeyPlace.RepairKit => "vehicles with a repair kit, and all in missions",
        KeyPlace.Winch => "vehicles with a winch",
        KeyPlace.Offline => "offline",
        KeyPlace.Missions => "missions",
        KeyPlace.OutsideMissions => "outside missions",
        KeyPlace.Trailers => "where there is a trailer that the vehicle can tow",
        KeyPlace.OpenMaps => "free roam and community maps",
        KeyPlace.Races => "in a race",
        KeyPlace.Drone => "where the drone may fly; U in the pause window",
        KeyPlace.Online => "online",
        _ => "community maps",
    };

    /// <summary>Whether the line holds in driving on one's own, with a vehicle that has what it names, in every mode.</summary>
    public bool OfDriving => Where is KeyPlace.Everywhere or KeyPlace.Drivetrain or KeyPlace.RepairKit or KeyPlace.Winch
        or KeyPlace.Offline;

    /// <summary>Whether the line holds just now; the pause window lists it, and its keys act, exactly then.</summary>
    public bool Holds => (!Waits || !KeyPlaces.QuestionWaits) && KeyPlaces.Holds(Where);
}
