namespace Tamberlyn.Game.Vehicle.Driver;

/// <summary>Hands a figure's bones to physics and takes them back. Their bodies and joints are switched off in between.</summary>
public sealed class Ragdoll : Component
{
    /// <summary>Lets the figure go limp, moving at a velocity.</summary>
    public void Release(Vector3 velocity)
    {
        Switch(true);
        foreach (RigidBody bone in GetAllInChildren<RigidBody>())
        {
            bone.Velocity = velocity;
            bone.AngularVelocity = Vector3.Zero;
        }
    }

    public void Recover() => Switch(false);

    private void Switch(bool limp)
    {
        foreach (Component part in GetAllInChildren<Component>(includeHidden: true).Where(part => part is RigidBody or Joint))
        {
            part.Enabled = limp;
        }
    }
}
