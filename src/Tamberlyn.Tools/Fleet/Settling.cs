using Tamberlyn.Content.Scenes;

namespace Tamberlyn.Tools.Fleet;

/// <summary>How a vehicle comes to rest when it is dropped a little onto level ground.</summary>
/// <param name="Seconds">From the drop until the body stays within <see cref="Near"/> of where it ends.</param>
/// <param name="Bounces">How often the body's vertical speed turns about.</param>
/// <param name="StillMoving">Metres that the body still rises and falls after <see cref="Late"/> seconds.</param>
public readonly record struct Settling(float Seconds, int Bounces, float StillMoving)
{
    /// <summary>Metres above its rest.</summary>
    public const float Drop = 0.25f;

    private const float Watched = 3f;
    private const float Late = 1.5f;
    private const float Near = 0.005f;

    /// <summary>Metres a second of vertical speed that count as going up or down.</summary>
    private const float Moving = 0.02f;

    /// <summary>Metres more of late motion that still count as settling as well, for the play in tire contact.</summary>
    private const float Allowance = 0.002f;

    /// <summary>Sets the vehicle down on the pad, lifts it by <see cref="Drop"/> and watches it come to rest.</summary>
    public static Settling Measure(TestDrive drive)
    {
        drive.StartAt(ProvingGround.Pad);
        drive.Body.Position += Vector3.Up * Drop;
        drive.Body.Velocity = Vector3.Zero;
        var heights = new List<(float Time, float Height)>();
        var (start, direction, bounces) = (Time.Now, 0, 0);
        drive.Coast(Watched, watch: () =>
        {
            heights.Add((Time.Now - start, drive.Body.Position.Y));
            var speed = drive.Body.Velocity.Y;
            var now = speed > Moving ? 1 : speed < -Moving ? -1 : direction;
            bounces += direction != 0 && now != direction ? 1 : 0;
            direction = now;
        });

        var end = heights[^1].Height;
        var settled = heights.LastOrDefault(sample => MathF.Abs(sample.Height - end) > Near).Time;
        var late = heights.Where(sample => sample.Time >= Late).Select(sample => sample.Height).ToList();
        return new Settling(settled, bounces, late.Max() - late.Min());
    }

    /// <summary>It comes to rest as quickly and as calmly as the other, give or take one bounce.</summary>
    public bool AsCalmAs(Settling other) =>
        Bounces <= other.Bounces + 1 && StillMoving <= other.StillMoving + Allowance;

    public override string ToString() =>
        FormattableString.Invariant(
            $"{Seconds:0.00} s, {Bounces} {(Bounces == 1 ? "bounce" : "bounces")}, {StillMoving * 1000:0} mm late");
}
