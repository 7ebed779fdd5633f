namespace Tamberlyn.Game.Vehicle;

/// <summary>The gear table of a vehicle that sets none of its own.</summary>
public static class GearsManager
{
    public const float DefaultLowGear = 2f;

    /// <summary>First to fifth; a new array on every read.</summary>
    public static float[] DefaultGears => [3f, 1.4f, 0.9f, 0.7f, 0.55f];
}
