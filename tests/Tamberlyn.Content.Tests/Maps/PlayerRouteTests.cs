/*
 * Checks how a route places and shows its checkpoints, and what a run along it pays. Both tests
 * get their route from the Route helper, which reads a route line and then refreshes the
 * checkpoints' prefabs.
 */
using Tamberlyn.Game.Maps.Routes;

namespace Tamberlyn.Content.Tests.Maps;

public sealed class PlayerRouteTests : GameTest
{
    [Fact]
    public void CheckpointsSettleOnTheGroundFaceAlongTheRouteAndShowEachLook()
    {
        // The box is 2 high around the origin, so the ground lies at 1, where heights of 9 and -9
        // must both end.
        Spawn(new BoxCollider { Size = new(500, 2, 500) });
        // This box and the other route's checkpoints lie over the new points and must not be taken
        // for ground.
        new SceneObject("MudIndicator").Spawn().Add(new BoxCollider { Size = new(20, 8, 20) });
        Route("Under|abcdefghij|0;9;40|9;9;9|").UnBakeRoute();
        PlayerRoute route = Route("Run|abcdefghij|0;9;0|0;9;40|40;-9;40|");

        Assert.Equal("Run|abcdefghij|0;1;0|0;1;40|40;1;40|", route.Serialize());
        // The middle checkpoint turns halfway between the leg along Z, 0 degrees, and the leg
        // along X, 90.
        Assert.Equal([0, 45, 0], route.checkpoints.Select(checkpoint => Maths.RoundToInt(checkpoint.EulerAngles.Y)));
        route.UnBakeRoute();
        Assert.Equal(("RouteStart RouteCheckpoint RouteFinish", 3, true), Look());
        route.BakeRoute();
        Assert.Equal(("RouteIndicator", 0, false), Look());
        route.ToggleCheckpoints(true);
        Assert.Equal(("RouteStart RouteCheckpoint RouteFinish", 0, false), Look());

        (string Markers, int TapTargets, bool Band) Look() => (
            string.Join(' ', route.checkpoints.SelectMany(point => point.Children)
                .Where(child => child.Object.ActiveInScene).Select(child => child.Name)),
            route.GetAllInChildren<Collider>().Count,
            route.lineRenderer.Enabled);
    }

    /// <summary>
    /// With a record of 100, Gold ends at 120. Silver pays three quarters, 93.75 rounded to 94, and
    /// Bronze half, 62.5 rounded to 62.
    /// </summary>
    [Theory]
    [InlineData(125, 100, 119.9f, RouteLevel.Gold, 125, 40, 1)]
    [InlineData(125, 100, 120, RouteLevel.Silver, 94, 30, 0)]
    [InlineData(125, 100, 140, RouteLevel.Bronze, 62, 20, 0)]
    [InlineData(4000, 100, 200, RouteLevel.Completion, 750, 10, 5)]
    [InlineData(0, 0, 999, RouteLevel.Gold, 2000, 40, 20)]
    public void ARunPaysByItsTimeAndTheRoutesLength(
        int metres, float record, float time, RouteLevel level, int money, int xp, int golds)
    {
        PlayerRoute route = Route($"Run|abcdefghij|0;0;0|{metres};0;0|");
        route.routeRecord = record;

        Assert.Equal((level, new RouteReward(money, xp, golds)), (route.LevelOf(time), route.RewardFor(level)));
    }

    private static PlayerRoute Route(string line)
    {
        PlayerRoute route = PlayerRoute.Create();
        route.Deserialize(line);
        route.UpdateCheckpointPrefabs();
        return route;
    }
}
