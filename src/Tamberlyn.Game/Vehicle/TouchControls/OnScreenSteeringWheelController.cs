namespace Tamberlyn.Game.Vehicle.TouchControls;

/// <summary>The HUD's steering wheel: dragged around its centre it steers, and let go it returns at a steady speed.</summary>
public sealed class OnScreenSteeringWheelController : WidgetPart
{
    /// <summary>Nearer to the centre than this, a finger's angle means nothing.</summary>
    private const float DeadZonePixels = 20;

    /// <summary>The degrees that mean full lock.</summary>
    public float maximumSteeringAngle = 200;

    /// <summary>Degrees a second.</summary>
    public float wheelReleasedSpeed = 200;

    private VirtualAxis m_SteerAxis = null!;
    private Vector2 centerPoint;
    private float wheelPrevAngle;

    /// <summary>Degrees clockwise.</summary>
    public float wheelAngle { get; private set; }

    public bool wheelBeingHeld { get; private set; }

    public Widget rect => Widget;

    public float GetClampedValue() => wheelAngle / maximumSteeringAngle;

    public void PressEvent(PointerEvent pointer)
    {
        // The window may have been resized since the last press.
        UpdateRect();
        wheelBeingHeld = true;
        wheelPrevAngle = AngleFromTop(pointer.Position);
    }

    public void DragEvent(PointerEvent pointer)
    {
        float angle = AngleFromTop(pointer.Position);
        if (Vector2.Distance(pointer.Position, centerPoint) > DeadZonePixels)
        {
            wheelAngle += (angle - wheelPrevAngle) * (pointer.Position.X > centerPoint.X ? 1 : -1);
        }

        wheelAngle = Maths.Clamp(wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
        wheelPrevAngle = angle;
    }

    public void ReleaseEvent(PointerEvent pointer)
    {
        DragEvent(pointer);
        wheelBeingHeld = false;
    }

    protected override void OnStart()
    {
        InitEventsSystem();
        UpdateRect();
    }

    protected override void OnEnable() => m_SteerAxis = VirtualInput.RegisterAxis(DriveControls.Steering);

    protected override void OnDisable()
    {
        // Hidden under the finger, it hears no release.
        wheelBeingHeld = false;
        VirtualInput.RemoveAxis(DriveControls.Steering);
    }

    protected override void OnFrame()
    {
        if (!wheelBeingHeld)
        {
            wheelAngle = Maths.MoveToward(wheelAngle, 0, wheelReleasedSpeed * Time.Delta);
        }

        rect.Rotation = -wheelAngle;
        m_SteerAxis.Value = GetClampedValue();
    }

    private void InitEventsSystem()
    {
        PointerArea area = Get<PointerArea>() ?? Object.Add(new PointerArea());
        area.Pressed += PressEvent;
        area.Dragged += DragEvent;
        area.Released += ReleaseEvent;
    }

    private void UpdateRect() => centerPoint = rect.ScreenRect.Center;

    private float AngleFromTop(Vector2 finger) =>
        MathF.Atan2(MathF.Abs(finger.X - centerPoint.X), finger.Y - centerPoint.Y) * Maths.RadToDeg;
}
