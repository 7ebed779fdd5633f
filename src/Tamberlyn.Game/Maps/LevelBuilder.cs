using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps;

/// <summary>
/// Downloads a community map and builds it behind a loading window, to be driven or edited. It also uploads one.
/// </summary>
public sealed partial class LevelBuilder : MapModel
{
    public bool playingScene;
    public bool editScene;
    public Label? mapBuildStatusText;
    public SceneObject? sceneLoadingWindow;

    // Lines of the map text, kept until the ground is there to put them on.
    public List<string> propsStrings = [];
    public List<string> routeStrings = [];

    private Routine? build;

    /// <summary>Raised when a map to be driven has its ground, props and mud, for the scene to add its crates.</summary>
    public event Action? Furnished;

    /// <summary>Raised when the map stands, before the loading window goes.</summary>
    public event Action? Built;

    public bool IsBuilt { get; private set; }

    /// <summary>Why there will be no map, as the player is told; none while all goes well.</summary>
    public string? Failure { get; private set; }

    /// <summary>Roughly how far the build has come, from 0 to 1.</summary>
    public float Progress { get; private set; }

    private LevelWebHandler Web => LevelWebHandler.On(Object);

    public void DownloadLevel(string fileName)
    {
        mapID = fileName;
        UpdateMapBuildingStatus("Downloading map...");
        TellEditor("Downloading map...");
        Web.DownloadLevel(fileName, OnLevelDownloaded, () => Fail("The map could not be downloaded."));
    }

    public void OnLevelDownloaded(string levelData)
    {
        Log.Info("level loaded");
        if (Refusal(levelData, this, out bool spawnPoint) is { } reason)
        {
            Fail($"This map cannot be loaded. {reason}");
        }
        else if (playingScene && !spawnPoint)
        {
            Fail(MapLimits.NoSpawnPoint);
        }
        else
        {
            build = StartRoutine(Guarded(BuildMap()));
        }
    }

    /// <summary>A map that no player could load or drive is not sent, and counts as a failed upload.</summary>
    public void UploadLevel(MapModel editor, Action? successCallback, Action? errorCallback)
    {
        if (string.IsNullOrEmpty(editor.mapID))
        {
            editor.mapID = LevelEditorTools.RandomName();
        }

        string text = MapText.Write(editor);
        var reader = new LevelBuilder();
        editor.uploadRefusal = Refusal(text, reader, out bool spawnPoint) ?? (spawnPoint ? null : MapLimits.NoSpawnPoint);
        if (editor.uploadRefusal is { } reason)
        {
            Log.Warning($"The map was not uploaded. {reason}");
            errorCallback?.Invoke();
            return;
        }

        Web.UploadLevel(text, editor.mapID, successCallback, errorCallback, reason => editor.uploadRefusal = reason);
    }

    public void RemoveLevel(MapModel editor, Action? successCallback, Action? errorCallback) =>
        Web.RemoveLevel(editor.mapID, successCallback, errorCallback);

    public void CancelBuildingMap()
    {
        build?.Stop();
        Stage.Load(SceneNames.Menu);
    }

    public void UpdateMapBuildingStatus(string status) => mapBuildStatusText?.Text = status;

    protected override void OnCreate() => LevelEditorTools.ResetTerrain(terrain);

    protected override void OnStart()
    {
        sceneLoadingWindow?.Active = true;
        if (!string.IsNullOrEmpty(GameState.mapToDownload))
        {
            DownloadLevel(GameState.mapToDownload);
        }
        else if (editScene)
        {
            StartNewMap();
        }
        else if (build is null && Failure is null)
        {
            Fail("No map was chosen.");
        }
    }

    /// <summary>Why the text cannot be built, as a sentence; null when it can.</summary>
    private static string? Refusal(string text, LevelBuilder reader, out bool spawnPoint)
    {
        try
        {
            spawnPoint = MapText.Read(text, reader, LevelEditorTools.editorResources);
            return null;
        }
        catch (FormatException refusal)
        {
            spawnPoint = false;
            return MapReading.Sentence(refusal);
        }
    }

    /// <summary>Tells the player when a step throws, which also ends the routine.</summary>
    private IEnumerable<Wait> Guarded(IEnumerable<string?> steps)
    {
        using IEnumerator<string?> step = steps.GetEnumerator();
        while (Advance(step))
        {
            if (step.Current is { } status)
            {
                UpdateMapBuildingStatus(status);
            }

            yield return Wait.Frame;
        }
    }

    private bool Advance(IEnumerator<string?> step)
    {
        try
        {
            return step.MoveNext();
        }
        catch (Exception)
        {
            Fail("This map could not be built.");
            throw;
        }
    }

    private void Fail(string message)
    {
        Failure = message;
        Log.Info(message);
        UpdateMapBuildingStatus(message);
    }
}
