namespace Tamberlyn.Game.Scenery;

/// <summary>Spins its object about its own up axis.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 10f;

    protected override void OnFrame() => Transform.Rotate(0f, speed * Time.Delta, 0f);
}
