/*
 * Loads the player's settings from one JSON file and saves them back, as a flat dictionary in
 * memory and as three groups by type on disk. Read first clears abandoned drafts, then merges the
 * groups; a file it cannot use is moved aside and the run starts with no values. If even that move
 * fails, Write does nothing for the rest of the run. SettingsStore queues its writes one after
 * another, which matters because all writes of a process share one draft name.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamberlyn.Engine.Storage;

/// <summary>
/// The settings on disk. A write replaces the file in one step, so a kill leaves either the old or the new state.
/// </summary>
internal sealed class SettingsFile(string path)
{
    /// <summary>
    /// NaN and infinities are stored as named text, since plain JSON numbers cannot hold them. A
    /// missing or null group fails the read instead of reaching Boxed as null.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private bool writable = true;

    public Dictionary<string, object> Read()
    {
        SweepDrafts();
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            var stored = JsonSerializer.Deserialize<Layout>(File.ReadAllBytes(path), Format)
                ?? throw new JsonException("No data.");
            // A name found in two groups makes ToDictionary throw ArgumentException, so such a
            // file is set aside too.
            return Boxed(stored.Integers).Concat(Boxed(stored.Floats)).Concat(Boxed(stored.Texts)).ToDictionary();
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException || IsFileFailure(failure))
        {
            SetAside(failure);
            return [];
        }
    }

    public void Write(KeyValuePair<string, object>[] values)
    {
        if (!writable)
        {
            return;
        }

        // Two copies of the game may share a profile; each writes its own draft.
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = File.Create(draft))
            {
                JsonSerializer.Serialize(stream,
                    new Layout(Only<int>(values), Only<float>(values), Only<string>(values)), Format);
                // The bytes must be on disk before the rename, or a power cut could leave the new
                // name on incomplete data.
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"The settings could not be saved to {path}: {failure.Message}");
        }
    }

    private static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static IEnumerable<KeyValuePair<string, object>> Boxed<T>(SortedDictionary<string, T> values)
        where T : notnull => values.Select(pair => KeyValuePair.Create(pair.Key, (object)pair.Value));

    /// <summary>
    /// The ordinal sort keeps the file's order independent of the dictionary's.
    /// </summary>
    private static SortedDictionary<string, T> Only<T>(KeyValuePair<string, object>[] values) =>
        new(values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value), StringComparer.Ordinal);

    private static bool IsRunning(int process)
    {
        try
        {
            Process.GetProcessById(process).Dispose();
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>A run that was killed while it saved has left its draft behind.</summary>
    private void SweepDrafts()
    {
        var file = new FileInfo(path);
        try
        {
            foreach (var draft in file.Directory!.GetFiles($"{file.Name}.*.tmp"))
            {
                // "settings.json.4120.tmp" splits so that the second part from the end is 4120. A
                // draft whose writer still runs may be in use and stays.
                if (Numbers.TryRead(draft.Name.Split('.')[^2], out int writer) && !IsRunning(writer))
                {
                    draft.Delete();
                }
            }
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // No folder yet, or one that cannot be changed.
        }
    }

    private void SetAside(Exception cause)
    {
        // Takes the first free number, so an earlier file set aside is not overwritten.
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(path, aside);
            Log.Warning($"The settings could not be read ({cause.Message}) and were set aside as {aside}");
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // Saving now would replace the player's unread file.
            writable = false;
            Log.Warning($"{path} can be neither read nor moved, so this run saves nothing: {failure.Message}");
        }
    }

    private sealed record Layout(
        SortedDictionary<string, int> Integers, SortedDictionary<string, float> Floats, SortedDictionary<string, string> Texts);
}
