namespace Tamberlyn.Engine.Scenes;

/// <summary>
/// A named node that carries components. A new object is detached: it gets no callbacks and touches no shared state, so
/// trees can be built on any thread. It comes to life when it is spawned, or put under an object of the loaded scene.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private bool active = true;
    private bool dying;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; casts, collisions and cameras select by it.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own flag; see also <see cref="ActiveInScene"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                RefreshActivity();
            }
        }
    }

    /// <summary>In a loaded scene, and active together with all its ancestors.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Scene? Scene => Transform.Root.Object.RootOf;

    internal Scene? RootOf { get; set; }

    /// <summary>Attaches a component. On a live object its first callbacks run at once, so set its fields before.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        component.CreateOnce();
        component.RefreshRunning();
        return component;
    }

    /// <inheritdoc cref="Transform.CreateChild"/>
    public SceneObject CreateChild(string name, Vector3 position = default, Vector3 eulerAngles = default) =>
        Transform.CreateChild(name, position, eulerAngles).Object;

    /// <summary>Puts a detached tree under this object, keeping its local pose.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.Transform.SetParent(Transform);
        return child;
    }

    /// <summary>Brings a detached tree to life at the top of the current scene.</summary>
    public SceneObject Spawn() => Stage.Current.Add(this);

    /// <summary>Lets the object outlive scene changes; it leaves its parent.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null, keepWorldPose: true);
        Stage.Lasting.Add(this);
    }

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
        {
            child.Object.SetLayerOfTree(layer);
        }
    }

    /// <summary>Destroys the tree at the end of the frame, or of the frame in which the scaled delay runs out.</summary>
    public void Destroy(float delay = 0f)
    {
        if (Scene?.IsLoaded == true)
        {
            Stage.Doom(DestroyNow, delay);
        }
        else
        {
            DestroyNow();
        }
    }

    public void DestroyNow()
    {
        if (dying)
        {
            return;
        }

        dying = true;
        RefreshActivity();
        foreach (var component in GetAllInChildren<Component>(includeHidden: true))
        {
            component.Finish();
        }

        MarkDestroyed();
        Transform.Detach();
    }

    public override string ToString() => Transform.Parent is null ? Name : $"{Transform.Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    internal void Reparented()
    {
        var wasActive = ActiveInScene;
        RefreshActivity();
        if (wasActive && ActiveInScene)
        {
            foreach (var component in GetAllInChildren<Component>())
            {
                component.NotifyReparented();
            }
        }
    }

    internal void RefreshActivity()
    {
        List<Component>? changed = null;
        CollectActivityChanges(ref changed);
        Component.ApplyActivity(changed);
    }

    /// <summary>Flips the flags of the whole tree first, so that every callback sees the final state.</summary>
    internal void CollectActivityChanges(ref List<Component>? changed)
    {
        var shown = active && !dying && (Transform.Parent?.Object.ActiveInScene ?? RootOf?.IsLoaded ?? false);
        if (shown == ActiveInScene)
        {
            return;
        }

        ActiveInScene = shown;
        (changed ??= []).AddRange(components);
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].Object.CollectActivityChanges(ref changed);
        }
    }

    private void MarkDestroyed()
    {
        dying = IsDestroyed = true;
        foreach (var child in Transform.Children)
        {
            child.Object.MarkDestroyed();
        }
    }
}
