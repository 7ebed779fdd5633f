namespace CustomVP;

/// <summary>
/// What vehicle, trailer and road wheels share: a spring and a tire that push a rigid body at the contact point.
/// The object sits at the top of the travel, its up axis along the suspension. Metres, newtons and radians per second.
/// </summary>
public abstract partial class SprungWheel : Component
{
    public const float RadiansToRpm = 9.549296f;

    private const float DegreesPerSecondPerRpm = 6f;
    private const float SinkSpeed = 1f;
    private const float MudPushHeight = 0.5f;

    private static readonly PhysicsMaterial ZeroFriction = new("ZeroFriction") { Friction = 0f };

    public RigidBody? rigidBody;
    public float wheelMass = 1f;
    public float wheelRadius = 0.5f;
    public float suspensionLength = 1f;
    public float suspensionSpring = 10f;
    public float suspensionDamper = 2f;

    /// <summary>The spring factor over the share of the travel in use.</summary>
    public Curve springcurve = DefaultSpringCurve();

    public float currentFwdFrictionCoef = 1f;
    public float currentSideFrictionCoef = 1f;
    public float currentSurfaceFrictionCoef = 1f;
    public float rotationalResistanceCoefficient;
    public float currentMotorTorque;
    public float currentBrakeTorque;

    /// <summary>How deep the wheel sinks into snow.</summary>
    public float hitOffset;

    /// <summary>The spin limit, in radians per second despite its name; 0 for none.</summary>
    public float rpmLimit;

    /// <summary>When above 0, the degrees per frame that the wheel is shown to turn on rollers.</summary>
    public float FakeRPM;

    public float _hitOffsetSmooth { get; private set; }

    public float currentAngularVelocity { get; protected set; }

    public float currentMomentOfInertia => 0.5f * wheelMass * wheelRadius * wheelRadius;

    public float rpm
    {
        get => currentAngularVelocity * RadiansToRpm;
        set => currentAngularVelocity = value / RadiansToRpm;
    }

    /// <summary>The degrees that the wheel turns in this frame or step.</summary>
    public float perFrameRotation => FakeRPM > 0f ? FakeRPM : rpm * DegreesPerSecondPerRpm * Time.Delta;

    public float compressionPercent => correctedSuspensionCompression / suspensionLength;

    /// <summary>The wheel's centre.</summary>
    public Vector3 visualWheelPos => Transform.Position - Transform.Up * (suspensionLength - correctedSuspensionCompression);

    /// <summary>Half a metre above the bottom of the tire, from where mud is pushed.</summary>
    public Vector3 worldHitPos =>
        Transform.Position - Transform.Up * (suspensionLength - currentSuspensionCompression + wheelRadius - MudPushHeight);

    /// <summary>The tire's push along the ground, in world axes.</summary>
    public Vector3 LongForce => wF * localForce.Z;

    public static Curve DefaultSpringCurve() => new(new CurveKey(0f, 0f), new CurveKey(1f, 1f));

    /// <summary>
    /// Adds a frictionless sphere that carries the vehicle when the suspension runs out, and that no wheel stands on.
    /// </summary>
    internal static SphereCollider AddBumpStop(Transform parent, string name, float radius)
    {
        var stop = new SceneObject(name) { Layer = Layers.Vehicle };
        var sphere = stop.Add(new SphereCollider { Radius = radius, Material = ZeroFriction });
        parent.Object.AddChild(stop);
        return sphere;
    }

    protected override void OnFrame() => _hitOffsetSmooth = Maths.MoveToward(_hitOffsetSmooth, hitOffset, SinkSpeed * Time.Delta);
}
