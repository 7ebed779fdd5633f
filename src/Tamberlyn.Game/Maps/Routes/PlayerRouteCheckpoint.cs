namespace Tamberlyn.Game.Maps.Routes;

/// <summary>The marker that stands at one checkpoint of a <see cref="PlayerRoute"/>.</summary>
public sealed class PlayerRouteCheckpoint : Component
{
    public int checkpointID;

    /// <summary>What the editor's clicks hit.</summary>
    public SceneObject checkpointTapTarget = null!;

    public void ToggleTapTarget(bool on) => checkpointTapTarget.Active = on;
}

/// <summary>One row of the editor's list of routes.</summary>
public sealed class RouteButton : Component
{
    public Label routeNameText = null!;
}
