/*
 * Builds a square hall around the origin and gives the rooms the means to finish it. Build draws
 * floor and roof in the hall's own frame, then moves its builders to one wall after another, so
 * that Wall and the caller's furnish can draw as if that wall lay at z = 0. Shell and lights
 * gather into one mesh each for the whole hall, while furniture gets one per wall. Signs and floor
 * paint are added afterwards, and signs go by the same wall numbers.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Screens.Kit;

namespace Tamberlyn.Content.Workshop;

/// <summary>The shell that the workshop's rooms share: a tiled floor, walls with a coloured dado, and a trussed roof.</summary>
internal static class Hall
{
    public const float HalfSize = 10;

    /// <summary>Clear of the furniture along the walls.</summary>
    public static readonly Bounds CameraRoom =
        new(new(1.7f - HalfSize, 0.2f, 1.7f - HalfSize), new(HalfSize - 1.7f, 5.6f, HalfSize - 1.7f));

    /// <summary>
    /// The underside of the roof. The lamps hang from it down to 5.74, so the 5.6 at the top of
    /// CameraRoom has to follow a change here.
    /// </summary>
    private const float Height = 6.8f;
    private const float DadoHeight = 1.7f;
    private const float BaySpacing = 5;
    /// <summary>
    /// Has to divide the hall's side: 20 / 1.25 gives 16 tiles, whereas a fraction would be cut off
    /// and leave a strip of floor bare.
    /// </summary>
    private const float TileSize = 1.25f;

    private static readonly Color Tile = Color.Hex(0x6C7378);
    private static readonly Color Plaster = Color.Hex(0xB7B2A4);
    private static readonly Color Steelwork = Color.Hex(0x2D3A3C);
    /// <summary>
    /// Shared by the lights of the halls, so a change made to it for one would show in the others.
    /// </summary>
    private static readonly Material Lit = new(Shaders.Unlit);

    /// <param name="furnish">Draws what stands at wall 0 to 3, which lies along x at z = 0 with the room toward -z.</param>
    public static SceneObject Build(string name, Color dado, Action<MeshBuilder, int> furnish)
    {
        var hall = new SceneObject(name);
        (MeshBuilder shell, MeshBuilder lights) = (new(), new());
        Floor(shell);
        Roof(shell, lights);
        for (int wall = 0; wall < 4; wall++)
        {
            // Wall 0 stands at z = 10 and wall 2 opposite at z = -10; walls 1 and 3 close the
            // sides across x.
            Vector3 turn = new(0, wall * 90, 0), foot = Quaternion.Euler(turn) * Vector3.Forward * HalfSize;
            var furniture = new MeshBuilder();
            using (shell.At(foot, turn))
            using (furniture.At(foot, turn))
            using (lights.At(foot, turn))
            {
                Wall(shell, lights, dado);
                furnish(furniture, wall);
            }

            // Wall by wall, so that what is behind the camera is not drawn.
            Show(hall, "Furniture", furniture).CastsShadows = false;
        }

        // The light comes from above, as if through the roof, so the shell must not shade the room.
        Show(hall, "Shell", shell).CastsShadows = false;
        MeshRenderer glowing = Show(hall, "Lights", lights);
        (glowing.Material, glowing.CastsShadows) = (Lit, false);
        return hall;
    }

    /// <summary>
    /// Makes the mesh from what has been drawn, so call it after the last shape and once the
    /// builder's scopes are closed.
    /// </summary>
    public static MeshRenderer Show(SceneObject parent, string name, MeshBuilder model) =>
        parent.CreateChild(name).Add(new MeshRenderer { Mesh = model.ToMesh(name) });

    /// <summary>Hangs a picture on a wall, its middle that far along the wall and above the floor.</summary>
    public static void Hang(SceneObject hall, int wall, Vector2 middle, float width, Texture picture)
    {
        (float x, float y) = (width / 2, width / 2 * picture.Height / picture.Width);
        // The same turn as in Build, so the wall numbers agree. The 0.36 below keeps the picture
        // in front of the steel columns, which stand 0.28 into the room.
        Vector3 turn = new(0, wall * 90, 0);
        hall.CreateChild("Sign", Quaternion.Euler(turn) * new Vector3(middle, HalfSize - 0.36f), turn).Add(new MeshRenderer
        {
            Mesh = new Mesh
            {
                Positions = [new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)],
                Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
                Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
                Triangles = [0, 1, 2, 0, 2, 3],
            },
            Material = new Material { MainTexture = picture, Blend = Blend.Alpha, Emission = 0.4f },
            CastsShadows = false,
        });
    }

    /// <summary>
    /// Hang takes a sign's height from these proportions: at a width of 4.2 it is 4.2 * 140 / 640,
    /// or about 0.92.
    /// </summary>
    public static Texture Signboard(string text, Color color) => Texture.Draw(640, 140, canvas =>
    {
        canvas.Fill(Ink.Slab(0, 0, 640, 140, 18), Theme.Ink);
        canvas.Stroke(Ink.Slab(10, 10, 620, 120, 12), color, 5);
        canvas.Write(text, 320, 70, 84, color);
    });

    /// <summary>A yellow and black line on the floor, along z.</summary>
    public static void HazardLine(MeshBuilder model, float x, float halfLength)
    {
        const float Stripe = 0.4f, Width = 0.2f, Lift = 0.012f;
        for (int i = 0; i < 2 * halfLength / Stripe; i++)
        {
            // The far edge lies one Width further along z, which slants the stripe by 45 degrees,
            // and starting half a Width early keeps the line centred. A halfLength of 3.8 gives 19
            // stripes; a length that ends within a stripe gets the whole stripe.
            float z = i * Stripe - halfLength - Width / 2;
            model.Paint(i % 2 == 0 ? Paints.Yellow : Paints.Rubber).Face(
                new(x, Lift, z), new(x, Lift, z + Stripe),
                new(x + Width, Lift, z + Stripe + Width), new(x + Width, Lift, z + Width));
        }
    }

    /// <summary>Paint on the floor; higher coats lie over lower ones.</summary>
    public static MeshBuilder Patch(this MeshBuilder model, Color color, Vector2 middle, Vector2 size, int coat = 1)
    {
        (Vector2 low, Vector2 high, float y) = (middle - size / 2, middle + size / 2, coat * 0.004f);
        // Coats are 0.004 apart, so patches that overlap need different coats or they flicker.
        // Coat 0 is the tiles, and coat 3 would reach the height of a hazard line.
        return model.Paint(color)
            .Face(new(low.X, y, low.Y), new(low.X, y, high.Y), new(high.X, y, high.Y), new(high.X, y, low.Y));
    }

    private static void Floor(MeshBuilder shell)
    {
        const int Tiles = (int)(2 * HalfSize / TileSize);
        for (int i = 0; i < Tiles * Tiles; i++)
        {
            Vector2 middle = new Vector2(i % Tiles + 0.5f, i / Tiles + 0.5f) * TileSize - new Vector2(HalfSize);
            float shade = ((i % Tiles + i / Tiles) % 2 == 0 ? 1 : 0.92f) + 0.02f * Shades.Jitter(new(middle, 0));
            // The outermost tiles have their middles at 9.375 and the next at 8.125, so the limit
            // of 8.75 darkens a single ring along the walls.
            bool atWall = MathF.Max(MathF.Abs(middle.X), MathF.Abs(middle.Y)) > HalfSize - TileSize;
            shell.Patch(Tile.Shade(atWall ? shade * 0.62f : shade), middle, new(TileSize), coat: 0);
        }
    }

    private static void Roof(MeshBuilder shell, MeshBuilder lights)
    {
        shell.Paint(Steelwork.Shade(1.5f)).Box(new(0, Height + 0.1f, 0), new(2 * HalfSize, 0.2f, 2 * HalfSize));
        for (float z = -BaySpacing; z <= BaySpacing; z += BaySpacing)
        {
            shell.Paint(Steelwork).Box(new(0, Height - 0.9f, z), new(2 * HalfSize, 0.14f, 0.16f));
            for (int strut = 0; strut < 2 * HalfSize; strut++)
            {
                (float x, float rise) = (strut - HalfSize, strut % 2 * 0.9f);
                // One strut falls from the roof to the lower beam, and the next, with a rise of
                // 0.9, climbs back from where it ended, so the zigzag has no breaks.
                shell.Beam(new(x, Height - rise, z), new(x + 1, Height - 0.9f + rise, z), 0.08f, 0.08f);
            }

            for (float x = -6; x <= 6; x += 4)
            {
                lights.Paint(Color.Hex(0xFFF8E4)).Box(new(x, Height - 1.02f, z), new(2.2f, 0.08f, 0.3f));
            }
        }
    }

    private static void Wall(MeshBuilder shell, MeshBuilder lights, Color dado)
    {
        shell.Paint(dado).Box(new(0, DadoHeight / 2, 0.05f), new(2 * HalfSize, DadoHeight, 0.2f))
            .Paint(Theme.Accent).Box(new(0, DadoHeight + 0.08f, 0.05f), new(2 * HalfSize, 0.16f, 0.22f))
            .Paint(Paints.Slate).Box(new(0, 0.09f, 0.03f), new(2 * HalfSize, 0.18f, 0.22f));
        for (int sheet = 0; sheet < 4 * HalfSize; sheet++)
        {
            shell.Paint(Plaster.Shade(sheet % 2 == 0 ? 1 : 0.95f))
                .Box(new(sheet / 2f + 0.25f - HalfSize, (Height + DadoHeight) / 2, 0.1f), new(0.5f, Height - DadoHeight, 0.2f));
        }

        for (float x = -HalfSize; x < HalfSize; x += BaySpacing)
        {
            // The middle stays free for a door, a hatch or a sign. The loop also stops short of x
            // = 10, because that corner gets its column from the neighbouring wall.
            if (x != 0)
            {
                shell.Paint(Steelwork).Box(new(x, Height / 2, -0.1f), new(0.34f, Height, 0.36f));
            }

            shell.Paint(Steelwork).Box(new(x + BaySpacing / 2, 5.3f, -0.02f), new(3.9f, 1.3f, 0.1f));
            for (int pane = 0; pane < 4; pane++)
            {
                // The panes stand 0.02 in front of the frame, which shows in the gaps of 0.08.
                // They go into the lights mesh to get its unlit material.
                lights.Paint(Color.Hex(0xCFE6F5)).Box(new(x + 1.09f + pane * 0.94f, 5.3f, -0.04f), new(0.86f, 1.12f, 0.1f));
            }
        }
    }
}
