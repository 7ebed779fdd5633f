/*
 * Shows each rig on a RigStand twice, once as built and once tuned to the top of its limits. Show
 * brings its own light, floor and frame rails, since no scene is loaded, then flexes the rig, lets
 * it run for a second and frames it by its size. No shot continues, so each rig has an empty
 * stage.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Rigs;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Vehicles;

/// <summary>Every kind of rig close up, flexed and steered: at its stock values, and with every value at its greatest.</summary>
public sealed class RigShots : IShots
{
    private const float Flex = 0.13f;

    public IEnumerable<Shot> Shots =>
        from name in RigTemplates.OneOfEach
        where name != "RipsawRearSuspension"
        from shot in (Shot[])
        [
            new($"rigs/{name}", studio => Show(studio, name, greatest: false)),
            new($"rigs/{name}-greatest", studio => Show(studio, name, greatest: true)),
        ]
        select shot;

    private static void Show(Studio studio, string name, bool greatest)
    {
        Stage.Current.Add(new Atmosphere());
        Stage.Current.Create("Sun", default, new(48, 205, 0)).Add(new Light());
        var stand = new RigStand(name) { Steering = 0.7f };
        AxleLayout layout = stand.Layout;
        float drop = 0;
        if (greatest)
        {
            // Read before Tune, which overwrites it. The rig must have a Travel value.
            float travel = Array.Find(stand.Rig.GetControlValues(), value => value.ValueName == "Travel")!.FloatValue;
            stand.Tune(limit => (limit.fMax, limit.iMax));
            // The travel gained by tuning lowers both pads: from 0.3 to 0.5 the drop is 0.2, which
            // puts them at -0.07 and -0.33 instead of 0.13 and -0.13. Without a limit for the
            // travel it is 0.
            drop = (SuspensionControlLimits.getLimit(name, "Travel")?.fMax ?? travel) - travel;
        }

        stand.Flex(Flex - drop, -Flex - drop);
        float outward = stand.Rig.side == Side.Front ? 1 : -1;
        // The floor is level with the lower of the two pads.
        AddSurroundings(layout, -Flex - drop, outward);
        studio.Run(1);

        // A rig with no track, or without exactly two wheel holders, is seen more from the side,
        // others more from their outward end.
        bool isLong = layout.Track == 0 || stand.Rig.WheelHolders.Length != 2;
        // A track of 1.6 gives 1.6, or 2.8 with more than four raycasters, and a bike's track of 0
        // gives 1.25. The camera's distance is multiplied by it.
        float size = MathF.Max(layout.Track, 1.25f) + (stand.Rig.Raycasters.Length > 4 ? 1.2f : 0);
        Vector3 view = isLong ? new(1.6f, 0.35f, 0.6f * outward) : new(0.5f, 0.14f, 1.25f * outward);
        Vector3 middle = layout.Centre + Vector3.Up * (layout.FrameHeight / 4 - drop / 2);
        studio.Look(middle + view * size, middle, 34);
    }

    /// <summary>The floor, and the frame rails that a vehicle would bring.</summary>
    private static void AddSurroundings(AxleLayout layout, float floor, float outward)
    {
        // The box is 1 high and centred half of that below the floor, so its top is at the floor's
        // height.
        var mesh = new MeshBuilder().Paint(Color.Hex(0xC9BFA8)).Box(Vector3.Up * (floor - 0.5f), new(60, 1, 60));
        using (mesh.Mirrored())
        {
            Vector3 rail = layout.Centre + new Vector3(layout.FrameHalfWidth, layout.FrameHeight + 0.03f, 0);
            Vector3 reach = Vector3.Forward * outward * layout.Reach;
            // Only what is added inside the using block is mirrored, so one beam gives both rails.
            // It reaches further inward than outward, 1 to 0.42, as the rest of a vehicle would.
            mesh.Paint(Color.Hex(0x6B7480)).Beam(rail - reach, rail + reach * 0.42f, 0.04f, 0.06f);
        }

        Stage.Current.Add(new MeshRenderer { Mesh = mesh.ToMesh() });
    }
}
