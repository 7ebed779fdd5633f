using System.Collections.Concurrent;

namespace Tamberlyn.Engine;

/// <summary>One run of the game: its start from a clean state, its end, and what it hears from the desktop.</summary>
public static class Runtime
{
    private static readonly ConcurrentQueue<Action> Resets = [];

    /// <summary>Raised with true when the window is minimised and with false when it is restored.</summary>
    public static event Action<bool>? BackgroundChanged;

    /// <summary>Raised before the scenes are torn down at the end of the run.</summary>
    public static event Action? Quitting;

    /// <summary>The folder of the player's files; none when nothing is to be kept.</summary>
    public static string? ProfileFolder { get; private set; }

    public static bool QuitRequested { get; private set; }

    public static bool InBackground { get; private set; }

    /// <summary>Ends any earlier run in this process and starts a new one on a profile.</summary>
    public static void Start(string? profileFolder = null)
    {
        Stop();
        QuitRequested = false;
        InBackground = false;
        ProfileFolder = profileFolder;
        Time.Reset();
        SettingsStore.Open(profileFolder);
        foreach (var reset in Resets)
        {
            reset();
        }
    }

    /// <summary>Destroys every object and saves the settings.</summary>
    public static void Stop()
    {
        Quitting?.Invoke();
        Quitting = null;
        BackgroundChanged = null;
        Stage.Clear();
        Scheduler.Clear();
        MainThread.Clear();
        SettingsStore.Close();
    }

    /// <summary>
    /// Registers what puts a class's static state back at the start of a run; call it from the static constructor.
    /// </summary>
    public static void OnReset(Action reset) => Resets.Enqueue(reset);

    /// <summary>Asks the program to end after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    public static void SetInBackground(bool inBackground)
    {
        if (inBackground != InBackground)
        {
            InBackground = inBackground;
            BackgroundChanged?.Invoke(inBackground);
        }
    }
}
