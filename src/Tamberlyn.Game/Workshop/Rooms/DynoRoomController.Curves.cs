/*
 * Turns the key shape for the vehicle's type into a power curve, derives torque from it point by
 * point, and hands copies of both to the graph. DoDyno calls BuildCurve after the hold at full
 * revs; InitializeDyno must have set the car and engine by then.
 */
using Tamberlyn.Game.Config;

namespace Tamberlyn.Game.Workshop.Rooms;

// The two curves. Each shape's keys are engine speeds with a relative power.
public sealed partial class DynoRoomController
{
    /// <summary>Horsepower is torque times rpm over this.</summary>
    private const float TorqueRpmPerHorsepower = 5252;

    private const float Headroom = 1.1f;

    public AxisGraph graph = null!;
    public Curve GasTruckCurve = new(), DieselTruckCurve = new(), AtvCurve = new(), BikeCurve = new();
    public Curve CrawlersCurve = new(), UtvCurve = new();
    public float TorqueCurveMultiplier = 0.5f;
    public float TrucksHPMultiplier = 2, AtvsHPMultiplier = 2, UtvsHPMultiplier = 2;
    public float BikesHPMultiplier = 2, CrawlersHPMultiplier = 2;

    /// <summary>Horsepower.</summary>
    public GraphSeries Line0 => graph.Series[0];

    /// <summary>Torque.</summary>
    public GraphSeries Line1 => graph.Series[1];

    public List<Vector2> HPCurve { get; private set; } = [];

    public List<Vector2> TQCurve { get; private set; } = [];

    public void BuildCurve(float PeakHP)
    {
        (Curve shape, float multiplier) = car!.vehicleDataManager!.vehicleType switch
        {
            VehicleType.Truck => (engineController.Diesel ? DieselTruckCurve : GasTruckCurve, TrucksHPMultiplier),
            VehicleType.ATV => (AtvCurve, AtvsHPMultiplier),
            VehicleType.SideBySide => (UtvCurve, UtvsHPMultiplier),
            VehicleType.Crawler => (CrawlersCurve, CrawlersHPMultiplier),
            VehicleType.Bike => (BikeCurve, BikesHPMultiplier),
            _ => (new Curve(), 1),
        };
        CurveKey[] keys = shape.Keys.ToArray();
        // Brings the highest key to multiplier * PeakHP: with 2, 300 and a top key of 0.8 the
        // scale is 750, so a key of 0.4 becomes 300.
        float scale = multiplier * PeakHP / keys.Aggregate(0f, (greatest, key) => MathF.Max(greatest, key.Value));
        HPCurve = [.. keys.Select(key => new Vector2(key.Time, scale * key.Value))];
        // Divides by the key's engine speed, which must therefore not be 0. At 5252 rpm, 600
        // horsepower gives 600 * 0.5 = 300.
        TQCurve = HPCurve.ConvertAll(power =>
            power with { Y = TorqueCurveMultiplier * (power.Y * TorqueRpmPerHorsepower / power.X) });
        // Only marks the picture as stale; drawing waits for OnLateFrame, so the limit and points
        // set below are still included.
        graph.Restart();
        graph.YMax = multiplier * PeakHP * Headroom;
        (Line0.Points, Line1.Points) = ([.. HPCurve], [.. TQCurve]);
    }
}
