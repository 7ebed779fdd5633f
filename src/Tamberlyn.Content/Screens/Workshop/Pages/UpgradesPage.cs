/*
 * Lists the upgrades that suit the vehicle, each as a card with its stages, its description and
 * either a price or a badge. Rows asks every upgrade afresh for its owned and next stage, so a
 * purchase or a switch shows up after the refresh that follows it.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Config.Parts;
using Tamberlyn.Game.Workshop;
using static Tamberlyn.Content.Screens.Kit.Ui;
using static Tamberlyn.Content.Screens.Workshop.WorkshopKit;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>The catalogue's upgrades: what is fitted, and the next stage with its price.</summary>
internal sealed class UpgradesPage(WorkshopScreen screen) : WorkshopPage(screen, "Upgrades", Icons.Engine)
{
    /// <summary>The catalogue has no words for the gearing stages.</summary>
    private const string GearingText = "Each stage widens the choice of gear ratios under Tuning.";

    public override void Enter() => Camera.Show(Framings.Whole(Car, bearing: -30, height: 22));

    public override IEnumerable<Component?> Rows()
    {
        Upgrade[] offered = [.. Upgrade.All.Where(upgrade => upgrade.Suits(Car))];
        // OfType drops the nulls of upgrades that have no next stage. A single next stage that
        // costs no more than the player's Money is enough to hide the advice.
        bool outOfReach = offered.Select(upgrade => upgrade.Next(Car)).OfType<PowerPart>()
            .All(part => part.partCost > WorkshopScreen.Money);
        Label? advice = outOfReach ? Note("Upgrades cost Money, not Coins. Earn it from races and crates in free roam.") : null;
        return [advice, .. offered.Select(Offer)];
    }

    private Panel Offer(Upgrade upgrade)
    {
        string name = WorkshopNames.Of(upgrade.Kind);
        int owned = upgrade.Owned(Car);
        PowerPart? next = upgrade.Next(Car);
        // Describes the stage on sale, or the owned one when there is none left to buy; that row
        // is then taken to exist.
        string text = (next ?? upgrade.Row(Car, owned)!).Description;
        if (upgrade.Kind == PowerPartType.Gearing)
        {
            text = GearingText;
        }

        // The switch appears only for a removable upgrade owned beyond stock. Toggle passes a bool
        // and Refreshing returns an action without arguments, so it is built and called at once
        // inside the handler.
        return Card(
                Row(
                    Column(Heading(name).Font(20), Pips(upgrade, owned)).Spaced(2).Growing(),
                    next is null ? Badge("Owned", Theme.Muted) : Price(next.partCost, () => Buy(upgrade))),
                Note(string.Join(' ', text.Split("\r\n", StringSplitOptions.TrimEntries))),
                upgrade.Removable && owned > upgrade.Stock
                    ? Toggle("Fitted", upgrade.Fitted(Car) > upgrade.Stock, on => Refreshing(() => upgrade.Switch(Car, on))())
                    : null)
            .Named(name).Spaced(Theme.Tight).Padded((Theme.Gap, 8));
    }

    /// <summary>
    /// The second argument of Range is a count: with Stock at 1 and a TopStage of 3, it would try
    /// stages 2, 3 and 4. Stages without a row get no pip.
    /// </summary>
    private Layout Pips(Upgrade upgrade, int owned) => Row(
            Enumerable.Range(upgrade.Stock + 1, PowerParts.TopStage).Where(stage => upgrade.Row(Car, stage) is not null)
                .Select(stage => Plate(stage <= owned ? Theme.Accent : Theme.Ink, 2).Sized(30, 7)))
        .Spaced(4);
}
