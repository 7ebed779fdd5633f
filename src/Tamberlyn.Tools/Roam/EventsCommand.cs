/*
 * Races the autopilot over the chosen events of the open maps, one after another, and succeeds
 * only if each race passes. RoamRun does the loading, the racing and the verdict; the command
 * picks the events, resets the engine between them and prints the reports.
 */
using Tamberlyn.Content.Roam;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Roam;

public sealed class EventsCommand : ICommand
{
    public string Usage => "events [FILTER] [--type N] [--vehicle N]";

    public string Summary => "Lets the autopilot race every event and trail whose SCENE/NAME contains the filter.";

    public bool Run(Arguments arguments)
    {
        // Matched against scene and name together, ignoring case, so "map1ng/" picks the events of
        // one map.
        string filter = arguments.Optional(0) ?? "";
        (string Scene, string Name)[] events =
        [
            .. RoamMap.All.SelectMany(map => map.Events.Select(plan => (map.SceneName, plan.Name)))
                .Where(race => $"{race.SceneName}/{race.Name}".Contains(filter, StringComparison.OrdinalIgnoreCase)),
        ];
        // Without this check the loop below would not run, and a mistyped filter would count as a
        // pass.
        if (events.Length == 0)
        {
            throw new UsageException($"No event's name contains \"{filter}\".");
        }

        bool allPassed = true;
        foreach ((string scene, string name) in events)
        {
            // A fresh engine and the same dice, so that an event plays alike alone and among the others.
            Runtime.Start(Runtime.ProfileFolder);
            SeededRandom.Shared.Reseed(1);
            // The vehicle is chosen before Load, which brings it into the map; without the options
            // both numbers are 0.
            SettingsStore.SetInt("CurrentVehicletype", arguments.Int("--type") ?? 0);
            SettingsStore.SetInt("CurrentVehicle", arguments.Int("--vehicle") ?? 0);
            RoamRun.Load(scene);
            (bool passed, string report) = RoamRun.Race(RoamRun.Find(name)!);
            Console.WriteLine(report);
            allPassed &= passed;
        }

        return allPassed;
    }
}
