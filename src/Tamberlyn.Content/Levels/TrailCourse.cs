using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Levels;

/// <summary>
/// A course over a map's trails, from place to place. It closes the side trails, signs the bends, and puts respawn zones
/// under the bridges, below the ledges and in the deep water beside the fords.
/// </summary>
public sealed class TrailCourse : Course<TrailCourse>
{
    /// <summary>Bends tighter than this radius, in metres, are signed.</summary>
    private const float SignedBend = 17f;

    /// <summary>Points to either side of a junction over which its corner is rounded.</summary>
    private const int CornerPoints = 5;

    /// <param name="route">The names of the places, parted by spaces.</param>
    public TrailCourse(Landscape land, string route)
        : base(land, Join(land, route.Split(' ')))
    {
        CloseSideTrails(route.Split(' '));
        SignBends();
        GuardCrossings();
        GuardLedges();
    }

    protected override float GateWidth => 10f;

    protected override float TopSpeed => 13f;

    /// <inheritdoc cref="Course{TSelf}.Finish"/>
    public Level Finish(string objective, float slack, int price)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Put(Trackside.Flag, 14f / Length, side * 4.6f, side < 0 ? 180f : 0f);
        }

        return Finish(objective, slack, price, new(7f, 4f, 8f));
    }

    private static Pose Upright(Pose pose) =>
        pose with { Rotation = Quaternion.Aim((pose.Rotation * Vector3.Forward).WithY(0f)) };

    /// <summary>The trails from place to place as one line, rounded at the junctions.</summary>
    internal static TrackPoint[] Join(Landscape land, string[] places)
    {
        List<TrackPoint> points = [.. land.Between(places[0], places[1])];
        for (int i = 2; i < places.Length; i++)
        {
            int junction = points.Count - 1;
            points.AddRange(land.Between(places[i - 1], places[i])[1..]);
            Vector3[] corner = Paths.Bend(
                points[junction - CornerPoints].Position, points[junction].Position, points[junction + CornerPoints].Position,
                16);
            points.RemoveRange(junction - CornerPoints, 2 * CornerPoints + 1);
            points.InsertRange(
                junction - CornerPoints, Paths.Evenly(corner, Track.Spacing).Select(point => new TrackPoint(point, Going.Firm)));
        }

        return [.. points];
    }

    private void CloseSideTrails(string[] places)
    {
        const int Setback = 8;
        foreach ((int stop, string place) in places.Index())
        {
            IEnumerable<string> neighbours = Land.Plan.Trails.Select(trail => trail.Beyond(place)).OfType<string>();
            foreach (string other in neighbours.Except(places.Take(Math.Max(0, stop - 1)..(stop + 2))))
            {
                TrackPoint[] side = Land.Between(place, other);
                Vector3 mouth = side[Setback].Position;
                var across = new Pose(mouth, Quaternion.Aim(side[Setback + 1].Position - mouth));
                Scenery.Add(new Placement(Trackside.Roadblock, across.Offset(-1.7f, 0.05f, 0f), across.Rotation));
                Scenery.Add(new Placement(Trackside.Roadblock, across.Offset(1.7f, 0.05f, 0f), across.Rotation));
            }
        }
    }

    private void SignBends()
    {
        for (int i = 6; i < Points.Length - 6; i++)
        {
            Vector2 bend = DriveLine.Bend(Points, i).XZ;
            bool tightest = Enumerable.Range(i - 5, 11).All(near => DriveLine.Bend(Points, near).XZ.Length() <= bend.Length());
            if (tightest && bend.Length() > 1f / SignedBend && Points[i].Going == Going.Firm)
            {
                bool right = Vector2.Dot(bend, (PoseAt(ShareOf(i)).Rotation * Vector3.Right).XZ) > 0f;
                Put(right ? Trackside.RightChevrons : Trackside.LeftChevrons, ShareOf(i + 1), right ? -5.5f : 5.5f,
                    right ? -40f : 40f);
                i += 5;
            }
        }
    }

    private void GuardCrossings()
    {
        foreach ((Going going, int first, int last) in Track.StretchesOf(Points))
        {
            Pose middle = Upright(PoseAt((ShareOf(first) + ShareOf(last)) / 2f));
            float span = (last - first) * Track.Spacing;
            if (going == Going.Bridge)
            {
                AddRespawner(middle, right: 0f, below: 1.5f, width: 44f, span - 4f);
            }
            else if (going == Going.Ford)
            {
                AddRespawner(middle, right: 20f, below: 0.5f, width: 22f, span);
                AddRespawner(middle, right: -20f, below: 0.5f, width: 22f, span);
            }
        }
    }

    /// <summary>Stakes out the edge wherever the ground falls away, and catches whoever goes over it.</summary>
    private void GuardLedges()
    {
        const int Piece = 5;
        const float Drop = 5f;
        const float Out = 15f;
        for (int i = Piece; i < Points.Length - Piece; i += Piece)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                Pose edge = Upright(PoseAt(ShareOf(i)));
                Vector3 below = edge.Offset(side * Out, -Drop, 0f);
                bool drivenThere = Points.Any(
                    point => point.Position.Y < below.Y + 2f && Vector2.Distance(point.Position.XZ, below.XZ) <= Out);
                if (Points[i].Going != Going.Bridge && Land.Terrain.HeightAt(below) < below.Y && !drivenThere)
                {
                    AddRespawner(edge, side * Out, below: Drop - 1f, width: 14f, (Piece + 1) * Track.Spacing);
                    Put(Trackside.MarkerPost, ShareOf(i), side * 3.8f);
                    Put(Trackside.MarkerPost, ShareOf(i + Piece / 2), side * 3.8f);
                }
            }
        }
    }

    /// <summary>A zone whose top lies some way below a point of the trail, deep enough to reach any ground under it.</summary>
    private void AddRespawner(Pose trail, float right, float below, float width, float length)
    {
        const float Depth = 36f;
        Pose floor = trail with { Position = trail.Offset(right, -below - Depth, 0f) };
        Items.Add(new LevelItem(ItemKind.Respawner, floor, new(width, Depth, length)));
    }
}
