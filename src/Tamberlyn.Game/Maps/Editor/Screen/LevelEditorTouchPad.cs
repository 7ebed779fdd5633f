namespace Tamberlyn.Game.Maps.Editor.Screen;

/// <summary>
/// The area behind the editor's controls. It turns drags into the camera's axes and reports every lift of the one finger as a
/// tap. The right and middle buttons are two fingers, and never tap.
/// </summary>
public sealed class LevelEditorTouchPad : Component
{
    private const float TapPixels = 20f;
    private const float DoubleTapSeconds = 0.5f;
    private const float ZoomPerPixel = 3f;

    private static readonly string[] Axes = [EditorControls.DragX, EditorControls.DragY, EditorControls.Zoom];

    private LevelEditor levelEditor = null!;
    private Vector2 lastTapPos;
    private float lastTapTime = float.NegativeInfinity;

    protected override void OnStart()
    {
        levelEditor = LevelEditor.Instance!;
        PointerArea area = Require<PointerArea>();
        area.AnyButton = true;
        area.Pressed += data => levelEditor.draggingScreen = data.Button == MouseButton.Left;
        area.Dragged += _ => FollowFingers();
        area.Released += OnPointerUp;
    }

    // A movement counts for one frame.
    protected override void OnLateFrame() => UpdateAxes(Vector2.Zero, 0f);

    protected override void OnDestroy() => Array.ForEach(Axes, VirtualInput.RemoveAxis);

    private static void UpdateAxes(Vector2 drag, float zoom)
    {
        VirtualInput.SetAxis(EditorControls.DragX, drag.X);
        VirtualInput.SetAxis(EditorControls.DragY, drag.Y);
        VirtualInput.SetAxis(EditorControls.Zoom, zoom);
    }

    private static void FollowFingers()
    {
        if (Touches.Count > 0)
        {
            (Touch first, Touch last) = (Touches.Get(0), Touches.Get(Touches.Count - 1));
            Vector2 apart = last.Position - first.Position;
            float spread = apart.Length() - (apart - last.Delta + first.Delta).Length();
            UpdateAxes((first.Delta + last.Delta) / 2f, spread * ZoomPerPixel);
        }
    }

    private void OnPointerUp(PointerEvent data)
    {
        levelEditor.draggingScreen = false;

        // A press also ends when the pad is hidden under it.
        if (data.Button != MouseButton.Left || !Object.ActiveInScene)
        {
            return;
        }

        bool doubleTap = Vector2.Distance(data.Position, lastTapPos) < TapPixels && Time.RealNow - lastTapTime < DoubleTapSeconds;
        (lastTapPos, lastTapTime) = (data.Position, doubleTap ? float.NegativeInfinity : Time.RealNow);
        levelEditor.OnTouchTap(data.Position, Vector2.Distance(data.Position, data.PressPosition) > TapPixels, doubleTap);
    }
}
