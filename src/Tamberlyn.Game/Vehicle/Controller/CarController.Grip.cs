using Tamberlyn.Game.Config.Parts;

namespace CustomVP;

// The tires: slip and spring curves per axle, and the grip of the ground under each wheel.
public sealed partial class CarController
{
    public FrictionSettings FrontFriction = new();
    public FrictionSettings RearFriction = new();
    public int FrontInstalledTiresID;
    public int RearInstalledTiresID;

    /// <summary>For tires of a kind of their own: which entry of a surface's grip table each tire id takes.</summary>
    public int[] TireTreads = [];

    public Curve frontSpringCurve = SprungWheel.DefaultSpringCurve();
    public Curve rearSpringCurve = SprungWheel.DefaultSpringCurve();

    /// <summary>Copies the curves into the wheels' settings; they take effect when a wheel is next validated.</summary>
    public void SetupFrictionValues()
    {
        for (var i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i].wc;
            var tire = IsFront(i) ? FrontFriction : RearFriction;
            (wheel.f_extSlip, wheel.f_extVal) = (tire.f_ExtremumSlip, tire.f_ExtremumValue);
            (wheel.f_asSlip, wheel.f_asVal, wheel.f_tailVal) = (tire.f_AsymptoteSlip, tire.f_AsymptoteValue, tire.f_TailValue);
            (wheel.s_extSlip, wheel.s_extVal) = (tire.s_ExtremumSlip, tire.s_ExtremumValue);
            (wheel.s_asSlip, wheel.s_asVal, wheel.s_tailVal) = (tire.s_AsymptoteSlip, tire.s_AsymptoteValue, tire.s_TailValue);
            wheel.SpringCurve = IsFront(i) ? frontSpringCurve : rearSpringCurve;
        }
    }

    /// <summary>Sets each wheel's grip from the ground under it, its tire and the grip upgrade.</summary>
    public void UpdateFriction()
    {
        var upgrade = 1f + Upgrade(PowerPartType.Grip, GripStage) / 100f;
        for (var i = 0; i < wheels.Count; i++)
        {
            var tire = IsFront(i) ? FrontInstalledTiresID : RearInstalledTiresID;
            var tread = (uint)tire < TireTreads.Length ? TireTreads[tire] : tire;
            wheels[i].wc.surfaceFrictionCoefficient = upgrade * (surfaceManager?.GetTireFriction(i, tread) ?? 1f);
            wheels[i].wc.UpdateFriction();
        }
    }

    /// <summary>Lets the wheels spin freely, as on rollers.</summary>
    public void SetZeroFriction() => SetAllFriction(0f);

    public void SetDefaultFriction() => SetAllFriction(1f);

    private void SetAllFriction(float factor)
    {
        foreach (var wheel in wheels)
        {
            wheel.wc.surfaceFrictionCoefficient = wheel.wc.forwardFrictionCoefficient = wheel.wc.sideFrictionCoefficient = factor;
            wheel.wc.UpdateFriction();
        }
    }
}
