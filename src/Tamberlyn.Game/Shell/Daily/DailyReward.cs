namespace Tamberlyn.Game.Shell.Daily;

/// <summary>A fixed panel of seven days, of which only the first can be claimed. The menu holds it but never opens it.</summary>
public sealed class DailyReward : Component
{
    public const int Days = 7;

    private const int Off = 0, Available = 1, Claimed = 2;
    private const string LastDateKey = "LastDate";

    /// <summary>For each day, its objects for off, available and claimed.</summary>
    public SceneObject[][] faces = [];

    public SceneObject claimbutton = null!;

    private int[] states = [];

    public static DailyReward? intance { get => field.OrNull(); private set; }

    /// <summary>The day of the month of the last claim.</summary>
    public int LastDate { get; private set; }

    public void GetReward_1()
    {
        SettingsStore.SetInt(LastDateKey, LastDate = Time.LocalDate.Day);
        SettingsStore.SetInt(StateKey(0), states[0] = Claimed);
        Log.Info("Reward 1");
        Draw();
    }

    protected override void OnStart()
    {
        intance = this;
        states = [.. Enumerable.Range(0, Days).Select(index => SettingsStore.GetInt(StateKey(index)))];
        LastDate = SettingsStore.GetInt(LastDateKey);
        Log.Info(Numbers.Write(LastDate));
        if (LastDate != Time.LocalDate.Day && Array.IndexOf(states, Off, 0, Days - 1) is >= 0 and var next)
        {
            states[next] = Available;
        }

        Draw();
    }

    private static string StateKey(int index) => "Day_" + (index + 1);

    private void Draw()
    {
        foreach ((SceneObject[] ofDay, int state) in faces.Zip(states))
        {
            for (int face = Off; face <= Claimed; face++)
            {
                ofDay[face].Active = face == state;
            }
        }
    }
}
