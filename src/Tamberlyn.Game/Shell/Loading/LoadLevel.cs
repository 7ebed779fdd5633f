namespace Tamberlyn.Game.Shell.Loading;

/// <summary>Holds the first scene for a while, and then goes on to the loading scene.</summary>
public sealed class LoadLevel : Component
{
    public const float Seconds = 7f;

    protected override void OnStart() => CallAfter(Seconds, () => Stage.Load(SceneNames.Loading));
}
