namespace Tamberlyn.Desktop.World;

/// <summary>How the steps along edges are smoothed.</summary>
internal enum Smoothing
{
    None,

    /// <summary>By a filter over a picture at full resolution. A graphics card multisamples instead, which costs it little.</summary>
    Filter,
    Multisample,
}

/// <summary>What each of the display's quality levels draws.</summary>
/// <param name="Resolution">The size at which the world is drawn, as a share of the window's.</param>
/// <param name="ShadowMapSize">Pixels a side; 0 for no shadows.</param>
/// <param name="ShadowRadius">Metres covered by shadows, around a point ahead of the camera.</param>
/// <param name="Detail">Scales the distances at which models turn simple and small things vanish.</param>
/// <param name="GroundError">Pixels of 720 by which the drawn ground may stray from the true one.</param>
/// <param name="GroundTextureDistance">Metres beyond which the ground shows only its mean colours.</param>
internal sealed record QualityLevel(
    float Resolution, int ShadowMapSize, float ShadowRadius, float Detail, float GroundError,
    float GroundTextureDistance, Smoothing Smoothing)
{
    private static readonly QualityLevel[] Levels =
    [
        new(0.5f, 0, 0, 0.35f, 12, 25, Smoothing.None),
        new(0.6f, 0, 0, 0.45f, 9, 35, Smoothing.None),
        new(0.68f, 0, 0, 0.52f, 7.5f, 42, Smoothing.None),
        new(1, 1024, 26, 0.8f, 4.5f, 70, Smoothing.None),
        new(1, 1536, 34, 1, 3.5f, 100, Smoothing.Filter),
        new(1, 4096, 70, 1.8f, 1.5f, 260, Smoothing.Multisample),
    ];

    public static QualityLevel Current => Levels[Display.Quality];
}
