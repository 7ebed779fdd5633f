using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Levels;

/// <summary>
/// A level being laid out along a line. Things are put at a share of its length, 0 to 1, and so many metres to its right.
/// </summary>
public abstract class Course<TSelf>(Landscape land, TrackPoint[] points)
    where TSelf : Course<TSelf>
{
    private const float CoinSpacing = 5f;
    private const float GateHeight = 5f;

    /// <summary>Time limits are rounded up to this many seconds.</summary>
    private const int TimeStep = 5;

    /// <summary>How far the drive line lies from the middle of the way at each point, to get round what stands in it.</summary>
    private readonly Vector3[] swings = new Vector3[points.Length];

    protected Landscape Land => land;

    protected TrackPoint[] Points => points;

    protected List<LevelItem> Items { get; } = [];

    protected List<Placement> Scenery { get; } = [];

    protected float Length => (points.Length - 1) * Track.Spacing;

    protected TSelf Self => (TSelf)this;

    protected abstract float GateWidth { get; }

    /// <summary>In metres a second.</summary>
    protected abstract float TopSpeed { get; }

    /// <summary>Checkpoints move on to the next firm, fairly level ground, where a vehicle can be set down again.</summary>
    public TSelf Checkpoints(params float[] shares)
    {
        foreach (float share in shares)
        {
            int index = IndexAt(share);
            while (index < points.Length - 8 && !IsRestingPlace(index))
            {
                index++;
            }

            Gate(ItemKind.Checkpoint, ShareOf(index));
        }

        return Self;
    }

    /// <summary>A row of coins that drifts from one distance to the right of the line to another.</summary>
    public TSelf Coins(float at, int count, float right = 0f, float? lastRight = null)
    {
        for (int i = 0; i < count; i++)
        {
            Put(ItemKind.Coin, at + i * CoinSpacing / Length,
                float.Lerp(right, lastRight ?? right, i / MathF.Max(1f, count - 1f)));
        }

        return Self;
    }

    public TSelf Timer(float at, float right = 0f) => Put(ItemKind.Timer, at, right);

    /// <summary>Explosive barrels on alternate sides of the line, the first on the right. The line swings wide of each.</summary>
    public TSelf Barrels(float at, int count, float right = 2.2f, float spacing = 18f)
    {
        // Room for the widest vehicle, which also cuts the swing a little short.
        const float Berth = 3.7f;
        for (int i = 0; i < count; i++)
        {
            float share = at + i * spacing / Length;
            float side = i % 2 == 0 ? right : -right;
            Put(ItemKind.Barrel, share, side);
            Swing(share, -MathF.Sign(side) * MathF.Max(0f, Berth - MathF.Abs(side)), spacing);
        }

        return Self;
    }

    /// <summary>A gate across the whole way.</summary>
    public TSelf Gate(ItemKind kind, float at)
    {
        Items.Add(new LevelItem(kind, PoseAt(at), new(GateWidth, GateHeight, 1f)));
        return Self;
    }

    public TSelf Put(ItemKind kind, float at, float right = 0f)
    {
        Items.Add(new LevelItem(kind, PoseAt(at, right)));
        return Self;
    }

    /// <summary>A prop that faces along the line.</summary>
    public TSelf Put(Prop prop, float at, float right, float yaw = 0f, float scale = 1f)
    {
        Pose pose = PoseAt(at, right);
        Scenery.Add(new Placement(prop, pose.Position, Flatland.Bearing((pose.Rotation * Vector3.Forward).XZ) + yaw, scale));
        return Self;
    }

    /// <summary>Ends the course in a bay. The time limit is <paramref name="slack"/> times what a careful driver needs.</summary>
    protected Level Finish(string objective, float slack, int price, Vector3 bay)
    {
        Items.Add(new LevelItem(ItemKind.Finish, PoseAt(1f), bay));
        LinePoint[] line =
            DriveLine.Along([.. points.Select((point, i) => point with { Position = point.Position + swings[i] })], TopSpeed);
        int seconds = Maths.CeilToInt(DriveLine.ParSeconds(line) * slack / TimeStep) * TimeStep;
        return new Level(objective, seconds, price, PoseAt(0f), line, Items, Scenery);
    }

    protected int IndexAt(float share) => Maths.Clamp(Maths.RoundToInt(share * (points.Length - 1)), 0, points.Length - 1);

    protected float ShareOf(int index) => index / (points.Length - 1f);

    /// <summary>On the ground, or on the deck where the line runs over one.</summary>
    protected Pose PoseAt(float share, float right = 0f)
    {
        float along = Maths.Clamp01(share) * (points.Length - 1);
        int index = Math.Min((int)along, points.Length - 2);
        Vector3 heading = Vector3.Lerp(Heading(index), Heading(index + 1), along - index);
        var centre =
            new Pose(Vector3.Lerp(points[index].Position, points[index + 1].Position, along - index), Quaternion.Aim(heading));
        Vector3 beside = centre.Offset(right, 0f, 0f);
        return centre with { Position = points[index].Going == Going.Bridge ? beside : land.At(beside.X, beside.Z) };
    }

    private Vector3 Heading(int index) =>
        points[Math.Min(index + 1, points.Length - 1)].Position - points[Math.Max(index - 1, 0)].Position;

    private bool IsRestingPlace(int index) =>
        points[Math.Max(0, index - 2)..(index + 4)].All(point => point.Going == Going.Firm)
        && MathF.Abs(Heading(index).Normalized.Y) < 0.14f && DriveLine.Bend(points, index).Length() < 0.05f;

    /// <summary>Moves the drive line aside, easing in and out over a reach.</summary>
    protected void Swing(float at, float right, float reach)
    {
        Vector3 push = PoseAt(at).Rotation * Vector3.Right * right;
        for (int i = IndexAt(at - reach / Length); i <= IndexAt(at + reach / Length); i++)
        {
            float share = Maths.SmoothRamp(reach, 0f, MathF.Abs(ShareOf(i) - at) * Length);
            swings[i] += push * share;
        }
    }
}
