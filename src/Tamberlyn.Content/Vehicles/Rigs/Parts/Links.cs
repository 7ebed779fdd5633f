using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>Rods, arms, brackets and shafts.</summary>
internal static class Links
{
    /// <summary>Radii on a truck, in metres.</summary>
    public const float ThinRod = 0.015f, StoutLink = 0.028f;

    /// <summary>A tube with a joint at each end.</summary>
    public static void Rod(
        this RigKit kit, Transform from, Transform to, Color color, float radius = ThinRod, Transform? parent = null)
    {
        Vector3 start = from.Position, end = to.Position;
        float thick = radius * kit.Size;
        kit.Draw(kit.Span("Rod", from, to, Vector3.Up, parent), color).Cylinder(start, end, thick, 6)
            .Paint(Finishes.Steel).Sphere(start, thick * 1.6f, 5).Sphere(end, thick * 1.6f, 5);
    }

    /// <summary>A wishbone from two bushes, fore and aft of its pivot, to one ball joint.</summary>
    public static MeshBuilder AArm(this RigKit kit, Transform pivot, Transform joint, float spread, Color color, float radius)
    {
        Vector3 hinge = pivot.Position, ball = joint.Position;
        float thick = radius * kit.Size;
        MeshBuilder arm = kit.Draw(kit.Span("Arm", pivot, joint, Vector3.Forward), Finishes.Steel).Sphere(ball, thick * 1.7f, 5);
        foreach (Vector3 along in (Vector3[])[Vector3.Forward, Vector3.Back])
        {
            Vector3 bush = hinge + along * spread;
            arm.Paint(Finishes.Steel).Cylinder(bush - along * thick * 2, bush + along * thick * 2, thick * 1.45f, 6)
                .Paint(color).Tube([bush, Vector3.Lerp(hinge, ball, 0.6f) + along * spread * 0.7f, ball], thick, 5);
        }

        return arm;
    }

    /// <summary>A node on a gusseted bracket that hangs from the frame rail.</summary>
    public static Transform Hanger(this RigKit kit, string name, Vector3 at, Transform? parent = null)
    {
        kit.Bracket(parent ?? kit.Frame, kit.RailBy(at), at);
        return kit.Node(parent ?? kit.Frame, name, at);
    }

    /// <summary>A plate that tapers from a wide foot to an eye.</summary>
    public static void Bracket(this RigKit kit, Transform parent, Vector3 foot, Vector3 eye)
    {
        Vector2[] section = Outline.Rectangle(0.06f * kit.Size, 0.07f * kit.Size);
        Vector3 lift = Vector3.Up * (Maths.Sign(eye.Y - foot.Y) * 0.03f * kit.Size);
        Vector3[] Ring(Vector3 at, float length) => [.. section.Scaled(1, length).AtY(0).Select(corner => corner + at)];
        kit.Draw(parent, Finishes.Frame).Loft([Ring(foot, 2.6f), Ring(eye + lift, 1)]);
    }

    /// <summary>A strut from the rail that follows a mount when that is tuned.</summary>
    public static Transform Stay(this RigKit kit, Transform mount)
    {
        Transform foot = kit.Node(kit.Frame, "Stay foot", kit.RailBy(mount.Position));
        kit.Bracket(kit.Span("Stay", foot, mount, Vector3.Forward), foot.Position, mount.Position);
        return mount;
    }

    /// <summary>A drive shaft with a universal joint at each end; it turns with <paramref name="spinner"/>.</summary>
    public static void Shaft(this RigKit kit, Transform from, Transform to, Transform spinner, Transform? parent = null)
    {
        Vector3 start = from.Position, end = to.Position;
        float size = kit.Size, length = Vector3.Distance(start, end);
        MeshBuilder shaft = kit.Draw(kit.Span("Shaft", from, to, Vector3.Up, parent, spinner), Finishes.Steel);
        using MeshBuilder.Scope axis = shaft.Aimed(start, end);
        shaft.Cylinder(Vector3.Zero, new(0, 0, length), 0.024f * size, 6)
            .Paint(Finishes.Casting).Cylinder(new(0, 0, 0.1f * length), new(0, 0, 0.55f * length), 0.035f * size, 6)
            .Paint(Finishes.Gold).Box(new(0, 0, 0.03f * size), new Vector3(0.1f, 0.04f, 0.06f) * size)
            .Box(new(0, 0, length - 0.03f * size), new Vector3(0.04f, 0.1f, 0.06f) * size);
    }

    /// <summary>A shaft from a spinning output to a target. Returns the output, and the node on it that the rig aims.</summary>
    public static (Transform Start, Transform End) Propshaft(
        this RigKit kit, Transform parent, Vector3 at, Transform target, Quaternion axes, Transform? shownWith = null)
    {
        Transform start = kit.Node(parent, "Shaft start", at, axes);
        Transform end = start.CreateChild("Shaft end");
        kit.Shaft(end, target, start, shownWith);
        return (start, end);
    }

    /// <summary>A half shaft with a rubber boot at each end.</summary>
    public static void HalfShaft(this RigKit kit, Transform inner, Transform outer, Transform? parent = null)
    {
        Vector3 start = inner.Position, end = outer.Position, boot = (end - start).Normalized * 0.1f * kit.Size;
        kit.Draw(kit.Span("Half shaft", inner, outer, Vector3.Forward, parent), Finishes.Steel)
            .Cylinder(start, end, 0.017f * kit.Size, 5)
            .Paint(Finishes.Rubber).Cone(start, start + boot, 0.048f * kit.Size, 0.02f * kit.Size, 6)
            .Cone(end, end - boot, 0.048f * kit.Size, 0.02f * kit.Size, 6);
    }

    /// <summary>
    /// A chain from a small sprocket on the frame to a large one, which is drawn on <paramref name="spinner"/>.
    /// </summary>
    public static void Chain(this RigKit kit, Transform drive, Transform driven, Transform spinner)
    {
        const float Small = 0.045f, Large = 0.1f;
        Vector3 front = drive.Position, rear = driven.Position, thickness = Vector3.Right * 0.006f;
        Vector3 across = Vector3.Cross(front - rear, Vector3.Right).Normalized;
        kit.Draw(kit.Frame, Finishes.Steel).Cylinder(front - thickness, front + thickness, Small, 7);
        kit.Draw(spinner, Finishes.Gold).Cylinder(rear - thickness, rear + thickness, Large, 11);
        kit.Draw(kit.Span("Chain", drive, driven, Vector3.Up), Finishes.Rubber)
            .Beam(front + across * Small, rear + across * Large, 0.016f, 0.014f)
            .Beam(front - across * Small, rear - across * Large, 0.016f, 0.014f);
    }

    /// <summary>This end's half of the transfer case on its cross member. Returns where its shaft comes out.</summary>
    public static Vector3 TransferCase(this RigKit kit)
    {
        float size = kit.Size, length = 0.2f * size;
        var middle = new Vector3(0, kit.RailHeight - 0.03f * size, kit.Inward * (kit.Layout.Reach - length / 2));
        Vector3 output = middle + new Vector3(0, -0.03f * size, -kit.Inward * (length / 2 + 0.04f));
        kit.Draw(kit.Frame, Finishes.Casting).Box(middle, new Vector3(0.28f * size, 0.2f * size, length), 0.03f * size)
            .Cylinder(middle.WithY(output.Y), output, 0.05f * size, 6)
            .Paint(Finishes.Frame).Box(middle.WithY(kit.RailHeight + 0.03f), new(2 * kit.RailOffset, 0.05f, 0.1f * size));
        return output;
    }
}
