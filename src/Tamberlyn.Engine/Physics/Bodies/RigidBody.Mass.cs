using Jitter2.LinearMath;
using Tamberlyn.Engine.Physics.Geometry;
using Tamberlyn.Engine.Physics.Simulation;

namespace Tamberlyn.Engine.Physics.Bodies;

// How the mass is spread. Unless set, it follows the boxes around the solid colliders, as they were when one last came or went.
public sealed partial class RigidBody
{
    // Metres; keeps a flat or tiny collider from giving a body no inertia at all.
    private const float LeastThickness = 0.05f;

    private Vector3? ownCentre;
    private Vector3? ownInertia;
    private Vector3 shapeCentre;
    private Vector3 inertiaPerKilogram = Vector3.One;
    private bool compoundChanged;
    private bool massChanged;

    /// <summary>Metres from the object's position, along its axes.</summary>
    public Vector3 CenterOfMass
    {
        get => ownCentre ?? Weighed().shapeCentre;
        set
        {
            misplaced |= ownCentre != value;
            ownCentre = value;
        }
    }

    public Vector3 WorldCenterOfMass => Position + Rotation * CenterOfMass;

    /// <summary>The moments of inertia about the object's three axes, in kg m².</summary>
    public Vector3 InertiaTensor
    {
        get => ownInertia ?? Weighed().inertiaPerKilogram * Mass;
        set
        {
            ownInertia = Vector3.Max(value, new Vector3(1e-6f));
            massChanged = true;
        }
    }

    internal List<Collider> Colliders { get; } = [];

    internal void Carry(Collider collider)
    {
        Colliders.Add(collider);
        compoundChanged = disturbed = true;
    }

    internal void Drop(Collider collider)
    {
        Colliders.Remove(collider);
        compoundChanged = disturbed = true;
    }

    private RigidBody Weighed()
    {
        if (IsRunning)
        {
            Simulator.Current.Refresh();
        }

        if (compoundChanged)
        {
            compoundChanged = false;
            massChanged = true;
            misplaced |= ownCentre is null;
            Weigh();
        }

        return this;
    }

    private void Weigh()
    {
        float volume = 0;
        var moment = Vector3.Zero;
        var spread = Vector3.Zero;
        foreach (var collider in Colliders)
        {
            if (collider is { IsTrigger: false, Shapes: [ConvexShape shape] })
            {
                var box = shape.BoundsIn(Transform.Position, Transform.Rotation);
                var size = Vector3.Max(box.Size, new Vector3(LeastThickness));
                float part = size.X * size.Y * size.Z;
                volume += part;
                moment += box.Center * part;
                spread += (box.Center * box.Center + size * size / 12) * part;
            }
        }

        if (volume > 0)
        {
            shapeCentre = moment / volume;
            var variance = spread / volume - shapeCentre * shapeCentre;
            inertiaPerKilogram = new Vector3(Vector3.Sum(variance)) - variance;
        }
    }

    private void HandOverMass()
    {
        var inertia = InertiaTensor;
        if (massChanged)
        {
            massChanged = false;
            Native.SetMassInertia(JSymmetricMatrix.CreateScale(inertia), Mass, false);
        }
    }
}
