using Tamberlyn.Engine.Physics.Geometry;
using Tamberlyn.Engine.Physics.Simulation;

namespace Tamberlyn.Engine.Physics.Colliders;

/// <summary>
/// A solid or a trigger volume that follows its object. It is part of the nearest <see cref="RigidBody"/> at or above the
/// object, and scenery when there is none.
/// </summary>
public abstract class Collider : Component
{
    private RigidBody? body;
    private bool outdated = true;
    private bool placedBefore;

    /// <summary>A trigger stops nothing and only reports the bodies that pass through it.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    public PhysicsMaterial Material { get; set; } = PhysicsMaterial.Default;

    public RigidBody? Body => IsRunning && !outdated ? body : FindBody();

    /// <summary>The box around the collider in world space.</summary>
    public Bounds Bounds => Main?.Bounds ?? new Bounds(Transform.Position, Transform.Position);

    internal List<Shape> Shapes { get; } = [];

    /// <summary>The colliders that this one passes through.</summary>
    internal HashSet<Collider>? Ignored { get; set; }

    private Shape? Main
    {
        get
        {
            if (IsRunning)
            {
                Simulator.Current.Refresh();
            }
            else
            {
                Shape();
            }

            return Shapes.Count > 0 ? Shapes[0] : null;
        }
    }

    /// <summary>
    /// The nearest point of the collider, or of its bounds if it is not convex; a point inside is its own answer.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Main is ConvexShape convex ? convex.ClosestPoint(point) : Bounds.ClosestPoint(point);

    /// <summary>Casts a ray against this collider alone. On a terrain it meets the ground and not the trees.</summary>
    public bool RayCast(Ray ray, out CastHit hit, float maxDistance = PhysicsWorld.Endless)
    {
        var cast = new Cast(ray.Origin, ray.Direction, 0, maxDistance);
        bool met = cast.IsSound && Main?.Stop(ref cast) == true;
        hit = met ? cast.HitOn(this) : default;
        return met;
    }

    /// <summary>Asks for the shapes to be placed again before the next cast or step.</summary>
    internal void Outdate()
    {
        if (IsRunning && !outdated)
        {
            outdated = true;
            Simulator.Current.Outdated.Add(this);
        }
    }

    internal void Refresh(Simulator simulator)
    {
        if (!IsRunning || !outdated)
        {
            return;
        }

        outdated = false;
        Join(FindBody());
        bool scenery = body is null or { IsKinematic: true };
        if (scenery && placedBefore)
        {
            simulator.WakeAround(this);
        }

        Shape();
        foreach (var shape in Shapes)
        {
            (IsTrigger ? simulator.Triggers : simulator.Solids).File(shape, moving: body is not null);
        }

        placedBefore = true;
        if (scenery)
        {
            simulator.WakeAround(this);
        }
    }

    /// <summary>Brings <see cref="Shapes"/> up to date with the settings and the transform.</summary>
    private protected abstract void Shape();

    /// <summary>The shape at a place in the list, made anew if it is missing or of another kind.</summary>
    private protected T ShapeAt<T>(int index, Func<Collider, T> make)
        where T : Shape
    {
        if (index >= Shapes.Count || Shapes[index] is not T)
        {
            KeepShapes(index);
            Shapes.Add(make(this));
        }

        return (T)Shapes[index];
    }

    private protected void KeepShapes(int count)
    {
        for (int i = Shapes.Count - 1; i >= count; i--)
        {
            Shapes[i].Index?.Remove(Shapes[i]);
            Shapes.RemoveAt(i);
        }
    }

    private protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Outdate();
        }
    }

    protected internal override void OnEnable()
    {
        outdated = placedBefore = false;
        Transform.Moved += Outdate;
        Outdate();
    }

    protected internal override void OnReparented() => Outdate();

    protected internal override void OnDisable()
    {
        Transform.Moved -= Outdate;
        Simulator.Current.WakeAround(this);
        Join(null);
        KeepShapes(0);
    }

    private RigidBody? FindBody()
    {
        for (var holder = Transform; holder is not null; holder = holder.Parent)
        {
            if (holder.Object.Get<RigidBody>() is { Enabled: true } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Join(RigidBody? carrier)
    {
        if (carrier != body)
        {
            body?.Drop(this);
            body = carrier;
            body?.Carry(this);
        }
    }
}
