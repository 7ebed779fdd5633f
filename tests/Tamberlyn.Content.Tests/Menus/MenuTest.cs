using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Testing.OnScreen;

namespace Tamberlyn.Content.Tests.Menus;

/// <summary>Starts from the main panel of a player who has confirmed a profile.</summary>
public abstract class MenuTest : GameTest
{
    protected static DatabaseManager Database => DatabaseManager.instance;

    protected static void OpenMenu(int coins = 0)
    {
        SettingsStore.SetInt("openprofile", 1);
        Database.coins = coins;
        Stage.LoadNow(SceneNames.Menu);
        RunFrames(2);
        if (CanClick("Claim"))
        {
            Click("Close");
        }
    }

    protected static void OpenModes(int coins = 0)
    {
        OpenMenu(coins);
        Press("Play", "Trucks", "Select");
    }

    /// <summary>Clicks each, and lets a delayed screen or a popping card settle.</summary>
    protected static void Press(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            Click(button);
            RunSeconds(0.35f);
        }
    }
}
