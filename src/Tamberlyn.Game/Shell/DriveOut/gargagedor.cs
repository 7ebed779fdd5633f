using Tamberlyn.Game.Shell.Extras;

namespace Tamberlyn.Game.Shell.DriveOut;

/// <summary>Opens the garage door, and from then on keeps the camera on its object from orbiting.</summary>
public sealed class gargagedor : Component
{
    public SceneObject door = null!;

    public void openDoor()
    {
        door.Require<MoveObject>().Enabled = true;
        Get<CameraRotate>()?.Enabled = false;
    }
}
