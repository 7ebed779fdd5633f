namespace Tamberlyn.Game.Scenery;

/// <summary>Bobs its object up and down around the place where it was created.</summary>
public sealed class Waves : Component
{
    private const float RadiansPerSecond = 0.5f;

    /// <summary>Metres to either side.</summary>
    public float scale = 10f;

    /// <summary>Kept with the scene's settings; the bob does not depend on them.</summary>
    public float speed = 1f, power = 0.3f;

    private Vector3 startPos;

    protected override void OnCreate() => startPos = Transform.Position;

    protected override void OnFrame() =>
        Transform.Position = startPos + Vector3.Up * MathF.Sin(Time.Now * RadiansPerSecond) * scale;
}
