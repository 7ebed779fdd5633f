/*
 * Models the coin, clock and barrel in code and turns them into objects that a vehicle can touch.
 * Lit builds a model with the shared bright material, and Hovering adds the height, tag and round
 * trigger of a coin or clock; a barrel stands on the ground with a capsule instead. Positions and
 * tilts set here are offsets, which the level's builder combines with the pose of each item.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Play.Missions.Dressing;
using Tamberlyn.Game.Scenery;

namespace Tamberlyn.Content.Missions;

/// <summary>The small things on a trail: coins, clocks and explosive barrels.</summary>
internal static class Pickups
{
    // Metres.
    private const float HoverHeight = 1.15f;
    /// <summary>
    /// Radius of the trigger. Around the hover height it spans from 0.15 to 2.15 metres above the
    /// ground.
    /// </summary>
    private const float Reach = 1f;
    private const float SeenFrom = 130f;

    /// <summary>Bright in the shade too, so that what matters stands out from the scenery.</summary>
    public static readonly Material Shining = new() { Gloss = 0.6f, Emission = 0.45f };

    /// <summary>Its axle lies along x, and it spins about z.</summary>
    private static readonly Prop CoinModel = new("Coin", sketch =>
    {
        // Ten points 36 degrees apart, alternating between radius 0.33 and 0.15, which gives a
        // star of five tips.
        Vector2[] star = [.. Enumerable.Range(0, 10).Select(i =>
            new Vector2(Maths.CosDeg(i * 36f), Maths.SinDeg(i * 36f)) * (i % 2 == 0 ? 0.33f : 0.15f))];
        sketch.Paint(Color.Hex(0xFFC426)).Lathe(Vector3.Zero, Vector3.UnitX,
            Outline.Of((0.42f, -0.04f), (0.45f, -0.08f), (0.55f, -0.07f), (0.55f, 0.07f), (0.45f, 0.08f), (0.42f, 0.04f)), 12)
            .Paint(Color.Hex(0xFFF0A0)).ExtrudeSide(star, 0.15f);
        // The simple shape for a distance: a plain seven-sided disc of the same radius, without
        // the star.
        sketch.Distant.Paint(Color.Hex(0xFFC426)).Cylinder(new(-0.07f, 0, 0), new(0.07f, 0, 0), 0.55f, 7);
    });

    /// <summary>
    /// Each layer is a little deeper than the one below, so that it shows on both faces: the case
    /// reaches 0.12 from the middle, the white dial 0.13 and the marks 0.14.
    /// </summary>
    private static readonly Prop Watch = new(nameof(Watch), sketch =>
    {
        sketch.Paint(Theme.Good).Cylinder(new(0, 0, -0.12f), new(0, 0, 0.12f), 0.72f, 16, 0.05f)
            .Box(new(0, 0.8f, 0), new(0.14f, 0.2f, 0.14f)).Box(new(0, 0.94f, 0), new(0.36f, 0.14f, 0.22f), 0.03f)
            .Box(new(0.57f, 0.57f, 0), new(0.18f, 0.2f, 0.16f), 0f, new(0, 0, -45))
            .Paint(Paints.White).Cylinder(new(0, 0, -0.13f), new(0, 0, 0.13f), 0.56f, 16)
            .Paint(Paints.Slate).Around(Vector3.Forward, 4, _ => sketch.Box(new(0, 0.46f, 0), new(0.06f, 0.13f, 0.28f)));
    });

    private static readonly Prop Hand = new(nameof(Hand), sketch =>
        sketch.Paint(Paints.Red).Extrude(Outline.Of((-0.07f, -0.08f), (0.07f, -0.08f), (0f, 0.48f)), 0.32f));

    private static readonly Prop Drum = new(nameof(Drum), sketch =>
    {
        Vector2[] flame = Outline.Of(
            (0, -0.17f), (0.1f, -0.1f), (0.11f, 0.04f), (0.05f, -0.01f), (0.01f, 0.18f), (-0.11f, -0.03f), (-0.09f, -0.12f));
        // Panels are counted between neighbouring outline points, so 1, 2, 4 and 5 are the slopes
        // of the two ribs. Adding a point shifts these numbers. The outline starts at -0.1 to sink
        // the foot into the ground.
        sketch.Paint(Color.Hex(0xE02A1E)).Lathe(
            Outline.Of((0.45f, -0.1f), (0.45f, 0.3f), (0.48f, 0.35f), (0.45f, 0.4f),
                (0.45f, 0.9f), (0.48f, 0.95f), (0.45f, 1f), (0.45f, 1.3f)),
            12,
            panel: (ring, _) => ring is 1 or 2 or 4 or 5 ? Paints.Rubber : null);
        // Four labels, a quarter turn apart. The plate's front lies at 0.465, so the flame at 0.47
        // sits just in front of it.
        sketch.Around(Vector3.Up, 4, _ => sketch
            .Paint(Paints.Yellow).Box(new(0, 0.65f, 0.44f), new(0.36f, 0.36f, 0.05f), 0f, new(0, 0, 45))
            .Paint(Paints.Rubber).Sheet(flame.Moved(0, 0.65f).AtZ(0.47f)));
    });

    public static SceneObject Coin()
    {
        SceneObject coin = Hovering(Lit(CoinModel), MissionTags.Coin);
        // Stands the model's z axis upright, so that a spin about z turns the coin about the
        // vertical while its axle stays level.
        coin.Transform.LocalEulerAngles = new(-90f, 0f, 0f);
        coin.Require<MeshRenderer>().DistantFrom = 35f;
        return coin;
    }

    public static SceneObject Timer()
    {
        SceneObject timer = Hovering(new SceneObject("Timer"), MissionTags.Timer);
        timer.AddChild(Lit(Watch));
        timer.AddChild(Lit(Hand));
        timer.Add(new timerRotate { istimer = true, speed = -300f });
        timer.Add(new Rotate { speed = 70f });
        return timer;
    }

    public static SceneObject Barrel()
    {
        SceneObject barrel = Lit(Drum);
        barrel.Tag = MissionTags.Bomb;
        // Spans from -0.1 to 1.4 metres, slightly more than the drum. As a trigger it notices the
        // vehicle without stopping it.
        barrel.Add(new CapsuleCollider { Center = new(0, 0.65f, 0), Radius = 0.5f, Height = 1.5f, IsTrigger = true });
        barrel.AddChild(Effects.BarrelBlast());
        return barrel;
    }

    private static SceneObject Lit(Prop prop)
    {
        SceneObject copy = prop.Build();
        MeshRenderer renderer = copy.Require<MeshRenderer>();
        (renderer.Material, renderer.DrawDistance) = (Shining, SeenFrom);
        return copy;
    }

    /// <summary>
    /// Overwrites the local position but leaves the rotation, so a caller may tilt the pickup
    /// afterwards.
    /// </summary>
    private static SceneObject Hovering(SceneObject pickup, string tag)
    {
        pickup.Tag = tag;
        pickup.Transform.LocalPosition = Vector3.Up * HoverHeight;
        pickup.Add(new SphereCollider { Radius = Reach, IsTrigger = true });
        return pickup;
    }
}
