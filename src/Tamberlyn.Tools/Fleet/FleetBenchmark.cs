using System.Diagnostics;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Benchmarks;

namespace Tamberlyn.Tools.Fleet;

/// <summary>How many times faster than real time five different vehicles drive side by side, without a window.</summary>
public sealed class FleetBenchmark : IBenchmark
{
    private const float LaneWidth = 10f;
    private const float Seconds = 12f;

    private static readonly VehicleFamily[] Families =
        [VehicleFamily.Trucks, VehicleFamily.Crawlers, VehicleFamily.Atvs, VehicleFamily.Premium, VehicleFamily.Bikes];

    public IReadOnlyList<string> Names => ["fleet.sim"];

    public IEnumerable<Figure> Measure()
    {
        Trials.PrepareGround();
        for (var i = 0; i < Families.Length; i++)
        {
            var start = ProvingGround.Straight.Offset((i - Families.Length / 2) * LaneWidth, 0f, 0f);
            var vehicle = VehicleCatalogue.Of(Families[i])[0].Template.Spawn(start, Quaternion.Identity);
            PlayerVehicle.Set(vehicle);
        }

        // Every vehicle reads the same pedal. The first seconds are left to the compiler.
        VirtualInput.SetAxis(DriveControls.Pedal, 0.6f);
        GameLoop.RunSeconds(3f);
        var clock = Stopwatch.StartNew();
        GameLoop.RunSeconds(Seconds);
        yield return new Figure(Names[0], Seconds / clock.Elapsed.TotalSeconds, "x");
    }
}
