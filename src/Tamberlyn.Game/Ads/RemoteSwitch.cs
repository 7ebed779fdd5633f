using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Services.Backend;

namespace Tamberlyn.Game.Ads;

/// <summary>A remote-configuration switch, read at the moment of use, and the event that is logged when it fires.</summary>
public sealed record RemoteSwitch(string Key, string? EventName)
{
    public static readonly RemoteSwitch AppOpenAd = new("app_open_zorvel", null);
    public static readonly RemoteSwitch ProfilePanel = new("enable_profile_panel_zorvel", "profile_panel_rc_on");
    public static readonly RemoteSwitch VehicleTypePanel = new("show_veh_type_panle_zorvel", "vehicle_type_panel_rc_on");
    public static readonly RemoteSwitch LevelSelectAd = new("level_select_zorvel", "level_btn_ad_rc_on");
    public static readonly RemoteSwitch VehicleSelectAd = new("vehicle_select_zorvel", "vehicle_select_btn_ad_rc_on");
    public static readonly RemoteSwitch ObjectiveAd = new("obj_ok_zorvel", "profile_ok_btn_ad_rc_on");
    public static readonly RemoteSwitch ProfileAd = new("profile_ok_btn_ad_zorvel", "profile_ok_btn_ad_rc_on");

    /// <summary>Whether the switch is on; if so, its event is logged.</summary>
    public bool Fires()
    {
        var on = RemoteConfiguration.GetBool(Key);
        if (on && EventName is not null)
        {
            events_manager.instance?.EventRC(EventName);
        }

        return on;
    }

    public void ShowInterstitialIfOn()
    {
        if (Fires())
        {
            AdsManager.Instance?.ShowInterstitial();
        }
    }
}
