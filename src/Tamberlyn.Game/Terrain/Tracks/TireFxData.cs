namespace Tamberlyn.Game.Terrain.Tracks;

/// <summary>What the surface system remembers about one wheel.</summary>
public sealed class TireFxData
{
    public SurfaceMaterial? surfaceMaterial;

    /// <summary>The renderer for the wheel's surface, and the one that holds its current strip.</summary>
    public TireMarksRenderer? marksRenderer, lastRenderer;

    public int lastMarksIndex = TireMarksRenderer.NoMark;

    /// <summary>Seconds since the last mark.</summary>
    public float marksDelta;
}
