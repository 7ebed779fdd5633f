namespace Tamberlyn.Server.Maps.Pictures;

/// <summary>
/// The pictures drawn lately, kept by recency. Each is drawn once however many ask for it at the same time, and only a few are
/// drawn at once, so that drawing never takes the threads and processors that the other requests need.
/// </summary>
/// <param name="draw">Makes a picture of a stored map text.</param>
internal sealed class PictureCache(Func<byte[], byte[]> draw)
{
    public const int Capacity = 256;

    /// <summary>Pictures waiting to be drawn, beyond which a request is turned away until the queue shortens.</summary>
    public const int MostWaiting = 64;

    private readonly Lock gate = new();
    private readonly Dictionary<string, LinkedListNode<Entry>> byKey = [];
    private readonly LinkedList<Entry> recency = [];
    private readonly SemaphoreSlim drawers = new(Math.Max(1, Environment.ProcessorCount / 4));
    private int waiting;

    public PictureCache()
        : this(text => MapPicture.Draw(MapText.Parse(text)!))
    {
    }

    /// <summary>The picture, or null for a map that has gone; no task when too many pictures wait to be drawn.</summary>
    /// <param name="key">Names one version of a map's text, so that a re-upload is never shown the old picture.</param>
    /// <param name="text">Read only when the picture is drawn.</param>
    public Task<byte[]?>? Of(string key, Func<byte[]?> text)
    {
        lock (gate)
        {
            if (byKey.TryGetValue(key, out LinkedListNode<Entry>? node))
            {
                recency.Remove(node);
                recency.AddFirst(node);
                return node.Value.Picture;
            }

            if (waiting >= MostWaiting)
            {
                return null;
            }

            waiting++;
            Entry entry = new(key, Task.Run(() => Draw(key, text)));
            byKey[key] = recency.AddFirst(entry);
            if (byKey.Count > Capacity)
            {
                byKey.Remove(recency.Last!.Value.Key);
                recency.RemoveLast();
            }

            return entry.Picture;
        }
    }

    private async Task<byte[]?> Draw(string key, Func<byte[]?> text)
    {
        byte[]? picture = null;
        try
        {
            await drawers.WaitAsync();
            try
            {
                picture = text() is { } bytes ? draw(bytes) : null;
                return picture;
            }
            finally
            {
                drawers.Release();
            }
        }
        finally
        {
            lock (gate)
            {
                waiting--;

                // A map that has gone, or a drawing that failed, is asked of the text again next time.
                if (picture == null && byKey.Remove(key, out LinkedListNode<Entry>? node))
                {
                    recency.Remove(node);
                }
            }
        }
    }

    private sealed record Entry(string Key, Task<byte[]?> Picture);
}
