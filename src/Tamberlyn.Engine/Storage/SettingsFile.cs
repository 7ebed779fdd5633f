using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamberlyn.Engine.Storage;

/// <summary>The settings on disk. A write replaces the file in one step, so a kill leaves either the old or the new state.</summary>
internal sealed class SettingsFile(string path)
{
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
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            var stored = JsonSerializer.Deserialize<Layout>(File.ReadAllBytes(path), Format) ?? throw new JsonException("No data.");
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
                JsonSerializer.Serialize(stream, new Layout(Only<int>(values), Only<float>(values), Only<string>(values)), Format);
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

    private static SortedDictionary<string, T> Only<T>(KeyValuePair<string, object>[] values) =>
        new(values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value), StringComparer.Ordinal);

    private void SetAside(Exception cause)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(path, aside);
            Log.Warning($"The settings could not be read ({cause.Message}) and were set aside as {aside}");
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            writable = false;
            Log.Warning($"{path} can be neither read nor moved, so this run saves nothing: {failure.Message}");
        }
    }

    private sealed record Layout(
        SortedDictionary<string, int> Integers, SortedDictionary<string, float> Floats, SortedDictionary<string, string> Texts);
}
