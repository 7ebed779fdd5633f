/*
 * Runs the main panel and the settings, quit, profile and daily reward panels around it. OnCreate
 * publishes the instance and resets the state of the last run; OnStart then fills the panel from
 * stored values, starts the login and offers the profile. After that, button handlers switch the
 * panels, while OnFrame keeps the coin label in step with the database. The other parts of the
 * class hold the vehicle type and mode screens and use the same database and panels.
 */
using Tamberlyn.Engine.Web;
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Shell.Daily;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Menus;

/// <summary>Owns the menu's panels and switches between them. Its choices reach later scenes only through stored keys.</summary>
public sealed partial class MainMenu : Component
{
    private const int TestCoins = 10_000_000;
    private const string StoreSearch = "/store/search?q=pub%3ABrisquell&c=apps&hl=en";

    public SceneObject MainCanvas = null!;
    public SceneObject mainPanel = null!;
    public SceneObject settingsPanel = null!;
    public SceneObject quitPanel = null!;
    public SceneObject PlayerProfilePanel = null!;

    /// <summary>The fixed seven-tile panel, which nothing opens.</summary>
    public SceneObject dailrewardPanel = null!;

    public Label coinsText = null!;
    public Label playername = null!;
    public Picture PImg = null!;
    public Sprite[] playerimg = [];
    public SoundSource bgAudioSource = null!;
    public Material carmaterial = null!;
    public Color NewColour;

    /// <summary>What each ad day of the daily reward pays.</summary>
    public int[] rewardCoins = [];

    /// <summary>
    /// Null until the first draw, so that a balance of 0 is written too.
    /// </summary>
    private int? shownCoins;

    public static MainMenu? Instance { get => field.OrNull(); private set; }

    public DailyRewardsInterface dailyRewardsInterface { get; private set; } = null!;

    private static DatabaseManager Database => DatabaseManager.instance;

    public void Show_Ads() => AdsManager.Instance?.ShowInterstitial();

    public void OpenSettings()
    {
        settingsPanel.Active = true;
        SoundManager.Click();
    }

    public void CloseSettings()
    {
        settingsPanel.Active = false;
        SoundManager.Back();
    }

    public void RateUs() => Visit(Database.RateUsUrl);

    /// <summary>
    /// StoreSearch begins with a slash, so slashes at the end of the stored address are cut to
    /// avoid a double one.
    /// </summary>
    public void MoreGame() => Visit(Database.moreGamesURL.TrimEnd('/') + StoreSearch);

    public void OpenPrivacyPolicy() => Visit(Database.privacyPolicyURL);

    /// <summary>
    /// Only asks; the game ends in QuitYes, and QuitNo closes the question again.
    /// </summary>
    public void Quit()
    {
        quitPanel.Active = true;
        SoundManager.Click();
        events_manager.instance?.Exit_Btn_Event();
    }

    public void QuitYes()
    {
        Runtime.Quit();
        SoundManager.Click();
        events_manager.instance?.YesExit_Btn_Event();
    }

    public void QuitNo()
    {
        quitPanel.Active = false;
        Show_Ads();
        SoundManager.Back();
        events_manager.instance?.NoExit_Btn_Event();
    }

    public static void DeclinePolicy() => Runtime.Quit();

    /// <summary>
    /// Works only after OnStart, which finds the interface.
    /// </summary>
    public void DailyRewardButton()
    {
        dailyRewardsInterface.canvas.Object.Active = true;
        DailyRewardUI.dailyRewardUI?.Change();
    }

    /// <summary>Opens the profile panel for a player who has never confirmed it.</summary>
    public void OfferProfile()
    {
        // The remote switch is asked only for an unconfirmed profile, since && stops at the first
        // false.
        if (!Avatar.IsConfirmed && RemoteSwitch.ProfilePanel.Fires())
        {
            PlayerProfilePanel.Active = true;
        }
    }

    /// <summary>
    /// Also called by Avatar.ContinueAvatar, so that a new portrait or name shows at once. The
    /// index is checked against playerimg itself, so a stored number beyond its end shows the first
    /// portrait.
    /// </summary>
    public void characterCheck()
    {
        PImg.Sprite = playerimg[Avatar.StoredIndex(Avatar.AvatarKey, playerimg.Length)];
        playername.Text = SettingsStore.GetString(Avatar.NameKey, "Player");
    }

    /// <summary>For testing; no button is bound to it.</summary>
    public void buyTempCoins()
    {
        Database.coins += TestCoins;
        ShowCoins();
    }

    protected override void OnCreate()
    {
        Instance = this;
        GameState.ResetRun();
        // A menu reached while time was slowed or stopped would otherwise keep that speed.
        Time.Scale = 1f;
    }

    protected override void OnStart()
    {
        // Hidden objects are searched too, since the reward canvas may be inactive at the start.
        // The scene must hold one, because DailyRewardButton uses the result without a check.
        dailyRewardsInterface = Stage.Find<DailyRewardsInterface>(includeHidden: true)!;
        InitializeUnlockStatus();
        carmaterial.Color = NewColour;
        bgAudioSource.Volume = Database.GetMusicVolume();
        characterCheck();
        // Comes before the login, so that GameState already has the stored name when the login
        // starts.
        Avatar.PublishName();
        BackendLogin.Instance?.Login();
        OfferProfile();
        AdsManager.Instance?.ShowAdpBanner();
        events_manager.instance?.Main_Menu_enter();
    }

    /// <summary>
    /// Looks at the balance each frame, so code that changes the coins need not tell the menu.
    /// </summary>
    protected override void OnFrame() => ShowCoins();

    private static void Visit(string address)
    {
        Browser.Open(address);
        SoundManager.Click();
    }

    /// <summary>
    /// Writes the label only when the balance differs from the one shown, which spares building the
    /// same text in every frame.
    /// </summary>
    private void ShowCoins()
    {
        if (Database.coins != shownCoins)
        {
            shownCoins = Database.coins;
            coinsText.Text = Numbers.Write(Database.coins);
        }
    }
}
