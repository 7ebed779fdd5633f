namespace Tamberlyn.Game.Shell.Loading;

/// <summary>For a scene that only leads back to the menu.</summary>
public sealed class LoadMainScene : Component
{
    protected override void OnStart() => Stage.Load(SceneNames.Menu);
}
