namespace Tamberlyn.Game.Play.Missions.Dressing;

/// <summary>Switches on a map's surroundings as the scene is created.</summary>
public sealed class EnvManager : Component
{
    public SceneObject[] EnvsList = [];

    protected override void OnCreate() => Array.ForEach(EnvsList, environment => environment.Active = true);
}

/// <summary>Notes in the log that its trigger has come to life.</summary>
public sealed class Trigger : Component
{
    protected override void OnStart() => Log.Info("Triggerssrtrt");
}
