using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Landscapes.Building;

/// <summary>
/// Cuts and fills the ground to carry the trails and clearings, and remembers which of them each point is nearest.
/// </summary>
internal sealed class Earthworks(LandscapePlan plan, Relief relief)
{
    /// <summary>The widest that a cutting or an embankment spreads, and how many metres it spreads per metre of height.</summary>
    private const float WidestShoulder = 18f;
    private const float ShoulderRun = 2.2f;

    private readonly Field weights = new(plan);
    private readonly Field weightedHeights = new(plan);

    /// <summary>The trail nearest to each point, and how many track points along it; none where a clearing is nearer.</summary>
    public (Track? Track, float Along)[] Nearest { get; } = new (Track?, float)[relief.Heights.Values.Length];

    public void Grade(IEnumerable<Place> places, IEnumerable<Track> tracks)
    {
        foreach (Place place in places)
        {
            weights.Around(place.Centre, place.Radius + WidestShoulder, (index, point) =>
                Claim(index, Vector2.Distance(point, place.Centre) - place.Radius, place.Height!.Value, (null, 0f)));
        }

        foreach (Track track in tracks)
        {
            for (int i = 0; i < track.Points.Length - 1; i++)
            {
                Claim(track, i);
            }
        }

        weights.Everywhere((index, _) => Settle(index));
    }

    /// <summary>Levels a round of ground for a building, without touching any trail.</summary>
    public void Level(Vector2 centre, float radius)
    {
        const float Margin = 7f;
        float height = relief.Heights.At(centre);
        weights.Around(centre, radius + Margin, (index, point) =>
        {
            float share = Maths.SmoothRamp(radius + Margin, radius, Vector2.Distance(point, centre))
                * Maths.SmoothRamp(0.5f, 4f, relief.Clearance[index]) * Maths.SmoothRamp(0f, 4f, relief.ToShore[index]);
            relief.Heights[index] = float.Lerp(relief.Heights[index], height, share);
        });
    }

    private void Claim(Track track, int segment)
    {
        Vector3 from = track.Points[segment].Position;
        Vector3 to = track.Points[segment + 1].Position;
        float half = track.Trail.Width / 2f;
        weights.Around(to.XZ, half + WidestShoulder + Track.Spacing, (index, point) =>
        {
            float distance = Flatland.ToSegment(point, from.XZ, to.XZ, out float share);
            Claim(index, distance - half, float.Lerp(from.Y, to.Y, share), (track, segment + share), half);
        });
    }

    // Every claim counts, the nearest by far the most: that leaves no step between two trails, or two bends of one.
    private void Claim(int index, float outside, float height, (Track?, float) claimant, float half = 2f)
    {
        float distance = MathF.Max(0f, outside + half);
        float falloff = 2f + distance * distance;
        float weight = 1f / (falloff * falloff * falloff);
        weights[index] += weight;
        weightedHeights[index] += weight * height;
        if (outside < relief.Clearance[index])
        {
            relief.Clearance[index] = outside;
            Nearest[index] = claimant;
        }
    }

    private void Settle(int index)
    {
        float outside = relief.Clearance[index];
        if (outside >= WidestShoulder)
        {
            return;
        }

        float ground = relief.Heights[index];
        float bed = weightedHeights[index] / weights[index];
        float shoulder = Maths.Clamp(4f + MathF.Abs(bed - ground) * ShoulderRun, 0f, WidestShoulder);
        float share = Maths.SmoothRamp(shoulder, 0.8f, outside);

        // Under a bridge the bank stays as it was, unless it would come up through the deck.
        if (Nearest[index] is ({ } track, float along) && track.StretchAt(along) is (Going.Bridge, float toEnd))
        {
            bed = float.Lerp(bed, MathF.Min(ground, bed - 0.6f), Maths.SmoothRamp(1f, 4f, toEnd));
        }

        relief.Heights[index] = float.Lerp(ground, bed, share);
    }
}
