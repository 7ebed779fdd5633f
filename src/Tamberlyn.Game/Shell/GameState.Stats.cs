/*
 * Keeps the player's XP, money and gold as one record in the data store, next to a digest that is
 * compared on loading. XP and currency changes load the whole record, alter it and save it again.
 * A currency change is also sent to the backend when the client is logged in, after the local
 * save, so a failed backup leaves the local total standing.
 */
using Tamberlyn.Game.Services.Backend;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Protocol.Backend;

namespace Tamberlyn.Game.Shell;

public static partial class GameState
{
    private const string StatsKey = "Stats";
    private const string DigestKey = "SH";

    public static event Action<StatsData>? StatsSaved;

    public static void SaveStatsData(StatsData newData)
    {
        DataStore.SetString(StatsKey, newData.Serialize());
        DataStore.SetString(DigestKey, Digest(newData));
        // Raised after both writes, so a handler that loads the stats gets the new record.
        StatsSaved?.Invoke(newData);
    }

    /// <summary>Zeros when nothing is stored, or when the record does not match its digest.</summary>
    public static StatsData LoadStatsData()
    {
        var stats = StatsData.Deserialize(DataStore.GetString(StatsKey));
        // The digest is taken from the deserialized record, so a new field must survive the round
        // trip unchanged, or saved stats would load as zeros.
        return DataStore.GetString(DigestKey) == Digest(stats) ? stats : new StatsData();
    }

    public static void AddXP(int amount)
    {
        var stats = LoadStatsData();
        stats.XP += amount;
        SaveStatsData(stats);
    }

    public static void AddCurrency(int amount, Currency currency)
    {
        var stats = LoadStatsData();
        stats.Money += currency == Currency.Money ? amount : 0;
        stats.Gold += currency == Currency.Gold ? amount : 0;
        SaveStatsData(stats);
        if (BackendClient.IsLoggedIn)
        {
            BackUpCurrency(currency == Currency.Gold ? CurrencyRequest.Gold : CurrencyRequest.Money, amount);
        }
    }

    private static void BackUpCurrency(string code, int amount)
    {
        Log.Info("Client is logged in.. Backup up currency to cloud");
        // A failure can arrive through the error callback or as an exception from the call itself;
        // both end as a logged warning.
        try
        {
            BackendClient.AddCurrency(
                code,
                amount,
                _ => Log.Info("Saved currency to cloud"),
                error => Log.Warning($"Could not set currency: {error.Report}"));
        }
        catch (Exception)
        {
            Log.Warning("Couldn't make cloud backup!");
        }
    }

    private static string Digest(StatsData stats) => Utility.MD5(Utility.MD5(Utility.MD5(stats.Dump())));
}
