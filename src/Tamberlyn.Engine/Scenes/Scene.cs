namespace Tamberlyn.Engine.Scenes;

/// <summary>The top-level objects of one screen or map. While it is being built, none of them gets a callback.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public bool IsLoaded { get; private set; }

    public SceneObject Add(SceneObject root)
    {
        root.Transform.Detach();
        Adopt(root);
        root.RefreshActivity();
        return root;
    }

    /// <summary>Makes an empty top-level object.</summary>
    public SceneObject Create(string name, Vector3 position = default, Vector3 eulerAngles = default) =>
        Add(new SceneObject(name) { Transform = { LocalPosition = position, LocalEulerAngles = eulerAngles } });

    /// <summary>Adds a component on a top-level object of its own, named after its class.</summary>
    public T Add<T>(T component)
        where T : Component => Create(typeof(T).Name).Add(component);

    /// <summary>Every component of a kind in this scene, hidden ones included; also works while it is being built.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        List<T> found = [];
        roots.ForEach(root => root.CollectInChildren(found, includeHidden: true));
        return found;
    }

    internal void Adopt(SceneObject root)
    {
        root.RootOf = this;
        roots.Add(root);
    }

    internal void Release(SceneObject root)
    {
        root.RootOf = null;
        roots.Remove(root);
    }

    internal void Activate()
    {
        IsLoaded = true;
        List<Component>? changed = null;
        foreach (var root in roots)
        {
            root.CollectActivityChanges(ref changed);
        }

        Component.ApplyActivity(changed);
    }

    internal void DestroyAll()
    {
        // Whatever a dying object spawns goes too.
        while (roots.Count > 0)
        {
            roots[0].DestroyNow();
        }
    }
}
