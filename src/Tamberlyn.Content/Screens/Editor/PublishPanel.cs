/*
 * Builds the publishing step and the dialogs that belong to it. Build makes the form with the
 * map's name, description, counts and status, and its Upload and Remove buttons only ask the ui to
 * show a warning. The real UploadMap and RemoveMap calls hang on the buttons of the questions made
 * by Dialogs, so both methods must have filled their ui fields before the step is used.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Editor.Screen;
using static Tamberlyn.Content.Screens.Editor.EditorKit;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Editor;

/// <summary>The editor's last step: a map's name, what it still lacks, and its way to the server and off it.</summary>
internal static class PublishPanel
{
    private const int LongestName = 28;
    private const int LongestDescription = 90;

    /// <summary>
    /// A quarter of the way from Danger to Cream. The warning rows and the ui's bad status colour
    /// share it, so they change together.
    /// </summary>
    private static readonly Color Alarm = Color.Lerp(Theme.Danger, Theme.Cream, 0.25f);

    /// <summary>
    /// The status colours are given to the ui first, and the status labels start empty for it to
    /// fill.
    /// </summary>
    public static Panel Build(LevelEditorUI ui)
    {
        (ui.goodStatusColor, ui.badStatusColor, ui.hiddenStatusColor) = (Theme.Good, Alarm, Theme.Info);
        Panel panel = StepPanel(
            "Publish",
            Field("Map name", "Map name", LongestName).Into(out ui.mapNameField),
            Field("Description", "Description", LongestDescription, lines: 3).Into(out ui.mapDescriptionField),
            Lack("Give it a name and a description").ObjectInto(out ui.metaWarning),
            Well(
                Stat("Spawn points", Text("").Into(out ui.spawnPointsCountText)),
                Stat("Objects", Text("").Into(out ui.propsCountText)),
                Stat("Server", Text("").Into(out ui.mapUploadStatusText)),
                Stat("Listing", Text("").Into(out ui.mapVisiblityStatusText))).Spaced(2),
            Column(
                    Lack($"It needs {LevelEditorUI.LeastSpawnPoints} spawn points"),
                    Small("Add spawn point", ui.AddSpawnPoint, Icons.Pin))
                .Spaced(Theme.Tight).ObjectInto(out ui.spawnPointsWarning),
            Primary("Upload", ui.ShowUploadWarning, Icons.Upload).Into(out ui.uploadButton),
            Small("Remove from server", ui.ShowRemovalWarning, Icons.Trash).Into(out ui.mapRemovalButton));
        // Subscribed after the form is built, so the fields, warnings and buttons assigned above
        // exist before an edit can reach MapMetaChanged. The new text is dropped, as that method
        // takes no argument.
        ui.mapNameField.Changed += _ => ui.MapMetaChanged();
        ui.mapDescriptionField.Changed += _ => ui.MapMetaChanged();
        return panel.ObjectInto(out ui.finalizingMapWindow);
    }

    /// <summary>
    /// Both upload buttons call the same method and differ only in makeVisible. The two busy
    /// windows have fields of their own, so each can be shown apart from the question that led to
    /// it.
    /// </summary>
    public static Widget Dialogs(LevelEditorUI ui) => Layer(
        "Publish dialogs",
        Question(
                "Upload the map",
                "A visible map is listed for every player. A hidden one is listed only among your own maps, where you can "
                + "open it again and go on working.",
                "Cancel",
                Button("Hidden", () => ui.UploadMap(makeVisible: false), icon: Icons.EyeOff),
                Primary("Visible", () => ui.UploadMap(makeVisible: true), Icons.Eye))
            .ObjectInto(out ui.uploadWarningWindow),
        Question(
                "Remove the map?",
                "Nobody will be able to play it any more. It stays open here, so you can upload it again.",
                "Cancel",
                Button("Remove", ui.RemoveMap, ButtonKind.Danger, Icons.Trash))
            .ObjectInto(out ui.removalWarningWindow),
        EditorScreen.Busy("Uploading", Heading("Uploading...")).ObjectInto(out ui.mapUploadingWindow),
        EditorScreen.Busy("Removing", Heading("Removing...")).ObjectInto(out ui.mapRemovalWindow));

    /// <summary>
    /// A row with a warning sign and a text, both in the alarm colour. Callers store it, or a
    /// column around it, in the ui so that it can be switched on and off.
    /// </summary>
    private static Layout Lack(string text) => Row(Icon(Icons.Warning, 18, Alarm), Text(text).Font(15).Tinted(Alarm)).Spaced(8);
}
