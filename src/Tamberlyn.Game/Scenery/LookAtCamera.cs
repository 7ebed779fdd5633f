namespace Tamberlyn.Game.Scenery;

/// <summary>Keeps a sign's forward axis pointing away from the camera, so that it always shows the same face.</summary>
public sealed class LookAtCamera : Component
{
    private Camera? cam;

    protected override void OnStart() => cam = Camera.Main;

    protected override void OnFrame()
    {
        if (cam.Exists())
        {
            Transform.AimAt(Transform.Position * 2f - cam.Transform.Position);
        }
    }
}
