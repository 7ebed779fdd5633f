/*
 * Lists the five training levels on the granite park's trails. OnTrails takes a route of place
 * names and a callback that adds coins, checkpoints and other items by their share of the whole
 * route, then ends with Finish. TrailCourse splits the route at single spaces and joins the trails
 * between neighbouring names, so each such pair needs a trail in RockPark, though it may be driven
 * backwards, as from Pines to Garden.
 */
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Content.Screens.KeyBindings;

namespace Tamberlyn.Content.Levels.Maps;

/// <summary>The training levels: each teaches a few keys.</summary>
internal static class RockParkLevels
{
    /// <summary>
    /// Key names are looked up inside the callbacks, so the texts show the bindings in force when a
    /// course is laid out, not when this list is built. Shares must follow the trails: the third
    /// route is about 357 long and passes the Garden at about 0.61, so the gear gates at 0.68 and
    /// 0.74 stand roughly 26 and 47 into the final climb.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        LevelPlan.OnTrails("Gate Camp Quarry", course => course
            .Coins(0.08f, 5).Checkpoints(0.3f, 0.6f).Coins(0.42f, 4).Coins(0.68f, 3).Coins(0.92f, 3)
            .Finish(
                $"{KeyName(DriveControls.Pedal, 1f)} drives, {KeyName(DriveControls.Pedal, -1f)} brakes and reverses, "
                + $"{KeyName(DriveControls.Steering, -1f)} and {KeyName(DriveControls.Steering, 1f)} steer. "
                + "Follow the trail through mud, water and rock, and park in the bay.",
                slack: 3.6f, price: 200)),
        LevelPlan.OnTrails("Camp Shore Pines", course => course
            .Coins(0.05f, 4, -1.5f, 1.5f).Timer(0.27f).Put(ItemKind.RedPaint, 0.36f).Checkpoints(0.42f, 0.7f)
            .Coins(0.47f, 6, 2f, -2f).Timer(0.63f, 1.5f).Coins(0.88f, 5)
            .Finish(
                "Coins pay, and each clock adds five seconds. Take the jump and round the lake. "
                + $"{KeyName("SwitchCamera")} changes the camera.",
                slack: 2.8f, price: 250)),
        LevelPlan.OnTrails("Cabins Quarry Garden Summit", course => course
            .Coins(0.06f, 4).Checkpoints(0.3f, 0.58f).Put(ItemKind.GreenPaint, 0.36f).Timer(0.54f)
            .Gate(ItemKind.GearObjective, 0.68f).Gate(ItemKind.GearObjectiveEnd, 0.74f).Coins(0.78f, 8)
            .Finish(
                $"Ease over the humps and logs, then press {KeyName("NextRange")} for low range "
                + "on the steep climb to the lookout.",
                slack: 2.8f, price: 300)),
        LevelPlan.OnTrails("Gate Cabins Saddle", course => course
            .Barrels(0.08f, 3, spacing: 22f).Checkpoints(0.27f, 0.6f).Coins(0.34f, 5).Put(ItemKind.BluePaint, 0.52f).Timer(0.66f)
            .Barrels(0.68f, 2).Coins(0.9f, 4)
            .Finish(
                $"Red barrels explode, so steer round them. {KeyName(DriveControls.Handbrake)} is the hand-brake, "
                + "and M takes you back to the last checkpoint.",
                slack: 2.6f, price: 350)),
        LevelPlan.OnTrails("Pines Garden Shore Camp Quarry", course => course
            .Coins(0.03f, 3).Checkpoints(0.18f, 0.42f, 0.68f).Put(ItemKind.YellowPaint, 0.24f).Coins(0.31f, 5).Timer(0.4f)
            .Barrels(0.555f, 1).Coins(0.62f, 4, -2f, 2f).Timer(0.8f).Coins(0.95f, 3)
            .Finish(
                $"Your final test. In the mud, {KeyName("NextDiffLock")} locks the differentials and "
                + $"{KeyName("NextDrive")} picks the driven wheels. If you roll, {KeyName("Flip")} flips you back.",
                slack: 2.4f, price: 400)),
    ];
}
