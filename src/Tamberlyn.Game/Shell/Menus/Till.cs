using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Menus;

/// <summary>Takes coins for the menu's locks.</summary>
internal static class Till
{
    private const float RefusalSeconds = 1.2f;

    /// <summary>Takes the price; a player who is short keeps every coin and is briefly shown the refusal.</summary>
    public static bool Charge(this Component screen, int price, SceneObject refusal)
    {
        if (DatabaseManager.instance.coins < price)
        {
            refusal.Active = true;
            screen.CallAfter(RefusalSeconds, () => refusal.Active = false);
            return false;
        }

        DatabaseManager.instance.SubtractCoins(price);
        return true;
    }
}
