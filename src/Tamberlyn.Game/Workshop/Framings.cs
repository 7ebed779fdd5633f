using CustomVP;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Workshop;

/// <summary>From where the parts of a vehicle that faces +z are best seen. Distances follow the vehicle's size.</summary>
public static class Framings
{
    public static Framing Whole(CarController car, float bearing = -42, float height = 12) =>
        new(car.Transform.Position + Vector3.Up * (Size(car) * 0.135f - Lift(car) * 0.9f), bearing, height, Size(car) * 1.05f);

    /// <summary>From low down at that end, under the bumper. A bike's rig is seen from the side.</summary>
    public static Framing Rig(CarController car, Suspension rig)
    {
        float aside = car.wheels.Count == 2 ? 62 : 24;
        Vector3 axle = rig.Transform.Position;
        return new(axle + Vector3.Up * axle.Y * 0.35f, rig.side == Side.Front ? -aside : aside - 180, 2, Size(car) * 0.62f);
    }

    public static Framing Wheels(CarController car, Suspension rig) =>
        new(rig.Transform.Position + Vector3.Up * 0.2f, rig.side == Side.Front ? -66 : -114, 6, Size(car) * 0.68f);

    /// <summary>Toward the end, the side or the top of the vehicle where the group's parts sit.</summary>
    public static Framing Parts(CarController car, PartGroup group)
    {
        Bounds parts = group.Parts.SelectMany(part => part?.GetAllInChildren<MeshRenderer>(includeHidden: true) ?? [])
            .Aggregate(Bounds.Empty, (all, mesh) => all.Including(mesh.Bounds));
        Framing whole = Whole(car);
        if (parts.IsEmpty)
        {
            return whole;
        }

        Vector3 offset = (parts.Center - whole.Point) / Size(car);
        float side = offset.X > 0.02f ? 1 : -1;
        return new(
            Vector3.Lerp(whole.Point, parts.Center, 0.6f),
            side * Maths.Clamp(70 - offset.Z * 230, 32, 148),
            Maths.Clamp(14 + offset.Y * 110, 6, 28),
            Size(car) * 0.7f + parts.Size.Length() * 0.35f);
    }

    private static float Size(CarController car) => car.SideDistance * 1.2f + Lift(car) * 2;

    private static float Lift(CarController car) => MathF.Max(0, car.Require<SuspensionController>().RestHeight());
}
