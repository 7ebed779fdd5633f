using CustomVP;

namespace Tamberlyn.Game.Config.Suspensions;

/// <summary>What the <see cref="SuspensionController"/> knows of a rig: the wheels and linkage of one end of a vehicle.</summary>
public class Suspension : Component
{
    /// <summary>Keys the rig in set-up records. Like the object's name, it is the rig's name in the limits table.</summary>
    public string SuspensionName = "";

    public int UpgradeStage;

    /// <summary>The visible wheels belong to the rig's own model.</summary>
    public bool DontLoadWheels;

    public bool DirtBikeWheels;
    public bool ATVWheels;
    public Side side;

    /// <summary>The physics wheels, axle by axle, left before right. The next two lists are in the same order.</summary>
    public WheelComponent?[] wheelColliders = [];

    /// <summary>Where the ground is looked for when there are no physics wheels.</summary>
    public Transform[] Raycasters = [];

    /// <summary>The carriers of the visible rims and tires.</summary>
    public Transform[] WheelHolders = [];

    /// <summary>Makes this rig's template again, cut to the same vehicle. Without it a refresh takes the standard size.</summary>
    public Func<SceneObject>? FittedTemplate;

    /// <summary>Dual tires and track units fit.</summary>
    public bool TakesWheelOptions => !DontLoadWheels && !DirtBikeWheels;

    /// <summary>
    /// Poses the rig without physics wheels; <paramref name="rpm"/> is the wheels' turn in this call, in degrees.
    /// </summary>
    public virtual void UpdateSuspension(float SteerAngle, float WheelRadius, float rpm)
    {
    }

    public virtual float[]? ExportData() => null;

    /// <summary>A new list of the rig's live values, in the order in which set-ups store them.</summary>
    public virtual SuspensionValue[] GetControlValues() => [];

    /// <summary>Takes values by name, the last match winning, and applies them.</summary>
    public virtual void SetControlValues(IReadOnlyList<SuspensionValue> values)
    {
    }

    /// <summary>Applies the values to the wheels and the parts, unless the rig is hidden or disabled.</summary>
    public virtual void OnValidate()
    {
    }

    /// <summary>As <see cref="OnValidate"/>, for a template that is not yet in a scene.</summary>
    public virtual void ApplyValues()
    {
    }
}
