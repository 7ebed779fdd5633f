using Tamberlyn.Content.Art.Scenery;

namespace Tamberlyn.Content.Landscapes.Plans;

/// <summary>
/// An area painted with one layer: a rectangle, or without a depth a ragged round. A patch of mud is a mud pit.
/// </summary>
public sealed record Patch(PaintLayer Layer, float X, float Z, float Width, float? Depth = null)
{
    /// <summary>A bare patch covers trails and has nothing growing on it; any other leaves both alone.</summary>
    public bool Bare { get; init; } = true;
}

/// <summary>A prop that stands on the ground, or a height above it. The ground under a large one is levelled.</summary>
public sealed record Site(Prop Prop, float X, float Z, float Yaw = 0f, float Scale = 1f)
{
    public float Lift { get; init; }

    /// <summary>Whether it leans with the slope along its z axis, as a length of fence does.</summary>
    public bool FollowsSlope { get; init; }

    /// <summary>Copies end to end, or a spacing apart, along a line of corners.</summary>
    public static IEnumerable<Site> Row(Prop prop, float spacing, params (float X, float Z)[] corners)
    {
        for (int i = 1; i < corners.Length; i++)
        {
            Vector2 from = new(corners[i - 1].X, corners[i - 1].Z);
            Vector2 span = new Vector2(corners[i].X, corners[i].Z) - from;
            int count = Math.Max(1, Maths.RoundToInt(span.Length() / spacing));
            for (int piece = 0; piece < count; piece++)
            {
                Vector2 middle = from + span * ((piece + 0.5f) / count);
                yield return new Site(prop, middle.X, middle.Y, Flatland.Bearing(span)) { FollowsSlope = true };
            }
        }
    }
}

/// <summary>Where a <see cref="Cover"/> grows.</summary>
public enum Habitat
{
    Anywhere,

    /// <summary>In woods with glades between them; all such cover shares the same woods.</summary>
    Woods,

    /// <summary>Beside trails and clearings, where the player comes close enough to see small things.</summary>
    Verge,
    Shore,
    Slopes,
}

/// <summary>Props strewn at random, so many to the hectare of their habitat. Trails, water and sites are kept clear.</summary>
public sealed record Cover(Habitat Habitat, float PerHectare, params Prop[] Props)
{
    public (float Least, float Most) Scale { get; init; } = (0.75f, 1.3f);

    /// <summary>The band of ground heights that it keeps to.</summary>
    public (float Lowest, float Highest) Heights { get; init; } = (float.MinValue, float.MaxValue);
}
