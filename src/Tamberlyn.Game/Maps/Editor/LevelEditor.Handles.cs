using Tamberlyn.Game.Maps.Routes;

namespace Tamberlyn.Game.Maps.Editor;

// The on-screen handles, which reach the editor as virtual buttons. Some act when they are let go; the others are dragged.
public sealed partial class LevelEditor
{
    public Widget movingButton = null!;
    public Widget sizingButton = null!;
    public Widget movingPropButton = null!;
    public Widget sizingPropButton = null!;
    public Widget liftingPropButton = null!;
    public Widget movingCheckpointButton = null!;
    public Widget movingMudStampButton = null!;
    public Widget sizingMudStampButton = null!;

    /// <summary>The one finger is down on the touch pad.</summary>
    public bool draggingScreen;

    private readonly List<CastHit> hits = [];
    private (string Button, Action Act)[] releases = [];
    private Drag[] drags = [];
    private Vector2 lastTouchPos;
    private Vector3? lastRaycastPos;

    public bool movingStamp => VirtualInput.IsHeld(EditorControls.MoveStamp);

    public bool drawingPath => draggingScreen && pathState == PathState.Drawing;

    private static Vector2? Finger => Touches.Count == 1 ? Touches.Get(0).Position : null;

    private void ListHandles()
    {
        releases =
        [
            (EditorControls.RemoveStamp, RemoveStamp),
            (EditorControls.RemovePath, RemovePath),
            (EditorControls.MoveProp, SettleProp),
            (EditorControls.ApplyCheckpoint, ApplyCheckpoint),
            (EditorControls.RemoveCheckpoint, RemoveCheckpoint),
            (EditorControls.RemoveMudStamp, RemoveMudStamp),
            (EditorControls.ApplyMudStamp, ApplyMudStamp),
        ];
        drags =
        [
            new(EditorControls.MoveProp, movingPropButton, GroundUnder, MoveProp),
            new(EditorControls.SizeProp, sizingPropButton, GroundUnder, SizeProp, BeginSizingProp),
            new(EditorControls.MoveStamp, movingButton, GroundUnder, MoveStamp),
            new(EditorControls.SizeStamp, sizingButton, GroundUnder, SizeStamp, BeginSizingStamp),
            new(EditorControls.LiftProp, liftingPropButton, finger => new Vector3(finger, 0f), LiftProp),
            new(EditorControls.MoveCheckpoint, movingCheckpointButton, SceneryUnder, MoveCheckpoint, Frame: RenameDraggedRoute),
            new(EditorControls.MoveMudStamp, movingMudStampButton, GroundUnder, MoveMudStamp),
            new(EditorControls.SizeMudStamp, sizingMudStampButton, GroundUnder, SizeMudStamp, BeginSizingMudStamp),
        ];
    }

    private void DoInput()
    {
        foreach (Drag drag in drags)
        {
            if (VirtualInput.WasPressed(drag.Button))
            {
                (lastTouchPos, lastRaycastPos) = (Finger ?? lastTouchPos, null);
                drag.Begin?.Invoke();
            }
        }

        foreach ((string button, Action act) in releases)
        {
            if (VirtualInput.WasReleased(button))
            {
                act();
            }
        }
    }

    private void DoDrags()
    {
        foreach (Drag drag in drags)
        {
            if (!VirtualInput.IsHeld(drag.Button) || Finger is not { } finger)
            {
                continue;
            }

            drag.Handle.ScreenPosition += finger - lastTouchPos;
            lastTouchPos = finger;
            drag.Frame?.Invoke();
            if (drag.PointUnder(finger) is { } point)
            {
                drag.Move(point - (lastRaycastPos ?? point));
                lastRaycastPos = point;
            }
        }
    }

    private Vector3? GroundUnder(Vector2 screen) =>
        terCollider.RayCast(mainCamera.ScreenToRay(screen), out CastHit hit) ? hit.Point : null;

    /// <summary>The nearest solid thing that is no part of a route.</summary>
    private Vector3? SceneryUnder(Vector2 screen)
    {
        foreach (CastHit hit in AllUnder(screen, triggers: false))
        {
            if (hit.Collider.GetInParents<PlayerRoute>() is null)
            {
                return hit.Point;
            }
        }

        return null;
    }

    /// <summary>Nearest first, in a list that the next call reuses.</summary>
    private List<CastHit> AllUnder(Vector2 screen, bool triggers = true)
    {
        Ray ray = mainCamera.ScreenToRay(screen);
        return PhysicsWorld.RayCastAll(ray.Origin, ray.Direction, hits, triggers: triggers);
    }

    /// <summary>
    /// While its button is held, a handle follows the finger, and its tool gets the way that the point under it moved.
    /// </summary>
    /// <param name="Frame">Runs in every frame of the drag with one finger down, whether or not anything is under it.</param>
    private sealed record Drag(
        string Button,
        Widget Handle,
        Func<Vector2, Vector3?> PointUnder,
        Action<Vector3> Move,
        Action? Begin = null,
        Action? Frame = null);
}
