/*
 * Plays real missions and stops at the moments worth a picture. Open starts a mission,
 * MissionPilot is engaged for the driving, and Approach and Await run the game until the vehicle
 * is near an item or a panel is up. One series follows a mission from its objective to the loading
 * of the next, and two more cover damage and failure, and a lane with its bay. Each further reward
 * car has a series of one shot, which wins at once without any driving.
 */
using Tamberlyn.Content.Levels;
using Tamberlyn.Content.Missions;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Tools.Missions;

namespace Tamberlyn.Tools.Shots;

/// <summary>Every panel of a mission, and everything that a vehicle meets in one, as the player sees it.</summary>
public sealed class MissionShots : IShots
{
    /// <summary>
    /// The limit that Await gives to each single wait, not to a whole series.
    /// </summary>
    private const float Patience = 200f;

    public IEnumerable<Shot> Shots =>
    [
        new("mission-objective", studio => Open(studio, 0, 2)),
        Then("mission-start", studio =>
        {
            Mission.ObjectiveClose();
            studio.Run(0.5f);
        }),
        Then("mission-pause", _ => Mission.Pause()),
        Then("mission-checkpoint", studio =>
        {
            // The shot before left the mission paused. Approach only runs the game and waits, so
            // the mission must be going and the pilot engaged before it is called.
            Mission.Resume();
            MissionPilot.Engage();
            Approach(ItemKind.Checkpoint, 16f);
        }),
        Then("mission-paint-gate", _ => Approach(ItemKind.GreenPaint, 10f)),
        Then("mission-paint", _ => Await(() => Mission.ColourObjective1.Active)),
        Then("mission-timer", _ => Approach(ItemKind.Timer, 7f)),
        Then("mission-gear", _ => Await(() => Mission.gearobjectivePanel.Active)),
        Then("mission-finish", _ => Approach(ItemKind.Finish, 12f)),
        Then("mission-won", studio =>
        {
            Await(() => Mission.isGameOver);
            // The drive is over, so the pilot is taken off before the panels that follow.
            Stage.Find<MissionPilot>()!.Remove();
            studio.Run(0.9f);
        }),
        Then("mission-reward-car", studio => studio.Run(4f)),
        Then("mission-reward-car-won", studio =>
        {
            Mission.WatchAdReward();
            Mission.WatchAdReward();
            studio.Run(3f);
        }),
        Then("mission-complete", _ => Mission.RewardNobtn()),
        Then("mission-loading", studio =>
        {
            Mission.Next();
            studio.Run(1.4f);
        }),

        .. Enumerable.Range(1, RewardCar.Ladder.Count - 1).Select(won => new Shot($"mission-reward-car-{won + 1}", studio =>
        {
            // The settings are written before the mission loads, so that it starts with them. With
            // a ladder of 4 cars, won runs from 1 to 3 and the shots end in 2 to 4. None of them
            // continues, so each starts on a fresh engine.
            SettingsStore.SetInt("cars", won);
            SettingsStore.SetFloat("image", 0.4f);
            Open(studio, won, 0);
            Mission.ObjectiveClose();
            // Declares the win directly, so no pilot is needed here.
            Mission.levelwin();
            studio.Run(5f);
        })),

        new("mission-barrels", studio =>
        {
            Open(studio, 0, 3);
            MissionPilot.Engage();
            Approach(ItemKind.Barrel, 9f);
        }),
        Then("mission-explosion", studio =>
        {
            Mission.playerCarController.CarHealth = 50f;
            // Moves the first bomb of the level to a point given in the car's own space, 3 ahead
            // and 0.6 to the side, so that the place holds wherever the pilot has driven to. The
            // level must have a bomb, or the index fails.
            Stage.FindTagged(MissionTags.Bomb)[0].Transform.Position =
                Mission.PlayerCar.Transform.PointToWorld(new(0.6f, 0f, 3f));
            studio.Run(0.3f);
        }),
        Then("mission-burning", studio => studio.Run(2.5f)),
        Then("mission-health", _ =>
        {
            Stage.Find<MissionPilot>()!.RemoveNow();
            Mission.playerCarController.barrelDmg();
            Mission.boosthealthwithcoins();
        }),
        Then("mission-failed", _ => Mission.exitboostpanel()),

        new("mission-lane", studio =>
        {
            Open(studio, 3, 4);
            MissionPilot.Engage();
            Approach(ItemKind.Coin, 9f);
        }),
        Then("mission-bay", _ => Approach(ItemKind.Finish, 9f)),
        Then("mission-respawn", studio =>
        {
            Mission.ResetCarPOs();
            studio.Run(0.6f);
        }),
    ];

    /// <summary>
    /// Looked up afresh at each use, since a set-up may load another mission. One must be loaded
    /// before this is used.
    /// </summary>
    private static M_GameManager Mission => M_GameManager.instance!;

    /// <summary>
    /// Hides nothing of the set-up's timing but two frames, which let the interface show what the
    /// set-up changed.
    /// </summary>
    private static Shot Then(string name, Action<Studio> setUp) => new(name, studio =>
    {
        setUp(studio);
        GameLoop.RunFrames(2);
    })
    { Continues = true };

    /// <summary>
    /// Leaves the mission seven seconds in, so a set-up that follows finds it already running.
    /// </summary>
    private static void Open(Studio studio, int mode, int level)
    {
        new MissionRun(mode, level).Load();
        studio.Run(7f);
    }

    /// <summary>
    /// Aims for the first item of the kind in the level's list, not the nearest to the car, and
    /// throws if the level has none. The distance is a straight line that includes height.
    /// </summary>
    private static void Approach(ItemKind kind, float metres)
    {
        Vector3 place = Mission.levelinfo.Require<RouteGuide>().Level.Items.First(item => item.Kind == kind).Pose.Position;
        Await(() => Vector3.Distance(Mission.PlayerCar.Transform.Position, place) < metres);
    }

    /// <summary>
    /// A wait that runs out is logged but does not throw, so the set-up carries on and the picture
    /// is still taken.
    /// </summary>
    private static void Await(Func<bool> condition)
    {
        if (!GameLoop.RunUntil(condition, Patience))
        {
            Log.Error("The level never came to the moment of the shot.");
        }
    }
}
