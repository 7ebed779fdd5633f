namespace Tamberlyn.Desktop.World;

/// <summary>How the steps along edges are smoothed.</summary>
internal enum Smoothing
{
    None,

    /// <summary>
    /// By a filter over a picture at full resolution. A graphics card multisamples instead, which costs it little.
    /// </summary>
    Filter,
    Multisample,
}

/// <summary>What each of the display's quality levels draws.</summary>
/// <param name="Resolution">The size at which the world is drawn, as a share of the window's.</param>
/// <param name="ShadowMapSize">Pixels a side; 0 for no shadows.</param>
/// <param name="ShadowRadius">Metres covered by shadows, around a point ahead of the camera.</param>
/// <param name="Detail">Scales the distances at which models turn simple and small things vanish.</param>
internal sealed record QualityLevel(float Resolution, int ShadowMapSize, float ShadowRadius, float Detail, Smoothing Smoothing)
{
    private static readonly QualityLevel[] Levels =
    [
        new(0.5f, 0, 0, 0.35f, Smoothing.None),
        new(0.6f, 0, 0, 0.45f, Smoothing.None),
        new(0.68f, 0, 0, 0.52f, Smoothing.None),
        new(1, 1024, 26, 0.8f, Smoothing.None),
        new(1, 1536, 34, 1, Smoothing.Filter),
        new(1, 4096, 70, 1.8f, Smoothing.Multisample),
    ];

    public static QualityLevel Current => Levels[Display.Quality];
}
