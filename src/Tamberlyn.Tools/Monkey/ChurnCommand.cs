using Tamberlyn.Desktop;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Server.Maps;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Monkey;

/// <summary>
/// A game that is always saving, to be killed. It counts up in its coins and its money, and in the name of a map on its own
/// server. It prints "found COINS MONEY MAP" for what the last run left, then "kept COINS MAP" as each count is confirmed.
/// </summary>
public sealed class ChurnCommand : ICommand
{
    private const string MapId = "ChurnedMap";

    public string Usage => "churn";

    public string Summary => "Saves the profile and uploads a map over and over, without a window, until it is killed.";

    public bool Run(Arguments arguments)
    {
        using IDisposable? server = ServerHosting.Start(null, keepToItself: true);
        Stage.LoadNow(GameSession.FirstScene);
        LevelWebHandler maps = Stage.Current.Add(new LevelWebHandler());
        maps.Object.KeepAcrossScenes();
        string afterName = StarterMap.Shipped().First().Text.Split('\n', 2)[1];

        string? name = null;
        maps.DownloadLevel(MapId, text => name = text.Split('\n')[0], () => name = "0");
        Outside.Await(() => name is not null);
        DatabaseManager database = DatabaseManager.instance;
        Console.WriteLine($"found {database.coins} {(database.coins == 0 ? 0 : GameState.LoadStatsData().Money)} {name}");

        // Ends by itself if whoever was to kill it has gone.
        Task abandoned = Task.Run(Console.In.ReadToEnd);
        (int uploaded, bool refused) = (0, false);
        Upload();
        while (!refused && !abandoned.IsCompleted)
        {
            GameState.SaveStatsData(new StatsData { Money = ++database.coins });
            GameLoop.RunFrame();
            SettingsStore.Save();
            Console.WriteLine($"kept {database.coins} {uploaded}");
        }

        Runtime.Stop();
        return !refused;

        void Upload()
        {
            int count = database.coins + 1;
            maps.UploadLevel($"{count}\n{afterName}", MapId, () =>
            {
                uploaded = count;
                Upload();
            }, () => refused = true);
        }
    }
}
