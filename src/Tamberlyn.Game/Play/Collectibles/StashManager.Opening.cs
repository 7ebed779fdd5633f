/*
 * StashCrate.Tap leads to FoundStashCrate, which records a field find, records a missing part, or
 * pays out cash, gold and XP. Parts and payouts fill the labels and open the same window through
 * ShowFind. CloseStashMessage closes that window as well as the lockbox announcement, and sets
 * game time running again.
 */
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Play.Collectibles;

// Opening a crate, and the window that says what was in it.
public sealed partial class StashManager
{
    private const int CrateXP = 10;

    public SceneObject StashMessage = null!;
    public SceneObject FoundStashMoneyAndGold = null!, FoundStashMissingPart = null!;
    public SceneObject StashCrateLabel = null!, LockboxLabel = null!;
    public Label MoneyAmount = null!, GoldAmount = null!, MissingPartFoundText = null!;

    private readonly WorldTap tap = new();

    public void FoundStashCrate(StashCrate crate)
    {
        if (crate.Size == CrateSize.Vehicle)
        {
            carUIControl.ShowMessage("Great find! We'll ship this back home for you and place it in your yard.");
            FieldFind.RecordFind(crate.FieldFindID);
        }
        else if (crate is { IsMissingParts: true, Content: { } content })
        {
            TakePart(content.MissingPart);
        }
        else
        {
            PayOut(crate);
        }

        // Must come last: it wipes Content, IsMissingParts and TimeLeft, which the branches above
        // still read.
        crate.DisableMe();
    }

    /// <summary>Closes the window of a find, or the announcement of a lockbox.</summary>
    public void CloseStashMessage()
    {
        HoldGame(false);
        StashMessage.Active = LockboxEnabledMessage.Active = false;
        // Shows the countdown after an announcement, and keeps it hidden after a find unless a
        // lockbox is still ticking.
        LockboxTimer.Active = LockboxActive;
    }

    private static void HoldGame(bool held)
    {
        Time.Scale = held ? 0 : 1;
        camController?.Get<Listener>()?.Enabled = !held;
    }

    private void TakePart(CratePartType part)
    {
        int find = DataStore.LastFoundFieldFind();
        // Stored before FoundAllParts is asked, so that the part just found can count. The name
        // below is looked up by the enum's number: Engine is 2, the third entry.
        FieldFind.RecordPart(find, part);
        MissingPartFoundText.Text =
            StashContent.CratePartTypeList()[(int)part] + (Utility.FoundAllParts(find) ? "\r\n\r\nYou've found them all!!" : "");
        ShowFind(isPart: true);
    }

    private void PayOut(StashCrate crate)
    {
        // Drawn on opening, not when the crate was put out. With the default range the cash runs
        // from $500 to $4,900, and a small crate gives no gold.
        StashContent content = GetStashContent(crate);
        StatsData stats = GameState.LoadStatsData();
        stats.Money += content.CashAmount;
        stats.Gold += content.GoldAmount;
        stats.XP += CrateXP;
        GameState.SaveStatsData(stats);

        carUIControl.ShowMessage($"Good find! We've given you {CrateXP}XP");
        GoldAmount.Text = Numbers.Write(content.GoldAmount);
        MoneyAmount.Text = content.CashAmount > 0 ? CarUIControl.Dollars(content.CashAmount) : "$0";
        // A plain crate has -1 here, so a positive time marks a lockbox. Its opening ends the
        // countdown without the blast and schedules the next one.
        bool wasLockbox = crate.TimeLeft > 0;
        if (wasLockbox)
        {
            Log.Info("This was a lockbox!");
            LockboxDisabled(expired: false);
        }

        (LockboxLabel.Active, StashCrateLabel.Active) = (wasLockbox, !wasLockbox);
        ShowFind(isPart: false);
        HoldGame(true);
    }

    private void ShowFind(bool isPart) =>
        (FoundStashMissingPart.Active, FoundStashMoneyAndGold.Active, StashMessage.Active) = (isPart, !isPart, true);
}
