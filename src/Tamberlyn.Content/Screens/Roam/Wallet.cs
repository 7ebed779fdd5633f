/*
 * Shows money, gold and experience in a row of three labels. Build makes the row and attaches the
 * component, which listens to GameState while it is enabled and rewrites the labels whenever the
 * stats are saved. Legend is a separate, fixed explanation of the currencies.
 */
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
        // The labels are filled in before the component is attached to the row, because enabling
        // it writes to them straight away.
        var wallet = new Wallet();
        return Row(Currency(Emblems.Cash, out wallet.money), Currency(Emblems.Gold, out wallet.gold),
            Currency(Emblems.Xp, out wallet.xp))
            .Named("Wallet").Spaced(Theme.Tight).And(wallet);
    }

    /// <summary>What each kind of earnings is for.</summary>
    public static Layout Legend() => Row(
            Entry(Emblems.Cash, "Money", "Only from races and crates. Buys workshop upgrades and covers online bets."),
            Entry(Emblems.Gold, "Gold and XP", "From races and crates too. They are your tally, and buy nothing."),
            Entry(Emblems.Coin, "Coins", "From missions, daily rewards and ads. Buy vehicles, maps and repairs."))
        .Spaced(20);

    protected override void OnEnable()
    {
        GameState.StatsSaved += Show;
        // Saves made while the wallet was disabled were not heard, so the present stats are read
        // once here.
        Show(GameState.LoadStatsData());
    }

    /// <summary>
    /// Undoes the subscription in OnEnable. Without it a closed wallet would go on being called and
    /// be kept in memory by the event.
    /// </summary>
    protected override void OnDisable() => GameState.StatsSaved -= Show;

    private static Layout Entry(Sprite emblem, string name, string use) => Row(
            Icon(emblem, 40, Color.White),
            Column(Heading(name).Font(20), Paragraph(use).Font(15).Tinted(Theme.Muted)).Spaced(0).Growing())
        .Aligned(Align.Start, Align.Center).Growing();

    /// <summary>
    /// Serves as the event's handler and for the first display, so both write the numbers in the
    /// same form.
    /// </summary>
    private void Show(StatsData stats) =>
        (money.Text, gold.Text, xp.Text) = (Numbers.Grouped(stats.Money), Numbers.Grouped(stats.Gold), Numbers.Grouped(stats.XP));
}
