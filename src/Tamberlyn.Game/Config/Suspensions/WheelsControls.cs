using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Config.Suspensions;

/// <summary>The wheel set-up of one axle: models, sizes, dual tires or track units.</summary>
public sealed class WheelsControls
{
    /// <summary>The radius at which tires are modelled; the parent of a wheel carrier scales it up to the vehicle's.</summary>
    public const float ModelRadius = 0.14f;

    private const int Stages = 5;

    /// <summary>Metres, at a "Wheels radius" of 1.</summary>
    public float DefaultWheelColliderRadius = 0.4f;

    /// <summary>0 to 4; widens the random ranges.</summary>
    public int Stage;

    public bool TankTracks;
    public float TankTracksWheelCollidersRadius = 1.4f;
    public bool duallyTires;
    public SuspensionValue Rim = Choice("Rim");
    public SuspensionValue Tire = Choice("Tire");
    public SuspensionValue RimSize = Number("Rim size", 1);
    public SuspensionValue WheelsRadius = Number("Wheels radius", 1);
    public SuspensionValue WheelsWidth = Number("Wheels width", 1);

    /// <summary>The radius in metres on which the axle rolls, be it on tires or on track units.</summary>
    public float RollingRadius =>
        DefaultWheelColliderRadius * (TankTracks ? TankTracksWheelCollidersRadius : WheelsRadius.FloatValue);

    public SuspensionValue[] Values() => [Rim, Tire, RimSize, WheelsRadius, WheelsWidth];

    public void SetStock()
    {
        Rim.IntValue = 0;
        Tire.IntValue = 0;
        RimSize.FloatValue = 1;
        WheelsRadius.FloatValue = 1;
        WheelsWidth.FloatValue = 1;
    }

    public void SetRandom(Suspension? suspension)
    {
        if (suspension.OrNull() is not { DontLoadWheels: false } rig)
        {
            return;
        }

        bool hasRims = DrawModel(rig, Rim) >= 1;
        DrawModel(rig, Tire);
        if (hasRims)
        {
            DrawSize(rig, RimSize, (Stage + 1f) / Stages);
        }

        DrawSize(rig, WheelsRadius, 1f / (Stages - Stage));
        DrawSize(rig, WheelsWidth, 1f / (Stages - Stage));
    }

    /// <summary>Returns the highest id of the table, which is itself never drawn.</summary>
    private static int DrawModel(Suspension rig, SuspensionValue model)
    {
        if (SuspensionControlLimits.getLimit(rig.Object.Name, model.ValueName) is not { } limit)
        {
            return 0;
        }

        model.IntValue = limit.iMax > 0 ? SeededRandom.Shared.Range(0, limit.iMax) : 0;
        return limit.iMax;
    }

    private static void DrawSize(Suspension rig, SuspensionValue size, float share)
    {
        if (SuspensionControlLimits.getLimit(rig.Object.Name, size.ValueName) is { } limit)
        {
            size.FloatValue = SeededRandom.Shared.Range(1 - (1 - limit.fMin) * share, 1 + (limit.fMax - 1) * share);
        }
    }
}
