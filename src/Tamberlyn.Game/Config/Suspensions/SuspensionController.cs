using CustomVP;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Config.Suspensions;

/// <summary>
/// On a vehicle's root. Keeps one front and one rear rig shown and bound to the car controller, owns the wheels that they
/// carry, and poses them on a vehicle without physics wheels.
/// </summary>
public sealed partial class SuspensionController : Component
{
    /// <summary>The resource folder of the rig templates.</summary>
    public const string RigFolder = "Suspensions/";

    private const float RemoteCopyMass = 300;

    /// <summary>Poses the rigs every frame when the vehicle has no car controller.</summary>
    public bool UpdateSuspensionInUpdate;

    public Suspension? CurrentFrontSuspension;
    public Suspension? CurrentRearSuspension;
    public List<Suspension> FrontSuspensions = [];
    public List<Suspension> RearSuspensions = [];
    public int frontSuspension;
    public int rearSuspension;

    /// <summary>Another player's car that is carried on a trailer; its rigs are posed every frame.</summary>
    public bool multiplayerTraileredCar;

    public bool multiplayerCar { get; private set; }

    public CarController? carController { get => field.OrNull(); private set; }

    private BodyPartsSwitcher? Look => Get<BodyPartsSwitcher>();

    public List<Suspension> getAllSuspensions() => [.. FrontSuspensions, .. RearSuspensions];

    public void SetStockSuspensionsValues()
    {
        foreach (Suspension rig in getAllSuspensions())
        {
            foreach (SuspensionValue value in rig.GetControlValues())
            {
                if (SuspensionControlLimits.getLimit(rig.Object.Name, value.ValueName) is { ModifiableByPlayer: true } limit)
                {
                    value.FloatValue = limit.fDef;
                    value.IntValue = limit.iDef;
                }
            }

            rig.OnValidate();
        }

        SetStockWheels();
    }

    /// <summary>Replaces every rig by a fresh copy of its template with the same values, and selects the first ones.</summary>
    public void UpdatePrefabs()
    {
        foreach (Suspension rig in getAllSuspensions())
        {
            if (Resources.Load<Template>(RigFolder + rig.Object.Name) is { } template)
            {
                Replace(rig, rig.FittedTemplate?.Invoke() ?? template.Build());
            }
        }

        FindSuspensions();
    }

    /// <summary>Poses the rigs by ray casts; <paramref name="rpm"/> is the wheels' turn in this frame, in degrees.</summary>
    public void UpdateSuspensions(float SteerAngle, float rpm)
    {
        CurrentFrontSuspension.OrNull()?.UpdateSuspension(SteerAngle, FrontWheelsControls.RollingRadius, rpm);
        CurrentRearSuspension.OrNull()?.UpdateSuspension(SteerAngle, RearWheelsControls.RollingRadius, rpm);
    }

    /// <summary>Strips the vehicle of its own physics, for good: from now on the network moves it.</summary>
    public void TurnToMultiplayerCar()
    {
        if (multiplayerCar)
        {
            return;
        }

        GetAllInChildren<WheelComponent>(includeHidden: true).ForEach(wheel => wheel.Object.Destroy());
        GetAllInChildren<TankWheelCollider>(includeHidden: true).ForEach(wheel => wheel.Object.Destroy());
        if (Get<RigidBody>() is { } body)
        {
            body.Mass = RemoteCopyMass;
            body.UseGravity = false;
        }

        Get<CarController>()?.Remove();
        Get<TankController>()?.Remove();
        Get<MotorcycleAssistant>()?.multiplayer = true;
        multiplayerCar = true;
    }

    protected override void OnCreate() => carController = Get<CarController>();

    protected override void OnFrame()
    {
        if (UpdateSuspensionInUpdate && carController is null)
        {
            UpdateSuspensions(0, 0);
        }

        if (multiplayerTraileredCar)
        {
            UpdateSuspensions(0, 0);
        }
    }

    private static IEnumerable<Wait> ForcedDestroy(SceneObject doomed)
    {
        yield return Wait.Seconds(0);
        doomed.DestroyNow();
    }

    private void Replace(Suspension old, SceneObject fresh)
    {
        Transform place = old.Transform;
        fresh.Name = old.Object.Name;
        fresh.Active = false;
        fresh.SetLayerOfTree(Object.Layer);
        place.Parent!.Object.AddChild(fresh);
        fresh.Transform.SetPose(place.Position, place.Rotation);
        fresh.Transform.LocalScale = place.LocalScale;
        fresh.Require<Suspension>().SetControlValues(old.GetControlValues());
        old.Object.Active = false;
        place.SetParent(null, keepWorldPose: true);
        StartRoutine(ForcedDestroy(old.Object));
    }
}
