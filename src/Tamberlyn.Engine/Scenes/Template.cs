namespace Tamberlyn.Engine.Scenes;

/// <summary>A recipe for a fresh object tree. All of the tree's fields are set before any of its callbacks runs.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Makes a detached tree, for a scene builder or for changes before it comes to life.</summary>
    public SceneObject Build() => build();

    /// <summary>Makes the tree in the current scene, or under a parent, at the local pose that the recipe gives it.</summary>
    public SceneObject Spawn(Transform? parent = null) => parent?.Object.AddChild(Build()) ?? Build().Spawn();

    /// <summary>Makes the tree at a world pose.</summary>
    public SceneObject Spawn(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = Build();
        root.Transform.LocalPosition = parent?.PointToLocal(position) ?? position;
        root.Transform.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return parent?.Object.AddChild(root) ?? root.Spawn();
    }
}
