using Tamberlyn.Game.Play.Missions.Dressing;

namespace Tamberlyn.Game.Play.Missions;

// What a win pays: coins, the next level, and a step up the ladder of reward cars.
public sealed partial class M_GameManager
{
    private const string ProgressKey = "image";
    private const string CarsWonKey = "cars";
    private const string LadderStateKey = "rewardcars";
    private const string Climbing = "Starting";
    private const string Finished = "Completed";

    // In single precision the first step and two more make exactly 1.
    private const float FirstStep = 0.4f;
    private const float LaterStep = 0.3f;

    private const float FillPerFrame = 0.01f;
    private const float SecondsPerTenth = 0.25f;

    public Label levelCompleteRewardText = null!;
    public Label doublerewarde = null!;

    /// <summary>The button that doubles the prize.</summary>
    public SceneObject rewardbtn = null!;

    public SceneObject rewardedPanel = null!;
    public SceneObject SelectVehicle = null!;
    public SceneObject WatchAd = null!;
    public Label CompleteText = null!;

    /// <summary>One for each car of the ladder, each with a <see cref="Flourish"/>.</summary>
    public SceneObject[] rewardCars = [];

    /// <summary>The pictures that fill with the progress.</summary>
    public Graphic Car1 = null!, Car2 = null!, Car3 = null!, Car4 = null!;

    private Routine? counting;
    private int shownTenths;

    /// <summary>The progress toward the next reward car, which is won at 1.</summary>
    public float amount_reward { get; private set; }

    public int Next_car { get; private set; }

    public bool IsReward { get; private set; }

    private static int CarsWon => SettingsStore.GetInt(CarsWonKey);

    public void RewardUser()
    {
        Database.AddCoins(levelinfo.LevelPrice);
        levelCompleteRewardText.Text = Numbers.Write(levelinfo.LevelPrice);
        doublerewarde.Text = Numbers.Write(2 * levelinfo.LevelPrice);
        int unlocked = Database.GetModeLevelsUnlocked(modeNo);
        if (currentLevel >= unlocked && unlocked < levels.Length)
        {
            Database.SetModeLevelsUnlocked(modeNo, unlocked + 1);
            Database.AddLevelDone();
        }
    }

    public void EarnedXreward()
    {
        Database.AddCoins(levelinfo.LevelPrice);
        rewardbtn.Active = false;
    }

    public void WatchAdReward()
    {
        StoreProgress(SettingsStore.GetFloat(ProgressKey) + LaterStep);
        completeReward();
    }

    /// <summary>Hides before it shows, since both panels work the same banner.</summary>
    public void RewardNobtn() => (rewardedPanel.Active, CompletePanel.Active) = (false, true);

    /// <summary>Makes the reward car that was won last the chosen vehicle.</summary>
    public void SelectVehiclebtn()
    {
        Next_car = CarsWon;
        if (RewardCar.Ladder.ElementAtOrDefault(Next_car - 1) is { } car)
        {
            Database.SetVehicleType((int)car.Family);
            Database.SetCurrentVehicle(car.Index);
            ChangeColour();
        }

        RewardNobtn();
    }

    private void AdvanceRewardCar()
    {
        SettingsStore.SetString(LadderStateKey, CarsWon < RewardCar.Ladder.Count ? Climbing : Finished);
        StoreProgress(amount_reward switch
        {
            0f => FirstStep,
            FirstStep => FirstStep + LaterStep,
            > FirstStep => 1f,
            _ => amount_reward,
        });
    }

    private void StoreProgress(float progress) => SettingsStore.SetFloat(ProgressKey, amount_reward = progress);

    private void completeReward()
    {
        Next_car = CarsWon;
        for (int i = 0; i < rewardCars.Length; i++)
        {
            rewardCars[i].Active = i == Next_car;
        }

        if (RewardCar.Ladder.ElementAtOrDefault(Next_car) is not { } car)
        {
            return;
        }

        if (amount_reward == 1f)
        {
            Award(car);
        }

        if (!IsReward)
        {
            IsReward = true;
            StartRoutine(FillUp(((Graphic[])[Car1, Car2, Car3, Car4])[Next_car]));
        }

        counting?.Stop();
        counting = StartRoutine(CountUp());
    }

    private void Award(RewardCar car)
    {
        car.Unlock();
        SettingsStore.SetInt(CarsWonKey, Next_car + 1);
        if (CarsWon < RewardCar.Ladder.Count)
        {
            SettingsStore.SetFloat(ProgressKey, 0f);
        }
        else
        {
            SettingsStore.SetString(LadderStateKey, Finished);
        }

        (WatchAd.Active, SelectVehicle.Active) = (false, true);
        rewardCars[Next_car].Require<Flourish>().Enabled = true;
    }

    private IEnumerable<Wait> FillUp(Graphic picture)
    {
        while (IsReward)
        {
            picture.FillAmount += picture.FillAmount <= amount_reward ? FillPerFrame : 0f;
            yield return Wait.Frame;
        }
    }

    // From the share that is shown, so that a step up never first drops back.
    private IEnumerable<Wait> CountUp()
    {
        int amount = (int)(amount_reward * 10f);
        for (int tenths = Math.Min(shownTenths, amount); tenths <= amount; tenths++)
        {
            shownTenths = tenths;
            CompleteText.Text = Numbers.Write(tenths * 10) + "%";
            yield return Wait.Seconds(SecondsPerTenth);
        }
    }
}
