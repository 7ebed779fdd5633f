using CustomVP;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs;

namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

// The physics wheels, their springs, and the carriers of the visible wheels.
internal sealed partial class RigKit
{
    /// <summary>The share of its stock travel by which a wheel is compressed at rest.</summary>
    public const float Sag = 0.45f;

    private const float DampingRatio = 0.4f;
    public const float Gravity = 9.81f;

    private Suspension Owner => Root.Object.Require<Suspension>();

    /// <summary>A rising-rate spring that bears the given kilograms at the rest compression.</summary>
    public static Curve SpringCurve(float load, float stiffness, float length)
    {
        float atRest = load * Gravity / (stiffness * length);
        return Curve.Linear((0, 0), (Sag, atRest), (0.75f, 1.8f * atRest), (1, 3.2f * atRest));
    }

    public static float Damping(float load, float length) =>
        MathF.Round(2 * DampingRatio * load * MathF.Sqrt(Gravity / (Sag * length)) / 50) * 50;

    /// <summary>Adds the next physics wheel with its ray-cast origin, and returns the holder that the rig may move.</summary>
    /// <param name="onHolder">Makes the holder's own node the wheel, for a rig that shifts both.</param>
    public Transform PhysicsWheel(Transform parent, Vector3 centre, bool onHolder = false)
    {
        float length = ((Rig)Owner).BaseControls.Travel.FloatValue + WheelComponent.ExtraTravel;
        Transform top = Node(parent, "Top of travel", centre + Vector3.Up * (Sag * length));
        Transform holder = top.CreateChild("Wheel holder");
        Transform wheel = holder.CreateChild("Physics wheel");
        Transform shown = Node(top, "Wheel centre", centre);
        Owner.Raycasters = [.. Owner.Raycasters, holder.CreateChild("Ray origin")];
        Owner.wheelColliders =
        [
            .. Owner.wheelColliders,
            wheel.Add(new WheelComponent { wheelRadius = Radius, sweepType = WheelSweepType.SPHERE, VisualWheel = shown }),
        ];
        return onHolder ? wheel : holder;
    }

    /// <summary>Adds the next wheel carrier. A wheel model's outer face is its -x, so a right-hand one is turned about.</summary>
    public Transform Carrier(Transform parent, Vector3 centre)
    {
        Quaternion axes = centre.X > 0 ? Axes.ZBack : Quaternion.Identity;
        Transform carrier = Mounted(parent, "Wheel carrier", centre, axes, scale: Radius / WheelsControls.ModelRadius);
        Owner.WheelHolders = [.. Owner.WheelHolders, carrier];
        return carrier;
    }

    private void FitSprings(Suspension suspension)
    {
        if (suspension is not Rig { BaseControls: var controls, wheelColliders: { Length: > 0 } wheels })
        {
            return;
        }

        // The damping is the table's stock, which is fitted to the heaviest vehicle that carries the rig.
        float load = Layout.Load / wheels.Length;
        float length = controls.Travel.FloatValue + WheelComponent.ExtraTravel;
        foreach (WheelComponent? wheel in wheels)
        {
            wheel!.SpringCurve = SpringCurve(load, controls.Stiffness.FloatValue, length);
        }
    }
}
