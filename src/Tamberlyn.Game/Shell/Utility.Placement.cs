using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Towing;

namespace Tamberlyn.Game.Shell;

// Standing a vehicle on what lies under it.
public static partial class Utility
{
    // Metres.
    private const float ProbeHeight = 2f;
    private const float CustomMapProbeHeight = 10f;
    private const float ProbeLength = 50f;

    /// <summary>
    /// Moves a vehicle straight up or down until its wheels hang just on the highest ground under it. Trailers count as
    /// ground, other vehicles do not.
    /// </summary>
    public static void AlignVehicleByGround(Transform vehicle, bool customMap) => StandOnHighest(
        vehicle,
        Vector3.Up,
        customMap ? CustomMapProbeHeight : ProbeHeight,
        static collider =>
            collider.Transform.Root.Object.Get<VehicleDataManager>() is null or { vehicleType: VehicleType.Trailer });

    /// <summary>Moves a vehicle along its own up axis until its wheels hang just on the deck under it.</summary>
    public static void AlignHeightOnTrailer(Transform vehicle, TrailerController trailer) =>
        StandOnHighest(vehicle, vehicle.Up, ProbeHeight, collider => collider.Transform.IsWithin(trailer.Transform));

    private static void StandOnHighest(Transform vehicle, Vector3 up, float probeHeight, Predicate<Collider> counts)
    {
        List<(Transform Node, float Reach)> wheels =
        [
            .. vehicle.Object.GetAllInChildren<WheelComponent>().Select(w => (w.Transform, w.wheelRadius + w.travel)),
            .. vehicle.Object.GetAllInChildren<TankWheelCollider>()
                .Select(w => (w.Transform, w.wheelRadius + w.suspensionLength)),
        ];
        List<CastHit> hits = [];
        PhysicsWorld.RayCastAll(vehicle.Position + up * probeHeight, -up, hits, ProbeLength);
        var highest = hits.FindIndex(hit => !hit.Collider.Transform.IsWithin(vehicle) && counts(hit.Collider));
        if (wheels.Count > 0 && highest >= 0)
        {
            var height = wheels.Average(w => w.Reach - vehicle.PointToLocal(w.Node.Position).Y * vehicle.WorldScale.Y);
            vehicle.Position = hits[highest].Point + up * height;
        }
    }
}
