namespace Tamberlyn.Engine.Scenes;

/// <summary>An object's place in the hierarchy and in space. World values are cached, and see every write at once.</summary>
public sealed partial class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world;
    private Quaternion worldRotation;
    private bool stale = true;
    private Action? moved;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>
    /// Raised when the world pose changes through this transform or an ancestor: once, until the pose is read again.
    /// A handler only takes note; it must not read any pose.
    /// </summary>
    public event Action Moved
    {
        add
        {
            Refresh();
            moved += value;
        }

        remove => moved -= value;
    }

    public SceneObject Object { get; }

    public string Name => Object.Name;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value.LengthSquared() == 0f ? Quaternion.Identity : Quaternion.Normalize(value);
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.PointToLocal(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along this transform's own axes; approximate under a turned, unevenly scaled ancestor.</summary>
    public Vector3 WorldScale => Parent is null
        ? localScale
        : new Vector3(
            Vector3.Dot(WorldMatrix.X.AsVector3(), Right),
            Vector3.Dot(WorldMatrix.Y.AsVector3(), Up),
            Vector3.Dot(WorldMatrix.Z.AsVector3(), Forward));

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>Local to world, for row vectors as in System.Numerics.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref world;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 PointToLocal(Vector3 point) => VectorToLocal(point - Position);

    /// <summary>Turns and scales, without the offset.</summary>
    public Vector3 VectorToWorld(Vector3 local) => Vector3.TransformNormal(local, WorldMatrix);

    public Vector3 VectorToLocal(Vector3 vector)
    {
        var x = WorldMatrix.X.AsVector3();
        var y = WorldMatrix.Y.AsVector3();
        var z = WorldMatrix.Z.AsVector3();
        var yz = Vector3.Cross(y, z);
        var volume = Vector3.Dot(x, yz);
        return volume == 0f
            ? Vector3.Zero
            : new Vector3(
                Vector3.Dot(vector, yz),
                Vector3.Dot(vector, Vector3.Cross(z, x)),
                Vector3.Dot(vector, Vector3.Cross(x, y))) / volume;
    }

    /// <summary>Only turns.</summary>
    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 direction) => Rotation.Inverted * direction;

    /// <summary>
    /// Points forward at a world position, up leaning toward the hint; a target at no distance changes nothing.
    /// </summary>
    public void AimAt(Vector3 target, Vector3 up)
    {
        if (Rotations.TryAim(target - Position, up, out var rotation))
        {
            Rotation = rotation;
        }
    }

    public void AimAt(Vector3 target) => AimAt(target, Vector3.Up);

    /// <summary>Turns by Euler angles in its own space.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation = localRotation * Quaternion.Euler(x, y, z);

    /// <summary>Turns about a world axis through its own position.</summary>
    public void Turn(Vector3 axis, float degrees) => Rotation = Quaternion.About(axis, degrees) * Rotation;

    public override string ToString() => Object.ToString();

    private void MarkStale()
    {
        // A stale transform has only stale descendants.
        if (stale)
        {
            return;
        }

        stale = true;
        moved?.Invoke();
        foreach (var child in children)
        {
            child.MarkStale();
        }
    }

    private void Refresh()
    {
        if (stale)
        {
            Recompute();
        }
    }

    private void Recompute()
    {
        stale = false;
        world = Matrix4x4.CreateFromQuaternion(localRotation);
        world.X *= localScale.X;
        world.Y *= localScale.Y;
        world.Z *= localScale.Z;
        world.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is not null)
        {
            world *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * localRotation;
        }
    }
}
