/*
 * Reads the options of a random run, hands them to a MonkeyRun and turns its journal into success
 * or failure. One fault is enough to fail the run.
 */
using Tamberlyn.Desktop;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Monkey;

public sealed class MonkeyCommand : ICommand
{
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(8);

    public string Usage => "monkey [ERRAND] [--minutes N] [--seed N] [--server URL] [--rush] [--controls] [--trace]";

    public string Summary => "Plays the whole game at random without a window, for an hour of game time, and reports every fault.";

    public bool Run(Arguments arguments)
    {
        string filter = arguments.Optional(0) ?? "";
        // Without a name the filter is empty, which every name contains, so all errands are kept.
        // "EDITOR" would keep "editor upload" among others, as case is ignored.
        Errand[] errands = [.. Errand.All.Where(errand => errand.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))];
        if (errands.Length == 0)
        {
            // Thrown before anything starts, since play takes its errands from a queue that must
            // not be empty.
            throw new UsageException($"The errands are: {string.Join(", ", Errand.All.Select(errand => errand.Name))}.");
        }

        Log.EchoFrom = null;
        var run = new MonkeyRun(arguments.Int("--seed") ?? 1, errands)
        {
            LongestFrame = LongestFrame,
            Server = arguments.Text("--server") is { } address ? GameSession.ServerAddress(address) : null,
            Rush = arguments.Flag("--rush"),
            Journal = { Echo = arguments.Flag("--trace") },
        };
        // Play counts in seconds of game time, so the default of 60 minutes becomes 3600.
        run.Play((arguments.Float("--minutes") ?? 60) * 60);
        run.Journal.Print(withControls: arguments.Flag("--controls"));
        return run.Journal.Faults.Count == 0;
    }
}
