/*
 * Drives a truck up the lanes of the proving ground and pictures it at the end of each. The first
 * shot loads the scene and puts in the truck; the others continue from it, so they need that truck
 * and cannot come first. Drive does the steering and ends with Watch, which aims the camera; two
 * of the mud shots call Watch alone, to show the same moment from other sides.
 */
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Tools.Shots;

/// <summary>What a truck does to each kind of ground on the proving ground, and the ground to it.</summary>
public sealed class GroundShots : IShots
{
    private const float Speed = 14;

    public IEnumerable<Shot> Shots =>
    [
        new("ground-mud", studio =>
        {
            studio.Load(ProvingGround.SceneName);
            studio.HideInterface();
            // The scene's own vehicle is removed before its replacement spawns, and the new one is
            // registered before its parts are painted.
            PlayerVehicle.Object?.DestroyNow();
            PlayerVehicle.Set(VehicleCatalogue.All[0].Template.Spawn());
            PlayerVehicle.Parts!.UpdateColor(Merge: true);
            Drive(studio, ProvingGround.MudLane, 42);
        }),
        new("ground-mud-side", studio => Watch(studio, new Vector3(6, 2.2f, 1))) { Continues = true },
        new("ground-mud-above", studio => Watch(studio, new Vector3(3, 13, -20))) { Continues = true },
        new("ground-water", studio => Drive(studio, ProvingGround.Pond, 27)) { Continues = true },
        new("ground-dirt", studio => Drive(studio, ProvingGround.DirtLane, 42)) { Continues = true },
        new("ground-sand", studio => Drive(studio, ProvingGround.SandLane, 42)) { Continues = true },
        new("ground-snow", studio => Drive(studio, ProvingGround.SnowLane, 42)) { Continues = true },
    ];

    /// <summary>Weaves that many metres up a lane.</summary>
    private static void Drive(Studio studio, Pose station, float metres)
    {
        var car = PlayerVehicle.Car!;
        car.SetDown(station.Position, station.Rotation, customMap: false);
        // Ends once the truck is more than the given metres beyond the station, or after 30
        // seconds. Progress is measured along the world's Z axis and the weave along X, so a lane
        // has to run towards positive Z.
        GameLoop.RunUntil(
            () =>
            {
                var offset = car.Transform.Position - station.Position;
                Controls.HoldSpeed(car, Speed);
                // Steers for a sine path 2 metres to either side that repeats about every 38
                // metres. At Z 9.4 the target is X 2, so a truck still at X 0 and heading straight
                // gets 0.6. The last term steers against a sideways heading, which keeps it from
                // overshooting.
                Controls.Steer((2 * MathF.Sin(offset.Z / 6) - offset.X) * 0.3f - car.Transform.Forward.X * 1.5f);
                return offset.Z > metres;
            },
            maxSeconds: 30);
        Watch(studio, new Vector3(1.5f, 3, -7.5f));
    }

    private static void Watch(Studio studio, Vector3 offset)
    {
        var truck = PlayerVehicle.Transform!.Position;
        // The offset is in world axes, whichever way the truck faces. The aim is shifted from the
        // truck towards the camera by a fifth of the Z offset: with -7.5 it lies 1.5 metres
        // behind.
        studio.Look(truck + offset, truck + new Vector3(0, 0.4f, offset.Z / 5));
    }
}
