namespace Tamberlyn.Game.Shell.DriveOut;

/// <summary>Ends the drive when the vehicle reaches it: parks the vehicle and starts the camera's last move.</summary>
public sealed class cameratrigger : Component
{
    private const float ParticleDelay = 3f;

    public SceneObject _camera = null!;
    public PathFollower _follower = null!;
    public vehicleLoadforcutscene _vehicleLoadforcutscene = null!;
    public SceneObject particles = null!;

    protected override void OnStart() => CallAfter(ParticleDelay, () => particles.Active = true);

    protected override void OnTriggerEnter(Collider other)
    {
        vehicleLoadforcutscene loader = _vehicleLoadforcutscene;
        _camera.Require<SceneAnimation>().Enabled = true;
        loader.Halt();
        loader.PlayerCar.Transform.SetPose(loader.CutscenePos.Position, loader.CutscenePos.Rotation);
        _follower.Object.Active = Object.Active = false;
    }
}
