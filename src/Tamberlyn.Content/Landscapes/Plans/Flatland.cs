using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Landscapes.Plans;

/// <summary>Geometry and noise on the map, whose points are (x, z).</summary>
public static class Flatland
{
    /// <summary>Smooth noise in about ±0.35, with crests a wavelength apart.</summary>
    public static float Swell(Vector2 point, float wavelength, int octaves = 1) =>
        Noise.Fractal(point.X / wavelength + 0.37f, point.Y / wavelength + 0.71f, octaves) - 0.5f;

    /// <summary>The point pushed aside by noise, which makes a regular outline look natural.</summary>
    public static Vector2 Wobbled(Vector2 point, float metres, float wavelength) =>
        point + new Vector2(Swell(point, wavelength), Swell(new(point.Y + 313f, point.X), wavelength)) * metres;

    /// <summary>The distance to a segment; <paramref name="share"/> says where along it the nearest point is.</summary>
    public static float ToSegment(Vector2 point, Vector2 from, Vector2 to, out float share)
    {
        Vector2 span = to - from;
        share = Maths.Clamp01(Vector2.Dot(point - from, span) / MathF.Max(span.LengthSquared(), 1e-6f));
        return Vector2.Distance(point, from + span * share);
    }

    /// <summary>The distance from a centred rectangle; negative inside it.</summary>
    public static float OutsideRectangle(Vector2 offset, float width, float depth)
    {
        Vector2 beyond = Vector2.Abs(offset) - new Vector2(width, depth) / 2f;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(0f, MathF.Max(beyond.X, beyond.Y));
    }

    /// <summary>Degrees from +z toward +x.</summary>
    public static float Bearing(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * Maths.RadToDeg;

    /// <summary>A smooth line through the points, as points about a spacing apart.</summary>
    public static Vector2[] Curve(Vector2[] through, float spacing) => through.Length < 2
        ? through
        : [.. Paths.Evenly(Paths.Spline(through.AtY(0f), 16), spacing).Select(point => point.XZ)];
}
