/*
 * Draws one button for each level from the unlock count of the stored mode, and leads from a click
 * to the loading panel. Enabling the screen calls CheckUnlockLevels, which draws the locks, marks,
 * ad offers and pop animation, and the unlocking methods call it again after a change. SelectLevel
 * stores the choice and calls next, which shows the loading panel and runs delaycall after a
 * pause. Level numbers are indexes of levelButtons, starting at 0.
 */
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Menus;

/// <summary>A screen of level buttons: draws them as locked or open, and starts the one that is chosen.</summary>
public sealed partial class LevelSelection : Component
{
    // The children of a level button.
    private const int Cover = 0, Caption = 1, Mark = 2, PriceTag = 3;

    private const float LeaveSeconds = 6f;

    /// <summary>
    /// The last entry is the size at which the buttons rest, 0.9, after swelling to 1.2.
    /// </summary>
    private static readonly float[] PopScales =
        [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f, 1.1f, 1.2f, 1.1f, 1f, 0.9f, 0.8f, 0.9f];

    public SceneObject ModeSelectionPanel = null!;
    public SceneObject loadingPanel = null!;

    /// <summary>The list, which is hidden once a level is chosen.</summary>
    public SceneObject LevelSelectionss = null!;

    public Button[] levelButtons = [];
    public Sprite locked = null!;
    public Sprite[] unlocked = [];
    public int level;

    // Of training, of mode 1, and of modes 2 and 3. Entry i offers level i + 1 for an ad while level i is the newest.
    public SceneObject[] Rewardbtn = [], Rewardbtn1 = [], Rewardbtn2 = [];

    private readonly Wait wait = Wait.Seconds(0.01f);
    private Routine? popping;

    /// <summary>The screen that was shown last.</summary>
    public static LevelSelection? instance { get => field.OrNull(); private set; }

    private static DatabaseManager Database => DatabaseManager.instance;

    private static int Mode => Database.GetCurrentMode();

    /// <summary>
    /// The highest level that is open by progress. A negative stored count is taken as 0, so the
    /// first level is open in every mode.
    /// </summary>
    private static int Newest => Math.Max(0, Database.GetModeLevelsUnlocked(Mode));

    public void CheckUnlockLevels()
    {
        for (int i = 0; i < levelButtons.Length; i++)
        {
            Draw(i);
            Part(i, Mark).Active = i == Newest;
        }

        foreach ((int group, SceneObject[] buttons) in new[] { Rewardbtn, Rewardbtn1, Rewardbtn2 }.Index())
        {
            for (int i = 0; i < buttons.Length; i++)
            {
                // Modes 2 and 3 share the third group, so Min turns mode 3 into 2. With Newest at
                // 2 in training only Rewardbtn[2] can show, and it stays hidden if level 3 has
                // been bought.
                buttons[i].Active = group == Math.Min(Mode, 2) && i == Newest && !IsOpen(i + 1);
            }
        }

        // A pop that is still running is stopped first, or two routines would set the same scales
        // in turn. A hidden screen starts none, and OnEnable calls this method when it is shown.
        popping?.Stop();
        popping = Object.ActiveInScene ? StartRoutine(Pop()) : null;
    }

    public void SelectLevel(int i)
    {
        for (int button = 0; button < levelButtons.Length; button++)
        {
            Part(button, Mark).Active = button == i;
        }

        // The level must be stored before next, which reads it back from the database for its
        // event.
        Database.SetCurrentLevel(level = i);
        SoundManager.Click();
        next();
    }

    public void next()
    {
        RemoteSwitch.LevelSelectAd.ShowInterstitialIfOn();
        (loadingPanel.Active, LevelSelectionss.Active) = (true, false);
        CallAfter(LeaveSeconds, delaycall);
        events_manager.instance?.Level_Selected_Event(Database.GetCurrentLevel());
    }

    public void delaycall()
    {
        loadingPanel.Require<SceneLoader>().sceneName_s = SceneNames.DriveOut;
        SoundManager.instance.PlayOneShotClip(SoundManager.instance.GameStartbtn);
        Object.Active = false;
        Log.Warning("level_selected_" + level);
    }

    public void Back()
    {
        (ModeSelectionPanel.Active, Object.Active) = (true, false);
        SoundManager.Back();
        ModesCheker.instance?.smallbottombanner.Enabled = true;
    }

    protected override void OnEnable()
    {
        instance = this;
        CheckUnlockLevels();
    }

    protected override void OnStart() => events_manager.instance?.level_Selection_enter();

    /// <summary>
    /// Levels bought one by one count in training alone, so a bought level can be open while one
    /// before it is locked.
    /// </summary>
    private static bool IsOpen(int i) => i <= Newest || (Mode == 0 && IsBought(i));

    /// <summary>
    /// Finds a part by its place, so the children of each button must stand in the order of the
    /// constants Cover to PriceTag.
    /// </summary>
    private SceneObject Part(int button, int child) => levelButtons[button].Transform.Children[child].Object;

    /// <summary>
    /// Leaves the mark alone, so unlockedLEVELS can redraw one button without moving it. Each level
    /// that can open needs its own entry in unlocked.
    /// </summary>
    private void Draw(int i)
    {
        bool open = levelButtons[i].Interactable = IsOpen(i);
        levelButtons[i].Require<Picture>().Sprite = open ? unlocked[i] : locked;
        // Hidden children are searched too, because the cover is inactive while its level is open.
        Part(i, Cover).GetInChildren<Label>(includeHidden: true)!.Text = "Locked";
        Part(i, Cover).Active = Part(i, PriceTag).Active = !open;
        Part(i, Caption).Active = true;
    }

    /// <summary>
    /// Scales all buttons together, one step for each wait, and leaves them at the last scale.
    /// </summary>
    private IEnumerable<Wait> Pop()
    {
        foreach (float scale in PopScales)
        {
            foreach (Button button in levelButtons)
            {
                button.Widget.Scale = scale;
            }

            yield return wait;
        }
    }
}
