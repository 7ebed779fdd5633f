using Tamberlyn.Engine.Physics.Geometry;

namespace Tamberlyn.Engine.Physics.Simulation;

/// <summary>
/// The touch of two sides, each a body or a piece of scenery, from its beginning to its end. Vectors are those that the
/// leading side feels.
/// </summary>
internal sealed class ContactPair
{
    private static readonly Collision Shared = new();

    private readonly List<ContactPoint> points = [];
    private ContactPoint deepest;
    private Vector3 relativeVelocity;
    private float leastGap;
    private bool found;
    private Phase phase;

    private enum Phase
    {
        Apart,

        /// <summary>
        /// Braked on the way in: the rest of the impact comes in the next step, and is reported with this part.
        /// </summary>
        Arriving,
        Touching,
    }

    public (Component Leading, Component Trailing) Sides { get; private set; }

    public Vector3 Impulse { get; set; }

    public static Component SideOf(Collider collider) => (Component?)collider.Body ?? collider;

    public void Reset(Component leading, Component trailing) =>
        (Sides, phase, Impulse) = ((leading, trailing), Phase.Apart, default);

    /// <summary>Lets go of both sides, so that a spare pair keeps no scene in memory.</summary>
    public void Release()
    {
        (Sides, deepest, Shared.Collider, Shared.Body) = (default, default, null!, null);
        points.Clear();
        Shared.Points.Clear();
    }

    public bool Leads(Collider collider) => SideOf(collider) == Sides.Leading;

    public void Note(ContactPoint point, float gap)
    {
        if (!found)
        {
            found = true;
            leastGap = float.MaxValue;
            points.Clear();
            if (phase != Phase.Arriving)
            {
                relativeVelocity = VelocityOf(Sides.Trailing) - VelocityOf(Sides.Leading);
            }
        }

        points.Add(point);
        if (gap < leastGap)
        {
            (leastGap, deepest) = (gap, point);
        }
    }

    /// <summary>Tells both sides what the step brought. False when the pair is over.</summary>
    public bool Announce()
    {
        bool pressed = Impulse != Vector3.Zero;
        bool touches = found && leastGap < Mover.Skin;
        bool near = found;
        found = false;
        if (phase == Phase.Apart && !touches)
        {
            phase = pressed ? Phase.Arriving : Phase.Apart;
            return pressed;
        }

        if (phase != Phase.Touching)
        {
            Tell(static (component, collision) => component.OnContactBegin(collision));
        }
        else if (near)
        {
            Tell(static (component, collision) => component.OnContactStay(collision));
        }
        else if (!IsAtRest(Sides.Leading) || !IsAtRest(Sides.Trailing))
        {
            points.Clear();
            Tell(static (component, collision) => component.OnContactEnd(collision));
            return false;
        }

        phase = Phase.Touching;
        Impulse = Vector3.Zero;
        return true;
    }

    private static Vector3 VelocityOf(Component side) => (side as RigidBody)?.Velocity ?? Vector3.Zero;

    private static bool IsAtRest(Component side) => side.IsRunning && side is not RigidBody { Moves: true };

    private void Tell(Action<Component, Collision> callback)
    {
        Tell(Sides.Leading, Sides.Trailing, 1, callback);
        Tell(Sides.Trailing, Sides.Leading, -1, callback);
    }

    private void Tell(Component side, Component other, float sign, Action<Component, Collision> callback)
    {
        Shared.Collider = sign > 0 ? deepest.OtherCollider : deepest.OwnCollider;
        Shared.Body = other as RigidBody;
        Shared.Impulse = Impulse * sign;
        Shared.RelativeVelocity = relativeVelocity * sign;
        Shared.Points.Clear();
        foreach (var point in points)
        {
            Shared.Points.Add(
                sign > 0 ? point : new ContactPoint(point.Point, -point.Normal, point.OtherCollider, point.OwnCollider));
        }

        Messenger.Tell(side.Object, Shared, callback);
    }
}
