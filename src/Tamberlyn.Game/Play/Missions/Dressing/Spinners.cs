namespace Tamberlyn.Game.Play.Missions.Dressing;

/// <summary>Turns each of its children about that child's own forward axis.</summary>
public sealed class CoinsRotator : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 10f;

    public List<Transform> coins = [];

    protected override void OnStart() => coins = [.. Transform.Children];

    protected override void OnFrame()
    {
        foreach (Transform coin in coins)
        {
            coin.Rotate(0f, 0f, speed * Time.Delta);
        }
    }
}

/// <summary>Turns its second child: about the forward axis, like a clock's hand, or else about the up axis.</summary>
public sealed class timerRotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed;

    public bool istimer;

    protected override void OnFrame() =>
        Transform.Children[1].Rotate(0f, istimer ? 0f : speed * Time.Delta, istimer ? speed * Time.Delta : 0f);
}
