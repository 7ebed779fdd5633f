/*
 * Keeps the player's name, portrait and flag in the settings store and redraws the panel from
 * there. GetCharct and GetFlag store a choice and then call ShowChoices, which reads it back, so
 * the store and not a field holds the current choice. ContinueAvatar ends the visit: it marks the
 * profile as confirmed, saves the name, refreshes the main menu and hides the panel. The static
 * members let the menu read and publish the same stored values while no panel is open.
 */
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Services.Backend;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Menus;

/// <summary>The profile panel: a name, a portrait, and a flag with its greeting. The main panel hides while it shows.</summary>
public sealed class Avatar : Component
{
    /// <summary>
    /// Public because MainMenu.characterCheck reads both keys for the portrait and name on the main
    /// panel.
    /// </summary>
    public const string NameKey = "name";
    public const string AvatarKey = "avatar";

    private const string FlagKey = "flag";
    private const string GreetingKey = "greetings";
    private const string ConfirmedKey = "openprofile";
    private const string DefaultName = "Dossimer";
    private const int LevelsPerRank = 5;
    private const int HighestRank = 5;

    public string InName = "";
    public InputField InputField = null!;
    public SceneObject ContinueBtn = null!;

    public SceneObject tickcharct = null!;
    public Button[] CharacterImg = [];
    public Sprite[] charctersImg = [];
    public Picture CharctImg = null!;

    public SceneObject tickflag = null!;
    public Button[] flagimages = [];
    public Sprite[] flagsprit = [];
    public Picture flagimage = null!;
    public Picture[] greetings = [];
    public SoundClip[] countrygreetings = [];
    public SoundSource cntrygreetings = null!;

    public Slider slider = null!;
    public int totalLevels = 30;
    public Label rank = null!;

    public static bool IsConfirmed => SettingsStore.GetInt(ConfirmedKey) != 0;

    /// <summary>
    /// Bounded by the sprites, so CharacterImg needs a button for each entry of charctersImg;
    /// ShowChoices uses the same index for both.
    /// </summary>
    public int charactNo => StoredIndex(AvatarKey, charctersImg.Length);

    public int flagno => StoredIndex(FlagKey, flagsprit.Length);

    public int currentlevel { get; private set; }

    /// <summary>Rooms and records use "|" to part fields, and "&lt;" would open a tag in rich text.</summary>
    public static bool FitsAName(char letter) => letter is not ('|' or '<') && !char.IsControl(letter);

    /// <summary>Makes the stored name the one that other players see. Without one they see a generated name.</summary>
    public static void PublishName()
    {
        // A name with nothing left after cleaning is not published, so the name in GameState stays
        // as it was.
        if (Clean(SettingsStore.GetString(NameKey)) is { Length: > 0 } name)
        {
            GameState.UseName(name);
        }
    }

    /// <summary>A stored choice among so many; one that is out of range counts as 0.</summary>
    public static int StoredIndex(string key, int count) =>
        SettingsStore.GetInt(key) is >= 0 and var index && index < count ? index : 0;

    public void GetCharct(int Index)
    {
        SettingsStore.SetInt(AvatarKey, Index);
        ShowChoices();
    }

    /// <summary>
    /// The greeting is stored under its own key, although it follows the flag, so that ShowChoices
    /// can check it against the number of greetings. The index must also have a clip in
    /// countrygreetings.
    /// </summary>
    public void GetFlag(int index)
    {
        SettingsStore.SetInt(FlagKey, index);
        SettingsStore.SetInt(GreetingKey, index);
        ShowChoices();
        cntrygreetings.Clip = countrygreetings[index];
        cntrygreetings.Play();
    }

    public void characterCheckk() => CharctImg.Sprite = charctersImg[charactNo];

    public void flagcheck() => flagimage.Sprite = flagsprit[flagno];

    public void CheckState() => ContinueBtn.Active = true;

    public void GetName()
    {
        // Cleaning comes before the test for emptiness, so a name of only spaces or barred letters
        // becomes the default. " Al|ex " is kept as "Alex".
        InName = Clean(InputField.Text) is { Length: > 0 } typed ? typed : DefaultName;
        SettingsStore.SetString(NameKey, InName);
        PublishName();
        if (BackendClient.IsLoggedIn)
        {
            BackendLogin.Instance?.UpdateDisplayName();
        }
    }

    /// <summary>
    /// GetName must run before characterCheck, which reads the stored name for the main panel.
    /// Hiding the object comes after both, and OnDisable then brings the main panel back.
    /// </summary>
    public void ContinueAvatar()
    {
        SettingsStore.SetInt(ConfirmedKey, 1);
        GetName();
        MainMenu.Instance?.characterCheck();
        RemoteSwitch.ProfileAd.ShowInterstitialIfOn();
        Object.Active = false;
        events_manager.instance?.conitue_avatar_clicked();
    }

    /// <summary>
    /// The cast keeps the fraction: 15 of 30 levels give 0.5, where a division of integers would
    /// give 0. currentlevel is read in OnEnable, so later progress shows only when the panel opens
    /// again.
    /// </summary>
    public void updateprogressbar() => slider.Value = (float)currentlevel / totalLevels;

    /// <summary>
    /// Modes other than 0 and 1 show the highest rank whatever the level count is. In 0 and 1 a
    /// negative count leaves the label as it was.
    /// </summary>
    public void checkrank()
    {
        int levels = DatabaseManager.instance.GetLevelsUnlocked();
        if (SettingsStore.GetInt("ModeSelected") is not (0 or 1))
        {
            rank.Text = "RANK 0" + HighestRank;
        }
        else if (levels >= 0)
        {
            // Five levels make a rank: 5 gives 1, 6 gives 2, and 21 or more give 5. A count of 0
            // also gives 1, since -1 / 5 is 0 in integers.
            rank.Text = "RANK 0" + Math.Min((levels - 1) / LevelsPerRank + 1, HighestRank);
        }
    }

    protected override void OnEnable()
    {
        currentlevel = DatabaseManager.instance.GetLevelsDone();
        InName = InName.Length == 0 ? DefaultName : InName;
        // The stored name comes first; InName only stands in when there is none.
        InputField.Text = SettingsStore.GetString(NameKey, InName);
        ShowChoices();
        updateprogressbar();
        MainMenu.Instance?.mainPanel.Active = false;
    }

    protected override void OnDisable() => MainMenu.Instance?.mainPanel.Active = true;

    private static string Clean(string name) => string.Concat(name.Where(FitsAName)).Trim();

    /// <summary>
    /// One tick object moves from button to button, so the earlier choice needs no clearing. The
    /// position is set after the move, to place the tick relative to its new parent.
    /// </summary>
    private static void Tick(SceneObject tick, Button chosen)
    {
        tick.Transform.SetParent(chosen.Transform);
        tick.Transform.SiblingIndex = 0;
        tick.Require<Widget>().Position = Vector2.Zero;
    }

    private void ShowChoices()
    {
        Tick(tickcharct, CharacterImg[charactNo]);
        Tick(tickflag, flagimages[flagno]);
        characterCheckk();
        flagcheck();
        // Only the greeting of the stored index stays active, and an index out of range shows the
        // first one.
        int greeting = StoredIndex(GreetingKey, greetings.Length);
        for (int i = 0; i < greetings.Length; i++)
        {
            greetings[i].Object.Active = i == greeting;
        }
    }
}
