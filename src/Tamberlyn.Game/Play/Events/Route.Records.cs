using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Services.Backend;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Protocol.Backend;

namespace Tamberlyn.Game.Play.Events;

// Payments and best times, which are kept for each type of vehicle. Times are hundredths of a second.
public sealed partial class Route
{
    private const string KeeperSuffix = "RecordKeeper";
    private const string RefreshedSuffix = "Refreshed";
    private const int BoardLength = 10;

    /// <summary>A type of vehicle that has no rule here is paid by <see cref="RouteGoal.Default"/>.</summary>
    public List<RouteGoal> RouteGoals = [];

    /// <summary>The best time known for the player's type of vehicle; 0 when there is none.</summary>
    public long RouteRecord;

    public bool RecordLoaded;

    /// <summary>Nobody has a time on this route yet.</summary>
    public bool TrailblazerEligible;

    /// <summary>The stored key of the best time, and the name of the statistic at the back-end.</summary>
    public string RecordKey => $"{Manager.mapName}{RouteName}{PlayerVehicle.Data?.vehicleType}";

    /// <summary>The number in <see cref="RouteName"/>; 0 when it has none.</summary>
    public int TrailNumber => Numbers.TryRead(RouteName.Replace("Route", "", StringComparison.Ordinal), out int n) ? n : 0;

    /// <summary>The one rule by which the lobby shows the awards and the finish pays them.</summary>
    public RouteGoal GoalFor(VehicleType type) =>
        RouteGoals.Find(goal => goal.VehicleType == type) ?? RouteGoal.Default(RouteRecord, this, type);

    public RoutePayment GetRoutePayment(
        VehicleType vehicleType, int completionTime, int winchCount, int flipCount, float damageCount) =>
        GoalFor(vehicleType).GetPayment(completionTime, winchCount, flipCount, damageCount);

    public string GetRecordKeeper() => DataStore.GetString(RecordKey + KeeperSuffix);

    /// <summary>Keeps and sends a time that is at least as good as the best known, whoever holds that.</summary>
    public void SubmitTime(int time)
    {
        long stored = DataStore.GetLong(RecordKey);
        Log.Info($"This time: {time}");
        Log.Info($"Stored time: {stored}");
        if (stored != 0 && stored < time)
        {
            return;
        }

        DataStore.SetLong(RecordKey, time);
        Log.Info("Submitting time");
        if (BackendClient.IsLoggedIn)
        {
            // A board lists the highest value first.
            Log.Info("Client was logged in");
            BackendClient.UpdateStatistic(
                RecordKey, -time, _ => Log.Info("Time submitted"), error => Log.Warning($"Error: {error.Report}"));
        }
    }

    /// <summary>Asks the back-end for the record. The stored time stands in for it until, and unless, an answer comes.</summary>
    public void RefreshRecord()
    {
        string key = RecordKey;
        RouteRecord = DataStore.GetLong(key);
        if (!BackendClient.IsLoggedIn)
        {
            GetLeaderboardError(new BackendError());
            return;
        }

        Log.Info("Need to refresh route record!");
        RecordLoaded = false;
        Log.Info($"Getting Leaderboard: {key}");
        BackendClient.GetLeaderboard(key, 0, BoardLength, IfStillWanted<LeaderboardResult>(GotLeaderboard),
            IfStillWanted<BackendError>(GetLeaderboardError));

        // By the time of the answer the player may have changed vehicles, or left the map.
        Action<T> IfStillWanted<T>(Action<T> take) => answer =>
        {
            if (!IsDestroyed && key == RecordKey)
            {
                take(answer);
            }
        };
    }

    public void GotLeaderboard(LeaderboardResult result)
    {
        if (result.Entries is [{ Value: < 0 } best, ..])
        {
            RouteRecord = -(long)best.Value;
            DataStore.SetLong(RecordKey, RouteRecord);
            DataStore.SetLong(RecordKey + RefreshedSuffix, Time.LocalDate.Ticks);
            DataStore.SetString(RecordKey + KeeperSuffix, best.DisplayName);
            Log.Info($"{best.DisplayName} {best.PlayerId}");
        }

        RecordAnswered(unraced: result.Entries.Count == 0);
    }

    public void GetLeaderboardError(BackendError error) => RecordAnswered(error.Code == BackendError.StatisticNotFound);

    private void RecordAnswered(bool unraced)
    {
        TrailblazerEligible |= unraced;
        RecordLoaded = true;
        CarUIControl.Instance?.DisplayEventInfo();
    }
}
