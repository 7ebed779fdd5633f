/*
 * Advances the bodies by Time.Step and carries poses between scene transforms and the solver. Step
 * takes in the transforms, places changed colliders, finds the contacts itself and gives them to
 * the solver, then writes the new poses back and reports touches and triggers last. Between steps,
 * Show blends the poses. All callers share one instance, made on the first use of Current; changed
 * colliders wait in Outdated until Refresh places them.
 */
using Jitter2;
using Tamberlyn.Engine.Physics.Geometry;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Tamberlyn.Engine.Physics.Simulation;

/// <summary>
/// The running physics. The solver's world holds only bodies and joints; shapes, and the contacts between them, are ours, so
/// that colliders can move within a compound, terrains be edited and materials be combined as the game needs.
/// </summary>
internal sealed class Simulator
{
    private const int Substeps = 4;

    private static Simulator? current;

    private readonly World world = new() { SubstepCount = Substeps, SolverIterations = (6, 2), Gravity = default };
    private readonly List<RigidBody> bodies = [];
    private readonly ContactSink contacts;
    private readonly TriggerTracker triggers;

    static Simulator() => Runtime.OnReset(() =>
    {
        current?.world.Dispose();
        current = null;
    });

    private Simulator()
    {
        contacts = new ContactSink(world);
        triggers = new TriggerTracker(this);
        // The world's own gravity is zero; each body gets it here, a quarter of the step's share
        // in each of the four substeps.
        world.PreSubStep += _ => bodies.ForEach(static body => body.BeginSubstep(PhysicsWorld.Gravity * Time.Step / Substeps));
        // Impulses are added after every substep, so a pair ends the step with the sum of all
        // four.
        world.PostSubStep += _ => contacts.AddUpImpulses();
    }

    public static Simulator Current => current ??= new Simulator();

    public ShapeIndex[] Indexes { get; } = [new(), new()];

    public ShapeIndex Solids => Indexes[0];

    public ShapeIndex Triggers => Indexes[1];

    public List<Collider> Outdated { get; } = [];

    public List<Joint> Joints { get; } = [];

    public bool HierarchyChanged { get; set; }

    /// <summary>
    /// Goes through the field and not through Current, so that clearing up never creates a
    /// simulator.
    /// </summary>
    public static void ForgetLastSearches()
    {
        current?.Solids.ForgetLastSearch();
        current?.Triggers.ForgetLastSearch();
        current?.contacts.Between(null!, null!);
    }

    public SolverBody Add(RigidBody body)
    {
        bodies.Add(body);
        HierarchyChanged = true;
        return world.CreateRigidBody();
    }

    public void Remove(RigidBody body)
    {
        bodies.Remove(body);
        world.Remove(body.Native);
    }

    /// <summary>Places every collider that changed since the last call.</summary>
    public void Refresh()
    {
        // A collider that joined the list during this loop would make the enumeration throw.
        foreach (var collider in Outdated)
        {
            collider.Refresh(this);
        }

        Outdated.Clear();
    }

    /// <summary>Wakes whatever may have been resting on a collider.</summary>
    public void WakeAround(Collider collider)
    {
        if (collider.Shapes.Count == 0 || bodies.Count == 0 || collider.Shapes[0].Index is null)
        {
            return;
        }

        // The skin's width takes in bodies that rest with a small gap. WakeUp must not search the
        // solids, as this list is reused by the next search.
        foreach (var shape in Solids.Near(collider.Shapes[0].Bounds.Grown(Mover.Skin)))
        {
            shape.Owner.Body?.WakeUp();
        }
    }

    /// <summary>Poses the transforms between the step before the last (0) and the last (1).</summary>
    public void Show(float fraction)
    {
        bodies.ForEach(static body => body.FollowTransform());
        Write(fraction);
    }

    public void Step()
    {
        Show(1);
        bodies.ForEach(static body => body.FollowTransform());
        Refresh();
        bodies.ForEach(static body => body.BeginStep(PhysicsWorld.Gravity));
        foreach (var joint in Joints)
        {
            joint.Hold(world);
        }

        // DropStale takes a contact without a link for one that was not found again, so the links
        // start empty and every body must search before it runs.
        contacts.Clear();
        foreach (var body in bodies)
        {
            if (body.Moves)
            {
                FindContacts(body);
            }
        }

        contacts.DropStale(bodies);
        // False keeps the solver on the calling thread.
        world.Step(Time.Step, false);
        bodies.ForEach(static body => body.EndStep());
        Write(1);
        Refresh();
        // The search ends before any callback runs, so a handler may add or remove bodies without
        // upsetting the loops over them.
        triggers.Search(bodies);
        contacts.Announce();
        triggers.Announce();
    }

    private static int Depth(Transform transform) => transform.Parent is null ? 0 : 1 + Depth(transform.Parent);

    /// <summary>
    /// True if a joint that forbids collision links the two. Scenery without a body never counts as
    /// joined.
    /// </summary>
    private static bool AreJoined(RigidBody body, RigidBody? other)
    {
        foreach (var constraint in body.Native.Constraints)
        {
            if (constraint.Tag is Joint { EnableCollision: false } && other is not null
                && (constraint.Body1 == other.Native || constraint.Body2 == other.Native))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Of two moving bodies only the faster looks for contacts: its reach is the one that covers the meeting.</summary>
    private static bool Yields(RigidBody body, RigidBody? other) =>
        other is { Moves: true } && Pace(body).CompareTo(Pace(other)) < 0;

    /// <summary>
    /// The id breaks ties, so exactly one of two moving bodies searches: at equal speed, body 3
    /// yields to body 7.
    /// </summary>
    private static (float, ulong) Pace(RigidBody body) => (body.Velocity.LengthSquared(), body.Native.RigidBodyId);

    /// <summary>
    /// Depth comes first, 0 for a root and 1 for its child; the id gives equals a fixed order,
    /// which the unstable sort would not.
    /// </summary>
    private static (int, ulong) Nesting(RigidBody body) => (Depth(body.Transform), body.Native.RigidBodyId);

    private void Write(float fraction)
    {
        // Parents first, so that posing a body does not undo the pose of one below it.
        if (HierarchyChanged)
        {
            HierarchyChanged = false;
            bodies.Sort(static (a, b) => Nesting(a).CompareTo(Nesting(b)));
        }

        foreach (var body in bodies)
        {
            body.Show(fraction);
        }
    }

    private void FindContacts(RigidBody body)
    {
        foreach (var collider in body.Colliders)
        {
            // Only a solid collider made of a single convex shape searches; others are met as
            // obstacles.
            if (collider is not { IsTrigger: false, Shapes: [ConvexShape shape] })
            {
                continue;
            }

            var mover = new Mover(shape, body.TravelAt(shape.Centre), body.AngularVelocity * Time.Step);
            var reach = mover.Reach;
            // Widened by the mover's own travel because another body may come to meet it. Scenery
            // stays put, so below it must overlap the reach itself.
            foreach (var obstacle in Solids.Near(reach.Grown(mover.Travel.Length())))
            {
                var other = obstacle.Owner.Body;
                if (other == body || (other is null && !reach.Overlaps(obstacle.Bounds)) || Yields(body, other)
                    || !PhysicsWorld.Interact(collider, obstacle.Owner) || AreJoined(body, other))
                {
                    continue;
                }

                // The sink files each touch under the shapes named last, so this must come before
                // the obstacle reports any.
                contacts.Between(shape, obstacle);
                // Travel is relative to the obstacle: a mover going 0.5 m behind a body going 0.2
                // m the same way closes in by 0.3 m.
                obstacle.FindContacts(
                    mover with { Travel = mover.Travel - (other?.TravelAt(shape.Centre) ?? default) }, contacts);
            }
        }
    }
}
