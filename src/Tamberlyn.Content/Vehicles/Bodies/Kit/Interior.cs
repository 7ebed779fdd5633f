/*
 * Fits out a cabin around one point, the driver's hips, from which the seat, the dashboard and the
 * steering pivot are measured. Furnish draws the fixed parts into the body's shell and then sets
 * its Cockpit, replacing any earlier one. The steering wheel stays a separate piece, modelled
 * about the pivot so that it can turn.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>Seats, dashboard and steering wheel, laid out about the driver's hips.</summary>
public static class Interior
{
    /// <summary>
    /// Shared by the column, the wheel, the grip and the Cockpit, which keeps the hand on the rim
    /// when the angle changes.
    /// </summary>
    private const float ColumnPitch = 24;
    private const float WheelRadius = 0.17f;

    /// <summary>
    /// Seats the driver at <paramref name="hips"/>, with a passenger seat beside him unless he sits in the middle.
    /// </summary>
    public static void Furnish(this Bodywork body, Vector3 hips, float floor, float halfWidth, Color upholstery)
    {
        MeshBuilder mesh = body.Shell.Mesh;
        Vector3 pivot = hips + new Vector3(0, 0.31f, 0.42f);
        Vector3 dash = new(0, hips.Y + 0.25f, hips.Z + 0.7f);
        mesh.Seat(hips, upholstery);
        // Any offset from the middle, however small, adds a second seat mirrored at -X, with the
        // console between. The console's height is hips.Y - floor, so the hips must lie above the
        // floor.
        if (hips.X != 0)
        {
            mesh.Seat(hips.WithX(-hips.X), upholstery)
                .Block(Swatch.Plastic, new(0, (floor + hips.Y) / 2 - 0.02f, hips.Z + 0.3f), new(0.18f, hips.Y - floor, 0.7f))
                .Rod(Swatch.Alloy, 0.01f, new(0, hips.Y - 0.03f, hips.Z + 0.36f), new(0, hips.Y + 0.14f, hips.Z + 0.32f), 4)
                .Round(Swatch.Red, knob => knob.Sphere(new(0, hips.Y + 0.15f, hips.Z + 0.32f), 0.028f, 6))
                .Block(Swatch.Black, dash + new Vector3(0, 0.01f, -0.12f), new(0.2f, 0.13f, 0.02f))
                .Block(Color.Hex(0x58B7A4).In(Finish.Lens), dash + new Vector3(0, 0.035f, -0.125f), new(0.13f, 0.04f, 0.02f));
        }

        // The dials sit 3 mm behind the face of their black housing, toward the driver, so that
        // the surfaces don't coincide. The column runs 0.25 forward from the pivot and ends inside
        // the dashboard.
        mesh.Block(Swatch.Cabin, dash, new(halfWidth * 2, 0.24f, 0.24f), 0.04f)
            .Block(upholstery, dash + new Vector3(0, 0.01f, -0.11f), new(halfWidth * 2 - 0.1f, 0.09f, 0.025f))
            .Block(Swatch.Black, new(hips.X, dash.Y + 0.11f, dash.Z - 0.07f), new(0.34f, 0.12f, 0.14f), 0.025f)
            .Row(-0.075f, 0.075f, 2, x => mesh.Dial(new(hips.X + x, dash.Y + 0.11f, dash.Z - 0.143f), 0.042f))
            .Rod(Swatch.Black, 0.025f, pivot, pivot + Quaternion.Euler(ColumnPitch, 0, 0) * new Vector3(0, 0, 0.25f));
        // The ankle is 0.1 above the floor but at most 0.4 below the hips. With hips at 1.0 and a
        // floor at 0.3 the first rule gives -0.6, so -0.4 is used.
        var foot = new Vector3(0.12f, MathF.Max(floor + 0.1f - hips.Y, -0.4f), 0.66f);
        // The offset is as long as the wheel's radius, so the hand lies on the rim, turned 25
        // degrees from the horizontal.
        Vector3 grip = Quaternion.Euler(ColumnPitch, 0, 25) * new Vector3(WheelRadius, 0, 0);
        body.Cockpit = new Cockpit(DriverMode.Truck, hips, -6, foot, SteeringWheel(), pivot, ColumnPitch, grip, 70);
    }

    /// <summary>A round instrument facing backward.</summary>
    public static MeshBuilder Dial(this MeshBuilder mesh, Vector3 at, float radius) => mesh
        .Decal(Color.Hex(0xDDE3DC).In(Finish.Lens), Vector3.Back, Outline.Circle(radius, 12).Moved(at.X, at.Y).AtZ(at.Z))
        .Decal(Swatch.RedLens, Vector3.Back,
            Outline.Of((0.12f, 0), (0, -0.12f), (-0.6f, 0.6f)).Scaled(radius, radius).Moved(at.X, at.Y).AtZ(at.Z - 0.002f));

    /// <summary>
    /// The profile is given as depth and height from the hips. The headrest's tilt of -6 matches
    /// the Lean in Furnish.
    /// </summary>
    private static MeshBuilder Seat(this MeshBuilder mesh, Vector3 hips, Color upholstery) =>
        mesh.Placed(hips, default, seat => seat
            .Slab(upholstery, 0, 0.46f, 0.035f,
                (0.32f, -0.2f), (0.34f, -0.07f), (-0.11f, -0.1f), (-0.19f, 0.5f), (-0.28f, 0.49f), (-0.25f, -0.2f))
            .Block(Swatch.Plastic, new(0, 0.59f, -0.24f), new(0.24f, 0.17f, 0.09f), 0.025f, -6));

    private static Piece SteeringWheel() =>
        Piece.Of("SteeringWheel", piece => piece.Mesh.Placed(default, new(ColumnPitch, 0, 0), wheel => wheel
            .Round(Swatch.Leather, rim => rim.Torus(default, Vector3.Forward, WheelRadius, 0.017f, 16, 4))
            .Block(Swatch.Alloy, new(0, 0, 0.01f), new(WheelRadius * 2, 0.035f, 0.012f))
            .Block(Swatch.Alloy, new(0, -WheelRadius / 2, 0.01f), new(0.035f, WheelRadius, 0.012f))
            .Rod(Swatch.Black, 0.045f, new(0, 0, -0.012f), new(0, 0, 0.03f), 8)));
}
