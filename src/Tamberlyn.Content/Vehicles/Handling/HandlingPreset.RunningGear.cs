using CustomVP;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Vehicles.Handling;

// What differs between wheels and tracks.
public sealed partial record HandlingPreset
{
    /// <summary>The rear tires grip this much more than the front, so that too fast a bend runs wide and does not spin.</summary>
    private const float RearGripBias = 1.06f;

    /// <summary>One track's steering pull, in g.</summary>
    private const float SkidSteerPull = 0.5f;

    private const float BikeLean = 32f;

    /// <summary>
    /// From twice this figure on, the final drive lengthens faster than the torque grows, and upgrades would weaken the pull.
    /// A heavier vehicle has the rest of its torque in its curve.
    /// </summary>
    private const float GreatestBaseTorque = 180f;

    /// <summary>Grip builds up gently and fades little, which forgives a keyboard's all-or-nothing input.</summary>
    private static FrictionSettings Tire(float grip, float sideGrip) => new()
    {
        f_ExtremumSlip = 0.05f,
        f_ExtremumValue = 0.96f * grip,
        f_AsymptoteSlip = 0.15f,
        f_AsymptoteValue = grip,
        f_TailValue = 0.92f * grip,
        s_ExtremumSlip = 0.04f,
        s_ExtremumValue = 0.95f * sideGrip,
        s_AsymptoteSlip = 0.1f,
        s_AsymptoteValue = sideGrip,
        s_TailValue = 0.75f * sideGrip,
    };

    private void TuneWheels(CarController car, float wheelRadius)
    {
        var bike = car.Get<MotorcycleAssistant>();
        if (bike is not null)
        {
            // The rider has an air control of his own.
            bike.MaxLean = BikeLean;
            car.AirForceCurve = new Curve();
        }

        car.RWD = true;
        car.FWD = bike is null;
        car.RearDiffLock = bike is null;
        var drivenShare = bike is null ? car.wheels.Count / 2f : 1f;
        var torque = Pull * Weight * wheelRadius / (FirstGearRatio * drivenShare);
        car.BaseTorque = MathF.Min(torque, GreatestBaseTorque);
        car.DynoCurve = TorqueCurve(torque / car.BaseTorque);
        SetGears(car, CarController.FinalDriveFor(car.BaseTorque));
        car.FrontFriction = Tire(Grip, SideGrip);
        car.RearFriction = Tire(Grip, SideGrip * RearGripBias);
        car.frontSpringCurve = car.wheels[0].wc.SpringCurve;
        car.rearSpringCurve = car.wheels[^1].wc.SpringCurve;
        foreach (var wheel in car.GetAllInChildren<WheelComponent>(includeHidden: true))
        {
            wheel.wheelMass = WheelMassShare * Mass / car.wheels.Count;
            wheel.sweepType = WheelSweepType.SPHERE;
        }
    }

    private void TuneTracks(CarController car, TankController tank, float wheelRadius)
    {
        var count = tank.allWheelColliders.Length;
        var torquePerG = Weight * wheelRadius / count;
        car.FWD = car.RWD = true;
        car.BaseTorque = Pull * torquePerG;
        SetGears(car, CarController.TrackedFinalDrive);
        tank.torqueCurve = Curve.Linear((0f, 1f), (0.25f, 0.85f), (1f, 0f));
        tank.maxSteerTorque = 2f * SkidSteerPull * torquePerG;
        var tread = Tire(Grip, SideGrip);
        foreach (var wheel in tank.allWheelColliders)
        {
            wheel.wheelMass = WheelMassShare * Mass / count;
            wheel.constantDownforce = Weight / count;
            (wheel.fwdF0, wheel.fwdF1) = (tread.f_ExtremumSlip, tread.f_ExtremumValue);
            (wheel.fwdF2, wheel.fwdF3, wheel.fwdF4) = (tread.f_AsymptoteSlip, tread.f_AsymptoteValue, tread.f_TailValue);
            (wheel.sdF0, wheel.sdF1) = (tread.s_ExtremumSlip, tread.s_ExtremumValue);
            (wheel.sdF2, wheel.sdF3, wheel.sdF4) = (tread.s_AsymptoteSlip, tread.s_AsymptoteValue, tread.s_TailValue);
        }
    }
}
