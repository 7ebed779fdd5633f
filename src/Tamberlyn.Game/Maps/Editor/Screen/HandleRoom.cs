namespace Tamberlyn.Game.Maps.Editor.Screen;

/// <summary>
/// The room left on the screen for the editor's handles: each is put at the free spot nearest to where its thing wants it,
/// clear of the screen's bars, windows and hints, of the handles put before it, and of the window's edges.
/// </summary>
internal sealed class HandleRoom
{
    /// <summary>Canvas units kept between a handle and anything else.</summary>
    private const float Gap = 6f;

    /// <summary>Pixels past a border, so that a spot beside a thing does not count as touching it.</summary>
    private const float Clearance = 0.5f;

    /// <summary>Ways out tried from each spot that is taken: a handle seldom needs to pass more than two things.</summary>
    private const int Detours = 3;

    private readonly List<Area> taken = [];
    private readonly List<Vector2> spots = [], nextSpots = [];
    private Area screen;
    private float gap;

    /// <summary>Forgets the handles of the last frame, and takes what the screen shows now (not what has faded out).</summary>
    public void Begin(IEnumerable<SceneObject> chrome)
    {
        taken.Clear();
        gap = Gap * Canvas.PixelsPerUnit;
        screen = new Area(Vector2.Zero, Display.Size);
        foreach (SceneObject item in chrome)
        {
            if (item.ActiveInScene && item.Get<Widget>() is { } widget && item.Get<WidgetGroup>() is not { Opacity: <= 0f })
            {
                Take(widget.ScreenRect);
            }
        }
    }

    public void Take(Area area) => taken.Add(area.Shrink(-gap));

    /// <summary>
    /// Where the centre of something of this footprint (relative to its centre) is best put, near a wanted point.
    /// </summary>
    public Vector2 Place(Vector2 wanted, Area footprint)
    {
        (Vector2 best, float nearest) = (Inside(wanted, footprint), float.MaxValue);
        spots.Clear();
        spots.Add(best);
        for (int round = 0; round <= Detours && spots.Count > 0; round++)
        {
            nextSpots.Clear();
            foreach (Vector2 spot in spots)
            {
                float distance = Vector2.DistanceSquared(spot, wanted);
                if (distance >= nearest)
                {
                    continue;
                }

                Area at = footprint.Moved(spot);
                int blocker = taken.FindIndex(other => Overlap(at, other));
                if (blocker < 0)
                {
                    (best, nearest) = (spot, distance);
                    continue;
                }

                Area other = taken[blocker];
                nextSpots.Add(Inside(spot with { X = other.Min.X - footprint.Max.X - Clearance }, footprint));
                nextSpots.Add(Inside(spot with { X = other.Max.X - footprint.Min.X + Clearance }, footprint));
                nextSpots.Add(Inside(spot with { Y = other.Min.Y - footprint.Max.Y - Clearance }, footprint));
                nextSpots.Add(Inside(spot with { Y = other.Max.Y - footprint.Min.Y + Clearance }, footprint));
            }

            spots.Clear();
            spots.AddRange(nextSpots);
        }

        Take(footprint.Moved(best));
        return best;
    }

    private static bool Overlap(Area a, Area b) => a.Intersect(b) is { IsEmpty: false };

    /// <summary>The nearest centre at which the whole footprint lies on the screen.</summary>
    private Vector2 Inside(Vector2 centre, Area footprint) => new(
        Within(centre.X, screen.Min.X + gap - footprint.Min.X, screen.Max.X - gap - footprint.Max.X),
        Within(centre.Y, screen.Min.Y + gap - footprint.Min.Y, screen.Max.Y - gap - footprint.Max.Y));

    private static float Within(float value, float low, float high) => MathF.Max(low, MathF.Min(value, high));
}

internal static class AreaMoves
{
    public static Area Moved(this Area area, Vector2 by) => new(area.Min + by, area.Max + by);
}
