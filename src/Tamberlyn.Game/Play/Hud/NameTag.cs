namespace Tamberlyn.Game.Play.Hud;

/// <summary>A label that the HUD keeps over something of another player, smaller and fainter with distance.</summary>
public abstract class NameTag : WidgetPart
{
    private const float Range = 50;
    private const float SmallestScale = 0.1f;
    private const float LargestScale = 0.5f;

    /// <summary>The opacity that the tag is to show.</summary>
    public float alpha = 1;

    /// <summary>What the tag hangs over; null once that is gone.</summary>
    protected abstract Transform? Tracked { get; }

    /// <summary>Metres above the tracked position.</summary>
    protected abstract float Lift { get; }

    /// <summary>How the size falls off with distance: 1 is evenly, 2 is faster.</summary>
    protected virtual float ScalePower => 1;

    internal void Place(Camera camera, bool shown)
    {
        if (Tracked is not { } tracked)
        {
            return;
        }

        Vector3 point = camera.WorldToScreen(tracked.Position + Vector3.Up * Lift);
        float distance = Vector3.Distance(tracked.Position, camera.Transform.Position);
        float nearness = point.Z < 0 || !shown ? 0 : 1 - MathF.Min(distance / Range, 1);
        alpha = MathF.Sqrt(nearness);
        Widget.Scale = Maths.Lerp(SmallestScale, LargestScale, MathF.Pow(nearness, ScalePower));
        if (nearness > 0)
        {
            Widget.ScreenPosition = new Vector2(point.X, point.Y);
        }
    }
}
