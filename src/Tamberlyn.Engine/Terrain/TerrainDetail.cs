namespace Tamberlyn.Engine.Terrain;

/// <summary>How finely a terrain is drawn.</summary>
/// <param name="PixelError">How far the drawn ground may stray from the true one on the screen; 10 is hardly seen.</param>
/// <param name="FinestLevel">0 may draw every height sample, 1 at most every second.</param>
/// <param name="BaseMapDistance">Metres beyond which the ground shows only its mean colours.</param>
public readonly record struct TerrainDetail(float PixelError, int FinestLevel, float BaseMapDistance);
