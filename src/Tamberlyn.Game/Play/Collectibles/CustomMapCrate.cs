namespace Tamberlyn.Game.Play.Collectibles;

/// <summary>A crate of money and gold on a community map.</summary>
public sealed class CustomMapCrate : Component
{
    /// <summary>The upper ends are never drawn.</summary>
    public int minMoney = 300, maxMoney = 1000, minGold, maxGold = 10;

    public int m_money, m_gold;

    private CustomMapStashManager? sm;

    public CustomMapStashManager? stashManager => sm ??= CustomMapStashManager.Instance;

    /// <summary>The player has clicked the crate.</summary>
    public void Tap() => stashManager?.PickupCrate(this);

    protected override void OnStart()
    {
        // Not the shared generator: the map's seed would fill the crates alike on every visit.
        (m_money, m_gold) = (Random.Shared.Next(minMoney, maxMoney), Random.Shared.Next(minGold, maxGold));
        stashManager?.RegisterCrate(this);
    }
}
