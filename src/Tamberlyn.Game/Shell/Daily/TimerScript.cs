/*
 * Takes each frame's time off TimeLeft and redraws the label when the shown second changes; the
 * first frame that begins with no time left shows the claim button and turns the timer off, so
 * that happens once.
 */
namespace Tamberlyn.Game.Shell.Daily;

/// <summary>Counts down on the fixed <see cref="DailyReward"/> panel, and then shows its claim button.</summary>
public sealed class TimerScript : Component
{
    /// <summary>Seconds.</summary>
    public float TimeLeft;

    public Label TimerTxt = null!;

    private int shown = -1;

    public bool TimerOn { get; private set; }

    protected override void OnStart() => TimerOn = true;

    protected override void OnFrame()
    {
        if (TimerOn && TimeLeft > 0f)
        {
            TimeLeft -= Time.Delta;
            // Rounds up: 0.4 seconds left shows 1, and 0 appears when the time has just dropped
            // below zero.
            Show(Maths.FloorToInt(TimeLeft + 1f));
        }
        else if (TimerOn)
        {
            Log.Info("Time is UP!");
            DailyReward.intance?.claimbutton.Active = true;
            (TimeLeft, TimerOn) = (0f, false);
        }
    }

    private void Show(int seconds)
    {
        if (seconds != shown)
        {
            shown = seconds;
            TimerTxt.Text = Numbers.Clock(seconds);
        }
    }
}
