/*
 * Models the garage, its door and its sign out of simple shapes. Build makes the Hall, whose
 * sketch runs Walls, Front and Furniture, then hangs the door and the sign on it and hands the
 * door out separately, so that the caller can move it. The origin is the middle of the floor, with
 * y up and z toward the door. Most of the sketching happens in a mirrored scope, where a shape
 * given at positive x appears on both sides.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Art.Scenery;

namespace Tamberlyn.Content.Shell;

/// <summary>The timber garage of the <see cref="Trailhead"/>, furnished inside. Its door is toward +z.</summary>
internal static class GarageBuilding
{
    /// <summary>
    /// The drive-out scene also uses this, for how far the door rises.
    /// </summary>
    public const float DoorHeight = 3.9f;
    /// <summary>
    /// The drive-out scene also places its dust by this, in the doorway.
    /// </summary>
    public const float HalfDepth = 8f;

    private const float HalfWidth = 7f;
    private const float HalfDoor = 2.6f;
    private const float Eaves = 5.2f;
    private const float Ridge = 9.2f;
    /// <summary>
    /// HalfWidth and HalfDepth are whole multiples of this, so the boards fill each wall exactly:
    /// 14 to either side of the middle, and 32 along each side wall.
    /// </summary>
    private const float BoardWidth = 0.5f;

    private static readonly Color Boards = Color.Hex(0x4A7A70);
    private static readonly Color Roofing = Color.Hex(0x4A3B34);

    private static readonly Prop Hall = new(nameof(Hall), sketch =>
    {
        Walls(sketch);
        Front(sketch);
        Furniture(sketch);
    });

    private static readonly Prop Door = new(nameof(Door), sketch =>
    {
        const int Slats = 8;
        // Eight slats of 3.9 / 8 = 0.4875 metres, stacked from y = 0, so the door's own origin is
        // at its foot. The lowest is orange and the sixth is glass.
        for (int slat = 0; slat < Slats; slat++)
        {
            sketch.Paint(slat == 5 ? Paints.Glass : slat == 0 ? Paints.Orange : Paints.White.Shade(0.9f))
                .Box(new(0, (slat + 0.5f) * DoorHeight / Slats, 0), new(2 * HalfDoor, DoorHeight / Slats, 0.12f), 0.04f);
        }
    });

    public static SceneObject Build(out SceneObject door)
    {
        SceneObject hall = Hall.Build();
        door = hall.AddChild(Door.Build());
        // The door hangs 0.3 metres inside the front. Its outer face is at 7.76, behind the boards
        // at 7.9 and the lintel at 7.79, so it can rise without cutting through them.
        door.Transform.LocalPosition = new(0, 0, HalfDepth - 0.3f);
        // Just clear of the lintel's face, which is at HalfDepth + 0.21.
        hall.CreateChild("Sign", new(0, 5.6f, HalfDepth + 0.22f)).Add(Sign());
        return hall;
    }

    /// <summary>
    /// A flat 6 by 2.8 metre panel facing +z. Its u coordinate runs from x = 3 to x = -3; turning
    /// that round would mirror the logo.
    /// </summary>
    private static MeshRenderer Sign() => new()
    {
        Mesh = Resources.LoadOrMake("Garage/SignMesh", () => new Mesh
        {
            Positions = [new(3, -1.4f, 0), new(3, 1.4f, 0), new(-3, 1.4f, 0), new(-3, -1.4f, 0)],
            Normals = [Vector3.Forward, Vector3.Forward, Vector3.Forward, Vector3.Forward],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        }),
        Material =
            Resources.LoadOrMake("Garage/Sign", () => new Material { MainTexture = Logo.Sprite.Texture, Blend = Blend.Alpha }),
        CastsShadows = false,
    };

    /// <summary>
    /// Straight from the ridge to the eaves: 9.2 at the middle, 5.2 at the wall. Lerp does not
    /// clamp, so beyond the wall the slope goes on down, to about 4.69 at x = 7.9, and the overhang
    /// gets its height from that.
    /// </summary>
    private static float RoofAt(float x) => float.Lerp(Ridge, Eaves, MathF.Abs(x) / HalfWidth);

    private static void Walls(Sketch sketch)
    {
        Vector2[] roof =
            Outline.Of((HalfWidth + 0.9f, RoofAt(HalfWidth + 0.9f)), (0, Ridge), (-HalfWidth - 0.9f, RoofAt(HalfWidth + 0.9f)));
        // The outline runs along the underside of the roof and back along the same points 0.35
        // higher, which closes a slab of that thickness. The slab is 1.8 longer than the hall, 0.9
        // over each end. It and the floor span both sides already, so they come before the
        // mirrored scope.
        sketch.Paint(Paints.Concrete).Box(new(0, -0.18f, 1.5f), new(2 * HalfWidth + 0.6f, 0.4f, 2 * HalfDepth + 3.6f))
            .Paint(Roofing).Extrude([.. roof, .. Enumerable.Reverse(roof.Moved(0, 0.35f))], 2 * HalfDepth + 1.8f);
        using MeshBuilder.Scope sides = sketch.Mirrored();
        // The first board is centred at 0.25, so it meets its mirror image at x = 0.
        for (float x = BoardWidth / 2; x < HalfWidth; x += BoardWidth)
        {
            Board(x, -HalfDepth, 0f, RoofAt(x));
            // Over the doorway the boards begin at the door's height. The one centred at 2.25 does
            // so; the next, at 2.75, reaches the floor, and its inner edge at 2.5 is hidden by the
            // post that Front sets at 2.6.
            Board(x, HalfDepth, x < HalfDoor ? DoorHeight : 0f, RoofAt(x));
        }

        for (float z = -HalfDepth + BoardWidth / 2; z < HalfDepth; z += BoardWidth)
        {
            Board(HalfWidth, z, 0f, Eaves);
        }

        // Gives five frames, at -7.7, -3.85, 0, 3.85 and 7.7. Each is a post and a rafter to the
        // ridge, and the mirror adds the other half.
        for (float z = -HalfDepth + 0.3f; z < HalfDepth; z += 3.85f)
        {
            sketch.Paint(Paints.DarkTimber).Beam(new(HalfWidth - 0.25f, 0, z), new(HalfWidth - 0.25f, Eaves, z), 0.3f, 0.3f)
                .Beam(new(HalfWidth, Eaves - 0.15f, z), new(0, Ridge - 0.15f, z), 0.25f, 0.3f);
        }

        // The steel reaches from the middle to the door's edge and the yellow line lies on that
        // edge, slightly higher so that it shows where they overlap.
        sketch.Paint(Paints.Steel.Shade(0.8f)).Box(new(HalfDoor / 2, 0.02f, 0f), new(HalfDoor, 0.01f, 2 * HalfDepth))
            .Paint(Paints.Yellow).Box(new(HalfDoor, 0.025f, 1.5f), new(0.14f, 0.01f, 2 * HalfDepth + 2.6f));

        // Each board goes 0.15 higher than asked. The roof climbs 4 / 7 * 0.25 = 0.14 from a
        // board's centre to its inner edge, so a board cut at RoofAt(x) would leave a gap there;
        // the extra ends inside the roof slab. Boards with x below HalfWidth are broad across x,
        // the side walls' along z. The shade depends on the place, so neighbours differ a little.
        void Board(float x, float z, float from, float to) => sketch.Paint(Boards.Shade(1f + 0.1f * Shades.Jitter(new(x, 0, z))))
            .Box(new(x, (from + to + 0.15f) / 2, z),
                x < HalfWidth ? new(BoardWidth, to - from + 0.15f, 0.2f) : new(0.2f, to - from + 0.15f, BoardWidth));
    }

    private static void Front(Sketch sketch)
    {
        using MeshBuilder.Scope sides = sketch.Mirrored();
        const float Z = HalfDepth, Window = 4.9f;
        // The lintel runs from 0 to 2.75, which is the outer edge of the door post, and its mirror
        // image completes it.
        sketch.Paint(Paints.White).Box(new(HalfDoor, DoorHeight / 2, Z), new(0.3f, DoorHeight, 0.4f))
            .Box(new(HalfDoor / 2 + 0.075f, DoorHeight + 0.1f, Z), new(HalfDoor + 0.15f, 0.3f, 0.42f))
            .Box(new(HalfWidth, Eaves / 2, Z), new(0.35f, Eaves, 0.35f))
            .Box(new(Window, 2.5f, Z), new(2.2f, 1.6f, 0.3f))
            .Beam(new(HalfWidth + 0.9f, RoofAt(HalfWidth + 0.9f) + 0.1f, Z + 0.92f), new(0, Ridge + 0.1f, Z + 0.92f), 0.1f, 0.42f)
            .Paint(Paints.Granite, 0.08f).Box(new(Window - 0.05f, 0.45f, Z), new(4.2f, 0.9f, 0.36f));
        foreach (float pane in (float[])[-0.5f, 0.5f])
        {
            // The panes are 0.34 deep against the frame's 0.3, so they stand out by 2 centimetres
            // on both faces instead of being buried in it.
            sketch.Paint(Color.Hex(0x8FBBD4)).Box(new(Window + pane, 2.5f, Z), new(0.9f, 1.35f, 0.34f));
        }
    }

    private static void Furniture(Sketch sketch)
    {
        Color[] stock = [Paints.Red, Paints.Yellow, Paints.Teal, Paints.Blue, Paints.White, Paints.Orange];
        using MeshBuilder.Scope sides = sketch.Mirrored();
        // The line, 0.75 metres in from the side wall, on which the bench and cabinets stand and
        // from which the shelves are placed.
        const float X = HalfWidth - 0.75f;
        sketch.Paint(Paints.PaleTimber).Box(new(X, 1f, 4.6f), new(1.1f, 0.12f, 4.4f))
            .Paint(Roofing).Box(new(X + 0.55f, 2.2f, 5.2f), new(0.08f, 1.5f, 3f))
            .Paint(Paints.Red).Box(new(X, 0.48f, 3.4f), new(1f, 0.92f, 1.8f), 0.03f)
            .Box(new(X, 0.48f, 5.9f), new(1f, 0.92f, 1.6f), 0.03f)
            .Paint(Paints.Blue).Cylinder(new(3.6f, 0, 7.1f), new(3.6f, 1f, 7.1f), 0.36f, 10, 0.03f);
        // One count serves three sets: a tool on the board, a drawer handle and a tyre. Handles 0
        // to 2 go on the cabinet at 3.4 and the rest on the one at 5.9. Tyres 0 to 3 make one
        // pile, and 4 and 5 start a second 1.05 metres farther out.
        for (int i = 0; i < 6; i++)
        {
            sketch.Paint(Paints.Steel).Box(new(X + 0.48f, 2.2f, 4.1f + i * 0.44f), new(0.05f, 0.5f + i % 3 * 0.2f, 0.09f))
                .Box(new(X - 0.52f, 0.25f + i % 3 * 0.26f, i < 3 ? 3.4f : 5.9f), new(0.04f, 0.04f, 1.2f))
                .Paint(Paints.Rubber)
                .Torus(new(4.7f + i / 4 * 1.05f, 0.17f + i % 4 * 0.3f, 7.1f), Vector3.Up, 0.36f, 0.16f, 10, 5);
        }

        for (int shelf = 0; shelf < 3; shelf++)
        {
            sketch.Paint(Paints.Slate).Box(new(X + 0.1f, 0.7f + shelf, -1.9f), new(0.9f, 0.07f, 7.2f));
            for (int box = 0; box < 7; box++)
            {
                // Remainders stand in for chance, so the shelves look uneven yet come out the same
                // at each build. Heights are 0.35, 0.49 or 0.63; box 1 on shelf 0 has remainder 2
                // and so 0.63.
                float height = 0.35f + (box * 2 + shelf) % 3 * 0.14f;
                // Steps of 5 through six colours never give neighbours on a shelf the same one: on
                // shelf 0, box 0 is red and box 1 orange. The box's foot is at 0.74 + shelf, just
                // above the board's top at 0.735.
                sketch.Paint(stock[(box * 5 + shelf * 2) % stock.Length])
                    .Box(new(X + 0.1f, 0.74f + shelf + height / 2, box - 4.9f), new(0.6f, height, 0.5f + box % 2 * 0.25f));
            }
        }
    }
}
