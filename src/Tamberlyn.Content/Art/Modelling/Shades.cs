namespace Tamberlyn.Content.Art.Modelling;

/// <summary>Small variations of a colour.</summary>
public static class Shades
{
    public static Color Speckled(Color color, Vector3 place, float amount) => color.Shade(1f + amount * Jitter(place));

    /// <summary>A number in -1..1 that depends only on the place, to the millimetre.</summary>
    public static float Jitter(Vector3 place)
    {
        Vector3 cell = Vector3.Round(place * 1000f);
        uint hash = (uint)(int)cell.X * 0x9E3779B1 ^ (uint)(int)cell.Y * 0x85EBCA77 ^ (uint)(int)cell.Z * 0xC2B2AE3D;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 13) * 0x297A2D39;
        return (hash >> 8) / (float)(1 << 23) - 1f;
    }
}
