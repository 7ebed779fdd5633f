/*
 * Fills the window from the map's state, writes the typed name and description back to the map,
 * and lets an upload start only with both filled in and enough spawn points placed. Upload and
 * removal run alike: a warning window opens, the confirming method swaps it for a progress window
 * and calls the editor, and the outcome method closes that window and shows a message.
 * ShowFinalizing has to run first, since it takes the spawn point count that later checks reuse.
 */
namespace Tamberlyn.Game.Maps.Editor.Screen;

// The window in which a map is named, uploaded and taken off the server.
public sealed partial class LevelEditorUI
{
    /// <summary>A map needs this many to be uploaded.</summary>
    public const int LeastSpawnPoints = 8;

    public SceneObject finalizingMapWindow = null!;
    public InputField mapNameField = null!;
    public InputField mapDescriptionField = null!;
    public Label spawnPointsCountText = null!;
    public Label propsCountText = null!;
    public Label mapUploadStatusText = null!;
    public Label mapVisiblityStatusText = null!;
    public Color goodStatusColor = Color.Green;
    public Color badStatusColor = Color.Red;
    public Color hiddenStatusColor = Color.Blue;
    public SceneObject spawnPointsWarning = null!;
    public SceneObject metaWarning = null!;
    public Button uploadButton = null!;
    public SceneObject uploadWarningWindow = null!;
    public SceneObject mapUploadingWindow = null!;
    public Button mapRemovalButton = null!;
    public SceneObject removalWarningWindow = null!;
    public SceneObject mapRemovalWindow = null!;

    /// <summary>
    /// Counted when the window is filled and not when a text is edited, so a changed number of
    /// spawn points shows only after ShowFinalizing runs again.
    /// </summary>
    private int spawnPointsCount;
    private bool visibleBeforeUpload;

    public void MapMetaChanged()
    {
        (levelEditor.mapName, levelEditor.mapDescription) = (mapNameField.Text, mapDescriptionField.Text);
        ShowReadiness();
    }

    public void ShowUploadWarning() => uploadWarningWindow.Active = true;

    public void ShowRemovalWarning() => removalWarningWindow.Active = true;

    /// <summary>
    /// The old visibility is kept and the wanted one set before the upload starts, so that
    /// ShowUploadOutcome can put the old one back.
    /// </summary>
    public void UploadMap(bool makeVisible)
    {
        (uploadWarningWindow.Active, mapUploadingWindow.Active) = (false, true);
        (visibleBeforeUpload, levelEditor.mapVisible) = (levelEditor.mapVisible, makeVisible);
        levelEditor.UploadMap();
    }

    public void RemoveMap()
    {
        (removalWarningWindow.Active, mapRemovalWindow.Active) = (false, true);
        levelEditor.RemoveMap();
    }

    private static string SpawnPointsOfNeeded(int count) => $"{count}/{LeastSpawnPoints}";

    private void ShowFinalizing()
    {
        (mapNameField.Text, mapDescriptionField.Text) = (levelEditor.mapName, levelEditor.mapDescription);
        spawnPointsCount = levelEditor.GetSpawnPoints().Length;
        spawnPointsCountText.Text = SpawnPointsOfNeeded(spawnPointsCount);
        propsCountText.Text = Numbers.Write(levelEditor.CountProps());
        ShowReadiness();

        // Not being uploaded outranks the visibility flag: both status texts then read the same,
        // whatever mapVisible holds.
        bool uploaded = mapRemovalButton.Interactable = levelEditor.mapUploaded;
        (string, Color) absent = ("Not uploaded", badStatusColor);
        (mapUploadStatusText.Text, mapUploadStatusText.Color) = uploaded ? ("Uploaded", goodStatusColor) : absent;
        (mapVisiblityStatusText.Text, mapVisiblityStatusText.Color) =
            !uploaded ? absent : levelEditor.mapVisible ? ("Visible", goodStatusColor) : ("Hidden", hiddenStatusColor);
    }

    private void ShowReadiness()
    {
        // Both warnings have to be set before the button, whose state is read back from them.
        metaWarning.Active = levelEditor.mapName == "" || levelEditor.mapDescription == "";
        // With 7 spawn points the warning shows, with 8 it goes.
        spawnPointsWarning.Active = spawnPointsCount < LeastSpawnPoints;
        uploadButton.Interactable = !metaWarning.Active && !spawnPointsWarning.Active;
    }

    private void ShowUploadOutcome(bool failed)
    {
        mapUploadingWindow.Active = false;
        // A hidden map that failed to upload as visible becomes hidden again; after a success the
        // new value stays.
        levelEditor.mapVisible = failed ? visibleBeforeUpload : levelEditor.mapVisible;
        // The reason for a refusal replaces the general text. This is built after a success too,
        // but ShowOutcome then passes it over.
        string error = levelEditor.uploadRefusal is { } reason
            ? $"Your map cannot be uploaded. {reason}"
            : "An error occurred while uploading";
        ShowOutcome(failed, error, "Your map was successfully uploaded!");
    }

    private void ShowRemovalOutcome(bool failed)
    {
        Log.Info($"Level removal finished. Failed: {failed}");
        mapRemovalWindow.Active = false;
        ShowOutcome(failed, "Something went wrong, try again", "Your map was successfully removed from server!");
    }

    private void ShowOutcome(bool failed, string error, string success) =>
        ShowMessage(failed ? "Error" : "Success", failed ? error : success);
}
