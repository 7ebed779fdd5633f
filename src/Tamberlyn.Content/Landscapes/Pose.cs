namespace Tamberlyn.Content.Landscapes;

/// <summary>A point on the ground and the way that something faces there.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public Pose(float x, float y, float z, float yaw = 0f)
        : this(new Vector3(x, y, z), Quaternion.Euler(0f, yaw, 0f))
    {
    }

    /// <summary>The world point at an offset to the right, up and ahead.</summary>
    public Vector3 Offset(float right, float up, float ahead) => Position + Rotation * new Vector3(right, up, ahead);
}
