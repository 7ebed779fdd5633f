namespace Tamberlyn.Game.Play.Cameras;

/// <summary>Keeps its object turned toward another object.</summary>
public sealed class CameraMove : Component
{
    public SceneObject target = null!;

    /// <summary>Has no effect.</summary>
    public int speed;

    protected override void OnFrame() => Transform.AimAt(target.Transform.Position);
}
