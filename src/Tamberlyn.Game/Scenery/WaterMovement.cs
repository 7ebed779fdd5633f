/*
 * Rewrites the texture offset, opacity and tiling of the object's own material in each frame, so a
 * changed field takes effect at the next one.
 */
namespace Tamberlyn.Game.Scenery;

/// <summary>Drifts the texture of its object's water to and fro.</summary>
public sealed class WaterMovement : Component
{
    private const float HalfPeriod = 100f;
    private const float OffsetPerUnit = 0.15f;

    public float speed = 0.7f;
    public float alpha = 0.5f;
    public float waveScale = 3f;

    private Material m = null!;

    protected override void OnStart() => m = Require<Renderer>().OwnMaterial;

    protected override void OnFrame()
    {
        // At speed 0.7 the bounced value needs about 143 seconds to advance by HalfPeriod (100 /
        // 0.7).
        m.TextureOffset = new Vector2(Maths.Bounce(Time.Now * speed, HalfPeriod) * OffsetPerUnit);
        m.Color = m.Color.WithAlpha(alpha);
        m.TextureScale = new Vector2(waveScale);
    }
}
