namespace Tamberlyn.Game.Maps.Props;

/// <summary>A prop that only the editor shows, such as a spawn point, with a label that faces the camera.</summary>
public sealed class SystemProp : Prop
{
    public Transform? text;
    public SceneObject? visualElementsParent;

    public static Camera? mainCamera => Camera.Main;

    public void RemoveEditorGizmos() => visualElementsParent?.Destroy();

    protected override void OnFrame()
    {
        if (text is { Object.IsDestroyed: false } && mainCamera is { } camera)
        {
            text.Rotation = Quaternion.Aim(text.Position - camera.Transform.Position);
        }
    }
}
