namespace Tamberlyn.Game.Workshop;

/// <summary>A view of a point: from degrees round it (0 is from ahead, 90 from the right) and above it, and a distance.</summary>
public readonly record struct Framing(Vector3 Point, float Bearing, float Height, float Distance);

/// <summary>Glides to whatever it is asked to show, and is orbited and zoomed from there with the mouse.</summary>
public sealed class WorkshopCamera : Component
{
    private const float DegreesPerUnit = 0.35f;
    private const float GlideRate = 6;
    private const float LowestAngle = -4;
    private const float HighestAngle = 70;
    private const float NearestDistance = 1.2f;
    private const float FarthestDistance = 13;

    /// <summary>The camera stays inside this box.</summary>
    public Bounds Room;

    /// <summary>The part of the screen that no panel covers; what is shown lies in its middle.</summary>
    public Widget OpenArea = null!;

    private Framing wanted;
    private Framing? shown;

    public void Show(Framing framing) => wanted = framing;

    /// <summary>Without a glide, as on entering another room.</summary>
    public void Cut(Framing framing) => shown = wanted = framing;

    public void Orbit(Vector2 pixels)
    {
        Vector2 turn = pixels / Canvas.PixelsPerUnit * DegreesPerUnit;
        wanted = wanted with
        {
            Bearing = wanted.Bearing + turn.X,
            Height = Maths.Clamp(wanted.Height - turn.Y, LowestAngle, HighestAngle),
        };
    }

    protected override void OnLateFrame()
    {
        if (Mouse.Scroll != 0 && OpenArea.ScreenRect.Contains(Mouse.Position))
        {
            float distance = Maths.Clamp(wanted.Distance * (1 - Mouse.Scroll), NearestDistance, FarthestDistance);
            wanted = wanted with { Distance = distance };
        }

        (Framing from, float step) = (shown ?? wanted, GlideRate * Time.Delta);
        Framing now = new(
            Vector3.Lerp(from.Point, wanted.Point, step),
            Maths.LerpAngle(from.Bearing, wanted.Bearing, step),
            Maths.Lerp(from.Height, wanted.Height, step),
            Maths.Lerp(from.Distance, wanted.Distance, step));
        shown = now;

        Vector3 outward = Quaternion.Euler(-now.Height, now.Bearing, 0) * Vector3.Forward;
        Transform.Position = Room.ClosestPoint(now.Point + outward * now.Distance);
        Transform.AimAt(now.Point);
        float focalLength = Display.Size.Y / 2 / MathF.Tan(Require<Camera>().FieldOfView / 2 * Maths.DegToRad);
        float aside = MathF.Atan((OpenArea.ScreenRect.Center.X - Display.Size.X / 2) / focalLength);
        Transform.Turn(Vector3.Up, -aside * Maths.RadToDeg);
    }
}
