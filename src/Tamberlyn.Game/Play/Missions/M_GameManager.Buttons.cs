using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Game.Play.Missions;

// Pausing, and the ways out of a level.
public sealed partial class M_GameManager
{
    /// <summary>Seconds between a press and the change of panels.</summary>
    private const float ButtonDelay = 0.5f;

    public SceneObject pausePanel = null!;

    /// <summary>Carries a <see cref="SceneLoader"/> that starts by itself.</summary>
    public SceneObject loadingPanel = null!;

    private bool leaving;

    public void callInterAds() => AdsManager.Instance?.ShowInterstitial();

    public void callstaticInterAds() => callInterAds();

    public void AD() => callInterAds();

    public void TimeRun() => Time.Scale = 1f;

    public void Pause()
    {
        SoundManager.Click();
        Time.Scale = 0f;
        ShowPause(true);
        events_manager.instance?.Level_pause_Event(currentLevel);
    }

    /// <summary>
    /// Switches back to the driving panel at once: a pause window that stayed up for the button's delay would swallow the
    /// keys pressed in that time.
    /// </summary>
    public void Resume()
    {
        TimeRun();
        ShowPause(false);
        SoundManager.Click();
    }

    public void Home()
    {
        if (TryLeave())
        {
            Load(SceneNames.Menu);
            callInterAds();
            events_manager.instance?.Score_Home();
        }
    }

    public void FailHome()
    {
        if (TryLeave())
        {
            CallAfter(ButtonDelay, () => Load(SceneNames.Menu));
        }
    }

    public void Restart()
    {
        if (TryLeave())
        {
            CallAfter(ButtonDelay, LoadMap);
        }
    }

    public void Next()
    {
        if (TryLeave())
        {
            events_manager.instance?.Score_Next();
            CallAfter(ButtonDelay, LoadNextLevel);
        }
    }

    private void ShowPause(bool paused)
    {
        pausePanel.Active = paused;
        gameplayPanel.Active = playerEngine.Enabled = !paused && !isGameOver;
    }

    /// <summary>The first way out that is pressed holds, and the level cannot be won or lost behind the loading panel.</summary>
    private bool TryLeave()
    {
        if (leaving)
        {
            return false;
        }

        leaving = true;
        TryEndLevel();
        TimeRun();
        return true;
    }

    private void LoadNextLevel()
    {
        currentLevel = StoredLevel();
        if (currentLevel == levels.Length - 1)
        {
            Load(SceneNames.Menu);
            return;
        }

        Database.SetCurrentLevel(++currentLevel);
        int unlocked = Database.GetModeLevelsUnlocked(modeNo);
        if (unlocked < currentLevel)
        {
            Database.SetModeLevelsUnlocked(modeNo, unlocked + 1);
        }

        LoadMap();
    }

    private void LoadMap() => Load(SceneNames.OfMode(Database.GetCurrentMode()));

    /// <param name="scene">None keeps the scene that the loader is set to.</param>
    private void Load(string? scene)
    {
        SceneLoader loader = loadingPanel.Require<SceneLoader>();
        loader.sceneName_s = scene ?? loader.sceneName_s;
        pausePanel.Active = failpanel.Active = CompletePanel.Active = false;
        loadingPanel.Active = true;
        SoundManager.Click();
        if (loader.sceneName_s == SceneNames.Menu)
        {
            ChangeColour();
        }
    }
}
