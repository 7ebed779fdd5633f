namespace Tamberlyn.Engine.Storage;

/// <summary>
/// The player's saved values, one integer, float or text for each name; a value of another kind reads as absent.
/// Changes reach the disk by themselves within a moment. Safe on any thread.
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    private const float MinSecondsBetweenSaves = 0.25f;

    private static readonly Lock Gate = new();
    private static Dictionary<string, object> values = [];
    private static SettingsFile? file;
    private static Task saving = Task.CompletedTask;
    private static bool changed;
    private static float nextSaveAt;

    public static bool Has(string key) => Read(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Read(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => Read(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Read(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Write(key, value);

    public static void SetFloat(string key, float value) => Write(key, value);

    public static void SetString(string key, string value) => Write(key, value);

    public static void Delete(string key)
    {
        lock (Gate)
        {
            changed |= values.Remove(key);
        }
    }

    /// <summary>Returns once every change so far is on the disk.</summary>
    public static void Save() => BeginSave().Wait();

    internal static void Open(string? folder)
    {
        lock (Gate)
        {
            file = folder is null ? null : new SettingsFile(Path.Combine(folder, FileName));
            values = file?.Read() ?? [];
            changed = false;
            nextSaveAt = 0f;
        }
    }

    internal static void Close()
    {
        Save();
        Open(null);
    }

    /// <summary>Called between frames, so that the writes of one frame are saved together or not at all.</summary>
    internal static void SaveWhenDue()
    {
        if (changed && saving.IsCompleted && Time.RealNow >= nextSaveAt)
        {
            nextSaveAt = Time.RealNow + MinSecondsBetweenSaves;
            BeginSave();
        }
    }

    private static Task BeginSave()
    {
        lock (Gate)
        {
            if (changed && file is { } target)
            {
                var snapshot = values.ToArray();
                saving = saving.ContinueWith(_ => target.Write(snapshot), TaskScheduler.Default);
            }

            changed = false;
            return saving;
        }
    }

    private static object? Read(string key)
    {
        lock (Gate)
        {
            return values.GetValueOrDefault(key);
        }
    }

    private static void Write<T>(string key, T value)
        where T : notnull
    {
        lock (Gate)
        {
            if (values.GetValueOrDefault(key) is not T old || !EqualityComparer<T>.Default.Equals(old, value))
            {
                values[key] = value;
                changed = true;
            }
        }
    }
}
