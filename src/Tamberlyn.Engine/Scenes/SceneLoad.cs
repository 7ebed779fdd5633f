namespace Tamberlyn.Engine.Scenes;

/// <summary>A scene on its way in; see <see cref="Stage.LoadInBackground"/>.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is built and waits for its activation.</summary>
    public const float Built = 0.9f;

    private const float TypicalBuildSeconds = 1f;

    private readonly float startedAt = Time.RealNow;

    internal SceneLoad(Scene scene, Task building)
    {
        Scene = scene;
        Building = building;
    }

    /// <summary>While false, the built scene waits and the current one goes on.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Scene.IsLoaded;

    /// <summary>Creeps toward <see cref="Built"/> while building, and is 1 once the scene is active.</summary>
    public float Progress
    {
        get
        {
            var waited = Time.RealNow - startedAt;
            return IsDone ? 1f : Building.IsCompleted ? Built : Built * waited / (waited + TypicalBuildSeconds);
        }
    }

    internal Scene Scene { get; }

    internal Task Building { get; }
}
