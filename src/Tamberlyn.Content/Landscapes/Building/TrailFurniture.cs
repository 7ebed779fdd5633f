/*
 * Turns a surveyed track into a sequence of placed props that can join the rest of a map's
 * scenery. All hands each stretch to For, which picks props by the going, and then adds the
 * waysides of the plan. Everything but a bridge goes through Beside, which sets a prop on the
 * ground near a track point. The sequence is lazy and its random draws share one generator, so a
 * second enumeration would place things differently.
 */
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Landscapes.Building;

/// <summary>What stands on and beside a trail: its bridges, slabs, logs, marker posts and waysides.</summary>
internal sealed class TrailFurniture(Track track, Palette palette, Relief relief)
{
    /// <summary>A deck lies this far above the ground at its ends, so that the two do not flicker.</summary>
    private const float DeckLip = 0.03f;

    /// <summary>Metres by which a worn slab stands above the ground. A worn stretch is edged with pebbles, not stones.</summary>
    private const float WornSlab = 0.04f;

    /// <summary>
    /// Seeded by the number of points, so the same trail is dressed alike at each build. An added
    /// or reordered draw shifts the ones after it.
    /// </summary>
    private readonly SeededRandom random = new(track.Points.Length);

    public IEnumerable<Placement> All()
    {
        IEnumerable<Placement> waysides = track.Trail.Waysides.Select(wayside =>
            Beside(wayside.Prop, wayside.At * (track.Points.Length - 1), wayside.Right, 0f, wayside.Scale));
        return track.Stretches.SelectMany(stretch => For(stretch.Going, stretch.First, stretch.Last)).Concat(waysides);
    }

    private IEnumerable<Placement> For(Going going, int first, int last)
    {
        float half = track.Trail.Width / 2f;
        IEnumerable<int> points = Enumerable.Range(first, last - first + 1);
        // Posts stand in pairs, and logs singly, at every third point. On rocks, i % 2 * 2 - 1 is
        // -1 at even points and 1 at odd ones, so loose stones change sides from point to point.
        return going switch
        {
            Going.Bridge => [Bridge(track.Points[first].Position, track.Points[last].Position)],
            Going.Ford or Going.Sand => points.Where(i => (i - first) % 3 == 0)
                .SelectMany(i =>
                    new[] { Beside(Trackside.MarkerPost, i, half + 0.5f), Beside(Trackside.MarkerPost, i, -half - 0.5f) }),
            Going.Logs => points.Where(i => (i - first) % 3 == 0)
                .Select(i => Beside(Clutter.Log, i, 0f, random.Range(-18f, 18f), 1f, -0.06f)),
            Going.Rocks => points.SelectMany(i => new[]
            {
                Slab(i, random.Range(-half, half), random.Range(0f, 360f), random.Range(0.5f, 0.8f), IsWorn(first, last)),
                Beside(IsWorn(first, last) ? palette.Rocks.Pebbles : palette.Rocks.Stone, i,
                    (half + random.Range(1.2f, 2.5f)) * (i % 2 * 2 - 1), i * 50f, random.Range(0.8f, 1.6f)),
            }),
            _ => [],
        };
    }

    private Placement Slab(int along, float right, float yaw, float scale, bool worn)
    {
        Prop slab = palette.Rocks.Slab;
        // A worn slab sinks until its scaled top is WornSlab above the ground: a top at 0.3 and a
        // scale of 0.5 give 0.04 - 0.15 = -0.11.
        float lift = worn ? WornSlab - slab.Model.Mesh.Bounds.Max.Y * scale : -0.2f;
        return Beside(slab, along, right, yaw, scale, lift);
    }

    /// <summary>Whether the rocky stretch of the plan nearest these points is worn.</summary>
    private bool IsWorn(int first, int last)
    {
        // As a share of the line, to compare with Stretch.At: points 40 to 60 of 201 give 50 / 200
        // = 0.25.
        float middle = (first + last) / 2f / (track.Points.Length - 1);
        return track.Trail.Stretches.Where(stretch => stretch.Going == Going.Rocks)
            .MinBy(stretch => MathF.Abs(stretch.At - middle)).Worn;
    }

    private Placement Bridge(Vector3 from, Vector3 to)
    {
        Vector3 middle = (from + to) / 2f;
        float width = track.Trail.BridgeWidth!.Value;
        Prop bridge = Spans.Bridge(Vector3.Distance(from, to), width, middle.Y - relief.Heights.At(middle.XZ) + 1f);
        return new Placement(bridge, middle + Vector3.Up * DeckLip, Quaternion.Aim(to - from));
    }

    private Placement Beside(Prop prop, float along, float right, float yaw = 0f, float scale = 1f, float lift = 0f)
    {
        // Kept off both ends because the heading needs a neighbour on either side, so a track must
        // have at least three points.
        int index = Maths.Clamp(Maths.RoundToInt(along), 1, track.Points.Length - 2);
        Vector3 heading = track.Points[index + 1].Position - track.Points[index - 1].Position;
        // Judged by the unscaled model. Low props tilt with the grade, while taller ones stay
        // upright.
        bool liesFlat = prop.Model.Mesh.Bounds.Max.Y < 1f;
        Quaternion facing = Quaternion.Aim(liesFlat ? heading : heading.WithY(0f));
        Vector2 foot = (track.Points[index].Position + facing * Vector3.Right * right).XZ;
        return new Placement(prop, foot.AtHeight(relief.Heights.At(foot) + lift), facing * Quaternion.Euler(0f, yaw, 0f), scale);
    }
}
