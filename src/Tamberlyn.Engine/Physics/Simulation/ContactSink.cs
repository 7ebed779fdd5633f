using Jitter2;
using Jitter2.Dynamics;
using Tamberlyn.Engine.Physics.Geometry;
using RigidBody = Tamberlyn.Engine.Physics.Bodies.RigidBody;

namespace Tamberlyn.Engine.Physics.Simulation;

/// <summary>Hands the touches of a step to the solver, and credits what comes of them to the pairs that made them.</summary>
internal sealed class ContactSink(World world)
{
    // The solver keeps up to four points in an arbiter; these bits mark those that it used in the last solve.
    private const int SolvedBits = 4;

    private readonly Dictionary<Arbiter, Link> links = [];
    private readonly Dictionary<(Component, Component), ContactPair> pairsBySides = [];
    private readonly List<ContactPair> pairs = [];
    private readonly Stack<ContactPair> spare = [];
    private readonly List<Arbiter> stale = [];
    private Shape mover = null!;
    private Shape obstacle = null!;

    public void Clear() => links.Clear();

    /// <summary>Names the shapes that the following touches belong to.</summary>
    public void Between(Shape moving, Shape other) => (mover, obstacle) = (moving, other);

    /// <summary>Touches with the same feature number share one patch of at most four points.</summary>
    public void Add(int feature, in Contact touch)
    {
        // The order must not depend on which of the two found the touch, or the solver would forget it.
        var (first, second, onFirst, onSecond, normal) = obstacle.Id < mover.Id
            ? (obstacle, mover, touch.OnObstacle, touch.OnMover, touch.Normal)
            : (mover, obstacle, touch.OnMover, touch.OnObstacle, -touch.Normal);
        var (one, two) = (first.Owner, second.Owner);
        world.GetOrCreateArbiter(
            (ulong)first.Id, (ulong)second.Id << 32 | (uint)feature,
            one.Body?.Native ?? world.NullBody, two.Body?.Native ?? world.NullBody, out var arbiter);
        arbiter.Handle.Data.Friction = MathF.Sqrt(one.Material.Friction * two.Material.Friction);
        arbiter.Handle.Data.Restitution = Math.Min(one.Material.Bounciness, two.Material.Bounciness);

        // The solver would close a gap by a share in each substep and never arrive; this lets a body fly freely until it does.
        arbiter.Handle.Data.CcdRelaxationFactor = world.SubstepCount;
        world.RegisterContact(arbiter, onFirst, onSecond, normal);

        var pair = PairOf(one, two);
        bool firstLeads = pair.Leads(one);
        links[arbiter] = new Link(pair, firstLeads ? -1 : 1);
        pair.Note(firstLeads ? new(touch.OnObstacle, -normal, one, two) : new(touch.OnObstacle, normal, two, one), touch.Gap);
    }

    /// <summary>Takes back the contacts that were not found again: their collider has moved, changed or gone.</summary>
    public void DropStale(List<RigidBody> bodies)
    {
        foreach (var body in bodies)
        {
            if (!body.Moves)
            {
                continue;
            }

            stale.Clear();
            foreach (var arbiter in body.Native.Contacts)
            {
                if (!links.ContainsKey(arbiter))
                {
                    stale.Add(arbiter);
                }
            }

            foreach (var arbiter in stale)
            {
                world.Remove(arbiter);
            }
        }
    }

    public void AddUpImpulses()
    {
        foreach (var (arbiter, link) in links)
        {
            ref var data = ref arbiter.Handle.Data;
            uint used = data.UsageMask | data.UsageMask >> SolvedBits;
            link.Pair.Impulse += link.Sign * (ImpulseOf(data.Contact0, used) + ImpulseOf(data.Contact1, used >> 1)
                + ImpulseOf(data.Contact2, used >> 2) + ImpulseOf(data.Contact3, used >> 3));
        }
    }

    public void Announce()
    {
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.Announce())
            {
                pairs[kept++] = pair;
            }
            else
            {
                pairsBySides.Remove(pair.Sides);
                pair.Release();
                spare.Push(pair);
            }
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private static Vector3 ImpulseOf(in ContactData.Contact contact, uint used) =>
        (used & 1) == 0 ? Vector3.Zero : contact.Normal * contact.Impulse;

    private ContactPair PairOf(Collider one, Collider two)
    {
        var (a, b) = (ContactPair.SideOf(one), ContactPair.SideOf(two));
        if (!pairsBySides.TryGetValue((a, b), out var pair) && !pairsBySides.TryGetValue((b, a), out pair))
        {
            pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
            pair.Reset(a, b);
            pairsBySides.Add((a, b), pair);
            pairs.Add(pair);
        }

        return pair;
    }

    /// <summary>
    /// The sign turns the solver's impulse, which is that on its second body, into that on the pair's leading side.
    /// </summary>
    private readonly record struct Link(ContactPair Pair, float Sign);
}
