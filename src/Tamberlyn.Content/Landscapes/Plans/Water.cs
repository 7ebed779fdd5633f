using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Landscapes.Plans;

/// <summary>Water at one level, within a half-width of a line. The land around it is shaped into its banks.</summary>
public sealed record Water(float Level, float HalfWidth, Vector2[] Course)
{
    public float Depth { get; init; } = 1.8f;

    /// <summary>How far from the shore the land takes to regain its own height: a wide valley, or a narrow gorge.</summary>
    public float Valley { get; init; } = 30f;

    public static Water Lake(float x, float z, float radius, float level) => new(level, radius, [new(x, z)]);

    public static Water River(float level, float width, params ReadOnlySpan<(float X, float Z)> course) =>
        new(level, width / 2f, Outline.Of(course));
}
