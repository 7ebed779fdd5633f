/*
 * Keeps the pairs of trigger and visitor found in this step and in the one before, and tells both
 * sides of each pair about the difference. Search must run once per step, after the bodies have
 * moved; Announce then reports exits first, and entries and stays after them.
 */
using Tamberlyn.Engine.Physics.Geometry;

namespace Tamberlyn.Engine.Physics.Simulation;

/// <summary>Finds which colliders are inside which triggers after each step, and reports the changes.</summary>
internal sealed class TriggerTracker(Simulator simulator)
{
    private HashSet<(Collider Trigger, Collider Visitor)> inside = [];
    private HashSet<(Collider Trigger, Collider Visitor)> before = [];

    public void Search(List<RigidBody> bodies)
    {
        (inside, before) = (before, inside);
        // After the swap this set holds the pairs of two steps ago.
        inside.Clear();
        foreach (var body in bodies)
        {
            var travel = body.Velocity * Time.Step;
            foreach (var collider in body.Colliders)
            {
                if (collider.Shapes is [ConvexShape shape])
                {
                    Search(shape, travel, simulator.Triggers);
                    // A trigger on a body also looks among the solids, since scenery has no body
                    // to search from.
                    if (collider.IsTrigger)
                    {
                        Search(shape, travel, simulator.Solids);
                    }
                }
            }
        }
    }

    public void Announce()
    {
        foreach (var pair in before)
        {
            // Only destruction silences an exit; a collider that is merely disabled still has its
            // exit reported.
            if (!inside.Contains(pair) && !pair.Trigger.IsDestroyed && !pair.Visitor.IsDestroyed)
            {
                Tell(pair, static (component, other) => component.OnTriggerExit(other));
            }
        }

        foreach (var pair in inside)
        {
            // An earlier callback may have taken either away: a pickup is collected once, however many colliders reach it.
            if (pair.Trigger.IsRunning && pair.Visitor.IsRunning)
            {
                Tell(
                    pair,
                    before.Contains(pair)
                        ? static (component, other) => component.OnTriggerStay(other)
                        : static (component, other) => component.OnTriggerEnter(other));
            }
        }
    }

    private static void Tell((Collider Trigger, Collider Visitor) pair, Action<Component, Collider> callback)
    {
        Tell(pair.Trigger, pair.Visitor, callback);
        Tell(pair.Visitor, pair.Trigger, callback);
    }

    private static void Tell(Collider collider, Collider other, Action<Component, Collider> callback)
    {
        // Read before the first callback, which may detach or destroy the collider.
        var carrier = collider.Body?.Object;
        Messenger.Tell(collider.Object, other, callback);
        // A collider on the body's own object would otherwise be told twice.
        if (carrier is not null && carrier != collider.Object)
        {
            Messenger.Tell(carrier, other, callback);
        }
    }

    private void Search(ConvexShape shape, Vector3 travel, ShapeIndex index)
    {
        var own = shape.Owner;
        // The body already stands at the end of its step, so the box is swept back over the way it
        // came.
        foreach (var near in index.Near(shape.Bounds.Swept(-travel)))
        {
            var other = near.Owner;
            // Both sides may find the same pair, so its order must not depend on who searches. Of
            // two triggers the lower id takes the trigger's place: shapes 4 and 9 always give (4,
            // 9).
            var pair = other.IsTrigger && !(own.IsTrigger && shape.Id < near.Id) ? (other, own) : (own, other);
            // The crossing test catches a visitor that passed right through within one step. It is
            // left out for pairs already inside, or one on its way out could count as inside
            // again.
            if (other.Body != own.Body && PhysicsWorld.Interact(own, other)
                && (near.Overlaps(shape)
                    || (near is ConvexShape gate && !before.Contains(pair) && gate.WasCrossedBy(shape, travel))))
            {
                inside.Add(pair);
            }
        }
    }
}
