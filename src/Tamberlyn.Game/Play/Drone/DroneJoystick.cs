using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Drone;

/// <summary>The on-screen stick that flies the drone. It sits on the pad; the two axes follow its knob.</summary>
public sealed class DroneJoystick : WidgetPart
{
    private const float ReturnRate = 10;

    public Widget knob = null!;

    /// <summary>How far the knob travels, in percent of the screen's width.</summary>
    public int MovementRange = 5;

    public string horizontalAxisName = DriveControls.Steering;
    public string verticalAxisName = DriveControls.Pedal;
    public float AxisMultiplier = 1;

    public static DroneJoystick? Instance { get => field.OrNull(); private set; }

    public bool dragging { get; private set; }

    /// <summary>The knob's offset as a share of its range.</summary>
    public Vector2 delta { get; private set; }

    private float relativeMovementRange => Display.Width * MovementRange * 0.01f;

    private Vector2 m_StartPos => Widget.ScreenRect.Center;

    protected override void OnCreate()
    {
        Instance = this;
        PointerArea pad = Require<PointerArea>();
        pad.Pressed += Drag;
        pad.Dragged += Drag;
        pad.Released += _ => dragging = false;
    }

    protected override void OnFrame()
    {
        if (!dragging)
        {
            delta = Vector2.Lerp(delta, Vector2.Zero, MathF.Min(1, ReturnRate * Time.Delta));
        }

        knob.ScreenPosition = m_StartPos + delta * relativeMovementRange;
        VirtualInput.SetAxis(horizontalAxisName, delta.X * AxisMultiplier);
        VirtualInput.SetAxis(verticalAxisName, delta.Y * AxisMultiplier);
    }

    protected override void OnDisable()
    {
        (dragging, delta) = (false, Vector2.Zero);
        VirtualInput.RemoveAxis(horizontalAxisName);
        VirtualInput.RemoveAxis(verticalAxisName);
    }

    private void Drag(PointerEvent pointer) =>
        (dragging, delta) = (true, ((pointer.Position - m_StartPos) / relativeMovementRange).LimitLength(1));
}
