using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;

namespace Tamberlyn.Content.Landscapes.Plans;

/// <summary>A level clearing where trails meet. Without a height it takes that of the ground.</summary>
public sealed record Place(string Name, float X, float Z, float? Height = null, float Radius = 11f)
{
    public Vector2 Centre => new(X, Z);
}

/// <summary>What a stretch of trail is like.</summary>
public enum Going
{
    Firm,
    Mud,
    Sand,

    /// <summary>Bare rock strewn with slabs.</summary>
    Rocks,

    /// <summary>Trunks sunk across the way.</summary>
    Logs,

    /// <summary>A row of humps.</summary>
    Whoops,

    /// <summary>One tall hump to jump from.</summary>
    Jump,
    Ford,
    Bridge,
}

/// <summary>A stretch whose middle lies at a share, 0 to 1, of its trail's length.</summary>
/// <param name="Worn">Its slabs are worn down nearly level with the ground, so that a vehicle at speed rides over them.</param>
public readonly record struct Stretch(Going Going, float At, float Length, bool Worn = false);

/// <summary>A prop that faces along its trail, at a share of the length and a distance to the right.</summary>
public readonly record struct Wayside(Prop Prop, float At, float Right = 0f, float Scale = 1f);

/// <summary>A way between two places, graded into the ground. Trails should meet only at places.</summary>
public sealed class Trail(string from, string to, params ReadOnlySpan<(float X, float Z)> via)
{
    public string From => from;

    public string To => to;

    public Vector2[] Via { get; } = Outline.Of(via);

    public float Width { get; init; } = 7f;

    /// <summary>The steepest rise per metre; it gives way where the trail could not otherwise reach its ends.</summary>
    public float Grade { get; init; } = 0.2f;

    /// <summary>The width of the bridges by which it crosses water. Without one it fords.</summary>
    public float? BridgeWidth { get; init; }

    /// <summary>In place of the palette's trail.</summary>
    public PaintLayer? Surface { get; init; }

    public Stretch[] Stretches { get; init; } = [];

    public Wayside[] Waysides { get; init; } = [];

    /// <summary>Where it leads from a place; none if it does not touch that place.</summary>
    public string? Beyond(string place) => place == from ? to : place == to ? from : null;
}
