/*
 * RunLockboxes, called from OnFrame once the crates are out, either shows the time of the ticking
 * lockbox, postpones the next one, or makes it when due. The crate counts down by itself and calls
 * LockboxDisabled when its time runs out; PayOut calls it when the player opens the crate first.
 * CurrentLockboxData is the state that decides between these paths.
 */
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Collectibles;

// Now and then a crate appears that explodes unless the player gets to it in time.
public sealed partial class StashManager
{
    private const float NotDue = -1;

    /// <summary>The HUD ticks for these last seconds.</summary>
    private const float TickingSeconds = 10;

    // Seconds; the upper ends are never drawn.
    public int MinLockboxStashInterval = 300, MaxLockboxStashInterval = 600;
    public int MinLockboxStashLockTimer = 60, MaxLockboxStashLockTimer = 65;

    /// <summary>No lockbox comes within this many seconds of an event.</summary>
    public int LockboxDelayIfBusy = 60;

    public SceneObject LockboxEnabledMessage = null!;
    public SceneObject LockboxTimer = null!;
    public Label LockboxTimeLeft = null!;

    private int shownSeconds = -1;

    public StashCrate? CurrentLockboxData { get; private set; }

    public SceneObject? CurrentLockbox => CurrentLockboxData?.Object;

    public bool LockboxActive => CurrentLockboxData is not null;

    /// <summary>The game time at which the next lockbox is due; -1 while one is ticking.</summary>
    public float nextLockboxStashShown { get; set; }

    public float lastLockboxStashShown { get; private set; }

    public void LockboxDisabled(bool expired)
    {
        if (expired)
        {
            camController?.Shake();
            carUIControl.LockboxBomb();
        }

        // Clearing the current lockbox first makes LockboxActive false; ScheduleLockbox then
        // replaces NotDue with a real time.
        PointAt(null);
        LockboxTimer.Active = false;
        ScheduleLockbox();
        carUIControl.TickingSound.Stop();
    }

    private void ScheduleLockbox() =>
        nextLockboxStashShown = Time.Now + Dice.Range(MinLockboxStashInterval, MaxLockboxStashInterval);

    private void RunLockboxes()
    {
        if (CurrentLockboxData is { } lockbox)
        {
            ShowTimeLeft(lockbox.TimeLeft);
        }
        else if (racingManager is { } races && (races.IsPlayerBusy || !races.Object.ActiveInScene))
        {
            // Pushes the due time back but never forward: at 500 s with a delay of 60, a lockbox
            // due at 520 moves to 560, while one due at 700 stays.
            nextLockboxStashShown = MathF.Max(nextLockboxStashShown, Time.Now + LockboxDelayIfBusy);
        }
        else if (Time.Now > nextLockboxStashShown && !PlayerVehicle.InDroneMode)
        {
            MakeLockbox();
        }
    }

    private void ShowTimeLeft(float seconds)
    {
        if (seconds < TickingSeconds)
        {
            carUIControl.LockboxCountdown(seconds);
        }

        // The text changes once per whole second, cut off and not rounded: 9.7 reads as 9.
        if ((int)seconds != shownSeconds)
        {
            shownSeconds = (int)seconds;
            LockboxTimeLeft.Text = $"{shownSeconds} seconds";
        }
    }

    private void MakeLockbox()
    {
        Log.Info("Making lockbox");
        // Both flags false leave just Medium and Large. If all crates of the drawn size are out, a
        // full new interval is drawn instead of trying again next frame.
        if (EnableCrate(CrateSizeNeeded(false, false)) is not { } lockbox)
        {
            Log.Info("Couldn't make lockbox");
            ScheduleLockbox();
            return;
        }

        lockbox.SetLockTimer(Dice.Range(MinLockboxStashLockTimer, MaxLockboxStashLockTimer));
        (lastLockboxStashShown, nextLockboxStashShown) = (Time.Now, NotDue);
        Log.Info("Lockbox activated!");
        PointAt(lockbox);
        LockboxEnabledMessage.Active = true;
        // Game time stands still behind the announcement until CloseStashMessage, which also
        // brings up the timer because a lockbox is now current.
        HoldGame(true);
    }

    private void PointAt(StashCrate? lockbox)
    {
        CurrentLockboxData = lockbox;
        carUIControl.DirectionalArrow.Object.Active = lockbox is not null;
        carUIControl.DirectionalArrowTarget = lockbox?.Transform;
    }
}
