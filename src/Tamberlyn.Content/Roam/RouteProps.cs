/*
 * Supplies the models that mark a driving route and the look of its rope. Each Template holds a
 * function that assembles its objects, either from the two lathed props kept here or from shared
 * gates, beams and signs. The rope is reached by another way: Register has to run before anything
 * looks up the material under Route.RopePath.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Missions;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Events;

namespace Tamberlyn.Content.Roam;

/// <summary>What stands along a route. None of it is solid, so a driver who runs wide loses only time.</summary>
public static class RouteProps
{
    /// <summary>Metres from the middle of a checkpoint to each pylon.</summary>
    private const float GateReach = 3.4f;

    private static readonly Vector3 ArchSize = new(11, 6, 1);

    private static readonly Prop Pylon = new(nameof(Pylon), sketch => sketch.Smooth().Paint(Theme.Good).Lathe(
        Outline.Of((0.36f, 0), (0.46f, 0.3f), (0.42f, 1.3f), (0.37f, 2.1f), (0.31f, 3.1f), (0.26f, 3.8f), (0.2f, 4.6f),
            (0.03f, 4.8f)),
        8,
        panel: (ring, _) => ring is 2 or 4 ? Paints.White : null));

    /// <summary>Its origin is where the rope is tied.</summary>
    private static readonly Prop Stake = new(nameof(Stake), sketch => sketch.Paint(Paints.PaleTimber).Lathe(
        Outline.Of((0.08f, -1), (0.08f, -0.2f), (0.08f, 0.28f)), 4, panel: (ring, _) => ring == 1 ? Paints.Orange : null));

    public static Template Start { get; } = Arch("Start", Icons.Flag, Theme.Accent, Paints.White);

    public static Template Finish { get; } = Arch("Finish", Icons.Finish, Paints.Rubber, Paints.White);

    public static Template StartAndFinish { get; } = Arch("Lap line", Icons.Finish, Theme.Accent, Paints.Rubber);

    /// <summary>
    /// Static initialisers run in the order written and Stake.Build binds to the Stake of that
    /// moment, so this must stay below Stake.
    /// </summary>
    public static Template Post { get; } = new(nameof(Post), Stake.Build);

    public static Template Checkpoint { get; } = new(nameof(Checkpoint), () =>
    {
        var gate = new SceneObject(nameof(Checkpoint));
        // Takes the values -1 and 1, which puts the pylons at x = -3.4 and x = 3.4, a gate 6.8 m
        // wide.
        for (int side = -1; side <= 1; side += 2)
        {
            gate.CreateChild("Pylon", Vector3.Right * side * GateReach)
                .Add(new MeshRenderer { Mesh = Pylon.Model.Mesh, Material = Pickups.Shining, DrawDistance = 200 });
        }

        gate.CreateChild("Middle").AddChild(Beacons.Sign("Gate", Icons.Down, Theme.Good, height: 5, size: 2.2f));
        return gate;
    });

    public static Template EventMark { get; } = new(nameof(EventMark), () =>
    {
        // Named from Route's constant, unlike the other templates here, so the name has to be
        // changed there and not in this line.
        var mark = new SceneObject(Route.IndicatorName);
        mark.AddChild(Beacons.Beam(Theme.Accent, radius: 2.4f, height: 26));
        mark.AddChild(Beacons.Sign("Event", Icons.Trophy, Theme.Accent, height: 5.2f, size: 3.2f));
        return mark;
    });

    /// <summary>A round brush with a soft edge.</summary>
    public static Texture Brush { get; } = Texture.FromFunction(16, 16, (u, v) =>
        Color.Red.Shade(Maths.SmoothRamp(0.5f, 0.1f, float.Hypot(u - 0.5f, v - 0.5f))));

    /// <summary>
    /// Adding a quarter of v slants the stripes: red covers u from 0 to 0.5 at v = 0, but u below
    /// 0.25 or from 0.75 up at v = 1. Wrapping at 1 lets the pattern meet itself where the texture
    /// repeats along u.
    /// </summary>
    public static void Register() => Resources.Register(Route.RopePath, () => new Material
    {
        DoubleSided = true,
        Emission = 0.25f,
        MainTexture = Texture.FromFunction(32, 16, (u, v) => Maths.Wrap(u + 0.25f * v, 1) < 0.5f ? Paints.Red : Paints.White),
    });

    private static Template Arch(string text, Sprite icon, Color color, Color stripe) => new(text, () =>
    {
        var root = new SceneObject(text);
        // The arch hangs below an unmoved root, so a root placed at waypoint height leaves the
        // arch's own origin on the ground.
        root.AddChild(Gates.Arch(text, icon, color, stripe, ArchSize)).Transform.LocalPosition =
            Vector3.Down * Route.WaypointHeight;
        return root;
    });
}
