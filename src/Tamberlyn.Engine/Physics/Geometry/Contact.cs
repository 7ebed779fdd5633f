namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>A point of a mover, the point of an obstacle that it presses on, and the normal that pushes the mover away.</summary>
internal readonly record struct Contact(Vector3 OnMover, Vector3 OnObstacle, Vector3 Normal)
{
    /// <summary>Metres between the two; negative when they have sunk into each other.</summary>
    public float Gap => Vector3.Dot(OnMover - OnObstacle, Normal);
}
