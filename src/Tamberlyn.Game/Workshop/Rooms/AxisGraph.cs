namespace Tamberlyn.Game.Workshop.Rooms;

/// <summary>One line of an <see cref="AxisGraph"/>.</summary>
public sealed class GraphSeries
{
    public List<Vector2> Points = [];
}

/// <summary>A graph of lines over two axes. Its picture is drawn in the frame after a restart.</summary>
public abstract class AxisGraph : Component
{
    public readonly GraphSeries[] Series = [new(), new()];

    /// <summary>The top of the y axis.</summary>
    public float YMax;

    private bool stale = true;

    public void Restart() => stale = true;

    protected abstract void Draw();

    protected override void OnLateFrame()
    {
        if (stale)
        {
            stale = false;
            Draw();
        }
    }
}
