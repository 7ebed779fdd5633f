using System.Collections.Concurrent;

namespace Tamberlyn.Engine.Scenes;

/// <summary>The scenes by name, the one that is running, and the objects that outlive it.</summary>
public static class Stage
{
    private static readonly ConcurrentDictionary<string, Action<Scene>> Builders = [];
    private static readonly List<(Action Destroy, double Due)> Doomed = [];
    private static SceneLoad? pending;

    /// <summary>Raised after the new scene's creation callbacks and before its starts.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static Scene Current { get; private set; } = Empty("");

    public static IEnumerable<string> SceneNames => Builders.Keys.Order();

    /// <summary>A scene has been asked for and has not taken over yet.</summary>
    public static bool IsLoading => pending is not null;

    /// <summary>
    /// Whether background loads use a worker thread. The window turns it on; without it they build inside the call,
    /// so that a run takes the same number of frames every time.
    /// </summary>
    public static bool BuildOnWorker { get; set; }

    internal static Scene Lasting { get; } = Empty("Lasting");

    /// <summary>The builder may run on a worker thread: it must only make objects, and leave the running scene alone.</summary>
    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static bool Has(string name) => Builders.ContainsKey(name);

    /// <summary>Builds the scene now and switches to it at the start of the next frame. A later load replaces this one.</summary>
    public static void Load(string name) => pending = Begin(name, onWorker: false);

    /// <summary>Builds the scene while the current one goes on, then switches as soon as the load allows it.</summary>
    public static SceneLoad LoadInBackground(string name) => pending = Begin(name, BuildOnWorker);

    /// <summary>Switches inside the call, and throws when the scene cannot be built. Only for use between frames.</summary>
    public static void LoadNow(string name)
    {
        var load = Begin(name, onWorker: false);
        load.Building.GetAwaiter().GetResult();
        SwitchTo(load.Scene);
    }

    public static T? Find<T>(bool includeHidden = false)
        where T : class => FindAll<T>(includeHidden).FirstOrDefault();

    /// <summary>Walks every object, so it is not for use in each frame.</summary>
    public static List<T> FindAll<T>(bool includeHidden = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Roots().Where(root => includeHidden || root.Active))
        {
            root.CollectInChildren(found, includeHidden);
        }

        return found;
    }

    public static SceneObject? FindObject(string name, bool includeHidden = false) =>
        Objects().FirstOrDefault(candidate => candidate.Name == name && (includeHidden || candidate.ActiveInScene));

    public static List<SceneObject> FindTagged(string tag) =>
        [.. Objects().Where(candidate => candidate.Tag == tag && candidate.ActiveInScene)];

    internal static void SwitchWhenReady()
    {
        if (pending is not { Building.IsCompleted: true, AllowActivation: true } load)
        {
            return;
        }

        if (load.Building.Exception is { } failure)
        {
            pending = null;
            Log.Error(failure.GetBaseException(), $"The scene \"{load.Scene.Name}\" could not be built");
            return;
        }

        SwitchTo(load.Scene);
    }

    internal static void Doom(Action destroy, float delay) => Doomed.Add((destroy, Time.ExactNow + delay));

    internal static void DestroyDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            var (destroy, due) = Doomed[i];
            if (due <= Time.ExactNow + Time.Slack)
            {
                Doomed.RemoveAt(i--);
                destroy();
            }
        }
    }

    internal static void Clear()
    {
        Current.DestroyAll();
        Lasting.DestroyAll();
        Current.DestroyAll();
        Current = Empty("");
        pending = null;
        SceneLoaded = null;
        Doomed.Clear();
        Callbacks.RunStarts();
        Callbacks.DropStopped();
    }

    private static SceneLoad Begin(string name, bool onWorker)
    {
        var scene = new Scene(name);
        var building = new Task(() =>
        {
            var build = Builders.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\".");
            build(scene);
        });
        if (onWorker)
        {
            building.Start();
        }
        else
        {
            building.RunSynchronously();
        }

        return new SceneLoad(scene, building);
    }

    private static void SwitchTo(Scene scene)
    {
        pending = null;
        Current.DestroyAll();
        Callbacks.DropStopped();

        // Scratch lists would keep the old scene in memory until they are next used.
        Arrangement.Widgets.Clear();
        Physics.Simulation.Simulator.ForgetLastSearches();
        Current = scene;
        InputQueue.SceneSwitched();
        scene.Activate();
        SceneLoaded?.Invoke(scene);
    }

    private static IEnumerable<SceneObject> Roots() => Current.Roots.Concat(Lasting.Roots);

    private static IEnumerable<SceneObject> Objects() => Roots().SelectMany(root => root.Tree());

    private static Scene Empty(string name)
    {
        var scene = new Scene(name);
        scene.Activate();
        return scene;
    }
}
