namespace Tamberlyn.Desktop.World;

/// <summary>What each of the display's quality levels draws.</summary>
/// <param name="ShadowMapSize">Pixels a side; 0 for no shadows.</param>
/// <param name="ShadowRadius">Metres covered by shadows, around a point ahead of the camera.</param>
/// <param name="Detail">Scales the distances at which models turn simple and small things vanish.</param>
/// <param name="GroundError">Pixels of 720 by which the drawn ground may stray from the true one.</param>
/// <param name="GroundTextureDistance">Metres beyond which the ground shows only its mean colours.</param>
internal sealed record QualityLevel(
    int ShadowMapSize, float ShadowRadius, float Detail, float GroundError, float GroundTextureDistance, bool Antialias)
{
    private static readonly QualityLevel[] Levels =
    [
        new(0, 0, 0.35f, 12, 25, false),
        new(0, 0, 0.45f, 9, 35, false),
        new(0, 0, 0.6f, 6, 50, false),
        new(1024, 26, 0.8f, 4.5f, 70, false),
        new(1536, 34, 1, 3.5f, 100, true),
        new(4096, 70, 1.8f, 1.5f, 260, true),
    ];

    public static QualityLevel Current => Levels[Display.Quality];
}
