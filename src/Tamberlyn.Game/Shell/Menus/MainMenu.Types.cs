using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Reporting;

namespace Tamberlyn.Game.Shell.Menus;

// The vehicle-type screen, and the way into the garages.
public sealed partial class MainMenu
{
    private const string OpenedTypesKey = "vehicleType";

    public SceneObject trucktypeSelector = null!;

    /// <summary>Holds the garages.</summary>
    public SceneObject VehicleSelection = null!;

    /// <summary>One garage for each family of vehicles.</summary>
    public SceneObject[] vehicleSelections = [];

    // One entry for each tab that can be locked.
    public SceneObject[] vehicleTypeLock = [];
    public SceneObject[] vehicleTypeRewardAd = [];

    /// <summary>How many of the lockable tabs are open.</summary>
    public static int OpenedTypes => Math.Max(0, SettingsStore.GetInt(OpenedTypesKey));

    public void PlayFromMainMenu()
    {
        mainPanel.Active = false;
        if (!ShowTypesOrTrucks())
        {
            trucktype_event("Trucks");
        }

        SoundManager.instance.PlayOneShotClip(SoundManager.instance.GameStartbtn);
        events_manager.instance?.Play_Btn_Event();
    }

    public void trucktype(int type)
    {
        ShowGarage(type);
        Show_Ads();
        SoundManager.Click();
    }

    /// <summary>As <see cref="trucktype"/>, without its ad and its sound.</summary>
    public void ShowGarage(int type)
    {
        trucktypeSelector.Active = false;
        Array.ForEach(vehicleSelections, garage => garage.Active = false);
        if (vehicleSelections.ElementAtOrDefault(type) is { } chosen)
        {
            // The garage reads the type as it is shown.
            Database.SetVehicleType(type);
            VehicleSelection.Active = chosen.Active = true;
        }
    }

    public void trucktype_event(string nam)
    {
        SettingsStore.SetString("typetrucks", nam);
        events_manager.instance?.truck_type_Selected_Event(nam);
    }

    public void BackFromModeTruckTypeSelector()
    {
        (trucktypeSelector.Active, mainPanel.Active) = (false, true);
        SoundManager.Back();
    }

    public void InitializeUnlockStatus()
    {
        for (int tab = 0; tab < vehicleTypeLock.Length; tab++)
        {
            vehicleTypeLock[tab].Active = tab >= OpenedTypes;
            vehicleTypeRewardAd[tab].Active = tab == OpenedTypes;
        }
    }

    public void UnlockVehicleType()
    {
        if (OpenedTypes < vehicleTypeLock.Length)
        {
            SettingsStore.SetInt(OpenedTypesKey, OpenedTypes + 1);
            InitializeUnlockStatus();
        }
    }

    /// <summary>Returns whether the type screen is in use; without it there are only the trucks.</summary>
    private bool ShowTypesOrTrucks()
    {
        if (RemoteSwitch.VehicleTypePanel.Fires())
        {
            return trucktypeSelector.Active = true;
        }

        trucktype(0);
        return false;
    }
}
