/*
 * Loads the named scene through a routine that holds its activation until the bar is full and
 * going on is allowed. The routine starts from LoadScene, or soon after the start if
 * executeInStart is set. OnFrame counts the time from enabling, not from LoadScene, and the
 * routine caps and reads that count.
 */
namespace Tamberlyn.Game.Shell.Loading;

/// <summary>Loads a scene in the background behind a bar, which stays up for its waiting time however fast the load is.</summary>
public sealed class SceneLoader : Component
{
    private const float StartDelay = 0.01f;

    public string sceneName_s = "";
    public Graphic loadingBar_I = null!;
    public Label? loadingValue_T;
    public bool executeInStart;
    public bool autoLoadNextSceneOnComplete;
    public float waitTimeToLoad = 5f;

    /// <summary>
    /// No percentage equals -1, so the first call of Show writes its text even at 0%.
    /// </summary>
    private int shownPercent = -1;

    public float sceneLoaderEnabledTime { get; private set; }

    public void LoadScene() => StartRoutine(Load());

    public void LoadScene(string sceneName)
    {
        sceneName_s = sceneName;
        LoadScene();
    }

    public void TapToContinue() => autoLoadNextSceneOnComplete = true;

    protected override void OnEnable() => sceneLoaderEnabledTime = 0f;

    protected override void OnStart() => CallAfter(StartDelay, () =>
    {
        if (executeInStart)
        {
            LoadScene();
        }
    });

    protected override void OnFrame() => sceneLoaderEnabledTime += Time.Delta;

    private IEnumerable<Wait> Load()
    {
        yield return Wait.Frame;
        SceneLoad load = Stage.LoadInBackground(sceneName_s);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            // The cap keeps the share at 1 or below: 2.5 seconds of a wait of 5 show 50%. A wait
            // of 0 counts as over at once, so nothing is divided by it.
            sceneLoaderEnabledTime = MathF.Min(sceneLoaderEnabledTime, waitTimeToLoad);
            bool waited = sceneLoaderEnabledTime >= waitTimeToLoad;
            Show(waited ? 1f : sceneLoaderEnabledTime / waitTimeToLoad);
            // Without autoLoadNextSceneOnComplete the built scene waits behind a full bar until
            // TapToContinue sets it.
            load.AllowActivation = waited && autoLoadNextSceneOnComplete && load.Progress >= SceneLoad.Built;
            yield return Wait.Frame;
        }
    }

    private void Show(float share)
    {
        loadingBar_I.FillAmount = share;
        int percent = (int)(share * 100f);
        if (percent != shownPercent)
        {
            shownPercent = percent;
            loadingValue_T?.Text = Numbers.Write(percent) + "%";
        }
    }
}
