using Tamberlyn.Game.Play.Cameras;

namespace Tamberlyn.Game.Play;

/// <summary>Tells a click on the scenery from a swipe of the camera and from a click on a control.</summary>
public sealed class WorldTap
{
    /// <summary>Pixels that a hand may slip during a click.</summary>
    private const float Slack = 6;

    private Vector2? pressedAt;

    public bool TouchMoved { get; private set; }

    /// <summary>Call once a frame. True when a tap has just ended, with the main camera's ray through it.</summary>
    public bool Ended(out Ray ray)
    {
        ray = default;
        if (VirtualInput.WasPressed(CameraController.SwipeButton))
        {
            (pressedAt, TouchMoved) = (Touches.Count == 1 ? Mouse.Position : null, false);
        }

        if (pressedAt is not { } start)
        {
            return false;
        }

        TouchMoved |= Vector2.Distance(start, Mouse.Position) > Slack;
        if (Touches.Count > 0)
        {
            return false;
        }

        pressedAt = null;
        if (TouchMoved || !Mouse.WasReleased(MouseButton.Left) || Camera.Main is not { } camera)
        {
            return false;
        }

        ray = camera.ScreenToRay(start);
        return true;
    }
}
