namespace Tamberlyn.Game.Maps.Editor;

// The camera, which orbits a point on the ground: one finger pans, two turn and zoom, and so does the wheel.
public sealed partial class LevelEditor
{
    // Degrees.
    private const float FirstPitch = 45f;
    private const float LeastPitch = 1f;
    private const float MostPitch = 89f;

    // Shares of the remaining way, per second.
    private const float ZoomEasing = 5f;
    private const float MoveEasing = 8f;

    /// <summary>The pixels of drag that pan by the camera's distance, at a sensitivity of 1.</summary>
    private const float PanPixels = 50f;

    /// <summary>A notch of the wheel changes the distance by about a sixth.</summary>
    private const float WheelZoomRate = 1.8f;

    /// <summary>Metres that the camera keeps above the ground.</summary>
    private const float CameraClearance = 1.5f;

    /// <summary>Beyond the map's edge it climbs by up to this many metres, to stay out of the mountains there.</summary>
    private const float SkylineHeight = 180f;

    public Transform cameraTarget = null!;
    public float minDistance = 5f;
    public float maxDistance = 600f;
    public float moveSensevitity = 0.2f;
    public float rotateSensevitity = 0.2f;
    public float zoomSensevitity = 0.1f;

    // Where the camera is heading.
    public Vector3 cameraTarget_TargetPos;
    public float camXTarget;
    public float camYTarget;
    public float distanceTarget;

    public Camera mainCamera { get; private set; } = null!;

    /// <summary>The yaw, in degrees.</summary>
    public float camX { get; private set; }

    /// <summary>The pitch, in degrees.</summary>
    public float camY { get; private set; }

    public float distance { get; private set; }

    /// <summary>Looks at the middle of the terrain from as far as it can.</summary>
    public void InitializeCamera()
    {
        mainCamera = Camera.Main!;
        cameraTarget.Position = cameraTarget_TargetPos = terrain.Origin + terrain.Size / 2f;
        camY = camYTarget = FirstPitch;
        distance = distanceTarget = maxDistance;
    }

    private void DoCamera()
    {
        if (!movingStamp && !drawingPath)
        {
            SteerCamera(new Vector2(VirtualInput.Axis(EditorControls.DragX), VirtualInput.Axis(EditorControls.DragY)));
        }

        float easing = MoveEasing * Time.Delta;
        distanceTarget = Maths.Clamp(distanceTarget, minDistance, maxDistance);
        distance = Maths.Lerp(distance, distanceTarget, ZoomEasing * Time.Delta);
        camYTarget = Maths.Clamp(camYTarget, LeastPitch, MostPitch);
        cameraTarget_TargetPos = Vector3.Clamp(cameraTarget_TargetPos, terrain.Origin, terrain.Origin + terrain.Size)
            .WithY(terrain.HeightAt(cameraTarget.Position));
        cameraTarget.Position = Vector3.LerpClamped(cameraTarget.Position, cameraTarget_TargetPos, easing);
        (camX, camY) = (Maths.Lerp(camX, camXTarget, easing), Maths.Lerp(camY, camYTarget, easing));

        Vector3 eye = cameraTarget.Position + Quaternion.Euler(camY, camX, 0f) * Vector3.Back * distance;
        float beyondEdge = Vector2.Distance(eye.XZ, Vector2.Clamp(eye.XZ, terrain.Origin.XZ, (terrain.Origin + terrain.Size).XZ));
        float lowest = terrain.HeightAt(eye) + CameraClearance + MathF.Min(beyondEdge, SkylineHeight);
        mainCamera.Transform.Position = eye.WithY(MathF.Max(eye.Y, lowest));
        mainCamera.Transform.AimAt(cameraTarget.Position);
    }

    private void SteerCamera(Vector2 drag)
    {
        distanceTarget *= MathF.Exp(-Mouse.Scroll * WheelZoomRate);
        if (Touches.Count == 2)
        {
            camXTarget += drag.X * rotateSensevitity;
            camYTarget -= drag.Y * rotateSensevitity;
            distanceTarget -= VirtualInput.Axis(EditorControls.Zoom) * zoomSensevitity;
            return;
        }

        Transform view = mainCamera.Transform;
        Vector3 way = view.Right * drag.X + view.Forward.WithY(0f).Normalized * drag.Y;
        cameraTarget_TargetPos -= way * (moveSensevitity * distanceTarget / PanPixels);
    }
}
