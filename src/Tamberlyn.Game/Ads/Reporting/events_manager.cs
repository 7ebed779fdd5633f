/*
 * Gives the game's screens and ad code a named method for each analytics event, so that event
 * names are spelled in one place. Simple events go straight to Analytics.LogEvent. Events that
 * carry a level, mode or vehicle build their name from it, mostly through Composed, which also
 * writes the name to the log. Callers reach the component through instance, which OnCreate sets
 * and keeps across scenes.
 */
using Tamberlyn.Game.Services.Reporting;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Ads.Reporting;

/// <summary>
/// One operation for each analytics event. Reports are matched by name, so the spellings must stay as they are.
/// </summary>
public sealed class events_manager : Component
{
    public static events_manager? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// The name comes from the caller; RemoteSwitch passes its EventName here when a switch is on.
    /// </summary>
    public void EventRC(string a) => Analytics.LogEvent(a);

    public void Game_Start_Event() => Analytics.LogEvent("game_start_");

    public void privacy_ok_Event() => Analytics.LogEvent("privacy_ok_btn_click");

    public void daily_reward_Event() => Analytics.LogEvent("daily_reward_claim_btn_click");

    public void conitue_avatar_clicked() => Analytics.LogEvent("avatar_contiue_btn_click");

    public void objective_clicked() => Analytics.LogEvent("objective_ok_btn_clicked");

    public void Main_Menu_enter() => Analytics.LogEvent("main_menu_enter");

    public void Play_Btn_Event() => Analytics.LogEvent("main_menu_Play_click");

    public void Exit_Btn_Event() => Analytics.LogEvent("main_menu_exit_click");

    public void YesExit_Btn_Event() => Analytics.LogEvent("exit_yes_btn_click");

    public void NoExit_Btn_Event() => Analytics.LogEvent("exit_no_btn_click");

    public void truck_type_enter() => Analytics.LogEvent("truck_type_enter");

    public void vehicle_selection_enter() => Analytics.LogEvent("vehicle_selection_enter");

    public void Mode_Selection_enter() => Analytics.LogEvent("mode_selection_enter");

    public void level_Selection_enter() => Analytics.LogEvent("level_selection_enter");

    /// <summary>
    /// The name sent is not the method's: look for game_player_enter in the reports.
    /// </summary>
    public void game_play_enter() => Analytics.LogEvent("game_player_enter");

    public void Score_Home() => Analytics.LogEvent("score_screen_home_btn");

    public void Score_Next() => Analytics.LogEvent("score_screen_next_btn");

    public void GearObjective_cross_event() => Analytics.LogEvent("gear_objective_panel_cross_btn_clicked");

    public void GearObjective_Btn_Event() => Analytics.LogEvent("gear_btn_clicked");

    /// <summary>
    /// Logged by RewardDispatcher after the gear change has been granted, not by the button itself.
    /// </summary>
    public void GearObjective_watchAd_event() => Analytics.LogEvent("gear_objective_panel_watch_ad_btn_clicked");

    public void Ad_AdpBanner_Event() => Analytics.LogEvent("ad_adp_banner_imp");

    public void Ad_SmallBanner_Event() => Analytics.LogEvent("ad_small_banner_imp");

    public void Ad_BigBanner_Event() => Analytics.LogEvent("ad_bigbanner_imp");

    public void Ad_Interstitial_Event() => Analytics.LogEvent("ad_interstitial_imp");

    public void Ad_foreceInterstitial_Event() => Analytics.LogEvent("ad_force_interstitial_imp");

    public void Ad_AppOpen_Event() => Analytics.LogEvent("ad_appopen_imp");

    public void Ad_Reward_Event() => Analytics.LogEvent("ad_reward_imp");

    /// <summary>
    /// This and the next four methods differ only in the last word. With current mode 2 and level
    /// 7, this one sends mode_no_2_lvl_no_7_select.
    /// </summary>
    public void Level_Selected_Event(int levelNo) => LevelEvent(levelNo, "select");

    public void Gameplay_Start_Event(int levelNo) => LevelEvent(levelNo, "start");

    public void Level_Complete_Event(int levelNo) => LevelEvent(levelNo, "completed");

    public void Level_Failed_Event(int levelNo) => LevelEvent(levelNo, "failed");

    public void Level_pause_Event(int levelNo) => LevelEvent(levelNo, "pause");

    /// <summary>
    /// Sends the level as a parameter, so all levels share one event name, unlike the level events
    /// above.
    /// </summary>
    public void Level_Up_Event(int levelNo) => Analytics.LogEvent("level_up", ("level", levelNo));

    public void Mode_Selected_Event(int Nm) => Composed($"mode_selecion_mode_no_{Nm}_select");

    /// <summary>
    /// The type is read from the settings at the time of the call, so it must be stored before this
    /// runs, or the event names the previous type.
    /// </summary>
    public void Vehicle_Selected_Event(int Nm) =>
        Composed($"vehicle_type_{SettingsStore.GetString("typetrucks")}_vehicle_id_{Nm}_select");

    /// <summary>
    /// Does not use Composed because the two texts differ: the event has a double underscore after
    /// truck_type, the log line a single one.
    /// </summary>
    public void truck_type_Selected_Event(string Nm)
    {
        Analytics.LogEvent($"truck_type__truck_name_{Nm}_select");
        Log.Info($"truck_type_truck_name_{Nm}_select");
    }

    protected override void OnCreate()
    {
        // The latest component to be created takes over, with no check for an earlier one.
        instance = this;
        Object.KeepAcrossScenes();
    }

    /// <summary>
    /// The mode is looked up here and not passed in, so DatabaseManager.instance must be set and
    /// must still hold the mode that the event is about.
    /// </summary>
    private static void LevelEvent(int levelNo, string what) =>
        Composed($"mode_no_{DatabaseManager.instance.GetCurrentMode()}_lvl_no_{levelNo}_{what}");

    private static void Composed(string name)
    {
        Analytics.LogEvent(name);
        Log.Info(name);
    }
}
