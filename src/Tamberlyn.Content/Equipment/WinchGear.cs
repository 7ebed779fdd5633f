using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Winch;

namespace Tamberlyn.Content.Equipment;

/// <summary>What is seen of the winch: its rope, the markers on its targets, the ring of its reach and the land anchor.</summary>
public static class WinchGear
{
    private static readonly Color Rope = Color.Hex(0xF2862B);
    private static readonly Color Steel = Color.Hex(0x3A4046);

    public static void Register()
    {
        Resources.Register(WinchManager.RopePath, () => new Material(Shaders.Unlit)
        {
            Blend = Blend.Alpha,
            DoubleSided = true,
            MainTexture = Texture.FromFunction(32, 32, Strands),
        });
        var marker = new Lazy<Material>(() => Decal(128, Sight, onTop: true));
        Resources.RegisterTemplate(WinchManager.TargetPath, () =>
            Holding("WinchTarget", new SpriteRenderer { Material = marker.Value, FacesCamera = true }, new WinchTarget()));
        var zone = new Lazy<Material>(() => Decal(512, Reach, onTop: false));
        Resources.RegisterTemplate(WinchManager.ZonePath, () =>
        {
            SceneObject projector = Holding("WinchZone", new Projector { Material = zone.Value });
            projector.Transform.LocalRotation = Quaternion.Aim(Vector3.Down, Vector3.Forward);
            return projector;
        });
        var anchor = new Lazy<Mesh>(Anchor);
        Resources.RegisterTemplate(WinchManager.LandAnchorPath, () =>
            Holding("LandAnchor", new MeshRenderer { Mesh = anchor.Value, Material = Material.Satin }));
    }

    private static SceneObject Holding(string name, params Component[] components)
    {
        var holder = new SceneObject(name);
        Array.ForEach(components, component => holder.Add(component));
        return holder;
    }

    /// <summary>A picture from a function of the place, in -1..1 about its middle.</summary>
    private static Material Decal(int pixels, Func<Vector2, Color> colorAt, bool onTop)
    {
        Texture picture = Texture.FromFunction(pixels, pixels, (u, v) => colorAt(new Vector2(u, v) * 2 - Vector2.One));
        picture.Repeat = false;
        return new(Shaders.Unlit) { Blend = Blend.Alpha, DoubleSided = true, AlwaysOnTop = onTop, MainTexture = picture };
    }

    /// <summary>A twisted rope, shaded as if round, over a little more than half of the line's width.</summary>
    private static Color Strands(float along, float across)
    {
        float edge = MathF.Abs(across - 0.5f) / 0.32f;
        float twist = 0.82f + 0.18f * Maths.SinDeg((along + across * 2) * 360);
        return Rope.Shade(twist * (1 - 0.35f * MathF.Min(edge * edge, 1))).WithAlpha(Maths.SmoothRamp(1.1f, 0.9f, edge));
    }

    /// <summary>A ring with a dot, white with a dark rim, so that it stands out against leaves once it is tinted green.</summary>
    private static Color Sight(Vector2 place)
    {
        float outside = MathF.Min(MathF.Abs(place.Length() - 0.72f) - 0.1f, place.Length() - 0.24f);
        return Color.Lerp(Color.White, Color.Black, Maths.SmoothRamp(0, 0.03f, outside))
            .WithAlpha(Maths.SmoothRamp(0.12f, 0.09f, outside));
    }

    /// <summary>The projector is twice as wide as the winch's reach.</summary>
    private static Color Reach(Vector2 place)
    {
        float share = place.Length() * 2;
        float glow = 0.06f + 0.25f * Maths.SmoothRamp(0.75f, 1, share) + 0.6f * Maths.SmoothRamp(0.965f, 0.98f, share);
        return Theme.Accent.WithAlpha(glow * Maths.SmoothRamp(1.008f, 0.998f, share));
    }

    /// <summary>A plough dug in behind its shackle, which is the origin; the vehicle lies toward +z.</summary>
    private static Mesh Anchor()
    {
        var mesh = new MeshBuilder();
        Vector3 heel = new(0, 0.42f, -0.95f);
        mesh.Paint(Color.Hex(0xC9CED3)).Torus(Vector3.Zero, Vector3.Right, 0.09f, 0.028f, 10, 5)
            .Paint(Theme.Accent).Beam(new(0, 0.02f, -0.07f), heel, 0.09f, 0.14f, 0.015f)
            .Beam(heel + Vector3.Up * 0.06f, new(0, -0.4f, -0.8f), 0.09f, 0.16f, 0.015f)
            .Paint(Steel).Cylinder(heel + Vector3.Left * 0.3f, heel + Vector3.Right * 0.3f, 0.03f, 6);
        using (mesh.At(new Vector3(0, -0.12f, -0.85f), new Vector3(42, 0, 0)))
        {
            mesh.ExtrudePlan(Outline.Of((0, 0.6f), (0.48f, -0.15f), (0.4f, -0.4f), (-0.4f, -0.4f), (-0.48f, -0.15f)), 0.04f);
        }

        return mesh.Paint(Color.Hex(0x5E442C), 0.12f).Lump(new(0, -0.3f, -0.55f), new(0.55f, 0.2f, 0.42f), 0.3f, 3)
            .ToMesh("LandAnchor");
    }
}
