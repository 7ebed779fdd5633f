/*
 * Advances the game for the other players' hands and decides when a sitting is over. Each frame
 * waits for the server if need be, runs against a time limit and is counted in the journal; every
 * thirtieth frame also brings a look at poses and at the clock. Most faults are only noted and
 * play goes on, but Abandon ends the sitting, and a hang ends the whole process.
 */
using System.Diagnostics;
using Tamberlyn.Engine.Web;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Tools.Monkey;

/// <summary>Runs the frames of one sitting, and watches them for what must never happen.</summary>
public sealed class Referee : IDisposable
{
    private const int FramesPerLook = 30;

    /// <summary>Seconds for which time may stand with no window to explain it.</summary>
    private const float LongestStandstill = 8;

    /// <summary>Metres from the origin; far outside every map.</summary>
    private const float EdgeOfTheWorld = 20_000;

    private static readonly TimeSpan HangAfter = TimeSpan.FromMinutes(3);

    private readonly Journal journal;
    private readonly TimeSpan longestFrame;
    /// <summary>
    /// Fires on another thread, as the game's own is stuck when it is needed.
    /// </summary>
    private readonly Timer hangAlarm;
    private readonly bool rush;
    /// <summary>
    /// Both are moments of Time.RealNow, not wall clock times.
    /// </summary>
    private float endsAt, lastMoved;

    public Referee(Journal journal, float seconds, TimeSpan longestFrame, bool rush)
    {
        (this.journal, endsAt, this.longestFrame, this.rush) = (journal, seconds, longestFrame, rush);
        // Created without a due time, so it stays idle until the first look sets it.
        hangAlarm = new Timer(_ =>
        {
            journal.Fault("The game hangs.");
            // A stuck frame would never return to a caller that could end the run, so the process
            // is ended from here.
            Environment.Exit(1);
        });
    }

    public bool IsOver => Time.RealNow >= endsAt || Runtime.QuitRequested;

    public void Dispose() => hangAlarm.Dispose();

    /// <summary>Ends the sitting over a fault after which play cannot go on.</summary>
    public void Abandon(string fault)
    {
        IEnumerable<string> texts = Canvas.All.SelectMany(canvas => canvas.GetAllInChildren<Label>()).Select(label => label.Text);
        journal.Fault($"{fault} in {Stage.Current.Name}");
        Console.WriteLine($"  On screen: {string.Join(" | ", texts)}");
        // Makes IsOver true from now on, so that the loops of all players run out by themselves.
        endsAt = 0;
    }

    public void Run(float seconds) => RunFrames(Maths.RoundToInt(seconds * Time.FramesPerSecond));

    public void RunFrames(int count)
    {
        // Checked before each frame, so a long run breaks off as soon as the game asks to quit or
        // time is up.
        for (int i = 0; i < count && !IsOver; i++)
        {
            AwaitServer();
            RunTimedFrame();
            journal.NoteFrame();
            if (Time.FrameCount % FramesPerLook == 0)
            {
                // Puts the alarm off by another three minutes. It goes off only if that much wall
                // clock time passes without a further look.
                hangAlarm.Change(HangAfter, Timeout.InfiniteTimeSpan);
                WatchPoses();
                WatchClock();
            }
        }
    }

    private void AwaitServer()
    {
        // No game time passes while a request is under way, so the number of frames before an
        // answer does not depend on the server's speed. In a rush this wait is left out.
        while (!rush && Http.IsBusy)
        {
            Thread.Sleep(1);
        }

        // Rooms, and a server that is starting, keep to the wall clock.
        if (RoomClient.IsConnecting || RoomClient.State > RoomClientState.InLobby && !RoomClient.InRoom || Http.IsBusy)
        {
            Thread.Sleep(2);
        }
    }

    // On a busy machine the wall clock overstates a frame; with workers at it, processor time does.
    private void RunTimedFrame()
    {
        (long start, TimeSpan used) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
        GameLoop.RunFrame();
        // Both clocks must exceed the limit: with a limit of 8 s, a frame of 12 s that used 3 s of
        // processor time passes.
        if (Stopwatch.GetElapsedTime(start) > longestFrame && Environment.CpuUsage.TotalTime - used > longestFrame)
        {
            journal.Fault($"A frame of {Stage.Current.Name} took {Stopwatch.GetElapsedTime(start).Seconds} s.");
        }
    }

    private void WatchPoses()
    {
        foreach (SceneObject root in Stage.Current.Roots)
        {
            WatchPose(root.Transform);
        }
    }

    private void WatchPose(Transform node)
    {
        // Leaves out everything below an inactive object as well.
        if (!node.Object.Active)
        {
            return;
        }

        // One sum tests all three parts: a single NaN or infinite component makes its length, and
        // so the total, not finite.
        if (!float.IsFinite(node.LocalPosition.Length() + node.LocalRotation.Length() + node.LocalScale.Length()))
        {
            journal.Fault($"The pose of {node.Object} is not a number.");
        }
        else if (node.LocalPosition.Length() > EdgeOfTheWorld && node.Object.Get<RigidBody>() is not null)
        {
            journal.Fault($"{node.Object} has left the world.");
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            WatchPose(node.Children[i]);
        }
    }

    private void WatchClock()
    {
        // A modal window is a good reason for time to stand, so it counts as movement and the wait
        // starts afresh once it closes.
        if (Time.Delta > 0 || Canvas.All.Any(canvas => canvas.GetAllInChildren<Widget>().Exists(widget => widget.Modal)))
        {
            lastMoved = Time.RealNow;
        }
        else if (Time.RealNow - lastMoved > LongestStandstill)
        {
            Abandon("Time stands still with no window open");
        }
    }
}
