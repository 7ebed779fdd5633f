/*
 * Puts together the whole level editor canvas: touch pad, handles, step bar, step windows, hints,
 * dialogs and notices. Build passes the ui, editor and manager to the builders, which store their
 * widgets in fields of those objects; from then on these decide what is visible, and most parts
 * start hidden. When the tree is complete, Build walks it to list the areas that the on-map
 * handles must avoid. A click on a step goes to LevelEditorUI, which also holds the row of step
 * buttons to be lit.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Game.Shell;
using static Tamberlyn.Content.Screens.Editor.EditorKit;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Editor;

/// <summary>
/// The level editor's screen: the steps along the top, the step's window at the left, and what to do next at the foot.
/// </summary>
internal static class EditorScreen
{
    /// <summary>
    /// The order must match LevelCreationStep from Generation onwards, because TopBar turns a tab's
    /// index into a step by adding the two: "Objects", at index 2, becomes Generation + 2.
    /// </summary>
    private static readonly (string, Sprite?)[] Steps =
    [
        ("Terrain", Icons.Mountain), ("Sculpt", Icons.Brush), ("Objects", Icons.Home),
        ("Routes", Icons.Route), ("Mud", Icons.Drop), ("Publish", Icons.Upload),
    ];

    /// <summary>
    /// The children are listed from the back forwards, beginning with the touch pad that takes
    /// clicks on the ground and ending with the dialogs and notices that cover the rest. The list
    /// of obstacles must come after Screen, since it reads the finished tree. It finds "Top bar"
    /// and "Foot" by name, so renaming either in its builder breaks the lookup. Modal parts are
    /// left out of it because they cover the whole screen and would leave the handles no room.
    /// </summary>
    public static Canvas Build(LevelEditorUI ui, LevelEditor editor, LevelEditorManager manager, LevelBuilder builder)
    {
        Canvas screen = Screen(
            "Level editor",
            Make("Touch pad", new PointerArea()).Stretched().And(new LevelEditorTouchPad()),
            CameraHelp(),
            Foot(ui, editor),
            EditorGizmos.Build(ui, editor),
            TopBar(ui, manager),
            GenerationPanel.Build(ui),
            SculptPanel.Build(ui, editor),
            ObjectsPanel.Build(ui, editor),
            RoutesPanel.Build(ui),
            MudPanel.Build(ui),
            PublishPanel.Build(ui),
            Warning(manager),
            GenerationPanel.Dialogs(ui, editor),
            ObjectsPanel.Browser(ui),
            PublishPanel.Dialogs(ui),
            Menu(ui, builder),
            Busy("Busy", Heading("").Into(out ui.processingTerrainText)).Tinted(Color.Clear)
                .ObjectInto(out ui.processingTerrainWindow),
            Message(ui));

        // Each part of the bars and the foot on its own, so that a handle may sit in the gaps between them.
        ui.handlesKeepClearOf =
        [
            .. screen.Transform.Children.Select(child => child.Object)
                .Where(item => item.Get<Graphic>() is not null && !item.Require<Widget>().Modal),
            .. ((string[])["Top bar", "Foot"])
                .SelectMany(name => screen.Transform.Find(name)!.Children.Select(part => part.Object))
                .Where(part => part.Get<Graphic>() is not null || part.Get<Control>() is not null),
        ];
        return screen;
    }

    /// <summary>A notice that takes every click while it is shown.</summary>
    public static Panel Busy(string name, Label text) =>
        Modal(name, Sheet(Row(Icon(Icons.Timer, 28, Theme.Accent), text)).Padded((Theme.Wide, 16)));

    /// <summary>
    /// Switcher does not light its own tabs: a click only asks the ui to change step, and the
    /// lighting goes through ui.stepButtons. The bar stops the pointer so that a click between its
    /// tabs does not land on the ground behind.
    /// </summary>
    private static Layout TopBar(LevelEditorUI ui, LevelEditorManager manager) => Row(
            IconButton("Menu", Icons.Menu, ui.ShowMenu, size: 54).OnKey(KeyBindings.Back),
            Switcher(Steps, index => ui.ChangeLevelGenerationStep(index + (int)LevelCreationStep.Generation), out ui.stepButtons)
                .Named("Steps").Sized(840, 54).Padded(6).Tinted(Theme.Surface)
                .Set(bar => (bar.StopsPointer, bar.Shadow, bar.BorderWidth, bar.Radius) = (true, 10, 1, 12)),
            Spacer(),
            Button("Test drive", () => manager.SwitchMode(editing: false), ButtonKind.Good, Icons.Steering)
                .ObjectInto(out manager.playMapButton))
        .Named("Top bar").Spanning(Anchor.TopLeft, Anchor.TopRight, Edge).Tall(54);

    private static Panel CameraHelp()
    {
        // StopsPointer is off so that a drag which starts on this panel still reaches the touch
        // pad and moves the camera.
        return Glass(Line("Pan", "Drag"), Line("Orbit", "Right drag"), Line("Zoom", "Wheel"))
            .Spaced(4).Wide(170).At(Anchor.TopRight, Edge, UnderBar).Set(panel => panel.StopsPointer = false);

        static Layout Line(string does, string how) => Row(Text(does).Font(15).Growing(), KeyCap(how));
    }

    /// <summary>
    /// One hint for each situation, all in the same column, with their objects stored in the ui so
    /// that it can show the one that applies. mudWarningMessage is an ordinary hint like the
    /// others, in spite of its name. The first inset, 320 + 16 = 336, keeps the foot clear of the
    /// step's window at the left.
    /// </summary>
    private static Layout Foot(LevelEditorUI ui, LevelEditor editor) => Column(
            Hint("Choose a step above, or take the map for a test drive", out ui.chooseStepText),
            Hint("Click the ground to place the stamp", out ui.tapOnScreenText),
            Hint("Click the ground once to begin a path", out ui.tapTodrawPathText),
            Hint("Now hold the left button and draw the path", out ui.drawPathText),
            Hint("Preview the change, then apply it to keep it", out ui.applyModText),
            Hint("Choose an object to place, or click one on the map to change it", out ui.selectPropText),
            Hint("Click the ground to place it", out ui.tapToPlacePropText),
            Hint("Drag the handles to move, turn, size and lift it", out ui.editPropText),
            Hint("Make a new route, or choose one from the list", out ui.chooseRouteText),
            Hint("Double-click the ground to add a checkpoint; click one to move it", out ui.tapToPlaceWaypointText),
            Hint("Drag the handle to move the checkpoint", out ui.editCheckpointText),
            Hint("Double-click the ground to lay mud, or click a pit to change it", out ui.mudWarningMessage),
            Hint("Drag the handles to move, turn and size the pit", out ui.editMudText),
            SculptPanel.Tools(ui, editor))
        .Named("Foot").Aligned(Align.End, Align.Center).Spaced(8)
        .Spanning(Anchor.BottomLeft, Anchor.BottomRight, new Insets(PanelWidth + Edge, Edge, 0, Edge));

    /// <summary>
    /// Hidden from the start, and reachable afterwards only through the object handed out.
    /// </summary>
    private static Panel Hint(string text, out SceneObject hint) =>
        Chip(Icon(Icons.Info, 20, Theme.Accent), Text(text)).Named("Hint").Hidden().ObjectInto(out hint);

    /// <summary>
    /// The manager gets the label for the text and a WidgetGroup for the chip as a whole. The
    /// offset of 320 / 4 = 80 shifts the chip away from the step's window, and the height puts it
    /// below the bar.
    /// </summary>
    private static Panel Warning(LevelEditorManager manager) =>
        Chip(Icon(Icons.Warning), Heading("").Into(out manager.warningText)).Tall(52).Padded((Theme.Wide, 0)).Tinted(Theme.Danger)
            .At(Anchor.Top, PanelWidth / 4, UnderBar + Theme.Wide).And(manager.warningPanel = new WidgetGroup());

    private static Panel Menu(LevelEditorUI ui, LevelBuilder builder)
    {
        // Question makes each answer close the dialog as well, so "Leave" needs only its own
        // action. With one answer the dialog is 400 + 120 = 520 wide.
        Panel menu = Question(
            "Leave the editor?",
            "A map is saved by uploading it. Whatever you have changed since your last upload will be lost.",
            "Keep editing",
            Button("Leave", ui.LeaveToMenu, ButtonKind.Danger, Icons.Exit));
        Layout developer = Row(Small("Upload now", builder.UploadLevel), Small("Upload 3000 copies", builder.Upload100Maps));
        // devRights is read once, while the screen is built; changing it later neither adds nor
        // removes the row.
        return menu.With(GameState.devRights ? developer.At(Anchor.Bottom, 0, Edge) : null).ObjectInto(out ui.menu);
    }

    /// <summary>
    /// A single window reused for all messages: the caption and text start empty and are to be set
    /// through the ui before messageWindow is activated. The OK lambda reads that field only when
    /// clicked, by which time ObjectInto has filled it.
    /// </summary>
    private static Panel Message(LevelEditorUI ui) => Modal("Message", Window(
            Title("").Font(34).Into(out ui.messageCaption),
            480,
            Paragraph("").Into(out ui.messageText),
            Actions(Primary("OK", () => ui.messageWindow.Active = false).OnKey(KeyBindings.Dismiss))))
        .ObjectInto(out ui.messageWindow);
}
