/*
 * Describes the test track as a set of fixed poses and builds the ground to suit them. Register
 * hands the stage a function that adds the landscape, the fixtures, weather, the player's loader
 * and view, and two parked trailers. BuildLandscape can also be called alone for the bare ground.
 * Lanes, slopes and the crate wall are worked out from their poses, but many other sites and
 * patches use plain coordinates, so moving a station means checking the plan as well.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Vehicles.Trailers;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Scenes;

/// <summary>The test track. Each station is a pose on level ground at y = 0 that faces its test, toward +z.</summary>
public static class ProvingGround
{
    public const string SceneName = "ProvingGround";

    /// <summary>From the mud, dirt, sand and snow stations to the start of their lanes, and the length of those lanes.</summary>
    public const float LaneRunUp = 16f;
    /// <summary>
    /// With the run-up, a lane from a station at z = -60 covers z = -44 to z = 0.
    /// </summary>
    public const float LaneLength = 44f;

    /// <summary>
    /// Measured along the ground and not up the incline, which is why OnSlope multiplies half of it
    /// by the tangent: 18 m at 10 degrees gives a height of about 3.2 m, and at 30 degrees about
    /// 10.4 m.
    /// </summary>
    private const float SlopeLength = 36f;
    /// <summary>
    /// Level ground between the pose at a slope's foot and the incline itself, so that a vehicle
    /// placed there starts flat.
    /// </summary>
    private const float SlopeRunUp = 14f;

    /// <summary>Where a player starts, with most of the ground in view.</summary>
    public static readonly Pose Start = new(28, 0, -75);

    /// <summary>420 m of asphalt, 60 m wide.</summary>
    public static readonly Pose Straight = new(-140, 0, -205);

    /// <summary>The middle of 90 by 90 m of asphalt.</summary>
    public static readonly Pose Pad = new(-50, 0, -125);

    /// <summary>
    /// The four lane stations lie 18 m apart in x. The rows of marker posts in BuildLandscape stand
    /// 9 m to either side of each, at written-out x values, so they don't follow if a lane is
    /// moved.
    /// </summary>
    public static readonly Pose DirtLane = new(-14, 0, -60);
    public static readonly Pose MudLane = new(4, 0, -60);
    public static readonly Pose SandLane = new(-32, 0, -60);
    public static readonly Pose SnowLane = new(-50, 0, -60);
    public static readonly Pose Steps = new(50, 0, -60);

    /// <summary>A ramp that ends two metres above the ground.</summary>
    public static readonly Pose Drop = new(66, 0, -60);

    /// <summary>
    /// The wall stands 20 m ahead of this pose, at z = -32.
    /// </summary>
    public static readonly Pose Crates = new(28, 0, -52);
    public static readonly Pose BumperTrailer = new(28, 0, -87);
    public static readonly Pose GooseneckTrailer = new(38, 0, -87);
    /// <summary>
    /// The lake in the landscape plan has its own coordinates, centred at x = 116 and z = -30, and
    /// doesn't follow this pose.
    /// </summary>
    public static readonly Pose Pond = new(112, 0, -75);

    /// <summary>The middle of a lap with a pace flag, and of a sheet with balls to roll over it.</summary>
    public static readonly Pose Fixtures = new(36, 0, -152);

    /// <summary>The foot of the slope of 10, 20 or 30 degrees.</summary>
    public static Pose SlopeFoot(int degrees) => new(degrees * 4.6f - 105f, 0, 22);

    /// <summary>Halfway up that slope, lying along it.</summary>
    public static Pose OnSlope(int degrees) => new(
        SlopeFoot(degrees)
            .Offset(0f, SlopeLength / 2f * MathF.Tan(degrees * Maths.DegToRad), SlopeRunUp + (SlopeLength + Incline.Easing) / 2f),
        Quaternion.Euler(-degrees, 0f, 0f));

    /// <summary>
    /// Must run before the scene is asked for by name; the function given here does the building
    /// when the stage calls it.
    /// </summary>
    public static void Register() => Stage.Register(SceneName, scene =>
    {
        scene.Add(BuildLandscape().Root);
        scene.Add(ProvingFixtures.Build(Fixtures.Position));
        Weather.WeatherSystem.AddTo(scene, snowLine: 24f);
        // Passing one spawn point also makes the loader load a vehicle at once; with none it would
        // wait to be told.
        PlayScene.Add(scene, Start).View.Overlay.With(Signboard());
        // Takes the first entry of the family, here and below, so neither family may be empty.
        Trailers.Park(scene, BumperTrailer, TrailerKind.Bumper, VehicleCatalogue.Of(VehicleFamily.Crawlers)[0]);
        Trailers.Park(scene, GooseneckTrailer, TrailerKind.Gooseneck, VehicleCatalogue.Of(VehicleFamily.SideBySides)[0]);
    });

    /// <summary>The ground alone, without a vehicle, a camera or a HUD.</summary>
    public static Landscape BuildLandscape() =>
        Landscape.Build(new LandscapePlan(Seed: 1, new Palette { Drifts = GroundLayers.Grass })
        {
            // SlopeFoot puts the three inclines at x = -59, -13 and 33, each beginning from z =
            // 36. The trail patches further down take the same x values, so a change of angle has
            // to be made in both lists. SlopeFoot accepts other angles, but only these three have
            // ground built for them. The four steps take just their x from the Steps pose; their z
            // values of -39, -26, -13 and 0 are written out.
            Forms =
        [
            new Hill(130, 110, 80, 22), new Flat(-140, 0, 70, 440), new Flat(-12, -15, 200, 320),
            .. new[] { 10, 20, 30 }.Select(degrees =>
                new Incline(SlopeFoot(degrees).Position.X, SlopeFoot(degrees).Position.Z + SlopeRunUp, degrees, SlopeLength, 14)),
            new Flat(112, -70, 40, 30),
        ],
            Waters = [Water.Lake(116, -30, 22, -0.7f) with { Depth = 2.4f, Valley = 8f }],
            Patches =
        [
            new(GroundLayers.Asphalt, -140, 0, 60, 430), new(GroundLayers.Asphalt, -50, -125, 90, 90),
            new(GroundLayers.Trail, 42, -20, 62, 86), new(GroundLayers.Trail, 112, -58, 14, 24),
            new(GroundLayers.Trail, 0, 16, 146, 14),
            .. new[] { DirtLane, MudLane, SandLane, SnowLane }.Select(lane =>
                new Patch(GroundLayers.Trail, lane.Position.X, -26, 10, 76)),
            new(GroundLayers.Asphalt, 5, -72, 232, 18),
            Lane(GroundLayers.Mud, MudLane), Lane(GroundLayers.Sand, SandLane), Lane(GroundLayers.Snow, SnowLane),
            .. new[] { 10, 20, 30 }.Select(degrees => new Patch(GroundLayers.Trail, SlopeFoot(degrees).Position.X, 82, 13, 128)),
        ],
            Sites =
        [
            .. Enumerable.Range(1, 4).Select(i => new Site(Spans.Step(5, 8, i * 0.12f), Steps.Position.X, -52 + i * 13)),
            new(Spans.Ramp(14, 7, 2), Drop.Position.X, -38), .. CrateWall(),
            .. new[] { -59f, -41, -23, -5, 13 }.SelectMany(x => Site.Row(Trackside.MarkerPost, 8, (x, -48), (x, 4))),
            .. Site.Row(Traffic.Dash, 6, (-108, -68), (120, -68)), .. Site.Row(Traffic.Dash, 8, (-140, -212), (-140, 212)),
            .. Site.Row(Traffic.Arrow, 18, (-59, -64.5f), (13, -64.5f)).Select(arrow => arrow with { Yaw = 0f, Scale = 0.8f }),
            .. Site.Row(Trackside.RedBarrier, 6, (-95, -171), (-5, -171)),
            .. Site.Row(Trackside.WhiteBarrier, 6, (-92, -171), (-2, -171)),
            .. Site.Row(Trackside.RailFence, Trackside.Section, (75, -60), (75, 10)), new(Trackside.Gateway, 28, -60),
            new(Traffic.BluePickup, 14, -87, 10), new(Traffic.WhiteVan, 50, -87, 170),
            .. Site.Row(Trackside.Flag, 50, (-172, -230), (-172, 220)), .. Site.Row(Clutter.Cone, 5, (40, -62), (40, -32)),
            new(Buildings.Warehouse, 32, -104), new(Towers.WaterTower, 60, -96), new(Buildings.Canopy, 6, -87),
            new(Towers.Lookout, 82, 30),
            new(Clutter.BlueContainer, 72, -87, 80), new(Clutter.RedContainer, 80, -88, 95), new(Clutter.TireStack, 17, -60),
            new(Clutter.TireStack, 18.2f, -59.4f), new(Buildings.Cabin, 146, -4, 230),
        ],
            Cover =
        [
            new(Habitat.Woods, 110, Plants.Pine, Plants.Spruce, Plants.Fir, Plants.Oak, Plants.Birch),
            new(Habitat.Anywhere, 4, Rocks.Granite.Boulder),
            new(Habitat.Anywhere, 30, Plants.Bush),
            new(Habitat.Shore, 500, Plants.Reeds),
            new(Habitat.Verge, 1500, Plants.Grass, Plants.Grass, Plants.Daisies),
        ],
        });

    private static Panel Signboard() =>
        Ui.Glass(Ui.Heading("Proving ground"), Ui.Tread(), Ui.Caption("Mud, slopes, steps and a pond"))
        .Spaced(4).Padded((16, 10)).At(Anchor.TopLeft, Theme.Margin, 16);

    /// <summary>
    /// A patch is placed by its middle, hence the half length: for the mud, -60 + 16 + 22 gives z =
    /// -22. The dirt lane needs no call to this, since the trail patch laid at all four stations is
    /// already its surface.
    /// </summary>
    private static Patch Lane(PaintLayer layer, Pose station) =>
        new(layer, station.Position.X, station.Position.Z + LaneRunUp + LaneLength / 2f, 11, LaneLength);

    /// <summary>
    /// Rows of 4, 3 and 2 crates, nine in all. Half a place is added per row, so each crate sits
    /// over a joint: row 0 runs from -1.5 to 1.5 places and row 1 from -1 to 1, times a spacing of
    /// 1.15 m. Lifts are 0, 1.01 and 2.02 m.
    /// </summary>
    private static IEnumerable<Site> CrateWall() =>
        from row in Enumerable.Range(0, 3)
        from place in Enumerable.Range(0, 4 - row)
        select new Site(Clutter.Crate, Crates.Position.X + (place + row / 2f - 1.5f) * 1.15f, Crates.Position.Z + 20f)
        { Lift = row * 1.01f };
}
