using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Maps;

// What the builder does in the editor's scene, where the editor is on the same object.
public sealed partial class LevelBuilder
{
    private const int BulkUploads = 3000;
    private const int BulkNameLength = 5;
    private const string BulkNameLetters = "ABCDEFGHIGKLMNOPQRSTUVWXYZ";

    private LevelEditor? Editor => editScene ? Get<LevelEditor>() : null;

    /// <summary>For developers: uploads the edited map as it is, without the screen's checks and without a word back.</summary>
    public void UploadLevel() => UploadLevel(Require<LevelEditor>(), null, null);

    /// <summary>For developers only: fills a server with copies of the edited map, one in each frame.</summary>
    public void Upload100Maps()
    {
        if (GameState.devRights && Editor is { } editor)
        {
            StartRoutine(UploadCopies(editor));
        }
    }

    private IEnumerable<Wait> UploadCopies(LevelEditor editor)
    {
        for (int i = 0; i < BulkUploads; i++)
        {
            string id = editor.mapID = LevelEditorTools.RandomName();
            editor.mapName = string.Concat(
                Enumerable.Range(0, BulkNameLength).Select(_ => SeededRandom.Shared.Pick([.. BulkNameLetters])));
            (editor.mapDescription, editor.mapVisible) = ("Description", true);
            UploadLevel(editor, () => LevelEditorTools.AddMapToMyMaps(id), null);
            yield return Wait.Frame;
        }
    }

    private void StartNewMap()
    {
        LevelEditor editor = Require<LevelEditor>();
        editor.seed = SeededRandom.Shared.Range(0, LevelEditor.Seeds);
        editor.ui.InitializeUI();
        editor.GenerateTerrain(dontShowNotification: true);
        editor.ChangeLevelCreationStep(LevelCreationStep.Generation);
        sceneLoadingWindow?.Active = false;
    }

    private void TellEditor(string notice) => Editor?.OnProcessingTerrainStarted?.Invoke(notice);

    private void HandOverToEditor()
    {
        if (Editor is { } editor)
        {
            HandOverTo(editor);
            editor.AdoptBuiltMap();
        }
    }
}
