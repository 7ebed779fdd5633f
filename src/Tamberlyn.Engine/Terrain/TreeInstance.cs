namespace Tamberlyn.Engine.Terrain;

/// <summary>One tree of a terrain.</summary>
/// <param name="Position">In fractions of the terrain's size. The height is ignored: a tree always stands on the ground.</param>
/// <param name="Rotation">Radians about the vertical.</param>
public readonly record struct TreeInstance(
    int Prototype, Vector3 Position, float WidthScale = 1f, float HeightScale = 1f, float Rotation = 0f);
