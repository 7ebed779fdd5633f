/*
 * Plays the chosen levels one after another, each in a newly started engine, prints a report line
 * for each, and succeeds only if all of them pass.
 */
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Missions;

public sealed class MissionsCommand : ICommand
{
    public string Usage => "missions [FILTER] [--type N] [--vehicle N]";

    public string Summary => "Lets the autopilot play every level whose SCENE/NUMBER contains the filter.";

    public bool Run(Arguments arguments)
    {
        string filter = arguments.Optional(0) ?? "";
        // The match is on any part of the name, so "/1" picks level 1 of every scene and also
        // levels 10 to 19.
        MissionRun[] runs = [.. MissionRun.All.Where(run => run.ToString().Contains(filter, StringComparison.OrdinalIgnoreCase))];
        if (runs.Length == 0)
        {
            // Without this, a mistyped filter would play nothing and count as a success.
            throw new UsageException($"No level's name contains \"{filter}\".");
        }

        bool allPassed = true;
        foreach (MissionRun run in runs)
        {
            // A fresh engine and the same dice, so that a level plays alike alone and among the others.
            Runtime.Start(Runtime.ProfileFolder);
            SeededRandom.Shared.Reseed(1);
            SettingsStore.SetInt("CurrentVehicletype", arguments.Int("--type") ?? 0);
            SettingsStore.SetInt("CurrentVehicle", arguments.Int("--vehicle") ?? 0);
            (bool passed, string report) = run.Play();
            Console.WriteLine(report);
            // A failure sticks, yet the remaining levels are still played.
            allPassed &= passed;
        }

        return allPassed;
    }
}
