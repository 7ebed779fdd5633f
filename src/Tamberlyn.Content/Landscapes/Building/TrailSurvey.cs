/*
 * Turns a trail's route into evenly sampled points, each with a height and a going. Lay draws the
 * curve, then CrossWaters, Hold and Mark record the going and the heights that are fixed in
 * advance. Profile fits a line of limited steepness between the ground and those fixed heights,
 * and RaiseHumps adds whoops and jumps on top. The steps share the arrays line, going and held,
 * index for index, and a later step overwrites an earlier one, so their order matters.
 */
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Landscapes.Building;

/// <summary>Works out where a trail runs and how high: it follows the ground as closely as its grade allows.</summary>
internal sealed class TrailSurvey
{
    private const float FordDepth = 0.42f;
    private const float LeastHeadroom = 2.2f;
    private const float WhoopSpacing = 8f;
    private const float WhoopHeight = 0.55f;
    private const float JumpHeight = 1.4f;

    /// <summary>Points beyond a level stretch that are held level too, so that smoothing does not tilt its ends.</summary>
    private const int Apron = 3;

    private readonly Trail trail;
    private readonly Relief relief;
    /// <summary>
    /// Span moves points of this line when it straightens a bridge, so ground heights must be read
    /// after the crossings are laid.
    /// </summary>
    private readonly Vector2[] line;
    private readonly Going[] going;
    /// <summary>
    /// Heights that the profile must meet, or null where it is free to follow the ground.
    /// </summary>
    private readonly float?[] held;

    private TrailSurvey(Trail trail, Relief relief, Vector2[] line)
    {
        this.trail = trail;
        this.relief = relief;
        this.line = line;
        going = new Going[line.Length];
        held = new float?[line.Length];
    }

    /// <summary>Both places must have their heights.</summary>
    public static Track Lay(Trail trail, Place from, Place to, Relief relief)
    {
        var survey = new TrailSurvey(trail, relief, Flatland.Curve([from.Centre, .. trail.Via, to.Centre], Track.Spacing));
        int last = survey.line.Length - 1;
        // Crossings come first because they move the line. Both ends must be held before any
        // stretch is marked, since Mark may call Profile, which needs held heights to work from.
        survey.CrossWaters();
        survey.Hold(0, (int)(from.Radius / Track.Spacing), from.Height!.Value);
        survey.Hold(last - (int)(to.Radius / Track.Spacing), last, to.Height!.Value);
        foreach (Stretch stretch in trail.Stretches)
        {
            survey.Mark(stretch);
        }

        float[] heights = survey.Profile();
        // Added after the profile, whose grade limit and smoothing would otherwise flatten the
        // humps.
        survey.RaiseHumps(heights);
        return new Track(
            trail, [.. survey.line.Select((point, i) => new TrackPoint(point.AtHeight(heights[i]), survey.going[i]))]);
    }

    private void CrossWaters()
    {
        for (int first = 0; first < line.Length; first++)
        {
            if (relief.ToShore.At(line[first]) >= 0f)
            {
                continue;
            }

            float level = relief.WaterLevel.At(line[first]);
            // The first dry point, or the end of the line if the water reaches that far.
            int last = Reach(first, 1, point => relief.ToShore.At(point) < 0f);
            if (trail.BridgeWidth is null)
            {
                Array.Fill(going, Going.Ford, first, last - first + 1);
                // Hold widens its range by a point at each end, so this covers exactly the points
                // from first to last.
                Hold(first + 1, last - 1, level - FordDepth);
            }
            else
            {
                // A bridge may end well past the shore, and the search for more water resumes
                // beyond its far end.
                last = Span(first, last, level);
            }

            first = last;
        }
    }

    /// <summary>Lays a straight, level bridge from the brink of one bank to the other, and returns its last point.</summary>
    private int Span(int first, int last, float level)
    {
        // Water counts as bank too, having a negative distance to shore. Steep ground counts up to
        // 16 metres out, so that the bridge starts above a slope and not partway down it.
        bool OnBank(Vector2 point) =>
            relief.ToShore.At(point) < 4f || (relief.ToShore.At(point) < 16f && relief.Heights.SlopeAt(point) > 0.5f);

        (first, last) = (Reach(first, -1, OnBank), Reach(last, 1, OnBank));
        for (int i = first; i <= last; i++)
        {
            line[i] = Vector2.Lerp(line[first], line[last], (float)(i - first) / (last - first));
            going[i] = Going.Bridge;
        }

        // The deck lies at the mean height of its two ends, unless that is too near the water:
        // banks at 3 and 1 over water at 0 give 2, which is raised to 2.2.
        Hold(first - Apron, last + Apron,
            MathF.Max(level + LeastHeadroom, (relief.Heights.At(line[first]) + relief.Heights.At(line[last])) / 2f));
        return last;
    }

    /// <summary>The first point in a direction at which a condition fails.</summary>
    private int Reach(int index, int step, Func<Vector2, bool> holds)
    {
        // The condition is tested before each step, so the result is the failing point itself, or
        // an end of the line where the condition may still hold.
        while (index + step >= 0 && index + step < line.Length && holds(line[index]))
        {
            index += step;
        }

        return index;
    }

    private (int First, int Count) PointsOf(Stretch stretch)
    {
        int count = Maths.RoundToInt(stretch.Length / Track.Spacing) + 1;
        // Centred on its share of the line and shifted to fit within it: 11 points at 0.5 of a
        // line of 101 start at 50 - 5 = 45. The stretch must not need more points than the line
        // has.
        return (Maths.Clamp(Maths.RoundToInt(stretch.At * (line.Length - 1)) - count / 2, 0, line.Length - count), count);
    }

    private void RaiseHumps(float[] heights)
    {
        foreach (Stretch stretch in trail.Stretches.Where(stretch => stretch.Going is Going.Whoops or Going.Jump))
        {
            (int first, int count) = PointsOf(stretch);
            (float humps, float height) =
                stretch.Going == Going.Jump ? (1f, JumpHeight) : (MathF.Round(stretch.Length / WhoopSpacing), WhoopHeight);
            // Each hump is one full cosine wave, zero at both ends, so it meets the trail without
            // a step. A whoops stretch of 24 metres gets 24 / 8 = 3 humps; a jump peaks once, in
            // the middle.
            for (int i = 0; i < count; i++)
            {
                heights[first + i] += height * (0.5f - 0.5f * MathF.Cos(MathF.Tau * humps * i / (count - 1)));
            }
        }
    }

    private void Mark(Stretch stretch)
    {
        (int first, int count) = PointsOf(stretch);
        Array.Fill(going, stretch.Going, first, count);
        if (stretch.Going == Going.Mud)
        {
            // The pit is level, 0.3 below where the trail would run at its middle, given the
            // heights held so far.
            Hold(first, first + count - 1, Profile()[first + count / 2] - 0.3f);
        }
    }

    private void Hold(int first, int last, float height)
    {
        for (int i = Math.Max(0, first - 1); i <= Math.Min(line.Length - 1, last + 1); i++)
        {
            held[i] = height;
        }
    }

    private float[] Profile()
    {
        float[] ground = [.. line.Select(relief.Heights.At)];
        // The trail's own grade gives way where it is too gentle to join the held heights.
        float rise = MathF.Max(trail.Grade * Track.Spacing, NeededRise());
        float[] cut = Under(ground, rise);
        float[] fill = Over(ground, rise);
        float[] ceiling = Under([.. held.Select(height => height ?? Relief.Far)], rise);
        float[] floor = Over([.. held.Select(height => height ?? -Relief.Far)], rise);
        // Midway between cutting and filling, then clamped. At a held point floor and ceiling
        // meet, which forces the held height; further away they spread apart by a rise per point.
        float[] heights = [.. ground.Select((_, i) => Maths.Clamp((cut[i] + fill[i]) / 2f, floor[i], ceiling[i]))];
        for (int pass = 0; pass < 6; pass++)
        {
            // Each pass reads a copy, so that smoothed values do not feed into their neighbours:
            // 0, 0, 4, 4 becomes 0, 1, 3, 4. Ends and bridges keep their heights.
            float[] rough = [.. heights];
            for (int i = 1; i < heights.Length - 1; i++)
            {
                heights[i] = going[i] == Going.Bridge ? rough[i] : (rough[i - 1] + 2f * rough[i] + rough[i + 1]) / 4f;
            }
        }

        return heights;
    }

    /// <summary>The rise per point that it takes to get from each held height to the next.</summary>
    private float NeededRise()
    {
        int[] fixedPoints = [.. Enumerable.Range(0, line.Length).Where(i => held[i].HasValue)];
        // Heights of 10 and 4 held 12 points apart need 0.5 per point. Max throws on an empty
        // sequence, so at least two points must be held.
        return fixedPoints.Zip(fixedPoints.Skip(1), (a, b) => MathF.Abs(held[a]!.Value - held[b]!.Value) / (b - a)).Max();
    }

    /// <summary>The highest line that stays under the heights and changes by no more than a rise from point to point.</summary>
    private static float[] Under(float[] heights, float rise) =>
        [.. heights.Select((_, i) => heights.Select((height, k) => height + rise * Math.Abs(i - k)).Min())];

    /// <summary>
    /// The lowest line that stays over the heights, found by mirroring Under: 0, 0, 3, 0, 0 with a
    /// rise of 1 gives 1, 2, 3, 2, 1.
    /// </summary>
    private static float[] Over(float[] heights, float rise) =>
        [.. Under([.. heights.Select(height => -height)], rise).Select(height => -height)];
}
