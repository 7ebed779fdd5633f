namespace Tamberlyn.Engine.Scenes;

/// <summary>One behaviour of a <see cref="SceneObject"/>. An exception in a callback is logged and the frame goes on.</summary>
public abstract partial class Component
{
    private bool created;

    public SceneObject Object { get; private set; } = null!;

    public Transform Transform { get; private set; } = null!;

    /// <summary>The component's own flag; see also <see cref="IsRunning"/>.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>
    /// Between <see cref="OnEnable"/> and <see cref="OnDisable"/>: enabled, on an object that is active in the scene.
    /// </summary>
    public bool IsRunning { get; private set; }

    /// <summary>Like <see cref="IsRunning"/>, and already true while the tree's creation callbacks run.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && Object is { ActiveInScene: true };

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>One bit for each callback list that holds this component.</summary>
    internal int ListedIn { get; set; }

    public T? Get<T>()
        where T : class => Object.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>()
        where T : class => Object.Require<T>();

    public T? GetInParents<T>()
        where T : class => Object.GetInParents<T>();

    public T? GetInChildren<T>(bool includeHidden = false)
        where T : class => Object.GetInChildren<T>(includeHidden);

    public List<T> GetAllInChildren<T>(bool includeHidden = false)
        where T : class => Object.GetAllInChildren<T>(includeHidden);

    /// <summary>Takes this component off its object at the end of the frame. The object stays.</summary>
    public void Remove()
    {
        if (created)
        {
            Stage.Doom(RemoveNow, 0f);
        }
        else
        {
            RemoveNow();
        }
    }

    public void RemoveNow()
    {
        Finish();
        Object.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {Object}";

    /// <summary>Once, when the object is first shown, enabled or not. A tree's creations all precede its enablings.</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, before the component's first frame or step, and after every creation in its scene.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    /// <summary>The object or one of its ancestors got another parent while this component was running.</summary>
    protected internal virtual void OnReparented()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that got its <see cref="OnCreate"/>.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    internal static void ApplyActivity(List<Component>? changed)
    {
        changed?.ForEach(static component => component.CreateOnce());
        changed?.ForEach(static component => component.RefreshRunning());
    }

    internal void Attach(SceneObject owner)
    {
        if (Object is not null)
        {
            throw new InvalidOperationException($"{this} is already attached.");
        }

        Object = owner;
        Transform = owner.Transform;
    }

    internal void CreateOnce()
    {
        if (!created && !IsDestroyed && Object.ActiveInScene)
        {
            created = true;
            Call(static component => component.OnCreate());
        }
    }

    internal void RefreshRunning()
    {
        if (hasScheduled && !Object.ActiveInScene)
        {
            StopRoutines();
        }

        var run = created && IsActiveAndEnabled;
        if (run == IsRunning)
        {
            return;
        }

        IsRunning = run;
        if (run)
        {
            Callbacks.Enlist(this);
            Call(static component => component.OnEnable());
        }
        else
        {
            Call(static component => component.OnDisable());
        }
    }

    internal void NotifyReparented()
    {
        if (IsRunning)
        {
            Call(static component => component.OnReparented());
        }
    }

    internal void Finish()
    {
        if (IsDestroyed)
        {
            return;
        }

        Enabled = false;
        if (created)
        {
            created = false;
            Call(static component => component.OnDestroy());
        }

        IsDestroyed = true;
        StaticHolders.Release(this);
        if (hasScheduled)
        {
            StopRoutines();
            CancelCalls();
        }
    }

    internal void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Error(exception, $"{this} failed");
        }
    }
}
