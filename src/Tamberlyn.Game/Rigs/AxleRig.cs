using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs;

/// <summary>The parts of one corner that nearly every rig has; each rig's own record adds to them.</summary>
public class RigWheel
{
    /// <summary>Spins with the wheel.</summary>
    public Transform BrakeDisk = null!;

    /// <summary>Follows the wheel's height; the arms or the beam are aimed at it.</summary>
    public Transform Dummy = null!;

    public Transform ShockUps = null!;
    public Transform ShockDowns = null!;

    /// <summary>The parent of the physics wheel.</summary>
    public Transform WheelColliderHolder = null!;

    /// <summary>The shock absorber models, of which one is shown.</summary>
    public Transform[] Shocks = [];
}

/// <summary>A rig with a record of parts and a shock absorber for each of its wheels.</summary>
public abstract class AxleRig<TControls, TWheel>(int wheelCount) : Rig<TControls>
    where TControls : SuspensionControls, new()
    where TWheel : RigWheel, new()
{
    /// <summary>In the order of <see cref="Suspension.wheelColliders"/>.</summary>
    public readonly TWheel[] Wheels = [.. Enumerable.Range(0, wheelCount).Select(_ => new TWheel())];

    /// <summary>The up hints with which the upper and the lower half of a wheel's shock are aimed.</summary>
    protected abstract (Vector3 Upper, Vector3 Lower) ShockHints(int wheel);

    /// <summary>Shapes one corner; <paramref name="outward"/> is -1 on the left and +1 on the right.</summary>
    protected abstract void Shape(TWheel wheel, float outward);

    protected override void Shape()
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            Shape(Wheels[i], Linkage.Outward(i));
            ChangeShocks(Wheels[i].Shocks);
        }

        DoShocks();
    }

    protected void DoShocks()
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            if (Wheels[i] is { ShockUps: { } upper, ShockDowns: { } lower })
            {
                (Vector3 upperHint, Vector3 lowerHint) = ShockHints(i);
                upper.Face(lower, upperHint, lowerHint);
                SizeShock(upper, lower);
            }
        }
    }

    /// <summary>Moves a physics wheel to the right and forward of its rest, in the rig's units.</summary>
    protected void PlaceHolder(TWheel wheel, float right, float forward = 0)
    {
        if (wheel.WheelColliderHolder.Exists())
        {
            wheel.WheelColliderHolder.LocalPosition = new Vector3(right, 0, forward) * WorldScale;
        }
    }
}

/// <summary>A rig for the front axle.</summary>
public abstract class FrontRig<TControls, TWheel>() : AxleRig<TControls, TWheel>(2)
    where TControls : SuspensionControls, new()
    where TWheel : RigWheel, new()
{
    public TWheel FLWheel => Wheels[0];

    public TWheel FRWheel => Wheels[1];

    protected sealed override Side AxleSide => Side.Front;
}

/// <summary>A rig for the rear axle or axles.</summary>
public abstract class RearRig<TControls, TWheel>(int wheelCount = 2) : AxleRig<TControls, TWheel>(wheelCount)
    where TControls : SuspensionControls, new()
    where TWheel : RigWheel, new()
{
    public TWheel RLWheel => Wheels[0];

    public TWheel RRWheel => Wheels[1];

    protected sealed override Side AxleSide => Side.Rear;
}
