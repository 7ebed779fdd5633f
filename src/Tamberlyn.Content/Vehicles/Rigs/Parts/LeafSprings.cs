using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Game.Rigs.Axles;

namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>Leaf packs with their seats and hangers.</summary>
internal static class LeafSprings
{
    private const int Leaves = 3;

    public static float Offset(RigKit kit) => MathF.Min(kit.RailOffset, kit.HalfTrack - kit.TireClearance - 0.2f);

    /// <summary>The clamp on the axle, with the spring's seat under it until it is turned over.</summary>
    public static void Seat(RigKit kit, BeamAxle axle, LeafSprungWheel wheel, Corner corner, Quaternion axes)
    {
        float size = kit.Size;
        Vector3 at = corner.FromMiddle(Offset(kit)), seat = at - Vector3.Up * 0.085f * size;
        wheel.SpringBracket = kit.Mounted(axle.Beam, "Spring bracket", at, axes);
        wheel.LeafSpringPos = kit.Node(wheel.SpringBracket, "Spring seat", seat);
        wheel.LeafSpringBone = kit.Node(axle.Beam, "Spring middle", seat);
        MeshBuilder clamp = kit.Draw(wheel.SpringBracket, Finishes.Frame)
            .Box(seat - Vector3.Up * 0.04f * size, new Vector3(0.12f, 0.016f, 0.18f) * size);
        foreach (float x in (float[])[-0.048f, 0.048f])
        {
            Vector3 Bolt(float y, float z) => at + new Vector3(x, y, z) * size;
            clamp.Paint(Finishes.Gold)
                .Tube([Bolt(-0.15f, -0.06f), Bolt(0.03f, -0.06f), Bolt(0.07f, 0), Bolt(0.03f, 0.06f), Bolt(-0.15f, 0.06f)],
                    0.01f * size, 3);
        }
    }

    /// <summary>A hanger on a section of the frame, with a spring's eye in it. Returns the section and the eye.</summary>
    public static (Transform Section, Transform Eye) Hanger(
        RigKit kit, Transform frame, Corner corner, float forward, Quaternion axes)
    {
        Vector3 at = corner.FromMiddle(Offset(kit), MathF.Min(kit.RailHeight - 0.1f, 0.13f * kit.Size), forward);
        Transform section = kit.Mounted(frame, "Frame section", at, axes);
        kit.Bracket(section, kit.RailBy(at), at);

        // Wide enough to stay under the rail at any "Frames width".
        kit.Draw(section, Finishes.Frame).Box(kit.RailBy(at).WithY(kit.RailHeight + 0.005f), new(0.2f, 0.03f, 0.1f));
        Transform eye = kit.Mounted(section, "Spring eye", at, axes);
        kit.Draw(eye, Finishes.Gold)
            .Cylinder(at - Vector3.Right * 0.05f * kit.Size, at + Vector3.Right * 0.05f * kit.Size, 0.03f * kit.Size, 6);
        return (section, eye);
    }

    /// <summary>Half a pack, from where it is clamped, level and thick, to where it ends in one leaf.</summary>
    public static void Pack(RigKit kit, Transform clamped, Transform tip)
    {
        const int Steps = 4;
        Vector3 start = clamped.Position, to = tip.Position;
        float thickness = 0.017f * kit.Size;
        Vector3 stacking = Vector3.Up * (thickness * Maths.Sign(start.Y - to.Y));
        MeshBuilder pack = kit.Draw(kit.Span("Leaves", clamped, tip, Vector3.Up), Finishes.Casting);
        for (int leaf = 0; leaf < Leaves; leaf++)
        {
            Vector3[] path =
            [
                .. from step in Enumerable.Range(0, Steps + 1 - leaf)
                   let along = (float)step / Steps
                   let height = float.Lerp(start.Y, to.Y, along * (0.35f + 0.65f * along))
                   select Vector3.Lerp(start, to, along).WithY(height) + stacking * (leaf - 0.5f),
            ];
            pack.Paint(leaf == 1 ? Finishes.Casting : kit.Accent)
                .Sweep(path, Outline.Rectangle((0.075f - 0.003f * leaf) * kit.Size, thickness));
        }
    }
}
