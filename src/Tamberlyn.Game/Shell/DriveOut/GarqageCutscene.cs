/*
 * Two callbacks for animation events: one turns on a sound object, the other starts the path
 * follower and particles, hands the vehicle's body back to physics and lets its wheels spin.
 */
namespace Tamberlyn.Game.Shell.DriveOut;

/// <summary>The events of the drive-out's opening animation.</summary>
public sealed class GarqageCutscene : Component
{
    public vehicleLoadforcutscene loader = null!;
    public SceneObject particles = null!;
    public SceneObject peoplesound = null!;

    public void BGSound() => peoplesound.Active = true;

    public void afterdooropen()
    {
        loader.pathFollower.Object.Active = particles.Active = true;
        loader.tireRotation = loader.Body.IsKinematic = false;
    }
}
