namespace Tamberlyn.Game.Shell.Menus;

// Selling and granting levels. Training levels are bought one by one; elsewhere a level opens with all before it.
public sealed partial class LevelSelection
{
    public const int LevelPrice = 500;

    private const int LastTrainingLevel = 4;

    // The offers of training, of mode 1, and of modes 2 and 3. Entry n - 1 belongs to level n.
    public SceneObject[] trainingUnlockLevels = [], freeUnlockLevels = [], mode3UnlockLevels = [];

    /// <summary>Says that coins are short, in training and mode 1.</summary>
    public SceneObject Text1 = null!;

    /// <summary>Says that coins are short, in modes 2 and 3.</summary>
    public SceneObject Text2 = null!;

    public void unlocklevels(int index) => ShowOffer(trainingUnlockLevels, index, true);

    public void unlocklevels2(int index) => ShowOffer(freeUnlockLevels, index, true);

    public void unlocklevels3(int index) => ShowOffer(mode3UnlockLevels, index, true);

    public void BuylevelsTraingMode(int i)
    {
        if (i is >= 1 and <= LastTrainingLevel && this.Charge(LevelPrice, Text1))
        {
            unlocklevel(i);
        }
    }

    public void unlocklevel(int i)
    {
        if (i is >= 1 and <= LastTrainingLevel)
        {
            SettingsStore.SetInt(BoughtKey(i), 1);
            unlockedLEVELS();
        }
    }

    /// <summary>Opens the training levels that were bought.</summary>
    public void unlockedLEVELS()
    {
        foreach (int i in Enumerable.Range(1, LastTrainingLevel).Where(IsBought))
        {
            Draw(i);
            ShowOffer(trainingUnlockLevels, i, false);
            ShowOffer(Rewardbtn, i, false);
        }
    }

    public void BuyLevelsMode1(int n)
    {
        if (this.Charge(LevelPrice, Text1))
        {
            Mode1LevelsUnlock(n);
        }
    }

    public void BuyLevelsMode2(int n)
    {
        if (this.Charge(LevelPrice, Text2))
        {
            Mode2LevelsUnlock(n);
        }
    }

    public void TrainingModeLevelsUnlock(int n) => OpenUpTo(0, n, trainingUnlockLevels);

    public void Mode1LevelsUnlock(int n) => OpenUpTo(1, n, freeUnlockLevels);

    public void Mode2LevelsUnlock(int n) => OpenUpTo(Mode, n, mode3UnlockLevels);

    private static string BoughtKey(int trainingLevel) => "level" + trainingLevel;

    private static bool IsBought(int trainingLevel) => SettingsStore.GetInt(BoughtKey(trainingLevel)) == 1;

    private static void ShowOffer(SceneObject[] offers, int n, bool shown) => offers.ElementAtOrDefault(n - 1)?.Active = shown;

    private void OpenUpTo(int mode, int n, SceneObject[] offers)
    {
        Database.SetModeLevelsUnlocked(mode, Math.Max(n, Database.GetModeLevelsUnlocked(mode)));
        ShowOffer(offers, n, false);
        CheckUnlockLevels();
    }
}
