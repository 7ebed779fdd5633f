namespace Tamberlyn.Game.Config.Look;

/// <summary>
/// The 2 x 2 picture that colours a rim. Each face of a rim model takes its colour from one of the four pixels.
/// </summary>
public static class RimPalette
{
    public static readonly Color StockRim = new(0.5f, 0.5f, 0.5f);
    public static readonly Color StockBeadlock = new(0.1f, 0.1f, 0.1f);

    public static readonly Vector2 RimUv = new(0.25f, 0.75f);
    public static readonly Vector2 BeadlockUv = new(0.75f, 0.75f);
    public static readonly Vector2 WhiteUv = new(0.75f, 0.25f);
    public static readonly Vector2 DarkUv = new(0.25f, 0.25f);

    /// <summary>Repaints a palette, or makes one when there is none yet.</summary>
    public static Texture Paint(Texture? palette, Color rim, Color beadlock)
    {
        palette ??= new Texture(2, 2) { Smooth = false };
        palette.SetPixel(0, 1, rim);
        palette.SetPixel(1, 1, beadlock);
        palette.SetPixel(1, 0, Color.White);
        palette.SetPixel(0, 0, new Color(0.2f, 0.2f, 0.2f));
        palette.Apply();
        return palette;
    }
}
