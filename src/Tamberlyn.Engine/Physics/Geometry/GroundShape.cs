/*
 * Makes a height terrain collide in two ways. Moving shapes go through FindContacts, which
 * compares their points, edges and, for unrounded shapes, the terrain's own peaks with the ground,
 * and passes each candidate through Offer. Casts and overlap tests come through the base class,
 * which calls Gather for the triangles of the cells near a box. Both ways read heights from the
 * terrain at the time of the call, but the origin and bounds are copied in Place, which must run
 * first and again when those change.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;
using Tamberlyn.Engine.Physics.Simulation;

namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>
/// A terrain's heights, read live. Contacts come from comparing points with the ground under them, which gives a true depth
/// however fast or deep a body comes in, and has no seams to catch on.
/// </summary>
internal sealed class GroundShape(Collider owner) : TriangleShape(owner)
{
    // Metres; anything deeper is taken to be under the terrain on purpose.
    private const float DeepestContact = 3f;
    /// <summary>
    /// Cuts an edge into eight parts, which gives seven inner samples; the ends are already tested
    /// as points.
    /// </summary>
    private const int EdgeSamples = 8;

    // Contacts are told apart by the mover's point, its edge or the ground's sample that makes them.
    private const int FirstEdgeFeature = 1 << 10;
    /// <summary>
    /// Points count from 0, edges from 1024 and samples from 2048, so the numbers stay apart while
    /// a shape has at most 1024 points and 1024 edges.
    /// </summary>
    private const int FirstSampleFeature = 1 << 11;

    private HeightTerrain terrain = null!;
    private Vector3 origin;

    protected override float Stride => 3 * terrain.CellSize.X;

    public void Place(HeightTerrain source)
    {
        terrain = source;
        origin = source.Origin;
        // The box reaches below the origin by the deepest contact, so that a body sunk under low
        // ground still overlaps it.
        Bounds = new Bounds(origin - new Vector3(0, DeepestContact, 0), origin + source.Size);
    }

    public override void FindContacts(in Mover mover, ContactSink sink)
    {
        var reach = mover.Reach;
        var cells = CellsUnder(reach);
        // Leaves early when even the highest sample under the mover's reach is lower than the
        // reach's bottom.
        if (cells.IsEmpty || Highest(cells) < reach.Min.Y)
        {
            return;
        }

        var shape = mover.Shape;
        for (int i = 0; i < shape.Offsets.Length; i++)
        {
            Offer(mover, i, Under(shape.Centre + shape.Offsets[i], shape.Radius), sink);
        }

        for (int i = 0; i < shape.Edges.Length; i++)
        {
            FindRidge(mover, i, sink);
        }

        if (shape.Radius == 0)
        {
            FindPeaks(mover, cells, sink);
        }
    }

    protected override void Gather(Bounds box, List<Triangle> found)
    {
        var cells = CellsUnder(box);
        for (int z = cells.Z; z < cells.Z + cells.Depth; z++)
        {
            for (int x = cells.X; x < cells.X + cells.Width; x++)
            {
                var (near, right, ahead, far) = (Sample(x, z), Sample(x + 1, z), Sample(x, z + 1), Sample(x + 1, z + 1));
                if (Math.Max(Math.Max(near.Y, right.Y), Math.Max(ahead.Y, far.Y)) >= box.Min.Y)
                {
                    // Both triangles share the diagonal from near to far and are wound so that
                    // their normals point up, which one-sided casts rely on.
                    found.Add(new Triangle(near, far, right, 0));
                    found.Add(new Triangle(near, ahead, far, 0));
                }
            }
        }
    }

    private void Offer(in Mover mover, int feature, in Contact touch, ContactSink sink)
    {
        if (touch.Gap > -DeepestContact && mover.Closes(touch.Gap, touch.OnMover, touch.Normal) && terrain.Covers(touch.OnMover))
        {
            sink.Add(feature, touch);
        }
    }

    /// <summary>Finds where the ground bulges up between the two ends of an edge.</summary>
    private void FindRidge(in Mover mover, int edge, ContactSink sink)
    {
        var shape = mover.Shape;
        var from = shape.Centre + shape.Offsets[shape.Edges[edge].From];
        var to = shape.Centre + shape.Offsets[shape.Edges[edge].To];
        var lowest = from;
        // A sample must beat both ends by more than the skin. With ends 0.10 and 0.08 clear of the
        // ground, it has to come below 0.076; on even ground nothing does, and lowest stays at the
        // start.
        float least = Math.Min(Clearance(from), Clearance(to)) - Mover.Skin;
        for (int i = 1; i < EdgeSamples; i++)
        {
            var point = Vector3.Lerp(from, to, (float)i / EdgeSamples);
            if (Clearance(point) is var clearance && clearance < least)
            {
                (least, lowest) = (clearance, point);
            }
        }

        if (lowest != from)
        {
            Offer(mover, FirstEdgeFeature + edge, Under(lowest, shape.Radius), sink);
        }
    }

    /// <summary>Finds the samples that stand proud of their neighbours and poke into the shape's underside.</summary>
    private void FindPeaks(in Mover mover, GridRect cells, ContactSink sink)
    {
        float floor = mover.Reach.Min.Y;
        float below = mover.Shape.Bounds.Min.Y - 1;
        // Leaves out the samples on the rim of the rectangle, so that the neighbours on all four
        // sides exist.
        for (int z = cells.Z + 1; z < cells.Z + cells.Depth; z++)
        {
            for (int x = cells.X + 1; x < cells.X + cells.Width; x++)
            {
                var peak = Sample(x, z);
                // Takes the lower of the two neighbour averages, so a ridge counts as well as a
                // summit. A sample at 1.0 between 1.0 and 1.0 one way and 0.8 and 0.9 the other is
                // compared with 0.85. On an even slope the average equals the sample, and it is
                // passed over.
                float around = Math.Min(Sample(x - 1, z).Y + Sample(x + 1, z).Y, Sample(x, z - 1).Y + Sample(x, z + 1).Y) / 2;
                var start = peak with { Y = below };
                if (peak.Y > floor && peak.Y > around + Mover.Skin
                    && NarrowPhase.RayCast(mover.Shape.Surface, start - mover.Shape.Centre, JVector.UnitY, out float up, out _))
                {
                    var touch = new Contact(start with { Y = below + up }, peak, terrain.NormalAt(peak));
                    // The gap is first measured to the peak itself; moving the obstacle's point
                    // straight along the normal from the mover's point keeps that gap.
                    touch = touch with { OnObstacle = touch.OnMover - touch.Normal * touch.Gap };
                    Offer(mover, FirstSampleFeature + z * terrain.HeightResolution + x, touch, sink);
                }
            }
        }
    }

    /// <summary>The touch of a ball with the plane of the ground under its centre.</summary>
    private Contact Under(Vector3 centre, float radius)
    {
        // This is the height straight up, not the distance to the slope. Multiplying by the
        // normal's Y converts it: 1 m above a slope of 1 in 1 is 0.71 m from its plane. The
        // contact's gap is that distance less the radius.
        float clearance = centre.Y - origin.Y - terrain.Face(centre - origin, out var slope);
        var normal = Vector3.Normalize(new Vector3(-slope.X, 1, -slope.Y));
        return new Contact(centre - normal * radius, centre - normal * (clearance * normal.Y), normal);
    }

    private float Clearance(Vector3 point) => point.Y - origin.Y - terrain.Face(point - origin, out _);

    private Vector3 Sample(int x, int z)
    {
        var cell = terrain.CellSize;
        return origin + new Vector3(x * cell.X, terrain.GetHeight(x, z) * terrain.Size.Y, z * cell.Y);
    }

    private float Highest(GridRect cells)
    {
        // Starting at zero means the result is not below the origin. The loops include the end,
        // since a row of cells has one more sample than cells.
        float highest = 0;
        for (int z = cells.Z; z <= cells.Z + cells.Depth; z++)
        {
            for (int x = cells.X; x <= cells.X + cells.Width; x++)
            {
                highest = Math.Max(highest, terrain.GetHeight(x, z));
            }
        }

        return origin.Y + highest * terrain.Size.Y;
    }

    private GridRect CellsUnder(Bounds box)
    {
        var cell = terrain.CellSize;
        int count = terrain.HeightResolution - 1;
        int x = (int)Math.Clamp((box.Min.X - origin.X) / cell.X, 0, count);
        int z = (int)Math.Clamp((box.Min.Z - origin.Z) / cell.Y, 0, count);
        // One is added before rounding down to get an end that is left out: a box from 2.3 to 4.1
        // cells gives 2 to 5, so cells 2, 3 and 4. A box beside the terrain is clamped to a width
        // of zero.
        int endX = (int)Math.Clamp((box.Max.X - origin.X) / cell.X + 1, 0, count);
        int endZ = (int)Math.Clamp((box.Max.Z - origin.Z) / cell.Y + 1, 0, count);
        return new GridRect(x, z, endX - x, endZ - z);
    }
}
