/*
 * Keeps one list per recurring callback, holding the components whose class overrides it, so that
 * a pass skips the rest. Enlist takes each component that begins to run, queues it for OnStart if
 * needed and offers it to the three lists. Run empties that shared queue before it calls its list.
 * Stopped components stay listed until a compaction.
 */
using System.Reflection;

namespace Tamberlyn.Engine.Scenes;

/// <summary>The running components that override one recurring callback, in the order in which they were enabled.</summary>
internal sealed class Callbacks(string method, int bit, Action<Component> callback)
{
    public static readonly Callbacks PhysicsStep = new(nameof(Component.OnPhysicsStep), 1, static c => c.OnPhysicsStep());
    public static readonly Callbacks Frame = new(nameof(Component.OnFrame), 2, static c => c.OnFrame());
    public static readonly Callbacks LateFrame = new(nameof(Component.OnLateFrame), 4, static c => c.OnLateFrame());

    private static readonly Queue<Component> Unstarted = [];

    private readonly Dictionary<Type, bool> overriddenBy = [];
    private readonly List<Component> listed = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            Unstarted.Enqueue(component);
        }

        PhysicsStep.Add(component);
        Frame.Add(component);
        LateFrame.Add(component);
    }

    public static void RunStarts()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            // A component toggled before its start can be queued twice; HasStarted lets one entry
            // through. A stopped one is skipped and queued again when next enabled.
            if (component is { IsRunning: true, HasStarted: false })
            {
                component.HasStarted = true;
                component.Call(static c => c.OnStart());
            }
        }
    }

    /// <summary>Lets go of the components that no longer run; a paused game would otherwise hold on to old scenes.</summary>
    public static void DropStopped()
    {
        PhysicsStep.Compact();
        Frame.Compact();
        LateFrame.Compact();
    }

    public void Run()
    {
        RunStarts();
        var anyStopped = false;
        // The count is fixed first, so components listed during the pass wait for the next one.
        for (int i = 0, count = listed.Count; i < count; i++)
        {
            var component = listed[i];
            anyStopped |= !component.IsRunning;
            if (component is { IsRunning: true, HasStarted: true })
            {
                component.Call(callback);
            }
        }

        if (anyStopped)
        {
            Compact();
        }
    }

    private void Add(Component component)
    {
        var type = component.GetType();
        if (!overriddenBy.TryGetValue(type, out var overridden))
        {
            var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // Still declared by Component means not overridden; the answer is kept per type to
            // spare the reflection.
            overriddenBy[type] = overridden = found?.DeclaringType != typeof(Component);
        }

        // A component that stops and resumes before a compaction is still listed, and the bit
        // prevents a second entry.
        if (overridden && (component.ListedIn & bit) == 0)
        {
            component.ListedIn |= bit;
            listed.Add(component);
        }
    }

    private void Compact()
    {
        // Survivors move forward in order: with A, stopped B and C, C goes to index 1 and
        // RemoveRange(2, 1) cuts the tail.
        var kept = 0;
        for (var i = 0; i < listed.Count; i++)
        {
            if (listed[i].IsRunning)
            {
                listed[kept++] = listed[i];
            }
            else
            {
                // Were the bit left set, Add would refuse the component when it runs again.
                listed[i].ListedIn &= ~bit;
            }
        }

        listed.RemoveRange(kept, listed.Count - kept);
    }
}
