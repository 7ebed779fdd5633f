/*
 * Gives a wrecked vehicle a second chance and handles the gear offer. SpawnPlayer hands this
 * object to the vehicle as its IWreckRules, through which fire, explosion, the health offer and
 * failure are called for. An open offer ends in Revive, paid by coins or by an advert, or in
 * exitboostpanel, which fails the level.
 */
using CustomVP;
using Tamberlyn.Game.Ads.Reporting;

namespace Tamberlyn.Game.Play.Missions;

// What a level offers on the way: health for a wreck, a lower gear, and new paint.
public sealed partial class M_GameManager : IWreckRules
{
    public const int BoostPrice = 1200;
    public const float BoughtHealth = 25f;
    public const float RewardedHealth = 60f;

    private const float AlertSeconds = 1f;

    public SceneObject HealthgainPanel = null!;

    /// <summary>Says that the coins do not reach.</summary>
    public SceneObject Alert = null!;

    public SceneObject gearobjectivePanel = null!;
    public SceneObject lowergear = null!;
    public SceneObject upergear = null!;

    /// <summary>The offers of red, green, blue and yellow paint.</summary>
    public SceneObject ColourObjective = null!, ColourObjective1 = null!, ColourObjective2 = null!, ColourObjective3 = null!;

    /// <summary>
    /// Hits stop counting while the offer is open, not just after the end of the level.
    /// </summary>
    bool IWreckRules.IgnoresHits => isGameOver || HealthgainPanel.Active;

    public void boosthealthwithcoins()
    {
        // Exactly 1200 coins are enough; with 1199 the alert shows and nothing is taken.
        if (Database.coins < BoostPrice)
        {
            StartRoutine(ShowAlert());
            return;
        }

        Database.SubtractCoins(BoostPrice);
        Revive(BoughtHealth);
    }

    public void boosthealthwithad() => Revive(RewardedHealth);

    public void exitboostpanel()
    {
        // FailLevel comes here too, so this has to work whether or not the offer is open.
        TimeRun();
        HealthgainPanel.Active = gameplayPanel.Active = false;
        levelFail();
    }

    public void Gear_btn_click() => events_manager.instance?.GearObjective_Btn_Event();

    public void Gear_cross_cliked()
    {
        gearobjectivePanel.Active = false;
        events_manager.instance?.GearObjective_cross_event();
    }

    public void WatchAdChangeGear() => (lowergear.Active, upergear.Active) = (true, false);

    void IWreckRules.ShowFire() => M_CarController.instance?.fire.Play();

    void IWreckRules.ShowExplosion() => M_CarController.instance?.vehicleExplode.Play();

    void IWreckRules.OfferHealth() => HealthgainPanel.Active = true;

    void IWreckRules.FailLevel() => exitboostpanel();

    private void Revive(float health)
    {
        // Health is set, not added to: coins give 25 and an advert 60, whatever was left.
        playerCarController.CarHealth = health;
        HealthgainPanel.Active = false;
        playerEngine.Enabled = true;
        TimeRun();
    }

    private IEnumerable<Wait> ShowAlert()
    {
        Alert.Active = true;
        // Real seconds pass even at a time scale of 0, where a wait in game time would not end.
        yield return Wait.RealSeconds(AlertSeconds);
        Alert.Active = false;
    }
}
