/*
 * Assembles the scene object of one level from its laid-out description. Build makes a hidden root
 * with the level's facts, route, scenery and balloon, then has Make create each item and Put place
 * it. Gear gates are linked last, because the link is found by searching the finished tree.
 */
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Levels;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Play.Missions.Dressing;
using Tamberlyn.Game.Play.Missions.Objectives;

namespace Tamberlyn.Content.Missions;

/// <summary>Turns the description of a level into its object, which stays hidden until the level is played.</summary>
internal static class LevelObject
{
    /// <summary>Degrees a second.</summary>
    private const float CoinSpin = 150f;

    public static SceneObject Build(string name, Level level, Landscape land)
    {
        var root = new SceneObject(name) { Active = false };
        // Throws unless the level has exactly one finish, so a faulty layout fails while it is
        // built.
        Pose finish = level.Items.Single(item => item.Kind == ItemKind.Finish).Pose;
        root.Add(new LevelInfo
        {
            LevelStartPoint = Put(root, new SceneObject("Start"), level.Start).Transform,
            LevelEndpoint = Put(root, new SceneObject("End"), finish).Transform,
            LevelPrice = level.Price,
            LevelTime = level.Seconds,
            ObjectiveText = level.Objective,
        });
        root.Add(new RouteGuide(level));
        root.AddChild(SceneryGroup.Build(level.Scenery));
        root.AddChild(Skyfarers.Balloon(finish));

        // Coins hang from one parent with a single rotator, apart from the other items.
        SceneObject coins = root.CreateChild("Coins").Add(new CoinsRotator { speed = CoinSpin }).Object;
        foreach (LevelItem item in level.Items)
        {
            Put(item.Kind == ItemKind.Coin ? coins : root, Make(item, root, land), item.Pose);
        }

        LinkGearObjective(root);
        return root;
    }

    /// <summary>
    /// Any kind without an arm of its own is taken for a paint, and the lookup throws if ByItem
    /// lacks it. The paint's confetti is put under the root at the same pose, beside the gate.
    /// </summary>
    private static SceneObject Make(LevelItem item, SceneObject root, Landscape land) => item.Kind switch
    {
        ItemKind.Coin => Pickups.Coin(),
        ItemKind.Timer => Pickups.Timer(),
        ItemKind.Barrel => Pickups.Barrel(),
        ItemKind.Checkpoint => Gates.Checkpoint(item.Size),
        ItemKind.Finish => Zones.Finish(item, land),
        ItemKind.Respawner => Zones.Respawner(item, land),
        ItemKind.GearObjective => Gates.Gear(item.Size),
        ItemKind.GearObjectiveEnd => Zones.Box("Gear objective's end", item.Size).Add(new objectiveTriger()).Object,
        _ => Gates.Paint(PaintOffer.ByItem[item.Kind], Put(root, Effects.Confetti(), item.Pose).Require<ParticleEmitter>()),
    };

    /// <summary>The object's own pose counts as an offset.</summary>
    private static SceneObject Put(SceneObject parent, SceneObject item, Pose pose)
    {
        Transform node = parent.AddChild(item).Transform;
        // Keeps what the maker set: a coin with a local height of 1.15, put at a level pose of
        // height 2, ends at 3.15. Its tilt is likewise applied within the pose's rotation.
        node.SetPose(pose.Position + pose.Rotation * node.LocalPosition, pose.Rotation * node.LocalRotation);
        return item;
    }

    /// <summary>The lesson is for the first truck: bikes and tracked vehicles have no low range.</summary>
    private static void LinkGearObjective(SceneObject root)
    {
        // The root is still inactive here, so a search that skipped hidden objects could miss the
        // gate. Levels without a gear gate are left as they are, and the end trigger may be
        // absent.
        if (root.GetInChildren<GearGate>(includeHidden: true) is { } gate)
        {
            root.GetInChildren<objectiveTriger>(includeHidden: true)?.GaerTiger = gate.Object;
            root.Add(new ObjectsOn { TriggersObject = [gate.Object] });
        }
    }
}
