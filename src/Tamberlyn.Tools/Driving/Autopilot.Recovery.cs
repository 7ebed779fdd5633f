using CustomVP;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Tools.Driving;

// Getting out of trouble: first low range and the locks, then backing out to try another line, and the flip when overturned.
public sealed partial class Autopilot
{
    // Seconds.
    private const float BoggedAfter = 1.5f;
    private const float StuckAfter = 4f;
    private const float CirclingAfter = 9f;
    private const float BackingTime = 2.2f;
    private const float CrawlingTime = 5f;
    private const float OverturnedTime = 1.5f;

    // Metres.
    private const float Headway = 1f;
    private const float DetourStep = 1.6f;
    private const float DetourLength = 12f;

    private const float BackingSpeed = 6f;
    private const float BehindAngle = 75f;
    private const float TurningCircle = 6f;

    /// <summary>The line of each new try at an obstacle, in steps to the right. The first is only a run-up.</summary>
    private static readonly int[] DetourSteps = [0, 1, -1, 2, -2, 3, -3];

    private Vector3 lastPlace;
    private Vector2 obstacle;
    private Vector2 detour;
    private float nearest;
    private float stillFor, noNearerFor, overturnedFor, backingLeft, crawlingLeft;
    private int tries;

    /// <summary>How often it had to back out or flip.</summary>
    public int Recoveries { get; private set; }

    private void NoteProgress(Vector3 position)
    {
        (lastPlace, nearest) = (position, float.MaxValue);
        stillFor = noNearerFor = 0f;
    }

    private Vector2 Detour(Vector2 position) => Vector2.Distance(position, obstacle) < DetourLength ? detour : Vector2.Zero;

    /// <returns>Whether it has taken the controls for this frame.</returns>
    private bool Recover(Course course, CarController car, float direction, float angle)
    {
        var position = car.Transform.Position;
        overturnedFor = car.NeedsFlip ? overturnedFor + Time.Delta : 0f;
        if (overturnedFor > OverturnedTime)
        {
            VirtualInput.Tap(DriveControls.Flip);
            overturnedFor = 0f;
            Recoveries++;
        }

        backingLeft -= Time.Delta;
        if (backingLeft > 0f)
        {
            Turn(car, angle, -direction);
            Controls.HoldSpeed(car, -direction * BackingSpeed);
            NoteProgress(position);
            return true;
        }

        var distance = Vector2.Distance(position.XZ, course.Next.Position.XZ);
        WatchProgress(position, distance);
        ChooseRange();
        var tooTight = course.Next.Within > 0f && distance < TurningCircle && MathF.Abs(angle) > BehindAngle;
        if (stillFor > StuckAfter || noNearerFor > CirclingAfter)
        {
            BackOut(car);
        }
        else if (tooTight && car.tankController is null)
        {
            backingLeft = BackingTime;
        }

        return false;
    }

    private void WatchProgress(Vector3 position, float distance)
    {
        stillFor += Time.Delta;
        noNearerFor += Time.Delta;
        if (Vector3.Distance(position, lastPlace) > Headway)
        {
            (lastPlace, stillFor) = (position, 0f);
        }

        if (distance < nearest - Headway)
        {
            (nearest, noNearerFor) = (distance, 0f);
        }
    }

    private void ChooseRange()
    {
        var wasCrawling = crawlingLeft > 0f;
        crawlingLeft = stillFor > BoggedAfter ? CrawlingTime : crawlingLeft - Time.Delta;
        if (crawlingLeft > 0f != wasCrawling)
        {
            Controls.SetCrawling(!wasCrawling);
        }
    }

    private void BackOut(CarController car)
    {
        var position = car.Transform.Position.XZ;
        tries = Recoveries > 0 && Vector2.Distance(position, obstacle) < DetourLength / 2f ? tries + 1 : 0;
        obstacle = position;
        detour = car.Transform.Right.XZ.Normalized * (DetourSteps[tries % DetourSteps.Length] * DetourStep);
        backingLeft = BackingTime;
        Recoveries++;
    }
}
