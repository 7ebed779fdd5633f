/*
 * Builds the small HUD buttons around the driving controls, with one layer for the car, one for
 * the drone, and Flip and Pause beside them. The drivetrain options come from three tables, which
 * Cycle turns into one button per position; the hud receives their objects in arrays and can show
 * the one that matches the vehicle's state. Pausing and respawning are passed in by the caller,
 * and most other buttons call the hud directly.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Drone;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Content.Screens.Hud.HudTiles;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>The HUD's small buttons: views, drivetrain options, lamps and recovery, and those of the drone.</summary>
internal static class HudExtras
{
    /// <summary>
    /// One position of a drivetrain option: the virtual button that selects it, and how it is shown and announced.
    /// </summary>
    private sealed record Option(string Button, string Word, Sprite Icon, string Notice, bool Engaged = false);

    /// <summary>
    /// The order is the order of cycling, and also that of the objects the hud receives. Engaged
    /// marks the positions whose button is tinted.
    /// </summary>
    private static readonly Option[] Ranges =
    [
        new(DriveControls.LowRange, "Low", Icons.Mountain, "Low range", true),
        new(DriveControls.HighRange, "High", Icons.Gauge, "High range"),
    ];

    /// <summary>
    /// Each position is tied to the DiffLocks entry of the same index, so the two lists must stay
    /// in step.
    /// </summary>
    private static readonly Option[] Locks =
    [
        new(DriveControls.DiffLocks[0], "Open", Icons.Unlock, "Differentials open"),
        new(DriveControls.DiffLocks[1], "Rear", Icons.Lock, "Rear differential locked", true),
        new(DriveControls.DiffLocks[2], "Both", Icons.Lock, "Front and rear locked", true),
        new(DriveControls.DiffLocks[3], "All", Icons.Lock, "All differentials locked", true),
    ];

    private static readonly Option[] Drives =
    [
        new(DriveControls.Drives[0], "RWD", Axles(front: false, rear: true), "Rear-wheel drive"),
        new(DriveControls.Drives[1], "FWD", Axles(front: true, rear: false), "Front-wheel drive"),
        new(DriveControls.Drives[2], "4WD", Axles(front: true, rear: true), "All-wheel drive"),
    ];

    /// <summary>
    /// The map button starts hidden and is returned, which leaves it to the caller to show it.
    /// Recovery and views are placed at the top, the drivetrain at the bottom left beyond the
    /// steering control.
    /// </summary>
    public static Widget Build(CarUIControl hud, Action pause, Action respawn, out Button mapButton)
    {
        Layout views = TopRow(
            Small("Name tags", Icons.Tag, "NameTags", hud.ToggleMultiplayerLabels).ObjectInto(out hud.MultiplayerLabelsButton),
            mapButton = Small("Map", Icons.Map, "Map", hud.ToggleMap).Hidden(),
            Small("Rear view", Icons.RearView, "RearView", hud.ToggleRearView),
            Small("Camera", Icons.Camera, "SwitchCamera", hud.SwitchCamera));
        // All the buttons from Cycle start hidden, so until the hud shows some of them only Lights
        // is seen in this row.
        Layout drivetrain = Row(
        [
            .. Cycle(hud, Ranges, "NextRange", out hud.GearButtons),
            .. Cycle(hud, Locks, "NextDiffLock", out hud.DiffLockButtons),
            .. Cycle(hud, Drives, "NextDrive", out hud.DriveButtons),
            Tile(Holding("ToggleLights"), Icons.Lamp, "Lights", "ToggleLights"),
        ]);
        // The repair lambda looks up the hud's window when pressed, so RepairWindow need not be
        // set yet when this row is built.
        Layout recovery = Row(
            Tile(Pressable("Repair", () => OfferRepair(hud)), Icons.Wrench, "Repair", "OfferRepair")
                .ObjectInto(out hud.RepairButton),
            Tile(Pressable("Respawn", respawn), Icons.Restart, "Reset", "Respawn"));
        return Layer(
            "Extras",
            Layer(
                "Car extras",
                views,
                drivetrain.Spaced(Gap).At(Anchor.BottomLeft, Theme.Margin + 172, Theme.Margin),
                recovery.Spaced(Gap).At(Anchor.TopRight, Theme.Margin, 94)).ObjectInto(out hud.CarExtras),
            Primary("Flip", hud.FlipCar, Icons.Flip).WithKey("Flip").At(Anchor.Bottom, 0, 190).ObjectInto(out hud.FlipButton),
            Drone(hud),
            Small("Pause", Icons.Pause, "Pause", pause).At(Anchor.TopRight, Theme.Margin, 16));
    }

    /// <summary>
    /// The cost is worked out before the window opens, so that the offer is up to date when it
    /// appears.
    /// </summary>
    private static void OfferRepair(CarUIControl hud)
    {
        hud.CalculateRepairCost();
        hud.RepairWindow.Active = true;
    }

    /// <summary>A button for each position, which shows that position and selects the next.</summary>
    private static HoldButton[] Cycle(CarUIControl hud, Option[] options, string action, out SceneObject[] positions)
    {
        HoldButton[] buttons = [.. options.Select((shown, index) =>
        {
            // The remainder wraps the last position round to the first. With the four locks, Open
            // at index 0 leads to Rear at 1, and All at index 3 leads to (3 + 1) % 4 = 0, Open
            // again.
            Option next = options[(index + 1) % options.Length];
            // Icon, word and tint tell the present position, while the virtual button held is that
            // of the next one. Mixing up the two would make the button select what is already
            // selected.
            HoldButton button = Tile(Holding(next.Button), shown.Icon, shown.Word, action, shown.Engaged ? Theme.Accent : null);
            // The notice is that of the next position, since that is what the click brings about.
            button.Clicked += () => hud.ExtrasChanged(next.Notice);
            return button.Hidden();
        })];
        // Same order as the options, so an index into this array is the index of the position
        // shown.
        positions = [.. buttons.Select(button => button.Object)];
        return buttons;
    }

    /// <summary>
    /// A chassis seen from above, front axle at the top, with the driven wheels solid and the
    /// others faint.
    /// </summary>
    private static Sprite Axles(bool front, bool rear) => new(24, 24, canvas =>
    {
        canvas.Stroke("M7 5.5h10M7 18.5h10M12 5.5v13", Color.White, 2);
        // The wheels are 9 high, so starting at 1 and 14 puts their middles at 5.5 and 18.5,
        // exactly on the two axle lines drawn above.
        foreach ((float y, bool driven) in (ReadOnlySpan<(float, bool)>)[(1, front), (14, rear)])
        {
            canvas.Fill(Ink.Slab(2, y, 5.5f, 9) + Ink.Slab(16.5f, y, 5.5f, 9), Color.White.WithAlpha(driven ? 1 : 0.3f));
        }
    });

    /// <summary>
    /// The controls, the top row and the button to stop following are stored in separate hud
    /// fields, so each can be shown without the others.
    /// </summary>
    private static Widget Drone(CarUIControl hud) => Layer(
        "Drone",
        Layer(
            "Drone controls",
            DroneControls.Stick(),
            DroneControls.Hint(),
            Column(Height("Rise", Icons.Up, 1, "DroneUp"), Height("Sink", Icons.Down, -1, "DroneDown"))
                .At(Anchor.BottomRight, Theme.Margin, Theme.Margin)).ObjectInto(out hud.droneControls),
        TopRow(
            Small("Land", Icons.Truck, "Drone", hud.LandDrone),
            Small("Drone camera", Icons.Camera, "SwitchCamera", hud.SwitchDroneCamera)).ObjectInto(out hud.droneExtras),
        // Above the room's password, which sits at the bottom.
        Button("Stop following", hud.StopFollowingVehicle, ButtonKind.Glass).WithKey(KeyBindings.Decline)
            .At(Anchor.Bottom, 0, Theme.Margin + RoomWindows.PasswordHeight + Theme.Gap)
            .ObjectInto(out hud.cancelFollowingVehicleButton));

    /// <summary>
    /// The key is looked up by action name, unlike the steering arrows, which find theirs by axis
    /// and direction.
    /// </summary>
    private static AxisButton Height(string name, Sprite arrow, float direction, string action) =>
        Pull(name, DroneController.HeightAxis, direction, KeyBindings.KeyName(action), new Vector2(72, 72), Icon(arrow, 36));
}
