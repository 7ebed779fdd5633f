/*
 * Turns a click on a mode into its level screen or an offer to buy it. The stored current mode
 * links the steps: SelectMode and OfferMode write it, and StoredModeOffer, buy and buyMode read
 * it, so a mode must be stored before either purchase method runs. Both of those unlock it through
 * OpenStoredMode.
 */
using Tamberlyn.Game.Ads.Reporting;

namespace Tamberlyn.Game.Shell.Menus;

// The mode screen. Mode 0 is training, and always open.
public sealed partial class MainMenu
{
    public SceneObject modePanel = null!;
    public SceneObject LevelSelectionMain = null!;
    public SceneObject LevelSelectionTraining = null!;
    public SceneObject BuyMOdePanel = null!;
    public SceneObject NotEnoughCoinsPanel = null!;
    public Label ModesPrice = null!;

    // Of modes 1, 2 and 3.
    public SceneObject mode2lockpanel = null!, mode3lockpanel = null!, mode4lockpanel = null!;
    public int Mode2Coins, Mode3Coins, mode4Coins;

    /// <summary>
    /// The fields are numbered one ahead of the modes: mode 1 has mode2lockpanel and Mode2Coins.
    /// Null means that the stored mode is not for sale, as with training.
    /// </summary>
    private (SceneObject Cover, int Price)? StoredModeOffer => Database.GetCurrentMode() switch
    {
        1 => (mode2lockpanel, Mode2Coins),
        2 => (mode3lockpanel, Mode3Coins),
        3 => (mode4lockpanel, mode4Coins),
        _ => null,
    };

    /// <summary>A mode that is still locked opens for nothing: it is the lock cover that keeps clicks from this button.</summary>
    public void SelectMode(int i)
    {
        modePanel.Active = false;
        Database.SetCurrentMode(i);
        // Read only after SetCurrentMode, since the offer depends on the stored mode. Without an
        // offer, only mode 0 opens the training screen.
        if (StoredModeOffer is not { } offer)
        {
            LevelSelectionTraining.Active = i == 0;
        }
        else if (Database.GetModeUnlocked(i) != 0)
        {
            LevelSelectionMain.Active = true;
        }
        else
        {
            ModesPrice.Text = Numbers.Write(offer.Price);
            buy();
        }

        Show_Ads();
        SoundManager.Click();
        events_manager.instance?.Mode_Selected_Event(i);
    }

    /// <summary>The price tag of a locked mode: asks whether to buy it.</summary>
    public void OfferMode(int i)
    {
        // Stored even if the player then declines, because buyMode has no argument and learns the
        // mode from here.
        Database.SetCurrentMode(i);
        if (StoredModeOffer is { } offer)
        {
            ModesPrice.Text = Numbers.Write(offer.Price);
            BuyMOdePanel.Active = true;
        }

        SoundManager.Click();
    }

    /// <summary>
    /// Charges nothing, unlike buyMode, and goes on to the level screen.
    /// </summary>
    public void buy()
    {
        if (StoredModeOffer is { } offer)
        {
            OpenStoredMode(offer.Cover);
            LevelSelectionMain.Active = true;
        }

        SoundManager.Click();
    }

    public void buyMode()
    {
        if (StoredModeOffer is { } offer)
        {
            // Coins equal to the price are enough. The assignment also hides a warning left from
            // an earlier try.
            NotEnoughCoinsPanel.Active = Database.coins < offer.Price;
            if (!NotEnoughCoinsPanel.Active)
            {
                Database.SubtractCoins(offer.Price);
                OpenStoredMode(offer.Cover);
            }
        }

        SoundManager.Click();
    }

    public void backFrombuyModes()
    {
        (BuyMOdePanel.Active, modePanel.Active) = (false, true);
        SoundManager.Back();
    }

    public void BackFromModeSelection()
    {
        modePanel.Active = false;
        ShowTypesOrTrucks();
        SoundManager.Back();
    }

    /// <summary>
    /// The cover must belong to the stored mode, so callers take it from StoredModeOffer. The mode
    /// screen is shown again with that cover gone.
    /// </summary>
    private void OpenStoredMode(SceneObject cover)
    {
        Database.SetModeUnlocked(Database.GetCurrentMode());
        (BuyMOdePanel.Active, cover.Active, modePanel.Active) = (false, false, true);
        ModesCheker.instance?.chekmodes();
    }
}
