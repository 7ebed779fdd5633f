namespace Tamberlyn.Game.Maps.Editor.Screen;

/// <summary>Shrinks a circle on the ground until the four points that carry its handles are on the screen.</summary>
internal static class CircleFit
{
    /// <summary>Pixels along the screen's edges that do not count as on it.</summary>
    private const float Inset = 20f;

    /// <summary>The radius that fits, at most the wanted one; none while the centre itself is off the screen.</summary>
    public static float? Radius(Camera camera, Transform target, float wanted)
    {
        Vector3 centre = target.Position;
        Vector2 middle = OnScreen(centre);
        if (!PosWithinScreen(middle))
        {
            return null;
        }

        float radius = wanted;
        foreach (Vector3 axis in (ReadOnlySpan<Vector3>)[target.Forward, -target.Forward, target.Right, -target.Right])
        {
            if (!PosWithinScreen(OnScreen(centre + axis * wanted))
                && ProjectVectorOnScreenBorders(middle, OnScreen(centre + axis.WithY(0f)) - middle) is { } border)
            {
                Ray ray = camera.ScreenToRay(border);
                float along = (centre.Y - ray.Origin.Y) / ray.Direction.Y;
                if (along > 0f && float.IsFinite(along))
                {
                    radius = MathF.Min(radius, Vector3.Distance(ray.At(along), centre));
                }
            }
        }

        return radius;

        Vector2 OnScreen(Vector3 point) => camera.WorldToScreen(point).AsVector2();
    }

    private static bool PosWithinScreen(Vector2 point) =>
        Vector2.Clamp(point, new(Inset), Display.Size - new Vector2(Inset)) == point;

    /// <summary>Where a line from a point on the screen leaves it.</summary>
    private static Vector2? ProjectVectorOnScreenBorders(Vector2 origin, Vector2 dir)
    {
        float reach = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            float edge = dir[axis] < 0f ? Inset : Display.Size[axis] - Inset;
            reach = dir[axis] == 0f ? reach : MathF.Min(reach, (edge - origin[axis]) / dir[axis]);
        }

        return float.IsFinite(reach) ? origin + dir * reach : null;
    }
}
