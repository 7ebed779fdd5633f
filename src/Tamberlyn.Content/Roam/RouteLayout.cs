using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Content.Levels;
using Tamberlyn.Game.Play.Events;

namespace Tamberlyn.Content.Roam;

/// <summary>One lap of a route as a careful driver takes it.</summary>
public sealed class RacingLine(LinePoint[] points) : Component
{
    public IReadOnlyList<LinePoint> Points => points;
}

/// <summary>Lays a route's waypoints along the trails of a landscape, and has the route's own tools place the rest.</summary>
internal static class RouteLayout
{
    private const int PointsPerWaypoint = 4;

    /// <summary>A circuit starts this many points along its first trail, clear of the corner where it closes.</summary>
    private const int CircuitLeadIn = 8;

    /// <summary>Segments fenced at the start and at the finish.</summary>
    private const int FencedEnds = 4;

    /// <summary>A turn of more than this many degrees at a waypoint is fenced.</summary>
    private const float FencedTurn = 17;

    // Metres.
    private const float ShortestCheckpointGap = 30;
    private const float LongestCheckpointGap = 55;
    private const float FenceReach = 5.4f;
    private const float LaneOffset = 2.6f;
    private const float DeckReach = 4.5f;

    /// <summary>In metres a second.</summary>
    private const float TopSpeed = 13;

    /// <summary>Metres before a checkpoint from which a driver should be heading straight through it.</summary>
    private static readonly float[] Approaches = [2, 10, 18];

    public static Route Build(EventPlan plan, Landscape land)
    {
        string[] places = plan.Places.Split(' ');
        bool circuit = places[0] == places[^1];
        TrackPoint[] line = circuit ? Loop(land, places) : TrailCourse.Join(land, places);
        Vector3[] decks = [.. line.Where(point => point.Going == Going.Bridge).Select(point => point.Position)];
        var root = new SceneObject(plan.Name);
        root.Transform.Position = line[0].Position + Vector3.Up * Route.WaypointHeight;
        root.Add(new RacingLine(DriveLine.Along(line, TopSpeed)));
        Route route = root.Add(new Route
        {
            RouteName = $"Route{plan.Number}",
            RouteColor = plan.Color,
            Circuit = circuit,
            LapsNumber = plan.Laps,
            RouteGoals = plan.Goal is null ? [] : [plan.Goal()],
            MultiplayerTrail = plan.IsTrail,
            MultiplayerName = plan.IsTrail ? plan.Name : "",
            AlwaysShowCheckpoints = true,
            StartPrefab = circuit ? RouteProps.StartAndFinish : RouteProps.Start,
            FinishPrefab = RouteProps.Finish,
            EventMarkPrefab = plan.IsTrail ? null : RouteProps.EventMark,
            CheckpointsPrefabs = [RouteProps.Checkpoint],
            GroundHeight = point => HeightAt(point, land, decks),
            Dice = new SeededRandom(plan.Number),
            DrawTextureOnTerrain = plan.IsArena,
            RouteTexture = land.Plan.Palette.Wear.Texture,
            StampTexture = RouteProps.Brush,
            StampDiameter = 6,
            TargetOpacity = 0.3f,
            RandomStep = true,
            MinStep = 2,
            MaxStep = 7,
        });
        AddWaypoints(route, line);
        route.CheckpointsNumber = FairestCheckpointCount(route, decks);
        route.RopeFencedSegments =
            [.. FencedSegments(route, decks).Select(i => new RopeFencedSegment(RouteProps.Post, i, FenceReach))];
        route.UpdateRoute();
        if (plan.IsArena)
        {
            route.CreateFenceForAllWaypoints();
            route.DrawTexture(land.Terrain);
            route.ClearUndo();
        }

        if (plan.IsTrail)
        {
            (route.Player1StartPos, route.Player2StartPos) = (Lane(route, land, -LaneOffset), Lane(route, land, LaneOffset));
        }

        return route;
    }

    /// <summary>Goes on over the first trail again, so that the last corner is rounded like the others.</summary>
    private static TrackPoint[] Loop(Landscape land, string[] places)
    {
        int overlap = land.Between(places[0], places[1]).Length;
        return TrailCourse.Join(land, [.. places, places[1]])[CircuitLeadIn..^(overlap - CircuitLeadIn)];
    }

    private static void AddWaypoints(Route route, TrackPoint[] line)
    {
        Transform holder = route.Transform.CreateChild("Waypoints");
        int legs = line.Length / PointsPerWaypoint;
        int span = route.Circuit ? line.Length : line.Length - 1;
        for (int i = 0; i < (route.Circuit ? legs : legs + 1); i++)
        {
            route.Waypoints.Add(holder.CreateChild("Waypoint", holder.PointToLocal(line[i * span / legs].Position)));
        }
    }

    private static float HeightAt(Vector3 point, Landscape land, Vector3[] decks) =>
        decks.Where(deck => Vector2.Distance(deck.XZ, point.XZ) < DeckReach).Select(deck => deck.Y)
            .Append(land.Terrain.HeightAt(point)).Max();

    /// <summary>Both ends and the bends; bridges have their own rails.</summary>
    private static IEnumerable<int> FencedSegments(Route route, Vector3[] decks)
    {
        (Vector3 From, Vector3 To)[] legs = [.. route.Legs];
        return Enumerable.Range(0, legs.Length)
            .Where(i => i < FencedEnds || i >= legs.Length - FencedEnds || TurnAfter(i - 1) || TurnAfter(i) || TurnAfter(i + 1))
            .Where(i => decks.All(deck => Vector3.Distance(deck, (legs[i].From + legs[i].To) / 2) > 2 * DeckReach));

        bool TurnAfter(int i) =>
            Vector3.Angle((legs[i].To - legs[i].From).WithY(0), (legs[i + 1].To - legs[i + 1].From).WithY(0)) > FencedTurn;
    }

    /// <summary>
    /// Checkpoints are evenly spaced and each faces the next, so only their number decides whether one stands askew in a bend,
    /// or on a bridge.
    /// </summary>
    private static int FairestCheckpointCount(Route route, Vector3[] decks)
    {
        float length = route.Length;
        int least = (int)(length / LongestCheckpointGap);
        return Enumerable.Range(least, (int)(length / ShortestCheckpointGap) - least + 1)
            .MinBy(count => Enumerable.Range(1, count).Max(i => Skew(length * i / (count + 1), length / (count + 1))));

        float Skew(float along, float gap)
        {
            Vector3 here = route.PointAt(along);
            Vector3 facing = (route.PointAt(along + gap) - here).WithY(0);
            return decks.Any(deck => Vector3.Distance(deck, here) < DeckReach)
                ? 90
                : Approaches.Max(metres => Vector3.Angle(Heading(along - metres), facing));
        }

        Vector3 Heading(float along) => (route.PointAt(along + 1) - route.PointAt(along - 1)).WithY(0);
    }

    private static Transform Lane(Route route, Landscape land, float right)
    {
        Transform start = route.SpawnedStart!.Transform;
        Vector3 point = start.PointToWorld(Vector3.Right * right);
        Transform lane = route.Transform.CreateChild(right < 0 ? "Player1StartPos" : "Player2StartPos");
        lane.SetPose(land.At(point.X, point.Z), start.Rotation);
        return lane;
    }
}
