/*
 * Orbits a camera around a target. Dragging and SetPos change only the goals xDeg, yDeg and
 * desiredDistance; the late frame step then wraps and clamps them and eases the real rotation and
 * distance towards them. The target's position is read anew on each late frame, so a moving target
 * is followed.
 */
namespace Tamberlyn.Game.Shell.DriveOut;

/// <summary>A camera that the player drags around a target.</summary>
public sealed class CameraRotate : Component
{
    /// <summary>Stands in for the frame time, in seconds.</summary>
    private const float Tick = 0.02f;

    /// <summary>The pointer axis for a pixel of movement.</summary>
    private const float AxisPerPixel = 0.1f;

    private const int SwingFrames = 20;

    public Transform? targetObject;
    public Vector3 targetOffset;
    public float averageDistance = 5f, maxDistance = 20f, minDistance = 0.6f;
    public float xSpeed = 200f, ySpeed = 200f;
    public int yMinLimit = -80, yMaxLimit = 80;
    public float zoomDampening = 5f;

    // The orbit's yaw and pitch.
    public float xDeg, yDeg;

    private float currentDistance;
    private float desiredDistance;

    public static CameraRotate? instance { get => field.OrNull(); private set; }

    public bool isDragging { get; private set; }

    public void OnBeginDrag() => isDragging = true;

    public void OnEndrag() => isDragging = false;

    /// <summary>Swings to a yaw, a pitch and a distance in equal steps.</summary>
    public IEnumerable<Wait> SetPos(float x, float y, float dd)
    {
        // Each value gets a twentieth of its own gap, so all three arrive together: a yaw from 0
        // to 90 moves 4.5 degrees a frame. The yaw does not take the short way round, so 350 to 10
        // turns back through 340 degrees.
        Vector3 step = Vector3.Abs(new Vector3(x - xDeg, y - yDeg, dd - desiredDistance)) / SwingFrames;
        for (int frame = 0; frame < SwingFrames; frame++)
        {
            xDeg = Maths.MoveToward(xDeg, x, step.X);
            yDeg = Maths.MoveToward(yDeg, y, step.Y);
            desiredDistance = Maths.MoveToward(desiredDistance, dd, step.Z);
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        // Without a target, one is made straight ahead at averageDistance, because the late frame
        // step reads its position unchecked.
        targetObject ??= Stage.Current.Create("Cam Target", Transform.Position + Transform.Forward * averageDistance).Transform;
        isDragging = false;
        currentDistance = desiredDistance = averageDistance;
    }

    protected override void OnLateFrame()
    {
        if (isDragging)
        {
            // At a speed of 200, a drag of 10 pixels turns the goal by 10 * 0.1 * 200 * 0.02 = 4
            // degrees.
            xDeg += Mouse.Delta.X * AxisPerPixel * xSpeed * Tick;
            yDeg -= Mouse.Delta.Y * AxisPerPixel * ySpeed * Tick;
        }

        xDeg %= 360f;
        yDeg = Maths.Clamp(yDeg % 360f, yMinLimit, yMaxLimit);
        float easing = zoomDampening * Tick;
        // With a dampening of 5 the easing is 0.1, so a frame closes a tenth of the turn during a
        // drag and a fifth otherwise.
        Quaternion rotation =
            Quaternion.LerpClamped(Transform.Rotation, Quaternion.Euler(yDeg, xDeg, 0f), isDragging ? easing : 2f * easing);
        desiredDistance = Maths.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance = Maths.Lerp(currentDistance, desiredDistance, easing);
        // The offset is subtracted along with the view direction and is not rotated, so a positive
        // Y lowers the camera.
        Transform.SetPose(targetObject!.Position - (rotation * Vector3.Forward * currentDistance + targetOffset), rotation);
    }
}
