/*
 * Builds the visible wheels of one axle end and scales them to the set-up. LoadWheels or
 * LoadTankTracks comes first: each clears the old models and fills the shared lists. Size then
 * works on those lists and can be called again whenever a dimension changes, without loading anew.
 * Track units are the exception, since their scale is fixed when they are loaded.
 */
using CustomVP;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Config.Suspensions;

/// <summary>The rims and tires, or the track units, that are loaded on one end of a vehicle.</summary>
public sealed class AxleWheels
{
    public const string TrackUnitPath = "TankTracks/TankTracks";

    /// <summary>Metres from the hub to the ground at which the track unit is modelled.</summary>
    public const float TrackUnitRadius = 0.56f;

    private const string SizeBone = "[BONE]Size";

    /// <summary>How far each of two tires sits from the middle of their rim, in the carrier's units.</summary>
    private const float DualOffset = 0.053f;

    private const float DualRimWidthAsLoaded = 2.05f;
    private const float DualRimWidth = 2.1f;

    /// <summary>
    /// Holds the track units as well, so that Clear can find them and Size can tell that models are
    /// loaded.
    /// </summary>
    internal List<SceneObject> Rims { get; } = [];

    /// <summary>
    /// With dual tires, the two of one rim stand next to each other; SizeModels relies on this.
    /// </summary>
    internal List<SceneObject> Tires { get; } = [];

    internal List<Transform> SizeBones { get; } = [];

    internal static void Empty(Transform? carrier)
    {
        // The children are copied to an array first, as destroying them may alter the list being
        // walked.
        foreach (Transform child in carrier.OrNull()?.Children.ToArray() ?? [])
        {
            child.Object.DestroyNow();
        }
    }

    /// <summary>Puts a model on a carrier. One that does not exist is logged, and the family's first takes its place.</summary>
    internal static SceneObject Mount(string family, SuspensionValue id, Transform carrier, int layer)
    {
        // The number is appended directly: family "Rims/ATVRim" with choice 2 gives
        // "Rims/ATVRim2".
        string path = FormattableString.Invariant($"{family}{id.IntValue}");
        if (!Resources.Has(path))
        {
            Log.Error($"There is no wheel model \"{path}\".");
            path = family + "0";
        }

        SceneObject model = Resources.Require<Template>(path).Build();
        model.SetLayerOfTree(layer);
        return carrier.Object.AddChild(model);
    }

    internal void LoadWheels(Transform vehicle, Suspension rig, WheelsControls setup)
    {
        Clear(rig);
        // Part of the resource path. It stays empty for other rigs, which gives names such as
        // "Rims/Rim3", and ATV wins if both flags are set.
        string kind = rig.ATVWheels ? "ATV" : rig.DirtBikeWheels ? "Bike" : "";
        Array.ForEach(rig.WheelHolders, carrier => LoadWheel(carrier, kind, setup, vehicle.Object.Layer));
    }

    internal void LoadTankTracks(Transform vehicle, Suspension rig, WheelsControls setup)
    {
        Clear(rig);
        // Carriers and physics wheels are paired by index and the shorter list ends the loop. A
        // unit with a rolling radius of 0.84 is scaled by 0.84 / 0.56 = 1.5.
        foreach ((Transform carrier, WheelComponent? wheel) in rig.WheelHolders.Zip(rig.wheelColliders))
        {
            LoadTrackUnit(vehicle, carrier, wheel, setup.RollingRadius / TrackUnitRadius);
        }
    }

    internal void Size(Transform vehicle, Suspension? rig, WheelsControls setup, bool hasPhysics)
    {
        // True for a missing rig as well as for one whose own model includes the wheels.
        if (rig is not { DontLoadWheels: false })
        {
            return;
        }

        float width = setup.WheelsWidth.FloatValue;
        float radius = setup.WheelsRadius.FloatValue;
        if (!setup.TankTracks)
        {
            SizeModels(vehicle, width, radius, setup.RimSize.FloatValue, setup.duallyTires);
        }

        foreach (WheelComponent? wheel in hasPhysics ? rig.wheelColliders : [])
        {
            // The radius must be set before OnValidate is called on the wheel.
            wheel.OrNull()?.wheelRadius = setup.RollingRadius;
            wheel.OrNull()?.OnValidate();
        }

        // With no models loaded, the first two carriers are scaled themselves. Loaded models must
        // not get this as well, or their size would be applied twice.
        foreach (Transform carrier in Rims.Count + Tires.Count == 0 ? rig.WheelHolders.Take(2) : [])
        {
            carrier.OrNull()?.LocalScale = new Vector3(width, radius, radius);
        }
    }

    private void Clear(Suspension rig)
    {
        Array.ForEach(rig.WheelHolders, Empty);
        // Track units hang on the vehicle and not on a carrier, so emptying the carriers misses
        // them. Models that are already gone are skipped by OrNull.
        Rims.Concat(Tires).ToList().ForEach(old => old.OrNull()?.DestroyNow());
        Rims.Clear();
        Tires.Clear();
        SizeBones.Clear();
    }

    private void LoadWheel(Transform carrier, string kind, WheelsControls setup, int layer)
    {
        Rims.Add(Mount($"Rims/{kind}Rim", setup.Rim, carrier, layer));
        Rims[^1].Transform.LocalScale = new Vector3(setup.duallyTires ? DualRimWidthAsLoaded : 1, 1, 1);
        foreach (float offset in setup.duallyTires ? (float[])[DualOffset, -DualOffset] : [0])
        {
            SceneObject tire = Mount($"Tires/{kind}Tire", setup.Tire, carrier, layer);
            tire.Transform.LocalPosition = Vector3.Right * offset;
            Tires.Add(tire);
            if (tire.Transform.Find(SizeBone) is { } bone)
            {
                SizeBones.Add(bone);
            }
        }
    }

    private void LoadTrackUnit(Transform vehicle, Transform carrier, WheelComponent? wheel, float scale)
    {
        SceneObject unit = Resources.Require<Template>(TrackUnitPath).Build();
        unit.SetLayerOfTree(vehicle.Object.Layer);
        // The unit becomes a child of the vehicle, so the carrier's position is converted to the
        // vehicle's space.
        unit.Transform.LocalPosition = vehicle.PointToLocal(carrier.Position);
        unit.Transform.LocalScale = new Vector3(scale);
        Rims.Add(vehicle.Object.AddChild(unit));

        TankTracksController tracks = unit.Require<TankTracksController>();
        tracks.wc = wheel;
        tracks.wheelHolder = carrier;
        // The master wheel leaves the unit for the carrier, so that it moves with it; the next two
        // lines centre and align it there.
        tracks.MasterWheel.SetParent(carrier, keepWorldPose: true);
        tracks.MasterWheel.LocalPosition = Vector3.Zero;
        tracks.MasterWheel.LocalRotation = Quaternion.Identity;
    }

    private void SizeModels(Transform vehicle, float width, float radius, float seat, bool dual)
    {
        Rims.ForEach(
            rim => rim.Transform.LocalScale = new Vector3(width * (dual ? DualRimWidth : 1), seat * radius, seat * radius));
        // The bone lies beneath the tire, which is already scaled by the radius, so it takes the
        // seat alone. With radius 1.2 and seat 0.8, both the rim and the bone end at 0.96.
        SizeBones.ForEach(bone => bone.LocalScale = new Vector3(1, seat, seat));
        for (int i = 0; i < Tires.Count; i++)
        {
            // A right-hand carrier is turned about, so its tire is mirrored to keep the tread pointing forward.
            Transform tire = Tires[i].Transform;
            // Measured in the vehicle's space, so the result does not depend on where the vehicle
            // stands or faces.
            bool onRight = vehicle.PointToLocal(tire.Position).X > 0;
            tire.LocalScale = new Vector3(width, radius, onRight ? -radius : radius);
            // Even and odd indexes are the two tires of a pair. The gap grows with the width: at
            // 1.2 each sits 0.0636 from the middle.
            tire.LocalPosition = Vector3.Right * (dual ? (i % 2 == 0 ? -DualOffset : DualOffset) * width : 0);
        }
    }
}
