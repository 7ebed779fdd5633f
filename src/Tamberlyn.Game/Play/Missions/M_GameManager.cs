/*
 * Takes a level from its stored number to an end panel. OnCreate publishes the instance, OnStart
 * sets the level up behind the objective panel, and the clock stands still until ObjectiveClose
 * sets IsCountStarted. From then on OnFrame lowers timeLeft and calls levelFail once the rounded
 * time is 0; levelwin is the other way out. Both go through TryEndLevel, which admits only the
 * first of them. A fail shows its panel at once, while a win leaves that to the Celebrate routine.
 */
using CustomVP;
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Play.Missions;

/// <summary>
/// Runs one level of a mission map: switches it on, makes the chosen vehicle, shows the objective, counts the time down,
/// and ends in a win or a fail.
/// </summary>
public sealed partial class M_GameManager : Component
{
    private const int FrameRate = 240;
    private const float MusicVolume = 0.5f;

    // Seconds.
    private const float TypingDelay = 0.5f;
    private const float FailAdDelay = 0.3f;
    private const float CheeringTime = 1.5f;
    private const float PayingTime = 1f;

    /// <summary>By level number; each carries a <see cref="LevelInfo"/>.</summary>
    public SceneObject[] levels = [];

    public SceneObject objectivePanel = null!;
    public SceneObject CompletePanel = null!;
    public SceneObject failpanel = null!;
    public SceneObject gameplayPanel = null!;
    public Label writeText = null!;
    public Label coinsTextGameplay = null!;
    public Label timerText = null!;

    /// <summary>The badge of a timer pickup.</summary>
    public SceneObject timer = null!;

    public Graphic parkingFillBar = null!;
    public SceneObject confetiBlast = null!;

    /// <summary>Switched on when the countdown starts; it carries the timed ads.</summary>
    public SceneObject intersitaForce = null!;

    public SoundSource bgAudioSource = null!;

    /// <summary>
    /// The last value written to timerText; -1 differs from any starting time of 0 or more, so the
    /// first frame writes the text.
    /// </summary>
    private int shownSeconds = -1;

    public static M_GameManager? instance { get => field.OrNull(); private set; }

    public int modeNo { get; private set; }

    public int currentLevel { get; private set; }

    public LevelInfo levelinfo { get; private set; } = null!;

    /// <summary>In seconds.</summary>
    public float timeLeft { get; set; }

    /// <summary>
    /// Set when the objective is closed and cleared when timeLeft reaches 0. A level that ends
    /// earlier leaves it set, and isGameOver stops the clock.
    /// </summary>
    public bool IsCountStarted { get; private set; }

    public bool isGameOver { get; private set; }

    private static DatabaseManager Database => DatabaseManager.instance;

    private static SoundManager Sounds => SoundManager.instance;

    public void ObjectiveClose()
    {
        SoundManager.Click();
        objectivePanel.Active = false;
        IsCountStarted = playerCarController.vehicleIsActive = true;
        intersitaForce.Active = true;
        RemoteSwitch.ObjectiveAd.ShowInterstitialIfOn();
        events_manager.instance?.objective_clicked();
    }

    public void ShowCoins() => coinsTextGameplay.Text = Numbers.Write(Database.coins);

    public void levelFail()
    {
        if (TryEndLevel())
        {
            StopMusic();
            Sounds.PlayOneShotClip(Sounds.levelFail);
            failpanel.Active = true;
            StartRoutine(ReportFail());
        }
    }

    public void levelwin()
    {
        if (TryEndLevel())
        {
            AdvanceRewardCar();
            parkingFillBar.Object.Active = gameplayPanel.Active = false;
            StartRoutine(Celebrate());
            Sounds.PlayOneShotClip(Sounds.levelCompleteClip);
            callInterAds();
            events_manager.instance?.Level_Complete_Event(currentLevel);
        }
    }

    protected override void OnCreate()
    {
        // Set before OnStart, where other components such as ObjectsOn read it.
        instance = this;
        amount_reward = SettingsStore.GetFloat(ProgressKey);
    }

    protected override void OnEnable() => pausePanel.Active = failpanel.Active = CompletePanel.Active = false;

    protected override void OnStart()
    {
        modeNo = Database.GetCurrentMode();
        currentLevel = StoredLevel();
        levelinfo = levels[currentLevel].Require<LevelInfo>();
        resetPosition = spawnPos = levelinfo.LevelStartPoint;
        timeLeft = levelinfo.LevelTime;
        levels[currentLevel].Active = true;

        Display.TargetFrameRate = FrameRate;
        // The stored setting is halved, so 0.8 plays at 0.4.
        bgAudioSource.Volume = MusicVolume * Database.GetMusicVolume();
        bgAudioSource.Play();
        Sounds.StopOneShotClip();
        SettingsStore.SetInt(CarController.HealthOfferKey, 0);
        parkingFillBar.FillAmount = 0f;
        ShowCoins();
        SpawnPlayer();

        objectivePanel.Active = true;
        StartRoutine(TypeOut(levelinfo.ObjectiveText));
        events_manager.instance?.game_play_enter();
        events_manager.instance?.Level_Up_Event(currentLevel);
        events_manager.instance?.Gameplay_Start_Event(currentLevel);
    }

    protected override void OnFrame()
    {
        if (IsCountStarted && !isGameOver)
        {
            timeLeft = MathF.Max(timeLeft - Time.Delta, 0f);
            IsCountStarted = timeLeft > 0f;
        }

        int seconds = Maths.RoundToInt(timeLeft);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            timerText.Text = Numbers.Clock(seconds);
        }

        // The fail comes on the rounded time, so 0.4 seconds left already counts as 0.
        // IsCountStarted plays no part: a level time that rounds to 0 fails behind the open
        // objective. The call repeats on later frames, and TryEndLevel turns those away.
        if (seconds == 0)
        {
            levelFail();
        }
    }

    /// <summary>
    /// With 10 levels, 0 to 9 pass while -1 and 10 fall back to 0, so levels needs at least one
    /// entry.
    /// </summary>
    private int StoredLevel() => Database.GetCurrentLevel() is >= 0 and var level && level < levels.Length ? level : 0;

    /// <summary>False when the level is over already.</summary>
    private bool TryEndLevel()
    {
        if (isGameOver)
        {
            return false;
        }

        isGameOver = true;
        playerEngine.Enabled = playerCarController.vehicleIsActive = false;
        // If the panel was showing, this runs Gearobjective.OnDisable, which sets the time scale
        // back to 1 and releases the vehicle's body. Celebrate waits in game time and would
        // otherwise run at 0.3 of its speed.
        gearobjectivePanel.Active = false;
        return true;
    }

    private void StopMusic()
    {
        bgAudioSource.Volume = 0f;
        bgAudioSource.Stop();
    }

    /// <summary>
    /// Adds one letter every two frames, so the pace follows the frame rate: 60 letters take 120
    /// frames, or two seconds at 60 frames a second. Closing the panel ends the loop with the text
    /// as far as it got.
    /// </summary>
    private IEnumerable<Wait> TypeOut(string text)
    {
        writeText.Text = "";
        yield return Wait.Seconds(TypingDelay);
        for (int length = 1; length <= text.Length && objectivePanel.Active; length++)
        {
            writeText.Text = text[..length];
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> ReportFail()
    {
        // Real time, so a slowed time scale does not stretch the wait.
        yield return Wait.RealSeconds(FailAdDelay);
        callInterAds();
        events_manager.instance?.Level_Failed_Event(currentLevel);
    }

    private IEnumerable<Wait> Celebrate()
    {
        confetiBlast.Active = true;
        yield return Wait.Seconds(CheeringTime);
        StopMusic();
        RewardUser();
        yield return Wait.Seconds(PayingTime);
        // The stored ladder state picks one of the two end panels. It is read after
        // AdvanceRewardCar, which levelwin calls before it starts this routine.
        if (SettingsStore.GetString(LadderStateKey) == Climbing)
        {
            rewardedPanel.Active = true;
            completeReward();
        }
        else
        {
            CompletePanel.Active = true;
        }
    }
}
