using Tamberlyn.Content.Levels;
using Tamberlyn.Desktop;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Garages;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Tools.Monkey;

/// <summary>
/// Random play in sittings. Each launches the game with its own server, on a new, a rich or the previous profile, and quits
/// wherever it happens to be when its time is up. The same seed plays the same game, up to the first online room.
/// </summary>
public sealed class MonkeyRun(int seed, IEnumerable<Errand> errands)
{
    private const float ShortestSitting = 90, LongestSitting = 480;
    private const float NewProfileChance = 0.35f, RichChance = 0.6f;
    private const int Fortune = 2_000_000;

    private readonly SeededRandom dice = new(seed);
    private readonly GameCalendar calendar = new();

    public Journal Journal { get; } = new();

    /// <summary>The processor time that one frame may take, building a scene included.</summary>
    public TimeSpan LongestFrame { get; init; } = TimeSpan.MaxValue;

    /// <summary>Plays on while the server thinks, so that answers come late. Such a run cannot be repeated.</summary>
    public bool Rush { get; init; }

    /// <summary>In place of a hosted one; runs that share a server meet in its rooms.</summary>
    public Uri? Server { get; init; }

    public void Play(float seconds)
    {
        DirectoryInfo profiles = Directory.CreateTempSubdirectory("tamberlyn-");
        Queue<Errand> agenda = new(errands.OrderBy(_ => dice.Value()));
        Log.Written += Journal.Hear;
        try
        {
            for (int profile = 0; Journal.Seconds < seconds; profile += dice.Chance(NewProfileChance) ? 1 : 0)
            {
                float length = MathF.Min(dice.Range(ShortestSitting, LongestSitting), seconds - Journal.Seconds + 1);
                Sit(Path.Combine(profiles.FullName, Numbers.Write(profile)), length, agenda);
                calendar.Start += TimeSpan.FromHours(dice.Range(0f, 40f));
            }
        }
        finally
        {
            Runtime.Stop();
            Log.Written -= Journal.Hear;
            profiles.Delete(recursive: true);
        }
    }

    private static string Progress() =>
        $"{SettingsStore.GetInt("Coins")} coins, {GameState.LoadStatsData().Serialize()}, level {SettingsStore.GetInt("CurrentLevel")}";

    private static void Enrich()
    {
        DatabaseManager database = DatabaseManager.instance;
        database.coins = Fortune;
        SettingsStore.SetInt("vehicleType", (int)VehicleFamily.Bikes);
        GameState.SaveStatsData(new StatsData { Money = Fortune, Gold = Fortune });
        VehicleCatalogue.All.ToList().ForEach(VehicleOwnership.Grant);
        for (int mode = 0; SceneNames.OfMode(mode) is not null; mode++)
        {
            database.SetModeUnlocked(mode);
            database.SetModeLevelsUnlocked(mode, MissionMap.All[mode].Levels.Count - 1);
        }
    }

    private void Sit(string profile, float seconds, Queue<Errand> agenda)
    {
        Runtime.Start(profile);
        Time.Calendar = calendar;
        SeededRandom.Shared.Reseed(dice.Range(0, int.MaxValue));
        string progress;
        using (ServerHosting.Start(Server, keepToItself: true))
        using (var referee = new Referee(Journal, seconds, LongestFrame, Rush))
        {
            if (!Rush)
            {
                ServerLink.Address.Wait();
            }

            Stage.LoadNow(GameSession.FirstScene);
            if (dice.Chance(RichChance))
            {
                Enrich();
            }

            new Wanderer(new Hands(dice, referee, Journal), dice, referee, Journal).Play(agenda);
            Journal.NoteQuit();
            progress = Progress();
            Runtime.Stop();
        }

        Runtime.Start(profile);
        if (Progress() != progress)
        {
            Journal.Fault($"Quitting lost progress: {progress} became {Progress()}.");
        }
    }

    /// <summary>A date that passes with game time.</summary>
    private sealed class GameCalendar : TimeProvider
    {
        public DateTimeOffset Start { get; set; } = new(2030, 1, 1, 9, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Start.AddSeconds(Time.RealNow);
    }
}
