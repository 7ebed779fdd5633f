/*
 * Carries out the reward behind an id by calling the component of the current scene that owns it.
 * A dispatcher passes the id to Grant, whose cases either change the stored coins or go through
 * To, which checks that the target exists before running the grant. Level rewards also depend on
 * levelnumber, so button must have been called, or the field set, before the grant.
 */
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Play.Missions.Objectives;
using Tamberlyn.Game.Shell.Daily;
using Tamberlyn.Game.Shell.Garages;
using Tamberlyn.Game.Shell.Menus;

namespace Tamberlyn.Game.Ads.Rewards;

/// <summary>The table that turns a reward id into its grant, shared by both dispatchers.</summary>
public abstract class RewardDispatcher : Component
{
    private const int CoinReward = 500;

    /// <summary>The level that the level rewards unlock, 1 or more.</summary>
    public int levelnumber;

    /// <summary>Bound to the level buttons.</summary>
    public void button(int index)
    {
        // Kept until the next press, and read only when the reward is granted.
        levelnumber = index;
        Log.Info("level" + index);
    }

    /// <param name="coinOffer">The panel that the coin reward closes.</param>
    protected void Grant(int id, SceneObject? coinOffer)
    {
        // There is no default case, so RewardId.None and unknown ids grant nothing.
        // AdRewardManager depends on this: it resets its id to None before granting, so a repeated
        // grant has no effect.
        switch (id)
        {
            case RewardId.Coins:
                // Adds to the stored count: 1200 becomes 1700. No scene component is needed, so
                // this reward works in any scene.
                SettingsStore.SetInt("Coins", SettingsStore.GetInt("Coins") + CoinReward);
                coinOffer?.Active = false;
                break;
            // Two ids with one grant; which vehicle is unlocked is left to VehicleSelection.
            case RewardId.Vehicle or RewardId.OfferedVehicle:
                To(VehicleSelection.instance, garage => garage.UnlockVehicle());
                break;
            case RewardId.VehicleType:
                To(MainMenu.Instance, menu => menu.UnlockVehicleType());
                break;
            case RewardId.Mode1:
                // The argument is the mode's number, not the reward id: Mode1 has id 2 and Mode3
                // has id 11.
                To(ModesCheker.instance, modes => modes.unlockmode(1));
                break;
            case RewardId.Mode2:
                To(ModesCheker.instance, modes => modes.unlockmode(2));
                break;
            case RewardId.Mode3:
                To(ModesCheker.instance, modes => modes.unlockmode(3));
                break;
            // The three level rewards share levelnumber and differ only in the method called, so
            // the id must fit the mode whose level button was pressed.
            case RewardId.TrainingLevel:
                To(LevelSelection.instance, levels => levels.TrainingModeLevelsUnlock(levelnumber));
                break;
            case RewardId.Mode1Level:
                To(LevelSelection.instance, levels => levels.Mode1LevelsUnlock(levelnumber));
                break;
            case RewardId.Mode2Level:
                To(LevelSelection.instance, levels => levels.Mode2LevelsUnlock(levelnumber));
                break;
            case RewardId.DailyReward:
                // The grant is static, but the amount comes from the menu, so without a MainMenu
                // no daily reward is given.
                To(MainMenu.Instance, menu => DailyRewardUI.GrantAdDay(menu.rewardCoins));
                break;
            case RewardId.DoubleLevelPrize:
                To(M_GameManager.instance, mission => mission.EarnedXreward());
                break;
            case RewardId.RewardCarStep:
                To(M_GameManager.instance, mission => mission.WatchAdReward());
                break;
            case RewardId.HealthBoost:
                To(M_GameManager.instance, mission => mission.boosthealthwithad());
                break;
            case RewardId.GearChange:
                To(M_GameManager.instance, mission =>
                {
                    mission.gearobjectivePanel.Active = false;
                    mission.WatchAdChangeGear();
                    // Logged last and inside the action, so nothing is reported when the scene has
                    // no mission manager.
                    events_manager.instance?.GearObjective_watchAd_event();
                });
                break;
            // Each colour has its own gate component, so a paint id takes effect only where the
            // gate of that colour exists.
            case RewardId.FirstPaint:
                To(ColourChange.instance, gate => gate.Change_Colour());
                break;
            case RewardId.GreenPaint:
                To(GreenColourChange.instance, gate => gate.Change_Colour());
                break;
            case RewardId.BluePaint:
                To(BlueColourChange.instance, gate => gate.Change_Colour());
                break;
            case RewardId.YellowPaint:
                To(yellowColourChange.instance, gate => gate.Change_Colour());
                break;
        }
    }

    /// <summary>Grants nothing, and says so, when this scene lacks the reward's target.</summary>
    protected static void To<T>(T? target, Action<T> grant)
        where T : Component
    {
        if (target.Exists())
        {
            grant(target);
        }
        else
        {
            // The name comes from the type parameter, since there may be no target object to ask.
            Log.Warning($"No reward was granted: this scene has no {typeof(T).Name}");
        }
    }
}
