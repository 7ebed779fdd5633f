/*
 * Turns a rig's name into a finished suspension. The Designs table pairs each build function with
 * a standard AxleLayout and its names, and ByName flattens that into one entry per full name.
 * Build makes a RigKit, lets the design hang its parts on it and has the kit finish the rig.
 * Register hands the resources a factory for each name at its standard measure.
 */
using Tamberlyn.Content.Vehicles.Rigs.Designs;
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Content.Vehicles.Rigs;

/// <summary>Builds any rig, by its name in the limits table, to the measure of a vehicle.</summary>
public static class RigTemplates
{
    /// <summary>
    /// In each layout the centre's height equals the wheel radius, so the wheels stand on y = 0.
    /// RigKit sizes parts by radius / 0.45, held within 0.6 to 1.6: Truck gives 1, Monster 1.89,
    /// cut to 1.6, and Tracked 0.51, raised to 0.6.
    /// </summary>
    private static readonly AxleLayout Truck = new(new(0, 0.45f, 0), 1.7f, 0.45f, 0.3f, 0.42f, 1.5f, 1000);
    private static readonly AxleLayout Crawler = new(new(0, 0.52f, 0), 1.85f, 0.52f, 0.34f, 0.36f, 1.4f, 850);
    private static readonly AxleLayout Monster = new(new(0, 0.85f, 0), 2.7f, 0.85f, 0.7f, 0.45f, 1.8f, 2000);
    private static readonly AxleLayout Buggy = new(new(0, 0.37f, 0), 1.45f, 0.37f, 0.24f, 0.28f, 1.15f, 400);
    private static readonly AxleLayout Quad = new(new(0, 0.3f, 0), 1.02f, 0.3f, 0.2f, 0.14f, 0.7f, 200);
    /// <summary>
    /// With a track of 0, RigKit.Corners puts both corners on the middle line.
    /// </summary>
    private static readonly AxleLayout BikeFront = new(new(0, 0.35f, 0), 0, 0.35f, 0.72f, 0.08f, 0.75f, 125);
    private static readonly AxleLayout BikeRear = BikeFront with { FrameHeight = 0.42f };
    private static readonly AxleLayout Tracked = new(new(0, 0.23f, 0), 2, 0.23f, 0.45f, 0.55f, 1.3f, 3500);

    /// <summary>Each design with its standard measure and the names that it goes by, less their ending "Suspension".</summary>
    private static readonly (Func<RigKit, Suspension> Build, AxleLayout Standard, string Names)[] Designs =
    [
        (Wishbones.Independent, Truck, "IndependentFront"),
        (Wishbones.Trophy, Crawler, "TrophyFront Crawler3TrophyFront Crawler4TrophyFront"),
        (AArms.TwinArm, Truck, "FordAFront"),
        (AArms.SideBySide, Buggy, "PolarisUTVFront BugFront YFZ1000RUTVFront"),
        (AArms.DragQuad, Quad, "DragATVFront ATV2Front ATV4Front"),
        (AArms.SportQuad, Quad, "YamahaATVFront ATV1Front ATV3Front ATV5Front"),
        (TwinBeams.Build, Truck, "IBeamFront"),
        (LeafAxles.Front, Truck, "SolidAxleFront ShamanFront"),
        (LeafAxles.Rear, Truck, "SolidAxleRear"),
        (LeafAxles.Tandem, Truck, "DoubleSolidAxleRear ShamanRear"),
        (CoilAxles.Front, Truck, "AssetFront"),
        (CoilAxles.Rear, Truck, "AssetRear"),
        (CrawlerAxle.Build, Crawler,
            "CrawlerSolidAxleFront Crawler2SolidAxleFront Crawler3SolidAxleFront Crawler4SolidAxleFront Crawler5SolidAxleFront "
            + "CrawlerSolidAxleRear Crawler2SolidAxleRear Crawler3SolidAxleRear Crawler4SolidAxleRear Crawler5SolidAxleRear"),
        (MonsterAxle.Build, Monster, "MonsterFront MonsterRear"),
        (TrophyAxle.Build, Crawler, "TrophyRear Crawler3TrophyRear Crawler4TrophyRear"),
        (TrailingArms.Build, Buggy, "PolarisUTVRear BugRear YFZ1000UTVRear"),
        (QuadAxles.Drag, Quad, "DragATVRear"),
        (QuadAxles.Sport, Quad, "YamahaATVRear ATV1Rear ATV2Rear ATV3Rear ATV4Rear ATV5Rear"),
        (BikeEnds.Fork, BikeFront, "DirtBikeFront"),
        (BikeEnds.SwingArm, BikeRear, "DirtBikeRear"),
        (BikeEnds.Ski, BikeFront, "SnowBikeFront"),
        (Tracks.Snow, BikeRear, "SnowBikeRear"),
        (Tracks.RunningGear, Tracked, "Ripsaw"),
        (Tracks.NoRearGear, Tracked, "RipsawRear"),
    ];

    /// <summary>
    /// "DragATVFront ATV2Front ATV4Front" gives three keys, each ending in "Suspension", that share
    /// one design and measure. Keep exactly one space between names, also where a string is joined
    /// from two; a name listed twice makes ToDictionary throw and the class unusable. This field
    /// must stay below Designs, as static fields are set in textual order.
    /// </summary>
    private static readonly Dictionary<string, (Func<RigKit, Suspension> Build, AxleLayout Standard)> ByName = (
        from design in Designs
        from name in design.Names.Split(' ')
        select KeyValuePair.Create(name + "Suspension", (design.Build, design.Standard))).ToDictionary();

    public static IEnumerable<string> Names => ByName.Keys;

    /// <summary>The first name of each design at each end of a vehicle that it serves.</summary>
    public static IEnumerable<string> OneOfEach => Names.DistinctBy(name => (ByName[name].Build, RigKit.SideOf(name)));

    /// <summary>The measure of the template in the resources.</summary>
    public static AxleLayout StandardLayout(string name) => ByName[name].Standard;

    /// <summary>Where a bike's fork meets its frame, in the vehicle's space.</summary>
    public static Vector3 SteeringHead(AxleLayout layout) => layout.Centre + BikeEnds.Head(layout);

    /// <summary>A detached rig at its stock values, placed at the layout's centre.</summary>
    public static Suspension Build(string name, AxleLayout layout)
    {
        // The name alone decides the kit's side: RipsawSuspension lacks "Rear", so it counts as
        // front. The design must draw its parts before Finish, which bakes the meshes.
        var kit = new RigKit(name, layout);
        Suspension rig = kit.Finish(ByName[name].Build(kit));
        // Makes another rig of the same name and layout when called; being a lambda, it does not
        // recurse here.
        rig.FittedTemplate = () => Build(name, layout).Object;
        return rig;
    }

    public static void Register()
    {
        foreach (string name in Names)
        {
            // The loop variable is new on each pass, so each factory keeps its own name.
            Resources.RegisterTemplate(SuspensionController.RigFolder + name, () => Build(name, StandardLayout(name)).Object);
        }

        Resources.RegisterTemplate(AxleWheels.TrackUnitPath, Tracks.Unit);
    }
}
