namespace Tamberlyn.Game.Play.Cameras;

/// <summary>The views of a <see cref="CameraController"/>.</summary>
public enum CameraMode
{
    Free,
    Follow,
    Side,
    FirstPerson,
    Ragdoll,
    WinchTargetSelection,
    Photo,
    Cinematic,
    DroneFollow,
    DroneLook,
}
