/*
 * Crates add themselves through RegisterCrate, and Initialize then shuffles the list and leaves
 * the first few active. Each frame a finished tap on a crate goes to its Tap, which comes back to
 * PickupCrate to pay out and hide it.
 */
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Play.Collectibles;

/// <summary>Leaves a few of a community map's crates out on each visit, and pays for those that the player clicks.</summary>
public sealed class CustomMapStashManager : Component
{
    public int activeCratesCount = 3;

    private readonly WorldTap tap = new();

    public static CustomMapStashManager? Instance { get => field.OrNull(); private set; }

    public List<CustomMapCrate> crates { get; } = [];

    private static VehicleLoader? vLoader => VehicleLoader.Instance;

    private static CarUIControl? ui => CarUIControl.Instance;

    public static void ShuffleList<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int other = Random.Shared.Next(list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public void RegisterCrate(CustomMapCrate crate) => crates.Add(crate);

    /// <summary>
    /// Call it after the crates have registered in their OnStart, since it sets only those in the
    /// list. With 8 crates and a count of 3, shuffled places 0 to 2 stay out and 3 to 7 are hidden;
    /// with 2 crates both are out.
    /// </summary>
    public void Initialize()
    {
        ShuffleList(crates);
        for (int i = 0; i < crates.Count; i++)
        {
            crates[i].Object.Active = i < activeCratesCount;
        }
    }

    public void PickupCrate(CustomMapCrate crate)
    {
        // With no loader neither pattern matches, so the crate pays.
        if (vLoader is { levelEditor: true } or { droneMode: true })
        {
            return;
        }

        StatsData stats = GameState.LoadStatsData();
        stats.Money += crate.m_money;
        stats.Gold += crate.m_gold;
        GameState.SaveStatsData(stats);
        ui?.ShowMessage($"Found a crate! We've given you ${crate.m_money} and {crate.m_gold} gold!");
        crate.Object.Active = false;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame() => tap.EndedOn<CustomMapCrate>()?.Tap();
}
