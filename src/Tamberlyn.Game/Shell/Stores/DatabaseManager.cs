/*
 * Gives the menus named access to the saved coins, volumes, unlocks, progress and current choices.
 * Most accessors go through GetGenericInt and SetGenericInt, while the volumes use the float calls
 * of SettingsStore directly. Nothing is cached here, so each read sees the latest write to its
 * key, whoever made it. OnCreate claims the shared instance and makes sure both volumes are
 * stored, so it has to run before other code uses instance.
 */
using System.Diagnostics.CodeAnalysis;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Game.Shell.Stores;

/// <summary>
/// The menu's saved data, one accessor for each key. It keeps no copy, so direct writes to a key are never lost.
/// </summary>
public sealed class DatabaseManager : Component
{
    public string moreGamesURL = "";
    public string privacyPolicyURL = "";
    public string RateUsUrl = "";
    public Sprite[] playerImages = [];
    public Sprite[] Flags = [];

    /// <summary>Made with the first scene and kept for the whole run.</summary>
    [AllowNull]
    public static DatabaseManager instance { get => field.OrNull()!; private set; }

    public int coins
    {
        get => GetGenericInt("Coins");
        set => SetGenericInt("Coins", value);
    }

    public int GetCoins() => coins;

    public void AddCoins(int i) => coins += i;

    /// <summary>
    /// Does not check the balance, so the caller must compare first, as Charge does; taking 2500
    /// from 2000 would store -500.
    /// </summary>
    public void SubtractCoins(int i) => coins -= i;

    public float GetMusicVolume() => SettingsStore.GetFloat("MusicVolume");

    public void SetMusicVolume(float value) => SettingsStore.SetFloat("MusicVolume", value);

    public float GetSfxVolume() => SettingsStore.GetFloat("SfxVolume");

    /// <summary>
    /// SoundManager reads the same "SfxVolume" key directly when it starts, so the name must change
    /// in both places or in neither.
    /// </summary>
    public void SetSfxVolume(float value) => SettingsStore.SetFloat("SfxVolume", value);

    public int GetPrivacyDone() => GetGenericInt("PrivacyDone");

    public void SetPrivacyDone() => SetGenericInt("PrivacyDone", 1);

    public int GetModeUnlocked(int i) => GetGenericInt("ModeUnlocked" + i);

    /// <summary>
    /// Stores 1, the value chekmodes tests for; no method here locks a mode again.
    /// </summary>
    public void SetModeUnlocked(int i) => SetGenericInt("ModeUnlocked" + i, 1);

    public int GetCurrentMode() => GetGenericInt("Mode");

    public void SetCurrentMode(int i) => SetGenericInt("Mode", i);

    public int GetCurrentLevel() => GetGenericInt("CurrentLevel");

    public void SetCurrentLevel(int i) => SetGenericInt("CurrentLevel", i);

    public int GetModeLevelsUnlocked(int modeNo) => GetGenericInt($"Mode{modeNo}LevelsUnlocked");

    /// <summary>Also counts the levels opened in all modes together, by which the profile ranks the player.</summary>
    public void SetModeLevelsUnlocked(int modeNo, int levelNo)
    {
        // Has to be stored before the sum, which reads every mode back from the store.
        SetGenericInt($"Mode{modeNo}LevelsUnlocked", levelNo);
        // Recomputed in full instead of incremented, so repeating a call cannot count a level
        // twice. Negative entries count as 0: stored values of 5, 3 and -1 add up to 8.
        SetLevelsUnlocked(Enumerable.Range(0, SceneNames.Modes).Sum(mode => Math.Max(0, GetModeLevelsUnlocked(mode))));
    }

    /// <summary>Levels won for the first time, which fill the profile's bar.</summary>
    public int GetLevelsDone() => GetGenericInt("LevelNo");

    /// <summary>
    /// Adds one on every call without checking which level was won, so the caller must call it only
    /// for a first win.
    /// </summary>
    public void AddLevelDone() => SetGenericInt("LevelNo", GetLevelsDone() + 1);

    public int GetVehicleType() => GetGenericInt("CurrentVehicletype");

    public void SetVehicleType(int i) => SetGenericInt("CurrentVehicletype", i);

    public int GetCurrentVehicle() => GetGenericInt("CurrentVehicle");

    public void SetCurrentVehicle(int i) => SetGenericInt("CurrentVehicle", i);

    public int GetTrucksUnlocked(int i) => GetGenericInt("TrucksUnlocked" + i);

    public void SetTrucksUnlocked(int i) => SetGenericInt("TrucksUnlocked" + i, 1);

    public int GetPremiumVehiclesUnlocked(int i) => GetGenericInt("PremiumVehiclesUnlocked" + i);

    public void SetPremiumVehiclesUnlocked(int i) => SetGenericInt("PremiumVehiclesUnlocked" + i, 1);

    public int GetRockCrawlersUnlocked(int i) => GetGenericInt("RockCrawlersUnlocked" + i);

    public void SetRockCrawlersUnlocked(int i) => SetGenericInt("RockCrawlersUnlocked" + i, 1);

    public int GetSBSUnlocked(int i) => GetGenericInt("SBSUnlocked" + i);

    public void SetSBSUnlocked(int i) => SetGenericInt("SBSUnlocked" + i, 1);

    public int GetAtvsUnlocked(int i) => GetGenericInt("AtvsUnlocked" + i);

    public void SetAtvsUnlocked(int i) => SetGenericInt("AtvsUnlocked" + i, 1);

    public int GetBikesUnlocked(int i) => GetGenericInt("BikesUnlocked" + i);

    public void SetBikesUnlocked(int i) => SetGenericInt("BikesUnlocked" + i, 1);

    /// <summary>
    /// The number follows "Vehicle" directly, so vehicle 3 is stored under "Vehicle3", apart from
    /// the "CurrentVehicle" key that holds the selection.
    /// </summary>
    public int GetVehicleUnlocked(int i) => GetGenericInt("Vehicle" + i);

    public void SetVehicleUnlocked(int i) => SetGenericInt("Vehicle" + i, 1);

    public int GetRateUsDone() => GetGenericInt("RateUSDone");

    public void SetRateUsDone() => SetGenericInt("RateUSDone", 1);

    public int GetRateUsCount() => GetGenericInt("RateUsCount");

    public void SetRateUsCount(int i) => SetGenericInt("RateUsCount", i);

    public int GetLevelsUnlocked() => GetGenericInt("LevelsUnlocked");

    /// <summary>
    /// SetModeLevelsUnlocked overwrites this total with its own sum, so a value set here lasts only
    /// until the next such call.
    /// </summary>
    public void SetLevelsUnlocked(int i) => SetGenericInt("LevelsUnlocked", i);

    public int GetGenericInt(string key) => SettingsStore.GetInt(key);

    /// <summary>
    /// Writes past DataStore, so the call adds no entry to the "UsedKeys" index and does not mark
    /// one as changed.
    /// </summary>
    public void SetGenericInt(string key, int value) => SettingsStore.SetInt(key, value);

    protected override void OnCreate()
    {
        // The first instance keeps the slot; a later one destroys its object and leaves instance
        // as it was.
        if (instance is null)
        {
            instance = this;
        }
        else
        {
            Object.Destroy();
        }

        // A new profile starts at full volume; a saved choice stays.
        SetMusicVolume(SettingsStore.GetFloat("MusicVolume", 1f));
        // Reading with a default and writing the result back leaves a stored 0.4 at 0.4 and turns
        // an absent key into 1. GetSfxVolume passes no default and relies on this. A duplicate
        // instance also runs these lines, which changes nothing once the keys exist.
        SetSfxVolume(SettingsStore.GetFloat("SfxVolume", 1f));
        Object.KeepAcrossScenes();
    }
}
