namespace Tamberlyn.Protocol;

/// <summary>The remote configuration that a new server hands out and that a new profile starts with.</summary>
public static class ShippedConfiguration
{
    public const string Text = """
        {
          "app_open_zorvel": false,
          "enable_profile_panel_zorvel": true,
          "show_veh_type_panle_zorvel": true,
          "level_select_zorvel": false,
          "vehicle_select_zorvel": false,
          "obj_ok_zorvel": false,
          "profile_ok_btn_ad_zorvel": false,
          "small_banner_rc": false,
          "main_int_ad_interval": 180,
          "force_int_gp": 600
        }

        """;
}
