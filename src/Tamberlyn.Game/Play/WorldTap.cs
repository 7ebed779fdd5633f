using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play;

/// <summary>Tells a click on the scenery from a swipe of the camera and from a click on a control.</summary>
public sealed class WorldTap
{
    /// <summary>Pixels that a hand may slip during a click.</summary>
    private const float Slack = 6;

    /// <summary>Metres from the camera within which a thing can be clicked.</summary>
    private const float Range = 120;

    private readonly List<CastHit> hits = [];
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

    /// <summary>
    /// Like <see cref="Ended"/>, and gives what was tapped. A tap passes through the player's own vehicle and through
    /// triggers, but not through scenery.
    /// </summary>
    public T? EndedOn<T>()
        where T : Component
    {
        if (Ended(out Ray ray))
        {
            foreach (CastHit hit in PhysicsWorld.RayCastAll(ray.Origin, ray.Direction, hits, Range, triggers: true))
            {
                T? target = hit.Collider.GetInParents<T>();
                if (target is not null || (!hit.Collider.IsTrigger && (hit.Body is null || hit.Body != PlayerVehicle.Body)))
                {
                    return target;
                }
            }
        }

        return null;
    }
}
