namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>A convex shape with the motion it is about to make in one step, relative to what it may hit.</summary>
/// <param name="Travel">Metres moved by the shape's centre.</param>
/// <param name="Turn">Axis times radians.</param>
internal readonly record struct Mover(ConvexShape Shape, Vector3 Travel, Vector3 Turn)
{
    /// <summary>Metres within which two surfaces count as touching.</summary>
    public const float Skin = 0.004f;

    /// <summary>The most that the turn moves any point of the shape.</summary>
    public float Swing => Turn.Length() * Shape.Bounds.Size.Length() / 2;

    public Bounds Reach => Shape.Bounds.Swept(Travel).Grown(Swing + Skin);

    /// <summary>Whether a point of the shape, this far from a surface, gets to it within the step.</summary>
    public bool Closes(float gap, Vector3 point, Vector3 normal) =>
        gap < Skin + Math.Max(0, -Vector3.Dot(Travel + Vector3.Cross(Turn, point - Shape.Centre), normal));
}
