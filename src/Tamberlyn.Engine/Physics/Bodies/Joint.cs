using Jitter2.Dynamics.Constraints;
using Tamberlyn.Engine.Physics.Simulation;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Tamberlyn.Engine.Physics.Bodies;

/// <summary>
/// Ties the body on its object to another body, or to the world. It takes hold in the first step after it is enabled: its
/// settings are read then, and limits count from the poses of that moment. It is removed with the body that it is tied to.
/// </summary>
public sealed class Joint : Component
{
    private readonly List<Constraint> constraints = [];
    private SolverBody? heldOwn;
    private SolverBody? heldOther;

    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The pivot, in this object's space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The point that the pivot is tied to, in the connected body's space; by default wherever the pivot is.</summary>
    public Vector3? ConnectedAnchor { get; set; }

    /// <summary>Turns the joint's x, y and z axes away from the object's own.</summary>
    public Quaternion Axes { get; set; } = Quaternion.Identity;

    public JointMotion XMotion { get; set; }

    public JointMotion YMotion { get; set; }

    public JointMotion ZMotion { get; set; }

    public JointMotion AngularXMotion { get; set; }

    public JointMotion AngularYMotion { get; set; }

    public JointMotion AngularZMotion { get; set; }

    /// <summary>Metres to either side along each limited axis.</summary>
    public float LinearLimit { get; set; }

    /// <summary>Degrees that this body may turn about x, relative to the connected one.</summary>
    public float LowAngularXLimit { get; set; }

    /// <inheritdoc cref="LowAngularXLimit"/>
    public float HighAngularXLimit { get; set; }

    /// <summary>Degrees to either side.</summary>
    public float AngularYLimit { get; set; }

    /// <inheritdoc cref="AngularYLimit"/>
    public float AngularZLimit { get; set; }

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool EnableCollision { get; set; }

    private RigidBody? Body => field = field.OrNull() ?? Get<RigidBody>();

    /// <summary>A ball joint that turns only so many degrees to either side about each axis.</summary>
    public static Joint Ball(RigidBody? connected, float aboutX, float aboutY, float aboutZ) => new()
    {
        ConnectedBody = connected,
        XMotion = JointMotion.Locked,
        YMotion = JointMotion.Locked,
        ZMotion = JointMotion.Locked,
        AngularXMotion = JointMotion.Limited,
        AngularYMotion = JointMotion.Limited,
        AngularZMotion = JointMotion.Limited,
        LowAngularXLimit = -aboutX,
        HighAngularXLimit = aboutX,
        AngularYLimit = aboutY,
        AngularZLimit = aboutZ,
    };

    /// <summary>Makes the solver's constraints when both bodies are there, and again if one was hidden in between.</summary>
    internal void Hold(Jitter2.World world)
    {
        if (ConnectedBody is { IsDestroyed: true })
        {
            Remove();
            return;
        }

        var other = ConnectedBody?.Native ?? world.NullBody;
        if (Body is not { IsRunning: true } body || ConnectedBody is { IsRunning: false } || ConnectedBody == body
            || (heldOwn == body.Native && heldOther == other))
        {
            return;
        }

        Release();
        (heldOwn, heldOther) = (body.Native, other);
        var frame = Transform.Rotation * Axes;
        HoldPosition(frame);
        HoldRotation(frame);
    }

    protected internal override void OnEnable() => Simulator.Current.Joints.Add(this);

    protected internal override void OnDisable()
    {
        Simulator.Current.Joints.Remove(this);
        Release();
    }

    private void HoldPosition(Quaternion frame)
    {
        var pivot = Transform.PointToWorld(Anchor);
        var target = ConnectedAnchor is { } anchor ? ConnectedBody?.Transform.PointToWorld(anchor) ?? anchor : pivot;
        if ((XMotion, YMotion, ZMotion) is (JointMotion.Locked, JointMotion.Locked, JointMotion.Locked))
        {
            var socket = Make<BallSocket>();
            socket.Initialize(pivot);
            socket.Anchor1 = target;
            socket.Softness = 0;
            return;
        }

        Slide(XMotion, Vector3.UnitX);
        Slide(YMotion, Vector3.UnitY);
        Slide(ZMotion, Vector3.UnitZ);

        void Slide(JointMotion motion, Vector3 axis)
        {
            if (motion != JointMotion.Free)
            {
                float reach = motion == JointMotion.Limited ? LinearLimit : 0;
                var plane = Make<PointOnPlane>();
                plane.Initialize(frame * axis, target, pivot, new(-reach, reach));
                plane.Softness = 0;
            }
        }
    }

    private void HoldRotation(Quaternion frame)
    {
        Turn(AngularXMotion, Vector3.UnitX, LowAngularXLimit, HighAngularXLimit);
        Turn(AngularYMotion, Vector3.UnitY, -AngularYLimit, AngularYLimit);
        Turn(AngularZMotion, Vector3.UnitZ, -AngularZLimit, AngularZLimit);

        void Turn(JointMotion motion, Vector3 axis, float low, float high)
        {
            if (motion != JointMotion.Free)
            {
                var twist = Make<TwistAngle>();
                var limit = motion == JointMotion.Limited ? AngularLimit.FromDegree(low, high) : AngularLimit.Fixed;
                twist.Initialize(frame * axis, frame * axis, limit);
                twist.Softness = 0;
            }
        }
    }

    private T Make<T>()
        where T : Constraint, new()
    {
        var constraint = heldOwn!.World.CreateConstraint<T>(heldOther!, heldOwn);
        constraint.Tag = this;
        constraints.Add(constraint);
        return constraint;
    }

    private void Release()
    {
        foreach (var constraint in constraints.Where(constraint => constraint.IsValid))
        {
            heldOwn!.World.Remove(constraint);
        }

        constraints.Clear();
        heldOwn = heldOther = null;
        Body?.WakeUp();
        ConnectedBody?.WakeUp();
    }
}
