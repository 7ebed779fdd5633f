namespace Tamberlyn.Engine.Interface.Painting;

/// <summary>A corner of a quad, in window pixels from the bottom left; its colour is premultiplied.</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Vector4 Color);

/// <summary>A run of vertices, four to a quad. With no texture it samples the atlas.</summary>
public readonly record struct DrawBatch(Texture? Texture, int Start, int End);

/// <summary>The whole interface as textured quads, already clipped, for a window to draw in order.</summary>
public sealed class DrawList : IDisposable
{
    private readonly Painter painter;

    public DrawList() => painter = new Painter(this);

    public Atlas Atlas { get; } = new();

    public List<DrawVertex> Vertices { get; } = [];

    public List<DrawBatch> Batches { get; } = [];

    /// <summary>Paints the interface as it is now.</summary>
    public void Rebuild()
    {
        Arrangement.Refresh();
        Paint();
        if (Atlas.Overflowed)
        {
            Atlas.Clear();
            Paint();
        }
    }

    public void Dispose() => Atlas.Dispose();

    /// <summary>Adds a convex polygon as a fan of quads.</summary>
    internal void Add(ReadOnlySpan<DrawVertex> polygon, Texture? texture)
    {
        if (Batches.Count == 0 || Batches[^1].Texture != texture)
        {
            Batches.Add(new DrawBatch(texture, Vertices.Count, Vertices.Count));
        }

        for (int i = 1; i + 1 < polygon.Length; i += 2)
        {
            Vertices.Add(polygon[0]);
            Vertices.Add(polygon[i]);
            Vertices.Add(polygon[i + 1]);
            Vertices.Add(polygon[Math.Min(i + 2, polygon.Length - 1)]);
        }

        Batches[^1] = Batches[^1] with { End = Vertices.Count };
    }

    private void Paint()
    {
        Vertices.Clear();
        Batches.Clear();
        foreach (Shown shown in Arrangement.Widgets)
        {
            if (shown.Widget.Object.Get<Graphic>() is { Enabled: true } graphic && painter.Begin(shown))
            {
                graphic.Paint(painter);
            }
        }
    }
}
