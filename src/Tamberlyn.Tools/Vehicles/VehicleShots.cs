/*
 * Takes five pictures of each vehicle in the catalogue, as one long chain of shots that share the
 * vehicle field. The front view of an entry parks its vehicle in place of the one before, and the
 * side, rear, cockpit and custom views then work on that same instance, so the shots must run in
 * the order in which they are yielded. The custom view comes last because it changes the parts,
 * lamps and dirt of the parked vehicle.
 */
using CustomVP;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Vehicle.Driver;
using Tamberlyn.Game.Vehicle.Lamps;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Vehicles;

/// <summary>Every vehicle from several sides, from the driver's seat, and with other parts fitted.</summary>
public sealed class VehicleShots : IShots
{
    private const float PortraitAngle = 34;

    private SceneObject? vehicle;

    /// <summary>
    /// The index runs over the flattened list, so only the first view of the first vehicle starts
    /// afresh. The first view of each later vehicle continues too and finds the landscape in place.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        VehicleCatalogue.All.SelectMany(Views).Select((shot, index) => shot with { Continues = index > 0 });

    private IEnumerable<Shot> Views(VehicleEntry entry)
    {
        string name = "vehicles/" + entry.VehicleID;
        yield return new(name + "-front", studio => Portrait(Park(studio, entry), -38, 11));
        yield return new(name + "-side", studio => Portrait(studio, -90, 3));
        yield return new(name + "-rear", studio => Portrait(studio, 148, 20));
        yield return new(name + "-cockpit", Cockpit);
        yield return new(name + "-custom", studio => Portrait(Customise(studio), 35, 18));
    }

    private Studio Park(Studio studio, VehicleEntry entry)
    {
        // With no vehicle yet, the landscape is spawned. After that, only the vehicle is swapped.
        if (vehicle.Exists())
        {
            vehicle.DestroyNow();
        }
        else
        {
            ProvingGround.BuildLandscape().Root.Spawn();
        }

        vehicle = entry.Template.Spawn(ProvingGround.Pad.Position, Quaternion.Euler(0, 180, 0));
        studio.Run(1);
        return studio;
    }

    private void Portrait(Studio studio, float yaw, float pitch)
    {
        // The view scales with the vehicle. A SideDistance of 6 aims 0.25 + 0.69 = 0.94 above its
        // origin, from 7.08 away.
        float distance = vehicle!.Require<CarController>().SideDistance;
        Vector3 middle = vehicle.Transform.PointToWorld(Vector3.Up * (0.25f + distance * 0.115f));
        studio.Look(middle + vehicle.Transform.Rotation * Quaternion.Euler(-pitch, yaw, 0) * Vector3.Forward * distance * 1.18f,
            middle, PortraitAngle);
    }

    private void Cockpit(Studio studio)
    {
        // Customise undoes this choice of driver and hands for the view that follows.
        vehicle!.Require<IKDriverController>().ToggleDriver(ShowDriver: false, ShowHands: true);
        studio.Run(0.05f);
        Transform eye = vehicle.Require<CarController>().FirstPersonPoint;
        studio.Look(eye.Position, eye.Position + vehicle.Transform.Forward);
    }

    /// <summary>Moves every part group on to its next part, switches the lamps on and throws some mud.</summary>
    private Studio Customise(Studio studio)
    {
        vehicle!.Require<IKDriverController>().ToggleDriver(ShowDriver: true, ShowHands: false);
        vehicle.Require<LightsController>().LightsOn = true;
        var look = vehicle.Require<BodyPartsSwitcher>();
        // The remainder wraps the last part round to the first: of 3 parts, 2 goes to 0. A group
        // with a single part gets the same one again.
        Array.ForEach(look.partGroups, group => look.InstallBodyPart(group, (group.InstalledPart + 1) % group.Parts.Length));
        (look.Dirtiness, look.MudWetness) = (0.45f, 0.8f);
        look.UpdateColor(Merge: true);
        // The camera stands in its final place while the 0.3 seconds run. The caller then sets the
        // same view again.
        Portrait(studio, 35, 18);
        studio.Run(0.3f);
        return studio;
    }
}
