/*
 * Mounts and sizes the wheels that the current rigs carry. Each axle pairs a WheelsControls, which
 * holds the choices, with an AxleWheels, which holds the mounted objects. LoadWheels turns the
 * choices into models and ends in DoWheelsSize, which can also run alone when only sizes have
 * changed. The spare wheels follow the rear axle's rim and tire.
 */
namespace Tamberlyn.Game.Config.Suspensions;

// The rims, tires, track units and spare wheels.
public sealed partial class SuspensionController
{
    /// <summary>
    /// SetSuspensionControllerData swaps in the instances of the record it is given, and an
    /// exported record shares these, so a reference kept elsewhere can go stale or change with the
    /// vehicle.
    /// </summary>
    public WheelsControls FrontWheelsControls = new();
    public WheelsControls RearWheelsControls = new();
    public List<SceneObject?> SpareWheelHolders = [];

    private readonly AxleWheels front = new();
    private readonly AxleWheels rear = new();

    /// <summary>The front rims, or the front track units.</summary>
    public List<SceneObject> FrontRims => front.Rims;

    public List<SceneObject> FrontTires => front.Tires;

    public List<Transform> FrontTireSizeBones => front.SizeBones;

    public List<SceneObject> RearRims => rear.Rims;

    public List<SceneObject> RearTires => rear.Tires;

    public List<Transform> RearTireSizeBones => rear.SizeBones;

    /// <summary>One for each of the <see cref="SpareWheelHolders"/>; none where the holder is missing.</summary>
    public List<SceneObject?> SpareRims { get; private set; } = [];

    public List<SceneObject?> SpareTires { get; private set; } = [];

    public List<SceneObject> GetAllWheels => [.. FrontRims, .. RearRims];

    /// <summary>
    /// Resets models and sizes only; an axle on track units stays on them, because SetStock leaves
    /// TankTracks alone.
    /// </summary>
    public void SetStockWheels()
    {
        FrontWheelsControls.SetStock();
        RearWheelsControls.SetStock();
        LoadWheels();
    }

    public void SetRandomWheels()
    {
        // Draws nothing for an axle that has no rig or whose rig sets DontLoadWheels; the reload
        // below still runs for both.
        FrontWheelsControls.SetRandom(CurrentFrontSuspension);
        RearWheelsControls.SetRandom(CurrentRearSuspension);
        LoadWheels();
    }

    /// <summary>Replaces the wheels of both axles by those of their set-ups, and sizes them.</summary>
    public void LoadWheels()
    {
        Suspension? frontRig = CurrentFrontSuspension.OrNull();
        // Read from the front rig but used for both axles: an ATV front also lets the rear load
        // wheels despite its DontLoadWheels.
        bool isATV = frontRig is { ATVWheels: true };
        if (frontRig is not null && (!frontRig.DontLoadWheels || frontRig.DirtBikeWheels || isATV))
        {
            Action<Suspension> load = FrontWheelsControls.TankTracks ? LoadFrontTankTracks : LoadFrontWheels;
            load(frontRig);
        }

        if (CurrentRearSuspension.OrNull() is { } rearRig && (!rearRig.DontLoadWheels || rearRig.DirtBikeWheels || isATV))
        {
            SuspensionValue rim = RearWheelsControls.Rim;
            // An id beyond the rig's table falls back to the first rim: with iMax 12, 13 becomes 0
            // and 12 stays. Without a row in the table the comparison with null is false, and the
            // id is kept.
            if (rim.IntValue > SuspensionControlLimits.getLimit(rearRig.Object.Name, rim.ValueName)?.iMax)
            {
                rim.IntValue = 0;
            }

            Action<Suspension> load = RearWheelsControls.TankTracks ? LoadRearTankTracks : LoadRearWheels;
            load(rearRig);
            // Comes after the rim check, so that the spares get the corrected id.
            LoadSpareWheels();
        }

        // Newly mounted models have to be sized again, even if no size has changed.
        DoWheelsSize();
        carController?.FrontInstalledTiresID = FrontWheelsControls.Tire.IntValue;
        carController?.RearInstalledTiresID = RearWheelsControls.Tire.IntValue;
        if (Object.ActiveInScene)
        {
            Look?.UpdateDirtiness();
        }
    }

    /// <summary>
    /// Uses the wheels already mounted, so FitWheelSizes can call it after clamping without loading
    /// models again.
    /// </summary>
    public void DoWheelsSize()
    {
        front.Size(Transform, CurrentFrontSuspension.OrNull(), FrontWheelsControls, hasPhysics: carController is not null);
        rear.Size(Transform, CurrentRearSuspension.OrNull(), RearWheelsControls, hasPhysics: carController is not null);
    }

    /// <summary>Brings the three sizes within the limits of the named rig. The model ids stay.</summary>
    public WheelsControls ClampWheelSizes(WheelsControls wheelControls, string suspensionName)
    {
        // These are the set-up's own objects, so clamping changes the set-up in place and the same
        // instance is returned. A size without a row in the limits table stays as it is, and the
        // mounted wheels change only at the next DoWheelsSize.
        SuspensionValue[] sizes = [wheelControls.WheelsRadius, wheelControls.WheelsWidth, wheelControls.RimSize];
        foreach (SuspensionValue size in sizes)
        {
            if (SuspensionControlLimits.getLimit(suspensionName, size.ValueName) is { } limit)
            {
                size.FloatValue = Maths.Clamp(size.FloatValue, limit.fMin, limit.fMax);
            }
        }

        return wheelControls;
    }

    private void LoadFrontWheels(Suspension rig) => front.LoadWheels(Transform, rig, FrontWheelsControls);

    private void LoadFrontTankTracks(Suspension rig) => front.LoadTankTracks(Transform, rig, FrontWheelsControls);

    private void LoadRearWheels(Suspension rig) => rear.LoadWheels(Transform, rig, RearWheelsControls);

    private void LoadRearTankTracks(Suspension rig) => rear.LoadTankTracks(Transform, rig, RearWheelsControls);

    private void LoadSpareWheels()
    {
        if (Look is not null)
        {
            SpareWheelHolders.ForEach(holder => AxleWheels.Empty(holder?.Transform));
        }

        SpareRims = LoadSpares(SpareRims, "Rims/Rim", RearWheelsControls.Rim);
        SpareTires = LoadSpares(SpareTires, "Tires/Tire", RearWheelsControls.Tire);
    }

    private List<SceneObject?> LoadSpares(List<SceneObject?> old, string family, SuspensionValue id)
    {
        // The old spares go before new ones are mounted, or each reload would leave another set on
        // the holders.
        old.ForEach(spare => spare.OrNull()?.DestroyNow());
        // A missing holder yields null rather than being skipped, which keeps each index in step
        // with SpareWheelHolders.
        return SpareWheelHolders.ConvertAll(
            holder => holder.Exists() ? AxleWheels.Mount(family, id, holder.Transform, Object.Layer) : null);
    }
}
