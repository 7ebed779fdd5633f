namespace Tamberlyn.Game.Play.Missions.Dressing;

/// <summary>Fits vehicles with the effects of a wreck.</summary>
public sealed class myContext(SceneObject[] cars, Template explodeparticles, Template fireparticles)
{
    /// <summary>Gives each vehicle an explosion and a fire, as children at its origin.</summary>
    public (SceneObject Explosion, SceneObject Fire)[] DoSomething() =>
        [.. cars.Select(car => (explodeparticles.Spawn(car.Transform), fireparticles.Spawn(car.Transform)))];
}
