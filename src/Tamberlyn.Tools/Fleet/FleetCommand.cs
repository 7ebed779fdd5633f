/*
 * Runs the driving trials on every catalogue vehicle whose id matches an optional filter, one
 * after another on the same ground; a failure is remembered but does not keep the rest from their
 * turn.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Fleet;

public sealed class FleetCommand : ICommand
{
    public string Usage => "fleet [FILTER]";

    public string Summary => "Puts every vehicle whose id contains the filter through the proving ground.";

    public bool Run(Arguments arguments)
    {
        var filter = arguments.Optional(0) ?? "";
        var entries = VehicleCatalogue.All
            .Where(entry => entry.VehicleID.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .ToList();
        // With no vehicle the loop would leave the result true, so a mistyped filter would look
        // like a pass.
        if (entries.Count == 0)
        {
            throw new UsageException($"No vehicle's id contains \"{filter}\".");
        }

        Trials.PrepareGround();
        var passed = true;
        foreach (var entry in entries)
        {
            var drive = Trials.Run(entry.Template.Build());
            Console.WriteLine($"{entry.VehicleID,-12} {drive.Report}");
            passed &= drive.Passed;
        }

        return passed;
    }
}
