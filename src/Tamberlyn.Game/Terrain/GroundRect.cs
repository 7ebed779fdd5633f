namespace Tamberlyn.Game.Terrain;

/// <summary>A rectangle of the map in world x and z. It holds its near edges and not its far ones.</summary>
public readonly record struct GroundRect(Vector2 Min, Vector2 Size)
{
    public bool Holds(Vector3 point) => Vector2.GreaterThanOrEqualAll(point.XZ, Min) && Vector2.LessThanAll(point.XZ, Min + Size);
}
