namespace Tamberlyn.Game.Play.Drone;

/// <summary>The component of the player's vehicle that tells a room about the drone.</summary>
public interface IDroneRelay
{
    /// <summary>Has the others make a copy of the drone of this number.</summary>
    void SpawnDrone(int number);

    void SendDroneModeChanged(bool flying);
}
