namespace Tamberlyn.Game.Play.Cameras;

/// <summary>Keeps its object turned toward a target, while there is one.</summary>
public sealed class CameraLookAt : Component
{
    public Transform? target;

    protected override void OnFrame()
    {
        if (target.Exists())
        {
            Transform.AimAt(target.Position);
        }
    }
}
