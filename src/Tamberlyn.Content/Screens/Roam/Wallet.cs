using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Roam;

/// <summary>Shows the player's money, gold and experience, and keeps up with them.</summary>
public sealed class Wallet : Component
{
    private Label money = null!, gold = null!, xp = null!;

    public static Layout Build()
    {
        var wallet = new Wallet();
        return Row(Currency(Emblems.Cash, out wallet.money), Currency(Emblems.Gold, out wallet.gold),
            Currency(Emblems.Xp, out wallet.xp))
            .Named("Wallet").Spaced(Theme.Tight).And(wallet);
    }

    protected override void OnEnable()
    {
        GameState.StatsSaved += Show;
        Show(GameState.LoadStatsData());
    }

    protected override void OnDisable() => GameState.StatsSaved -= Show;

    private void Show(StatsData stats) =>
        (money.Text, gold.Text, xp.Text) = (Numbers.Grouped(stats.Money), Numbers.Grouped(stats.Gold), Numbers.Grouped(stats.XP));
}
