namespace Tamberlyn.Engine.Interface;

/// <summary>An upright rectangle, from its bottom left to its top right corner.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Area(float left, float bottom, float right, float top)
        : this(new Vector2(left, bottom), new Vector2(right, top))
    {
    }

    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Area Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point at these fractions of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Area Intersect(Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Area Shrink(Insets by) => new(Min.X + by.Left, Min.Y + by.Bottom, Max.X - by.Right, Max.Y - by.Top);
}

/// <summary>
/// Distances from the four edges of a rectangle. A number means all four; a pair, the sides and then top and bottom.
/// </summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float Sides, float Ends) by) => new(by.Sides, by.Ends, by.Sides, by.Ends);
}
