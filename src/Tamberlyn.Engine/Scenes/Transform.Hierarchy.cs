namespace Tamberlyn.Engine.Scenes;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>In the order in which they were attached. Index it on hot paths, and copy it before changing it.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The place among the parent's children.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not null)
            {
                Parent.children.Remove(this);
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            }
        }
    }

    /// <summary>
    /// Moves under a parent, or to the top of the scene, keeping either the local or the world pose.
    /// A detached tree comes to life when its new parent is in a loaded scene.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || Object.IsDestroyed)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{this} cannot become its own descendant.");
        }

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var scene = Object.Scene;
        Detach();
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
        }
        else
        {
            scene?.Adopt(Object);
        }

        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = Vector3.One;
            var inherited = WorldScale;
            LocalScale = (scale / inherited).Finite ? scale / inherited : scale;
        }

        MarkStale();
        Object.Reparented();
    }

    /// <summary>True for the transform itself too.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first descendant of that name, depth first, hidden ones included.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Makes an empty child at a local position and local Euler angles.</summary>
    public Transform CreateChild(string name, Vector3 position = default, Vector3 eulerAngles = default)
    {
        var child = new SceneObject(name) { Layer = Object.Layer }.Transform;
        child.LocalPosition = position;
        child.LocalEulerAngles = eulerAngles;
        child.SetParent(this);
        return child;
    }

    /// <inheritdoc cref="SceneObject.Add{T}(T)"/>
    public T Add<T>(T component)
        where T : Component => Object.Add(component);

    internal void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Object.RootOf?.Release(Object);
    }
}
