/*
 * Checks positions along a closed route and the target that runs ahead of an object following it.
 * Every test uses the same square with sides of 20, so a lap is 80 long, and Route builds it
 * afresh on the stage.
 */
using CustomVP;

namespace Tamberlyn.Game.Tests.Vehicle;

public sealed class WaypointTests : EngineTest
{
    private static readonly Vector3[] Square = [new(0, 0, 0), new(0, 0, 20), new(20, 0, 20), new(20, 0, 0)];

    /// <summary>
    /// Distances wrap around the lap: -5 is the same as 75, which is 15 along the last side, at x
    /// 5. A smooth route still passes through the corners but bulges between them: midway along the
    /// first side x is (-20 + 0 + 0 - 20) / 16 = -2.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 80f, 0f, 0f)]
    [InlineData(false, 25f, 5f, 20f)]
    [InlineData(false, -5f, 5f, 0f)]
    [InlineData(true, 40f, 20f, 20f)]
    [InlineData(true, 10f, -2.5f, 10f)]
    [InlineData(true, 70f, 10f, -2.5f)]
    public void TheRouteLoopsThroughItsWaypoints(bool smooth, float distance, float x, float z) =>
        AssertNear(new(x, 0f, z), Route(smooth).GetRoutePosition(distance));

    [Fact]
    public void ASmoothTargetStaysAheadOfItsObject()
    {
        ProgressTracker tracker = Spawn(new ProgressTracker { circuit = Route(smooth: false) });
        RunFrames();

        tracker.Transform.Position = new(0, 0, 12);
        RunSeconds(10f);

        AssertNear(new(0, 0, 17), tracker.target.Position, 0.05f);
        // The target's place is 5 ahead, still short of the corner at z 20, but its heading
        // already follows the next side.
        AssertNear(Vector3.Right, tracker.target.Forward);
    }

    [Fact]
    public void APointToPointTargetReturnsToTheFirstWaypointAfterTheLast()
    {
        ProgressTracker tracker =
            Spawn(new ProgressTracker { circuit = Route(smooth: true), progressStyle = ProgressStyle.PointToPoint });

        for (int i = 0; i < Square.Length; i++)
        {
            tracker.Transform.Position = Square[i];
            RunFrames(3);
            // Reaching a corner moves the target to the next one; after corner 3 the remainder
            // brings it back to 0.
            AssertNear(Square[(i + 1) % Square.Length], tracker.target.Position);
        }
    }

    private static WaypointRoute Route(bool smooth) => Spawn(new WaypointRoute
    {
        smoothRoute = smooth,
        waypointList = { items = [.. Square.Select(corner => Stage.Current.Create("Waypoint", corner).Transform)] },
    });
}
