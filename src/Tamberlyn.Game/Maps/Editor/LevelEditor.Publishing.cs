namespace Tamberlyn.Game.Maps.Editor;

// Sending the map to the server and taking it off again. Whatever the outcome, the map stays open.
public sealed partial class LevelEditor
{
    /// <summary>Route checkpoints are written as they stand on the land that the map's text builds.</summary>
    public void UploadMap()
    {
        FinishLand();
        Builder()?.UploadLevel(this, LevelUploaded, LevelUploadFailed);
    }

    /// <summary>The map keeps its id, under which it can be uploaded again.</summary>
    public void RemoveMap() => Builder()?.RemoveLevel(this, LevelRemoved, LevelRemovalFailed);

    private LevelBuilder? Builder()
    {
        LevelBuilder? builder = Get<LevelBuilder>();
        if (builder is null)
        {
            Log.Error("Attach LevelBuilder to LevelEditor object!");
        }

        return builder;
    }

    private void LevelUploaded()
    {
        mapUploaded = true;
        LevelEditorTools.AddMapToMyMaps(mapID);
        Report(OnLevelUploadFinished, failed: false);
    }

    private void LevelUploadFailed() => Report(OnLevelUploadFinished, failed: true);

    private void LevelRemoved()
    {
        mapUploaded = false;
        LevelEditorTools.RemoveFromMyMaps(mapID);
        Report(OnLevelRemovalFinished, failed: false);
    }

    private void LevelRemovalFailed() => Report(OnLevelRemovalFinished, failed: true);

    private void Report(Action<bool>? finished, bool failed)
    {
        finished?.Invoke(failed);
        ChangeLevelCreationStep(LevelCreationStep.None);
    }
}
