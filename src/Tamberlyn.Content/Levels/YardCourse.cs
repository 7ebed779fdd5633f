using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Content.Levels.Maps;

namespace Tamberlyn.Content.Levels;

/// <summary>What stands along both sides of a lane.</summary>
public enum Lining
{
    Cones,
    Barriers,
    Containers,
    Cars,
}

/// <summary>
/// A lane painted across the harbour's yard to a parking bay. Straying from it puts the vehicle back, and the rest of the yard
/// fills with cargo and parked cars.
/// </summary>
public sealed class YardCourse(Landscape land, float width, params (float X, float Z)[] corners)
    : Course<YardCourse>(land, LineThrough(corners))
{
    /// <summary>Metres before a corner at which the lane starts to turn.</summary>
    private const float TurnIn = 14f;

    /// <summary>Metres beyond the edge of the lane at which a vehicle has strayed.</summary>
    private const float Leeway = 3f;

    private static readonly Prop[] Cars =
        [Traffic.RedCar, Traffic.TealCar, Traffic.YellowEstate, Traffic.BluePickup, Traffic.WhiteVan];

    /// <summary>Metres from the edge of the lane to the middle of each piece, and from piece to piece.</summary>
    private static readonly Dictionary<Lining, (float Outside, float Spacing)> Linings = new()
    {
        [Lining.Cones] = (0.3f, 3.4f),
        [Lining.Barriers] = (0.5f, Trackside.Section),
        [Lining.Containers] = (1.6f, 6.4f),
        [Lining.Cars] = (2.7f, 2.9f),
    };

    private readonly SeededRandom random = new((int)(corners[0].X * 7f + corners[^1].Z));

    protected override float GateWidth => width;

    protected override float TopSpeed => 6.5f;

    /// <summary>
    /// Lines the bends with one thing, and the straights, in order, with others; the last of these serves for the rest.
    /// </summary>
    public YardCourse Lined(Lining bends, params Lining[] straights)
    {
        float turn = TurnIn / Length;
        float[] turns = [0f, .. corners[1..^1].Select(ShareNearest), 1f];
        for (int leg = 0; leg < turns.Length - 1; leg++)
        {
            bool last = leg == turns.Length - 2;
            Line(straights[Math.Min(leg, straights.Length - 1)], leg == 0 ? 0f : turns[leg] + turn,
                last ? 1f : turns[leg + 1] - turn);
            if (!last)
            {
                Line(bends, turns[leg + 1] - turn, turns[leg + 1] + turn);
            }
        }

        return this;
    }

    /// <summary>Tire stacks that block alternate halves of the lane.</summary>
    public YardCourse Slalom(float at, int count, float spacing = 17f)
    {
        for (int i = 0; i < count; i++)
        {
            float share = at + i * spacing / Length;
            int side = i % 2 * -2 + 1;
            for (float right = 1.4f; right < width / 2f; right += 1.2f)
            {
                Put(Clutter.TireStack, share, side * right);
            }

            Swing(share, -side * 1.2f, spacing);
        }

        return this;
    }

    /// <summary>A ramp up to a deck and a ramp down, on a straight. With next to no deck it is a hump.</summary>
    public YardCourse Deck(float at, float length, float height, float deckWidth)
    {
        const float RampRun = 5f;
        float ramp = height * RampRun;
        Put(Spans.Table(length, ramp, deckWidth, height), at, 0f);
        for (int i = 0; i < Points.Length; i++)
        {
            float up = Maths.InverseLerp(length / 2f + ramp, length / 2f, MathF.Abs(ShareOf(i) - at) * Length);
            Points[i] = up > 0f ? new TrackPoint(Points[i].Position.WithY(up * height), Going.Bridge) : Points[i];
        }

        return this;
    }

    /// <inheritdoc cref="Course{TSelf}.Finish"/>
    public Level Park(string objective, float slack, int price)
    {
        Pose bay = PoseAt(1f);
        Pose start = PoseAt(0f);
        for (int side = -1; side <= 1; side += 2)
        {
            Scenery.Add(new(random.Pick(Cars), bay.Offset(side * (width / 2f + 0.9f), 0f, 2.6f), bay.Rotation));
            Scenery.Add(
                new(Trackside.ConcreteBarrier, bay.Offset(side * 1.5f, 0f, 6f), bay.Rotation * Quaternion.Euler(0f, 90f, 0f)));
            Scenery.Add(new(Trackside.Flag, start.Offset(side * (width / 2f + 0.1f), 0f, 9f), start.Rotation));
        }

        Scenery.AddRange(EdgeSites(0f, 1f, -0.2f, Track.Spacing).Select(edge => Land.Stand(edge.Site)));
        for (float at = 9f / Length; at < 1f - 8f / Length; at += 16f / Length)
        {
            Scenery.Add(new(Traffic.Arrow, PoseAt(at).Position, PoseAt(at).Rotation));
        }

        CatchStrays();
        FillYard();
        return Finish(objective, slack, price, new(MathF.Min(width - 1f, 4.5f), 3f, 6.5f));
    }

    private static TrackPoint[] LineThrough((float X, float Z)[] corners) =>
    [
        .. Paths.Evenly(Paths.Rounded(Outline.Of(corners).AtY(0f), TurnIn, 12), Track.Spacing)
        .Select(point => new TrackPoint(point, Going.Firm)),
    ];

    /// <summary>Evenly spaced dashes along both edges of the lane, a distance outside them.</summary>
    private IEnumerable<(Site Site, int Index)> EdgeSites(float from, float to, float outside, float spacing)
    {
        IEnumerable<int> points = Enumerable.Range(IndexAt(from), IndexAt(to) - IndexAt(from) + 1);
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3[] edge = Paths.Evenly(
                [.. points.Select(i => PoseAt(ShareOf(i), side * (width / 2f + outside)).Position.WithY(0f))], spacing);
            for (int i = 0; i < edge.Length - 1; i++)
            {
                Vector3 middle = (edge[i] + edge[i + 1]) / 2f;
                yield return (new Site(Traffic.Dash, middle.X, middle.Z, Flatland.Bearing((edge[i + 1] - edge[i]).XZ)), i);
            }
        }
    }

    private float ShareNearest((float X, float Z) corner) =>
        ShareOf(Points.Index().MinBy(point => Vector2.Distance(point.Item.Position.XZ, new(corner.X, corner.Z))).Index);

    private void Line(Lining lining, float from, float to)
    {
        (float outside, float spacing) = Linings[lining];
        foreach ((Site site, int index) in EdgeSites(from, to, outside, spacing))
        {
            IEnumerable<Site> pieces = lining switch
            {
                Lining.Cones => [site with { Prop = Clutter.Cone }],
                Lining.Barriers => [site with { Prop = index % 2 == 0 ? Trackside.RedBarrier : Trackside.WhiteBarrier }],
                Lining.Containers => Harbour.Stacks([site]),
                _ => [site with { Prop = random.Pick(Cars), Yaw = site.Yaw + (random.Chance(0.5f) ? 90f : -90f) }],
            };
            Scenery.AddRange(pieces.Select(Land.Stand));
        }
    }

    private void CatchStrays()
    {
        const float Piece = 8f;
        foreach ((Site site, _) in EdgeSites(0f, 1f, Leeway + 1f, Piece))
        {
            if (DistanceToLane(site.X, site.Z) > width / 2f + Leeway)
            {
                Catch(new Pose(site.X, 0f, site.Z, site.Yaw), Piece);
            }
        }

        // Both ends are closed as well, or a vehicle could back out and drive round to the bay.
        float aside = width / 2f + Leeway + 1f;
        foreach ((Pose end, float ahead) in new[] { (PoseAt(0f), -Piece), (PoseAt(1f), Piece) })
        {
            Catch(end with { Position = end.Offset(-aside, 0f, ahead / 2f) }, Piece);
            Catch(end with { Position = end.Offset(aside, 0f, ahead / 2f) }, Piece);
            Catch(new Pose(end.Offset(0f, 0f, ahead), end.Rotation * Quaternion.Euler(0f, 90f, 0f)), 2f * aside);
        }

        void Catch(Pose middle, float length) => Items.Add(new(ItemKind.Respawner, middle, new(1f, 1.5f, length)));
    }

    private void FillYard()
    {
        const float Lot = 19f;
        for (float x = Lot / 2f - Harbour.Yard.X / 2f; x < Harbour.Yard.X / 2f; x += Lot)
        {
            for (float z = Lot / 2f - Harbour.Yard.Y / 2f; z < Harbour.Yard.Y / 2f - Lot / 2f; z += Lot)
            {
                if (DistanceToLane(x, z) > width / 2f + 12f && random.Chance(0.6f))
                {
                    Site[] row =
                        [.. Site.Row(Clutter.Crate, 2.8f, (x - 4.2f, z), (x + 4.2f, z)).Select(site => site with { Yaw = 0f })];
                    IEnumerable<Site> lot = random.Chance(0.6f)
                        ? Harbour.Stacks(row)
                        : row.Select(site => site with { Prop = random.Pick(Cars) });
                    Scenery.AddRange(lot.Select(Land.Stand));
                }
            }
        }
    }

    private float DistanceToLane(float x, float z) => Points.Min(point => Vector2.Distance(point.Position.XZ, new(x, z)));
}
