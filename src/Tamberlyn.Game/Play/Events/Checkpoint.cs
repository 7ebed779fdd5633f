namespace Tamberlyn.Game.Play.Events;

/// <summary>Numbers the trigger of a route's checkpoint.</summary>
public sealed class Checkpoint : Component
{
    /// <summary>Its index in <see cref="Route.SpawnedCheckpoints"/>.</summary>
    public int ID;
}
