/*
 * Sells and grants the three locked modes, and hides the cover of each one that is open. OnStart
 * clears covers through chekmodes, and the show methods each open the offer for one mode.
 * ModeUnlock takes the price with Charge and, if that succeeds, calls unlockmode, which hides both
 * panels and saves the unlock. Mode numbers run from 1, while Covers, Offers and notEnoughText are
 * indexed from 0.
 */
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Menus;

/// <summary>Keeps the lock covers of modes 1 to 3 in step with the stored unlocks, and sells or grants those modes.</summary>
public sealed class ModesCheker : Component
{
    public const int ModePrice = 2500;

    private const int LockedModes = 3;

    public SceneObject mode2lockpanel = null!, mode3lockpanel = null!, mode4lockpanel = null!;
    public SceneObject unlockpanel1 = null!, unlockpanel2 = null!, unlockpanel3 = null!;
    public Smallbottombanner smallbottombanner = null!;

    /// <summary>One for each offer.</summary>
    public SceneObject[] notEnoughText = [];

    public static ModesCheker? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Position 0 belongs to mode 1, whose panel is named mode2lockpanel, so the order must match
    /// Offers.
    /// </summary>
    private SceneObject[] Covers => [mode2lockpanel, mode3lockpanel, mode4lockpanel];

    private SceneObject[] Offers => [unlockpanel1, unlockpanel2, unlockpanel3];

    public void chekmodes()
    {
        for (int mode = 1; mode <= LockedModes; mode++)
        {
            // Either key is enough: mode 1 is open if "mode2" or "ModeUnlocked1" holds 1.
            if (SettingsStore.GetInt(OlderKey(mode)) == 1 || DatabaseManager.instance.GetModeUnlocked(mode) == 1)
            {
                Covers[mode - 1].Active = false;
            }
        }
    }

    /// <summary>
    /// Takes no coins itself, so calling it directly grants the mode; numbers outside 1 to 3 are
    /// ignored.
    /// </summary>
    public void unlockmode(int no)
    {
        if (no is >= 1 and <= LockedModes)
        {
            Covers[no - 1].Active = Offers[no - 1].Active = false;
            SettingsStore.SetInt(OlderKey(no), 1);
            DatabaseManager.instance.SetModeUnlocked(no);
        }
    }

    /// <summary>Buys mode <paramref name="index"/> + 1.</summary>
    public void ModeUnlock(int index)
    {
        // The range test comes first, so a wrong index neither reads notEnoughText nor costs
        // coins.
        if (index is >= 0 and < LockedModes && this.Charge(ModePrice, notEnoughText[index]))
        {
            unlockmode(index + 1);
        }
    }

    public void showunlockmode1() => unlockpanel1.Active = true;

    public void showunlockmode2() => unlockpanel2.Active = true;

    public void showunlockmode3() => unlockpanel3.Active = true;

    public void offchecker() => smallbottombanner.Enabled = false;

    protected override void OnEnable() => instance = this;

    protected override void OnStart()
    {
        chekmodes();
        events_manager.instance?.Mode_Selection_enter();
        smallbottombanner.Enabled = true;
    }

    /// <summary>Older profiles count the modes from 1.</summary>
    private static string OlderKey(int mode) => "mode" + (mode + 1);
}
