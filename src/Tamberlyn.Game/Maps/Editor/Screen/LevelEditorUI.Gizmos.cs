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

    /// <summary>The screen's bars, windows and hints, which the handles keep clear of.</summary>
    public List<SceneObject> handlesKeepClearOf = [];

    private readonly HandleRoom handleRoom = new();
    private Gizmo[] gizmos = [];
    private Vector2?[] wantedPlaces = [];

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
        wantedPlaces = new Vector2?[gizmos.Length];

        Ring Stamp() => new(levelEditor.stampPosition, default, levelEditor.stampProjector.Transform.Up * levelEditor.stampSize);

        Ring Prop() => Around(levelEditor.PlacedProp!.Transform, circleDrawer.radius);

        Ring Checkpoint() => Around(levelEditor.SelectedCheckpoint!, circleDrawer.radius);

        Ring Mud() => Around(levelEditor.SelectedMudStamp!.stampIndicator!.Transform, levelEditor.SelectedMudStamp.stampSize);
    }

    /// <summary>
    /// A handle stays where it is while it is held, and while its place lies behind the camera; the others go as near their
    /// places as the screen's controls and the handles before them leave room for.
    /// </summary>
    private void PlaceGizmos()
    {
        handleRoom.Begin(handlesKeepClearOf);
        for (int i = 0; i < gizmos.Length; i++)
        {
            (SceneObject control, Func<Ring> ringOf, Vector2 side) = gizmos[i];
            wantedPlaces[i] = null;
            if (!control.Active)
            {
                continue;
            }

            Ring ring = ringOf();
            Vector3 centre = mainCamera.WorldToScreen(ring.Centre);
            Vector3 anchor = mainCamera.WorldToScreen(ring.Centre + ring.Right * side.X + ring.Ahead * side.Y);
            if (anchor.Z > 0f && control.Get<Button>() is not { IsPressed: true })
            {
                Vector2 away = (anchor - centre).AsVector2();
                float lacking = centre.Z > 0f ? MathF.Max(0f, LeastSpread * Canvas.PixelsPerUnit - away.Length()) : 0f;
                wantedPlaces[i] = anchor.AsVector2() + away.Normalized * lacking;
            }
            else
            {
                handleRoom.Take(Footprint(control).Moved(control.Require<Widget>().ScreenPosition));
            }
        }

        for (int i = 0; i < gizmos.Length; i++)
        {
            if (wantedPlaces[i] is { } wanted)
            {
                // A label that has faded out takes no room, but keeps to its place for when it shows again.
                SceneObject control = gizmos[i].Control;
                control.Require<Widget>().ScreenPosition = control.Get<Label>() is { Opacity: <= 0f }
                    ? wanted
                    : handleRoom.Place(wanted, Footprint(control));
            }
        }
    }

    /// <summary>What a handle covers with its caption, around its own place.</summary>
    private static Area Footprint(SceneObject control)
    {
        Widget widget = control.Require<Widget>();
        Area covered = widget.ScreenRect;
        foreach (Transform part in control.Transform.Children)
        {
            if (part.Object.Active && part.Object.Get<Widget>() is { } inner)
            {
                Area rect = inner.ScreenRect;
                covered = new Area(Vector2.Min(covered.Min, rect.Min), Vector2.Max(covered.Max, rect.Max));
            }
        }

        return covered.Moved(-widget.ScreenPosition);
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
