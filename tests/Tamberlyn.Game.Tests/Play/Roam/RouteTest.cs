using Tamberlyn.Content.Roam;
using Tamberlyn.Game.Play.Events;

namespace Tamberlyn.Game.Tests.Play.Roam;

/// <summary>A truck on level ground with the HUD and the event runtime, and routes laid to order.</summary>
public abstract class RouteTest : MapViewTest
{
    protected RouteTest() => Races = Spawn(new RacingManager());

    protected RacingManager Races { get; }

    /// <summary>A detached route through points of the ground plan, with nothing placed yet.</summary>
    protected static Route Sketch(params (float X, float Z)[] points)
    {
        var root = new SceneObject("Sprint");
        root.Transform.Position = new Vector3(points[0].X, 0, points[0].Z);
        return root.Add(new Route
        {
            RouteName = "Route12",
            Waypoints = [.. points.Select(point =>
                root.Transform.CreateChild("Waypoint", new Vector3(point.X, 0, point.Z) - root.Transform.Position))],
            StartPrefab = RouteProps.Start,
            FinishPrefab = RouteProps.Finish,
            EventMarkPrefab = RouteProps.EventMark,
            CheckpointsPrefabs = [RouteProps.Checkpoint],
            CheckpointsNumber = 3,
        });
    }

    /// <summary>Brings routes to life under one manager.</summary>
    protected static Route Open(params Route[] routes)
    {
        var manager = new SceneObject("Routes").Add(new RouteManager { mapName = "Flats" });
        foreach (Route route in routes)
        {
            route.GroundHeight = _ => 0;
            route.UpdateRoute();
            manager.Object.AddChild(route.Object);
        }

        manager.Object.Spawn();
        RunFrames(12);
        return routes[0];
    }

    /// <summary>Carries the truck to a point, and waits for the next scan.</summary>
    protected void MoveTo(Vector3 point)
    {
        Car.Transform.Position = point.WithY(0);
        RunFrames(12);
    }
}
