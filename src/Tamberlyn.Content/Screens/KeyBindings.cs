using Tamberlyn.Game.Play.Loader;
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
    public const string Chat = "Chat";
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
        new(Decline, Shown, N),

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

    public static void Register() => InputBindings.Use(Buttons, Axes);

    /// <summary>What is printed on the key of an action.</summary>
    public static string KeyName(string action) => Buttons.Single(binding => binding.Name == action).Keys[0] switch
    {
        Escape => "Esc",
        Backspace => "Bksp",
        LeftShift => "Shift",
        var key => key.ToString().Replace("Digit", ""),
    };

    public static string KeyName(string axis, float direction)
    {
        AxisBinding binding = Axes.Single(candidate => candidate.Name == axis);
        return (direction < 0 ? binding.Negative : binding.Positive)[0].ToString();
    }
}
