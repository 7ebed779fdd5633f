namespace Tamberlyn.Game.Maps.Editor.Screen;

// The handles that follow things in the world, and the circle on which those of a prop or a checkpoint sit.
public sealed partial class LevelEditorUI
{
    /// <summary>Metres from a checkpoint to its handles.</summary>
    private const float CheckpointReach = 20f;

    /// <summary>Canvas units from a thing to its handles, however small it looks, so that they never cover each other.</summary>
    private const float LeastSpread = 62f;

    /// <summary>Metres from which the circle has its set width; it looks equally wide from any other distance.</summary>
    private const float CircleViewDistance = 130f;

    public SceneObject moveStampButton = null!;
    public SceneObject sizeStampButton = null!;
    public SceneObject removeStampButton = null!;
    public SceneObject removePathButton = null!;
    public SceneObject movePropButton = null!;
    public SceneObject sizePropButton = null!;
    public SceneObject removePropButton = null!;
    public SceneObject liftPropButton = null!;
    public SceneObject moveCheckpointButton = null!;
    public SceneObject removeCheckpointButton = null!;
    public SceneObject applyCheckpointButton = null!;
    public SceneObject moveMudStampButton = null!;
    public SceneObject sizeMudStampButton = null!;
    public SceneObject removeMudStampButton = null!;
    public SceneObject applyMudStampButton = null!;

    public float circleDrawerWidth = 0.5f;
    public float circleDrawerBaseRadius = 5f;
    public float circleDrawerMinRadius = 2f;
    public int circleDrawerPoints = 30;
    public Material circleDrawerMaterial = null!;

    private Gizmo[] gizmos = [];

    public CircleDrawer circleDrawer { get; private set; } = null!;

    /// <summary>Around a prop of scale 1, before any fitting.</summary>
    public float currentCircleDrawerRadius => circleDrawerBaseRadius;

    private Camera mainCamera => levelEditor.mainCamera;

    private static Ring Around(Transform thing, float radius) =>
        new(thing.Position, thing.Right.WithY(0f).Normalized * radius, thing.Forward.WithY(0f).Normalized * radius);

    private void CreateCircle() => circleDrawer = Object.CreateChild("CircleDrawer")
        .Add(new CircleDrawer { pointsCount = circleDrawerPoints, mat = circleDrawerMaterial, Enabled = false });

    private void ListGizmos()
    {
        (Vector2 middle, Vector2 right, Vector2 ahead) = (Vector2.Zero, Vector2.UnitX, Vector2.UnitY);
        gizmos =
        [
            new(moveStampButton, Stamp, middle), new(sizeStampButton, Stamp, ahead), new(removeStampButton, Stamp, -ahead),
            new(removePathButton, () => new Ring(levelEditor.lastPathPoint, default, default), middle),
            new(movePropButton, Prop, right), new(sizePropButton, Prop, ahead),
            new(removePropButton, Prop, -ahead), new(liftPropButton, Prop, -right), new(scaleValueText.Object, Prop, middle),
            new(moveCheckpointButton, Checkpoint, right), new(removeCheckpointButton, Checkpoint, -right),
            new(applyCheckpointButton, Checkpoint, ahead),
            new(moveMudStampButton, Mud, right), new(sizeMudStampButton, Mud, ahead),
            new(removeMudStampButton, Mud, -right), new(applyMudStampButton, Mud, -ahead),
        ];

        Ring Stamp() => new(levelEditor.stampPosition, default, levelEditor.stampProjector.Transform.Up * levelEditor.stampSize);

        Ring Prop() => Around(levelEditor.PlacedProp!.Transform, circleDrawer.radius);

        Ring Checkpoint() => Around(levelEditor.SelectedCheckpoint!, circleDrawer.radius);

        Ring Mud() => Around(levelEditor.SelectedMudStamp!.stampIndicator!.Transform, levelEditor.SelectedMudStamp.stampSize);
    }

    /// <summary>A handle stays where it is while it is held, and while its place lies behind the camera.</summary>
    private void PlaceGizmos()
    {
        foreach ((SceneObject control, Func<Ring> ringOf, Vector2 side) in gizmos)
        {
            if (!control.Active || control.Get<Button>() is { IsPressed: true })
            {
                continue;
            }

            Ring ring = ringOf();
            Vector3 centre = mainCamera.WorldToScreen(ring.Centre);
            Vector3 anchor = mainCamera.WorldToScreen(ring.Centre + ring.Right * side.X + ring.Ahead * side.Y);
            if (anchor.Z > 0f)
            {
                Vector2 away = (anchor - centre).AsVector2();
                float lacking = centre.Z > 0f ? MathF.Max(0f, LeastSpread * Canvas.PixelsPerUnit - away.Length()) : 0f;
                control.Require<Widget>().ScreenPosition = anchor.AsVector2() + away.Normalized * lacking;
            }
        }
    }

    private void UpdateCircleDrawer()
    {
        (Transform? target, float wanted) = levelEditor.PlacedProp is { } prop
            ? (prop.Transform, currentCircleDrawerRadius * prop.Transform.LocalScale.X * prop.circleDrawerSizeMultiplier)
            : (levelEditor.SelectedCheckpoint, CheckpointReach);
        circleDrawer.Enabled = target is not null;
        if (target is null)
        {
            return;
        }

        circleDrawer.Transform.Position = target.Position;
        circleDrawer.width =
            circleDrawerWidth * Vector3.Distance(mainCamera.Transform.Position, target.Position) / CircleViewDistance;
        if (CircleFit.Radius(mainCamera, target, wanted) is { } radius)
        {
            circleDrawer.radius = MathF.Max(radius, circleDrawerMinRadius);
        }
    }

    /// <summary>A thing's place, and the level ways from there to its right and its front handle.</summary>
    private readonly record struct Ring(Vector3 Centre, Vector3 Right, Vector3 Ahead);

    private readonly record struct Gizmo(SceneObject Control, Func<Ring> Ring, Vector2 Side);
}
