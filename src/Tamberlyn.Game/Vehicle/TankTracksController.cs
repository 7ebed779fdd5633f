using CustomVP;

namespace Tamberlyn.Game.Vehicle;

/// <summary>Animates a track unit fitted in place of a wheel; the ordinary wheel underneath still does the physics.</summary>
public sealed class TankTracksController : Component
{
    private const float PitchResponse = 5f;
    private const float DegreesPerRpm = -0.1f;
    private const float ScrollPerRpm = 0.0005f;

    /// <summary>The unit's anchor, which is moved under the rig's wheel holder.</summary>
    public Transform MasterWheel = null!;

    public Transform Body = null!;
    public Transform[] littleWheels = [];
    public Transform SteeringHelper = null!;
    public WheelComponent? wc;
    public Transform? wheelHolder;

    /// <summary>Materials whose name contains this one's scroll with the wheel.</summary>
    public Material TracksMaterial = null!;

    private readonly List<Material> tracksMats = [];

    /// <summary>The track body's pitch, in degrees.</summary>
    public float xAngle { get; private set; }

    protected override void OnCreate()
    {
        foreach (var renderer in GetAllInChildren<Renderer>(includeHidden: true))
        {
            if (renderer.Material.Name.Contains(TracksMaterial.Name, StringComparison.Ordinal))
            {
                tracksMats.Add(renderer.OwnMaterial);
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        // Another player's copy has no physics wheel, but its unit still rides on the hub.
        Body.Position = MasterWheel.Position;
        if (!wc.Exists() || wc.wheelCollider is not { } wheel)
        {
            return;
        }

        SteeringHelper.LocalEulerAngles = new Vector3(0f, wheel.steeringAngle, 0f);
        if (wc.IsGrounded && wheel.isGrounded)
        {
            xAngle = Maths.Lerp(xAngle, ContactAngle(wheel), PitchResponse * Time.Step);
        }

        var side = Transform.LocalPosition.X < 0f ? -MasterWheel.Right : MasterWheel.Right;
        var roll = Vector3.SignedAngle(Vector3.Cross(side, Transform.Forward), Transform.Up, Transform.Forward);
        Body.LocalEulerAngles = new Vector3(xAngle, wheel.steeringAngle, -roll);
        foreach (var littleWheel in littleWheels)
        {
            littleWheel.Rotate(wc.rpm * DegreesPerRpm, 0f, 0f);
        }

        foreach (var material in tracksMats)
        {
            var placement = material.GetVector("_Texture_ST") ?? new Vector4(1f, 1f, 0f, 0f);
            placement.W += wc.rpm * ScrollPerRpm;
            material.SetVector("_Texture_ST", placement);
            material.SetVector("_Dirt_ST", placement);
        }
    }

    /// <summary>Degrees from straight down to the contact point, seen in the wheel's own plane.</summary>
    private static float ContactAngle(WheelCollider wheel)
    {
        var node = wheel.Transform;
        var mount = node.Parent!;
        var contact = mount.PointToWorld(mount.PointToLocal(wheel.hitPoint).WithX(node.LocalPosition.X));
        return Vector3.SignedAngle(-node.Up, contact - node.Position, node.Right);
    }
}
