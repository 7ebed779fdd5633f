/*
 * Assembles one capture point out of a trigger sphere, a mast, a see-through beam, a waving cloth
 * and a letter that faces the camera. Build makes the FlagPoint and gives it the ray; Flutter then
 * reads the point's colour on each frame and passes it to the cloth. Meshes and badges go through
 * Resources.LoadOrMake under fixed keys, while the materials of ray and cloth are made anew for
 * each flag. The heights all hang on MastHeight, so that cloth, letter and beam keep clear of each
 * other.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online.Flags;

namespace Tamberlyn.Content.Online;

/// <summary>A flag on its mast, in a ring of light and under a beam that shows over the hills. Nothing of it is solid.</summary>
internal static class FlagModel
{
    // Metres.
    private const float ZoneRadius = 5;
    private const float MastHeight = 7;
    private const float BeamHeight = 160;
    private const float ClothLength = 3.4f;
    private const float ClothHeight = 2.1f;

    public static SceneObject Build(string letter)
    {
        var flag = new SceneObject("Flag " + letter);
        flag.Add(new SphereCollider { Radius = ZoneRadius, IsTrigger = true });
        flag.Add(new MeshRenderer { Mesh = Resources.LoadOrMake("Online/Mast", Mast), Material = Material.Satin });
        SceneObject ray = flag.CreateChild("Ray");
        ray.Add(new MeshRenderer
        {
            Mesh = Resources.LoadOrMake("Online/Beam", Beam),
            Material = new Material(Shaders.Unlit) { Blend = Blend.Alpha, DoubleSided = true },
            CastsShadows = false,
        });
        FlagPoint point = flag.Add(new FlagPoint { CurrentRay = ray });

        // The pivot lies on the mast's axis, so turning the cloth swings it about the mast. Its
        // middle is at 7 - 1.05 - 0.2 = 5.75, which puts the top edge 0.2 below the mast's top.
        SceneObject cloth = flag.CreateChild("Cloth", Vector3.Up * (MastHeight - ClothHeight / 2 - 0.2f));
        // Flutter writes to this material, so each flag needs its own. It is double-sided because
        // the cloth's upper and lower halves are wound opposite ways.
        var dye = new Material { DoubleSided = true, Emission = 0.25f };
        cloth.Add(new MeshRenderer { Mesh = Resources.LoadOrMake("Online/Cloth", Cloth), Material = dye });
        cloth.Add(new Flutter(point, dye));
        // At 8.5 and 2 high, the badge ends at 9.5, just under the beam's foot at 9.6.
        flag.CreateChild("Letter", Vector3.Up * (MastHeight + 1.5f))
            .Add(new SpriteRenderer { Texture = Badge(letter), Size = new(2), FacesCamera = true });
        return flag;
    }

    private static Texture Badge(string letter) =>
        Resources.LoadOrMake("Online/Flag" + letter, () => Texture.Draw(128, 128, canvas =>
    {
        // The smaller dark disc leaves a cream rim 8 pixels wide.
        canvas.Fill(Ink.Circle(64, 64, 62), Theme.Cream);
        canvas.Fill(Ink.Circle(64, 64, 54), Theme.Ink);
        canvas.Write(letter, 62, 64, 88, Theme.Cream);
    }));

    private static Mesh Mast() => new MeshBuilder().Smooth()
        .Paint(Theme.Silver).Cone(Vector3.Down, Vector3.Up * MastHeight, 0.12f, 0.06f, 8)
        .Paint(Theme.Gold).Sphere(Vector3.Up * MastHeight, 0.18f, 8)
        .Paint(Color.Hex(0x2B2B2E))
        .Torus(Vector3.Up * 0.12f, Vector3.Up, 0.42f, 0.2f, 12, 6)
        .Torus(Vector3.Up * 0.46f, Vector3.Up, 0.42f, 0.2f, 12, 6)
        .ToMesh("Mast");

    /// <summary>A low wall around the zone, and a shaft that begins over the flag; both fade upward.</summary>
    private static Mesh Beam()
    {
        // The shaft has full strength from Foot, 9.6, to Full, 14.6, and fades from there to
        // BeamHeight. The wall starts 2 m down, so it still meets ground that falls away.
        const float WallHeight = 1.8f, Foot = MastHeight + 2.6f, Full = Foot + 5;
        Mesh mesh = new MeshBuilder()
            .Lathe(Outline.Of((ZoneRadius, -2), (ZoneRadius, 0.2f), (ZoneRadius, WallHeight)), 28, caps: false)
            .Lathe(Outline.Of((0.1f, Foot), (1.1f, Full), (2.2f, BeamHeight)), 10, caps: false)
            .ToMesh("Beam");
        // The height of a vertex tells which ring it is from: those at -2, 0.2, Foot and Full get
        // half alpha, those at WallHeight and BeamHeight none. A new ring must fall on the right
        // side of these limits.
        mesh.Colors = [.. mesh.Positions.Select(point =>
            Color.White.WithAlpha(point.Y is < 1 or (> Foot - 1 and < Full + 1) ? 0.5f : 0))];
        return mesh;
    }

    /// <summary>A swallow-tailed banner in folds.</summary>
    private static Mesh Cloth()
    {
        const int Folds = 8;
        var mesh = new MeshBuilder();
        for (int fold = 0; fold < Folds; fold++)
        {
            mesh.Paint(Color.White.Shade(fold % 4 < 2 ? 1 : 0.85f));
            foreach (float edge in (float[])[-0.5f, 0.5f])
            {
                mesh.Face(At(fold, 0), At(fold, edge), At(fold + 1, edge), At(fold + 1, 0));
            }
        }

        return mesh.ToMesh("Cloth");

        // Height runs from -0.5 to 0.5. The middle line, passed as exactly 0, is a fifth shorter,
        // which cuts the swallow tail: 2.72 m against 3.4 m at the edges. The folds deepen from
        // nothing at the mast to about 0.3 m at the tip.
        static Vector3 At(int fold, float height)
        {
            float along = (float)fold / Folds;
            return new(along * ClothLength * (height == 0 ? 0.8f : 1), height * ClothHeight,
                0.3f * along * Maths.SinDeg(along * 620));
        }
    }

    /// <summary>Swings the cloth in the wind, and dyes it a softer shade of its flag's colour.</summary>
    private sealed class Flutter(FlagPoint point, Material dye) : Component
    {
        private Color shown;

        protected override void OnFrame()
        {
            // Swings between 14 and 46 degrees. The z scale below runs from 0.5 to 1.5 and changes
            // only the depth of the folds, as the cloth lies along x and y.
            Transform.LocalEulerAngles = new Vector3(0, 30 + 16 * Maths.SinDeg(Time.Now * 110), 0);
            Transform.LocalScale = new Vector3(1, 1, 1 + 0.5f * Maths.SinDeg(Time.Now * 400));
            if (shown != point.CurrentColor)
            {
                shown = point.CurrentColor;
                // A quarter of the way to grey-green: pure red (1, 0, 0) becomes (0.875, 0.175,
                // 0.15).
                dye.Color = Color.Lerp(shown, new Color(0.5f, 0.7f, 0.6f), 0.25f);
            }
        }
    }
}
