/*
 * Builds the crates found on maps from chest and wreck shapes that are created once and reused.
 * Build makes either a wreck with a sign or a set of three chest looks with an explosion, and
 * BuildForCommunityMap makes a single plain chest. Look and ClickSign are the common pieces: they
 * keep the tilted, scaled body apart from the upright sign. The field find's number counts from 1,
 * while the wrecks are stored from 0.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Missions;

namespace Tamberlyn.Content.Roam;

/// <summary>The crates in their three looks, and the wrecks that are field finds.</summary>
public static class CrateModels
{
    /// <summary>
    /// The click sphere's radius is 0.7 of this, 1.05, which just about reaches the corners of a
    /// square sign 1.5 wide.
    /// </summary>
    private const float SignSize = 1.5f;

    /// <summary>
    /// Only the Block in Chest follows this size. The painted boxes carry numbers of their own that
    /// fit it, so a change here needs changes there.
    /// </summary>
    private static readonly Vector3 ChestSize = new(1.3f, 0.9f, 0.9f);

    /// <summary>By <see cref="CrateSize"/>.</summary>
    private static readonly float[] Scales = [0.85f, 1.15f, 1.5f];

    private static readonly Prop Plain = Chest(nameof(Plain), Paints.PaleTimber, Paints.DarkTimber, Paints.Gold);
    private static readonly Prop Lockbox = Chest(nameof(Lockbox), Paints.Red, Paints.Rubber, Paints.Yellow);
    private static readonly Prop PartsBox = Chest(nameof(PartsBox), Paints.Blue, Paints.Steel, Paints.White);

    /// <summary>By the field find's number, with the z at which each roof ends.</summary>
    private static readonly Prop[] Wrecks =
    [
        Wreck(Color.Hex(0x8FB23E), -1.1f), Wreck(Paints.Teal, -0.3f), Wreck(Paints.Red, -1.7f), Wreck(Paints.Gold, -1.3f),
        Wreck(Paints.Blue, -1f),
    ];

    /// <summary>A detached crate with its <see cref="StashCrate"/>.</summary>
    /// <param name="lie">How its body rests on the ground; signs and beams stay upright.</param>
    public static SceneObject Build(CrateSize size, int fieldFind = 0, Quaternion? lie = null)
    {
        // For a vehicle, fieldFind has to be 1 to 5. The default of 0 would make BuildWreck read
        // index -1 and throw.
        var crate = new SceneObject($"{size} crate");
        crate.Add(new StashCrate { Size = size, FieldFindID = fieldFind });
        Quaternion turn = lie ?? Quaternion.Identity;
        if (size == CrateSize.Vehicle)
        {
            // The rotation goes on the wreck alone, so the sign added to the crate next is not
            // tilted with it.
            crate.AddChild(BuildWreck(fieldFind)).Add(new FieldFindTap()).Transform.LocalRotation = turn;
            crate.AddChild(ClickSign(Theme.Info, 2.8f));
            return crate;
        }

        // Vehicles have returned by now, so only sizes with an entry in Scales get here.
        float scale = Scales[(int)size];
        // The three looks are all added at the same spot under their own names; which one is to be
        // seen is not decided here.
        crate.AddChild(Look("Regular", Plain, scale, turn, Theme.Gold));
        crate.AddChild(Look("MissingParts", PartsBox, scale, turn, Theme.Info));
        // The beam hangs on the look, not on the chest's body, so it goes with the explosive look
        // yet keeps its radius and height at any scale or lie.
        crate.AddChild(Look("Explosive", Lockbox, scale, turn, Theme.Danger)).AddChild(Beacons.Beam(Theme.Danger, 1.5f, 70));
        crate.AddChild(Resources.Require<Template>(M_CarController.ExplosionPath).Build()).Name = "Explosion";
        return crate;
    }

    /// <summary>The bare vehicle of a field find, by its number.</summary>
    public static SceneObject BuildWreck(int fieldFind) => Wrecks[fieldFind - 1].Build();

    /// <summary>A detached plain crate with its <see cref="CustomMapCrate"/>.</summary>
    public static SceneObject BuildForCommunityMap(Quaternion lie) =>
        Look("Crate", Plain, Scales[(int)CrateSize.Medium], lie, Theme.Gold).Add(new CustomMapCrate()).Object;

    private static SceneObject Look(string name, Prop chest, float scale, Quaternion turn, Color color)
    {
        var look = new SceneObject(name);
        // Scale and lie are set on this inner body. The outer object keeps its identity transform,
        // which is what keeps its sign upright and the same size on each crate.
        SceneObject body = look.AddChild(chest.Build());
        (body.Transform.LocalScale, body.Transform.LocalRotation) = (new Vector3(scale), turn);
        body.Require<MeshRenderer>().DrawDistance *= 2;
        // The height grows with the chest. At scale 1.5 the lid is at about 1.4 and the sign's
        // centre at 2.6, so its lower edge, near 1.85, stays clear.
        look.AddChild(ClickSign(color, scale + 1.1f));
        return look;
    }

    /// <summary>A click on the sign counts as one on the crate.</summary>
    private static SceneObject ClickSign(Color color, float height) => Beacons.Sign("Click", Icons.Crate, color, height, SignSize)
        .Add(new SphereCollider { IsTrigger = true, Radius = SignSize * 0.7f }).Object;

    private static Prop Chest(string name, Color planks, Color frame, Color fittings) => new(name, sketch =>
    {
        sketch.Block(new(0, ChestSize.Y / 2, 0), ChestSize);
        // The planks are 0.26 tall but only 0.25 apart, and the slight overlap leaves no slit
        // between them.
        for (int plank = 0; plank < 3; plank++)
        {
            sketch.Paint(planks, 0.12f).Box(new(0, 0.1f + plank * 0.25f, 0), new(1.24f, 0.26f, 0.84f), 0.02f);
        }

        sketch.Paint(planks.Shade(1.1f)).Box(new(0, 0.82f, 0), new(1.3f, 0.18f, 0.9f), 0.04f)
            .Paint(fittings).Box(new(0, 0.66f, 0), new(0.2f, 0.26f, 0.96f), 0.02f);
        using MeshBuilder.Scope ends = sketch.Mirrored();
        sketch.Paint(frame).Box(new(0.4f, 0.42f, 0), new(0.12f, 1.02f, 0.93f), 0.01f)
            .Box(new(0.65f, 0.5f, 0), new(0.07f, 0.07f, 0.36f));
        // Corners 0 and 1 are at the bottom, 2 and 3 at the top, and even ones at positive z.
        // Mirroring makes eight out of these four.
        for (int corner = 0; corner < 4; corner++)
        {
            sketch.Paint(fittings)
                .Box(new(0.59f, corner < 2 ? 0.04f : 0.85f, corner % 2 == 0 ? 0.39f : -0.39f), new(0.17f), 0.02f);
        }
    });

    /// <summary>A coupe on blocks, with its bonnet up and no wheels, glass or engine.</summary>
    private static Prop Wreck(Color paint, float roofEnd) => new(nameof(Wreck), sketch =>
    {
        // The side view as pairs of z and y, with the front at positive z. The two notches that
        // rise to y = 0.72 are the wheel arches.
        Vector2[] flank = Outline.Of(
            (-2.3f, 0.5f), (-1.8f, 0.35f), (-1.7f, 0.72f), (-1.05f, 0.72f), (-0.9f, 0.3f), (0.95f, 0.3f), (1.1f, 0.72f),
            (1.75f, 0.72f), (1.85f, 0.35f), (2.3f, 0.42f), (2.38f, 0.88f), (0.8f, 0.98f), (-1.4f, 1.02f), (-2.35f, 0.98f));
        // The roof runs from just behind roofEnd to just ahead of z = 0.3, where the front pillars
        // end: for -1.1 it is 1.46 long around z = -0.4. The rear pillars and the dark box below
        // the roof use roofEnd too, so they follow it.
        sketch.Block(new(0, 0.7f, 0), new(1.9f, 1.4f, 4.7f))
            .Paint((centre, _) => Shades.Jitter(centre) > 0.35f ? Paints.Rust : Color.Lerp(paint, Paints.Driftwood, 0.25f))
            .ExtrudeSide(flank, 1.86f, 0.07f)
            .Paint(paint, 0.1f).Box(new(0, 1.43f, (roofEnd + 0.3f) / 2), new(1.46f, 0.07f, 0.36f - roofEnd), 0.03f)
            .Paint(Paints.Rust, 0.1f).Box(new(0, 1.38f, 1.42f), new(1.45f, 0.05f, 1.4f), 0.02f, new(-36, 0, 0))
            .Paint(Paints.Rubber).Box(new(0, 0.92f, 1.55f), new(1.3f, 0.1f, 1.2f))
            .Box(new(0, 0.68f, 2.35f), new(1.5f, 0.24f, 0.06f))
            .Box(new(0, 0.98f, (roofEnd + 0.4f) / 2), new(1.45f, 0.1f, 1f - roofEnd)).Box(new(0, 0.55f, 0), new(1.4f, 0.4f, 4.2f))
            .Torus(new(-0.38f, 1.12f, 0.4f), new(0, 0.4f, -1), 0.17f, 0.025f, 8, 4)
            .Torus(new(1.7f, 0.12f, 0.4f), Vector3.Up, 0.3f, 0.13f, 10, 5)
            .Paint(Paints.Steel).Box(new(0, 0.42f, 2.4f), new(1.9f, 0.11f, 0.12f), 0.03f, new(0, 0, 7));
        using MeshBuilder.Scope sides = sketch.Mirrored();
        sketch.Paint(paint).Beam(new(0.82f, 0.96f, 0.85f), new(0.68f, 1.43f, 0.3f), 0.07f, 0.07f)
            .Beam(new(0.82f, 0.98f, roofEnd - 0.45f), new(0.68f, 1.43f, roofEnd + 0.08f), 0.08f, 0.26f)
            .Paint(Paints.White).Cylinder(new(0.62f, 0.68f, 2.3f), new(0.62f, 0.68f, 2.41f), 0.1f, 8);
        // These are the middles of the wheel arches in flank, so the blocks and hubs have to move
        // with the notches.
        foreach (float axle in (float[])[-1.38f, 1.42f])
        {
            sketch.Paint(Paints.Concrete, 0.1f).Box(new(0.66f, 0.05f, axle), new(0.42f, 0.6f, 0.3f))
                .Paint(Paints.Rust).Cylinder(new(0.6f, 0.46f, axle), new(0.88f, 0.46f, axle), 0.16f, 8);
        }
    }, PhysicsMaterial.Metal);
}
