namespace Tamberlyn.Engine.Scenes;

// Searches are depth first and begin with the object itself, even when it is hidden.
public sealed partial class SceneObject
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>For a component without which the template is broken.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.Object.GetInParents<T>();

    public T? GetInChildren<T>(bool includeHidden = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].Object;
            found = includeHidden || child.Active ? child.GetInChildren<T>(includeHidden) : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeHidden = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeHidden);
        return found;
    }

    /// <summary>Appends to a list that the caller reuses.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeHidden = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].Object;
            if (includeHidden || child.Active)
            {
                child.CollectInChildren(found, includeHidden);
            }
        }
    }

    /// <summary>The object and everything below it, hidden objects included.</summary>
    public IEnumerable<SceneObject> Tree() => Transform.Children.SelectMany(child => child.Object.Tree()).Prepend(this);
}
